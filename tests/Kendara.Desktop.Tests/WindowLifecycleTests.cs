/*
 * Starts the desktop program through LiveHost on a real display and watches its window from
 * outside with xdotool. Both tests open the same scene against a private data directory. One
 * compares the window's geometry at first sight and once idle. The other takes the window away,
 * then reads the log and preferences the run left in that directory.
 */
using System.Text.Json;

namespace Kendara.Desktop.Tests;

/// <summary>How the window appears and how it may go away, watched and done with xdotool.</summary>
[Collection(nameof(ScreenToItself))]
public sealed class WindowLifecycleTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("kendara-window-").FullName;

    public void Dispose() => Directory.Delete(data, true);

    [WindowFact("xdotool")]
    public void The_window_first_appears_at_its_final_size_and_place()
    {
        using var host = new LiveHost("--scene", "PilihPermainan", "--data-dir", data, "--mute", "--no-ads");
        string? window = null;
        // Searching with no match throws and costs a 10 ms sleep, so 1500 tries wait at least 15
        // seconds; a host that exits ends the wait early.
        for (var i = 0; i < 1500 && window == null && !host.HasExited; i++)
        {
            try
            {
                window = LiveHost.Xdotool("search", "--onlyvisible", "--name", "^" + DesktopHost.Title + "$").Split('\n')[0].Trim();
            }
            catch (InvalidOperationException)
            {
                Thread.Sleep(10);
            }
        }
        Assert.False(string.IsNullOrEmpty(window), "the window never appeared: " + host.Output);
        // Read before the idle wait, so a later move or resize shows as a difference. Centring
        // gives (1920 − 1440) / 2 = 240 and (1080 − 810) / 2 = 135.
        var first = LiveHost.Geometry(window!);
        // Shown, drawn and holding still: the window is still where it first appeared.
        host.WaitForIdle("PilihPermainan");
        // The 1920×1080 test screen: three quarters of its width, 16:9, centred.
        Assert.Equal((240, 135, 1440, 810), first);
        Assert.Equal(first, LiveHost.Geometry(window!));
        Assert.Equal(0, host.Stop());
    }

    [WindowTheory("xdotool")]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    public void A_window_the_display_takes_away_is_logged_saved_and_exits_zero(string how)
    {
        using var host = new LiveHost("--scene", "PilihPermainan", "--data-dir", data, "--mute", "--no-ads");
        host.WaitForIdle("PilihPermainan");
        LiveHost.Xdotool(how, host.Window());
        Assert.Equal(0, host.WaitForExit());
        // Read only after the process has ended, when both files have their final content.
        var log = File.ReadAllText(Path.Combine(data, Logger.FileName));
        Assert.Contains(how == "windowclose" ? "the display destroyed the window" : "the connection to the display was lost", log);
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, PreferenceStore.FileName)));
        Assert.True(prefs.RootElement.TryGetProperty("Game Initialized", out _));
    }
}
