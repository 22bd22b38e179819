/*
 * Times the fade between scenes by stepping just short of and just past its limits. LoadLevel
 * shows the panel at once, the scene changes while the panel still covers it, and the panel clears
 * later.
 */
namespace Kendara.Game.Tests.Core;

public sealed class SceneFaderTests
{
    [Fact]
    public void A_fade_loads_after_point_eight_real_seconds_and_clears_after_one_and_a_half_even_when_time_is_paused()
    {
        using var app = GameApp.Start("Credits");
        var panel = SceneFader.instance!.fadePanel!;
        Time.timeScale = 0;
        SceneFader.instance.LoadLevel("Menu");
        Assert.True(panel.activeSelf);
        // Checkpoints fall at 0.75, 0.85 and 1.55 seconds, either side of the 0.8 load and after
        // the 1.5 clear.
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
        // At 1.0 the load moment has passed; at 1.6 the panel is gone.
        app.RunFor(1.0);
        Assert.True(panel.activeSelf);
        Assert.Equal("Credits", app.Scene);
        app.RunFor(0.6);
        Assert.False(panel.activeSelf);
        Assert.Equal("Credits", app.Scene);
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
