using Kendara.Game;

namespace Kendara.Desktop.Tests;

/// <summary>Tebak Nama in the real window with the keyboard alone, keys sent with xdotool.</summary>
[Collection(nameof(ScreenToItself))]
public class KeyboardWindowTests
{
    const string Game = SceneNames.GameTebakNama;
    const string Seed = "3";
    /// <summary>From the right answer to the next level on screen: the praise and the fade's dark half, with room for a busy machine.</summary>
    static readonly TimeSpan Reload = TimeSpan.FromSeconds(GameShell.PraiseSeconds + SceneFader.DarkSeconds + 1.2);

    static LiveHost Open(string data)
    {
        var host = new LiveHost("--scene", Game, "--seed", Seed, "--data-dir", data, "--mute", "--no-ads");
        host.WaitForIdle(Game);
        return host;
    }

    /// <summary>
    /// The first level, played as a child at the keyboard who does not read yet: the ring starts
    /// on the first picture, and the child tries one picture after the other until the praise
    /// comes. Returns how many steps to the right the answer was.
    /// </summary>
    static int SolveByTrying(LiveHost host)
    {
        host.Keys("Tab");
        for (var step = 0; step < 4; step++)
        {
            host.Keys(step == 0 ? ["Return"] : ["Right", "Return"]);
            var until = DateTime.UtcNow + Reload + TimeSpan.FromSeconds(2);
            while (DateTime.UtcNow < until && host.Count("scene: " + Game) < 2) Thread.Sleep(50);
            if (host.Count("scene: " + Game) > 1) return step;
        }
        Assert.Fail("no picture solved the level: " + host.Output);
        return -1;
    }

    [WindowFact("xdotool")]
    public void A_level_played_with_the_keys_then_Enter_on_the_next_stays_in_the_game_and_back_during_a_praise_lands_on_the_hub()
    {
        var data = Directory.CreateTempSubdirectory("kendara-keys-").FullName;
        try
        {
            int answer;
            using (var host = Open(data))
            {
                answer = SolveByTrying(host);
                host.WaitFor("idle: " + Game, 20, times: 2);
                // The ring is on the first picture of the new level: Enter there is an answer, never the back button.
                host.Keys("Return");
                Thread.Sleep(Reload);
                Assert.Equal(0, host.Count("scene: " + SceneNames.PilihPermainan));
                Assert.Equal(0, host.Stop());
            }

            // The same start again: the right picture at once, and the back key 0.7 s into the praise.
            Directory.Delete(data, true);
            Directory.CreateDirectory(data);
            using (var host = Open(data))
            {
                host.Keys(["Tab", .. Enumerable.Repeat("Right", answer), "Return"]);
                Thread.Sleep(700);
                host.Keys("Escape");
                host.WaitFor("scene: " + SceneNames.PilihPermainan, 20);
                Thread.Sleep(Reload);
                Assert.Equal(1, host.Count("scene: " + Game));
                Assert.EndsWith("scene: " + SceneNames.PilihPermainan, host.Output.Split('\n').Last(l => l.StartsWith("scene: ", StringComparison.Ordinal)).Trim());
                Assert.Equal(0, host.Stop());
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
