namespace Kendara.Desktop.Tests;

/// <summary>
/// A test that opens the real window. Without a display it is reported as skipped, with the
/// reason, rather than passing without having run; .ci/run fails on any such skip.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <param name="tools">Programs the test drives the window with, which must be on PATH.</param>
    public WindowFactAttribute(params string[] tools) => Skip = SkipReason(tools);

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static string? SkipReason(string[] tools)
    {
        if (!HostProcess.HasDisplay) return "window test: no display (DISPLAY is not set); run the tests under xvfb-run, as .ci/run does";
        if (tools.FirstOrDefault(t => LiveHost.FindTool(t) == null) is { } missing)
            return $"window test: '{missing}' is not installed (.ci/run installs it)";
        return null;
    }
}
