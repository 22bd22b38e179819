/*
 * Pins down the timing of the fade between scenes and which request wins when several overlap. A
 * fade darkens the panel at once, loads its scene after 0.8 seconds and hides the panel after 1.5,
 * so the tests step time to just before and just after those points. LoadLevel replaces a scene
 * that is still pending, while LoadNext yields to it.
 */
namespace Kendara.Game.Tests.Core;

public sealed class SceneFaderTests
{
    [Fact]
    public void A_fade_loads_after_point_eight_real_seconds_and_clears_after_one_and_a_half_even_when_time_is_paused()
    {
        using var app = GameApp.Start("Credits");
        var panel = SceneFader.instance!.fadePanel!;
        // With scaled time stopped, a fade counting game time would never finish. The checks fall
        // at 0.75, 0.85 and 1.55 real seconds, either side of the load at 0.8 and past the end at
        // 1.5.
        Time.timeScale = 0;
        SceneFader.instance.LoadLevel("Menu");
        Assert.True(panel.activeSelf);
        app.RunFor(0.75);
        Assert.Equal("Credits", app.Scene);
        app.RunFor(0.1);
        Assert.Equal("Menu", app.Scene);
        Assert.True(panel.activeSelf);
        app.RunFor(0.7);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void A_fade_without_a_scene_name_runs_in_full_and_stays()
    {
        using var app = GameApp.Start("Credits");
        var panel = SceneFader.instance!.fadePanel!;
        SceneFader.instance.LoadLevel(null);
        // One second is past the load point, so a fade without a name would have changed scene by
        // now if it were going to.
        app.RunFor(1.0);
        Assert.True(panel.activeSelf);
        Assert.Equal("Credits", app.Scene);
        app.RunFor(0.6);
        Assert.False(panel.activeSelf);
        Assert.Equal("Credits", app.Scene);
    }

    [Fact]
    public void A_scene_asked_for_while_another_is_pending_takes_its_place_and_only_it_is_built()
    {
        using var app = GameApp.Start("Credits");
        var fader = SceneFader.instance!;
        var loaded = new List<string>();
        // Subscribed after Credits has opened, so the list holds only scenes built by the requests
        // below.
        SceneManager.sceneLoaded += (scene, _) => loaded.Add(scene.name);
        fader.LoadLevel("Menu");
        app.RunFor(0.5);
        fader.LoadLevel(SceneNames.PilihPermainan);
        // A plain fade asked for meanwhile changes nothing of it.
        fader.LoadLevel(null);
        Assert.Equal(SceneNames.PilihPermainan, fader.PendingScene);
        app.RunFor(GameApp.Fade);
        Assert.Equal(new[] { SceneNames.PilihPermainan }, loaded);
        Assert.False(fader.fadePanel!.activeSelf);
    }

    [Fact]
    public void The_games_own_next_scene_gives_way_to_a_change_under_way_and_fades_when_there_is_none()
    {
        using var app = GameApp.Start("Credits");
        var fader = SceneFader.instance!;
        fader.LoadLevel("Menu");
        app.RunFor(0.3);
        fader.LoadNext(SceneNames.GameTebakNama);
        app.RunFor(GameApp.Fade);
        Assert.Equal("Menu", app.Scene);

        // Nothing is pending any more, so the same call that was ignored above now starts a fade
        // of its own.
        fader.LoadNext("Credits");
        Assert.True(fader.Pending);
        app.RunFor(GameApp.Fade);
        Assert.Equal("Credits", app.Scene);
    }

    [Fact]
    public void A_request_while_the_screen_clears_darkens_it_again_and_the_panel_stays_until_the_end()
    {
        using var app = GameApp.Start("Credits");
        var fader = SceneFader.instance!;
        fader.LoadLevel("Menu");
        // At 1.0 s Menu has loaded and the first fade would end at 1.5. The second starts here, so
        // it loads at 1.8 and ends at 2.5; the checks below fall at 1.6, 1.9 and 2.7.
        app.RunFor(1.0);
        Assert.Equal("Menu", app.Scene);
        fader.LoadLevel("Credits");
        app.RunFor(0.6);
        // The first fade's clearing has ended; the second is still dark.
        Assert.True(fader.fadePanel!.activeSelf);
        app.RunFor(0.3);
        Assert.Equal("Credits", app.Scene);
        app.RunFor(0.8);
        Assert.False(fader.fadePanel.activeSelf);
    }

    [Fact]
    public void The_start_up_screen_moves_on_by_itself()
    {
        using var app = GameApp.Start();
        Assert.Equal("Splash", app.Scene);
        app.RunFor(3);
        Assert.Equal("Mulai", app.Scene);
    }
}
