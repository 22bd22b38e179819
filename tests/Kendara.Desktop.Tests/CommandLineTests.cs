/*
 * Starts the host as a separate process and checks its exit code and what it prints. Help gives 0,
 * mistakes on the command line give 2, and a machine without a display gives 1, so a calling
 * script can tell them apart.
 */
namespace Kendara.Desktop.Tests;

/// <summary>The host's exit codes for the command line and a missing display, run as a real process (no window is opened).</summary>
public class CommandLineTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void Help_prints_the_usage_and_exits_zero()
    {
        var r = HostProcess.Run(Timeout, "--help");
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--screenshot FILE", r.Stdout);
        Assert.Contains("--data-dir DIR", r.Stdout);
    }

    /// <summary>
    /// One case is an unknown name, the other a known option whose value is not a number.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--seed", "many")]
    public void A_bad_option_prints_the_usage_and_exits_two(params string[] args)
    {
        var r = HostProcess.Run(Timeout, args);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("Usage:", r.Stderr);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_as_a_usage_error()
    {
        // GetTempFileName creates the file, so the path exists and is not a folder.
        var file = Path.GetTempFileName();
        try
        {
            var r = HostProcess.Run(Timeout, "--data-dir", file, "--mute");
            Assert.Equal(2, r.ExitCode);
            Assert.Contains($"--data-dir needs a folder, but '{file}' is a file", r.Stderr);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        var r = HostProcess.Run(Timeout, "--scene", "NoSuchScene", "--mute");
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("unknown scene 'NoSuchScene'", r.Stderr);
        Assert.Contains("Showcase", r.Stderr);
    }

    [Fact]
    public void Without_a_display_the_host_says_so_and_exits_one()
    {
        // Both variables are overridden, since either X11 or Wayland could give the host a display
        // on a developer's machine.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        // The data folder is under the temp path, to keep the run away from the player's own saved
        // data.
        var r = HostProcess.Run(Timeout, noDisplay, "--mute", "--data-dir", Path.Combine(Path.GetTempPath(), "kendara-no-display"));
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("no display", r.Stderr);
    }
}
