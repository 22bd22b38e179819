using Kendara.Game;

namespace Kendara.Desktop.Tests;

/// <summary>
/// Window tests that drive the pointer share the screen with every other window test's window,
/// so they run alone, after the others.
/// </summary>
[CollectionDefinition(nameof(ScreenToItself), DisableParallelization = true)]
public sealed class ScreenToItself;

/// <summary>The real window's input, driven with xdotool.</summary>
[Collection(nameof(ScreenToItself))]
public class InputWindowTests
{
    /// <summary>Where a button of a scene is on the reference screen, as the headless game lays it out.</summary>
    static Vector2 ReferencePointOf(string scene, string path)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { Game = new KendaraGame(), FirstScene = scene });
        return app.ScreenPointOf(app.Get(path));
    }

    [WindowFact("xdotool")]
    public void A_click_quicker_than_a_frame_presses_the_button()
    {
        var tile = ReferencePointOf("PilihPermainan", "Tebak Nama");
        var data = Directory.CreateTempSubdirectory("kendara-click-").FullName;
        try
        {
            using var host = new LiveHost("--scene", "PilihPermainan", "--data-dir", data, "--mute", "--no-ads");
            // The hub's tiles have landed and the host sleeps between frames when the click comes.
            host.WaitForIdle("PilihPermainan");
            host.Window();
            host.InstantClick(tile);
            host.WaitFor("scene: GameTebakNama", 20);
            Assert.Equal(0, host.Stop());
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
