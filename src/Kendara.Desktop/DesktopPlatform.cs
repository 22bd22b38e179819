using System.Diagnostics;
using Kendara.Engine;

namespace Kendara.Desktop;

/// <summary>The operating system: web pages open in the user's browser, quitting ends the loop.</summary>
public sealed class DesktopPlatform : IPlatform
{
    readonly Action<string> log;

    public DesktopPlatform(Action<string> log) => this.log = log;

    /// <summary>Set when the game asked to end; the host leaves its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Hands the address to the desktop's opener as one argument; no shell ever sees it, so
    /// nothing in the address can become a command.
    /// </summary>
    public void OpenUrl(string url)
    {
        if (!Application.IsWebAddress(url))
        {
            log($"refused to open '{url}'");
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"could not open '{url}': {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;
}
