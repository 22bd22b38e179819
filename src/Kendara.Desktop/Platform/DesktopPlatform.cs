using System.Diagnostics;
using Kendara.Engine;

namespace Kendara.Desktop.Platform;

/// <summary>The operating system: web pages open in the user's browser, quitting ends the loop.</summary>
public sealed class DesktopPlatform : IPlatform
{
    const string Opener = "xdg-open";

    readonly Action<string> log;
    readonly Func<string?> searchPath;

    /// <param name="searchPath">The program search path (PATH by default).</param>
    public DesktopPlatform(Action<string> log, Func<string?>? searchPath = null)
    {
        this.log = log;
        this.searchPath = searchPath ?? (() => Environment.GetEnvironmentVariable("PATH"));
    }

    /// <summary>Set when the game asked to end; the host leaves its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Hands the address to the desktop's opener as one argument; no shell ever sees it, so
    /// nothing in the address can become a command. The opener is started by its absolute path
    /// from the search path's absolute folders: started by bare name, a program of that name in
    /// the folder the game was started from (an unpacked download, say) would run instead.
    /// </summary>
    public void OpenUrl(string url)
    {
        if (!Application.IsWebAddress(url))
        {
            log($"refused to open '{url}'");
            return;
        }
        if (FindProgram(Opener, searchPath()) is not { } opener)
        {
            log($"could not open '{url}': no {Opener} in the program search path");
            return;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"could not open '{url}': {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>The first executable file of that name in the absolute folders of a search path; relative folders are skipped.</summary>
    public static string? FindProgram(string name, string? searchPath)
    {
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (!File.Exists(candidate)) continue;
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) == 0) continue;
            return candidate;
        }
        return null;
    }
}
