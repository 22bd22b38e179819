namespace Kendara.Game.Tests.Games.AturHuruf;

/// <summary>The game timer, its star bar, the time score of the end box and the restart after the end.</summary>
public sealed class AturHurufTimeTests
{
    /// <summary>The clock's time in solving the last word: the two taps (the swap, praise and waits after them do not count).</summary>
    const double LastTaps = 4.0 / 60;

    static Timer2 Timer(HeadlessApp app) => app.Game().timer!;

    static void RunUntil(HeadlessApp app, double seconds)
    {
        while (Timer(app).TimeCounter < seconds) app.Step();
    }

    [Theory]
    [InlineData(100, 100, 3)]
    [InlineData(130, 70, 2)]
    [InlineData(195, 5, 2)]
    public void The_end_score_counts_the_seconds_of_the_run(int seconds, int score, int stars)
    {
        using var app = AturHurufChild.OpenFromHub();
        GameApp.Root.tingkat = 10;
        // Finish in the middle of the second, so the end box opens at that whole second.
        RunUntil(app, seconds + 0.5 - LastTaps);
        app.SpellWord();
        var end = app.WaitForEndBox();
        Assert.Equal(seconds, GameApp.Root.kesalahan);
        Assert.Equal((score, stars), (end.Score, end.Stars));
    }

    [Fact]
    public void The_clock_counts_the_childs_time_and_not_the_games_animations_nor_the_open_help()
    {
        using var app = AturHurufChild.OpenFromHub();
        var clock = Timer(app);
        var started = app.Runtime.GameTime;

        var at = clock.TimeCounter;
        app.RunFor(5);
        Assert.Equal(at + 5, clock.TimeCounter, 0.05f);

        // The help box open for ten seconds: not the child's time on the word.
        app.TapPath("Canvas/Help");
        at = clock.TimeCounter;
        app.RunFor(10);
        Assert.Equal(at, clock.TimeCounter, 0.02f);
        app.TapPath("Canvas/HelpBox/Card/Close");

        // Each word: the taps count, the swap flying, the praise, the fade and a level up do not.
        for (var level = 1; level <= 10; level++)
        {
            app.SpellWord();
            at = clock.TimeCounter;
            if (level < 10) app.WaitForNextWord();
            else app.WaitForEndBox();
            Assert.InRange(clock.TimeCounter - at, 0, 0.1f);
        }
        Assert.True(app.Runtime.GameTime - started > 40, "the run took its time on screen");
        // The five seconds of waiting, and the moments between a swap landing and the next tap.
        Assert.InRange(GameApp.Root.kesalahan, 5, 10);
        Assert.Equal(new ScreenDriver.EndBoxReading(100, 100, 3), app.EndBox());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_timer_follows_game_time_at_any_frame_rate(int fps)
    {
        using var app = AturHurufChild.StartWith(AturHurufChild.Words("BUS", "REL"));
        app.Clock.FrameSeconds = 1.0 / fps;
        Timer(app).Reset();
        var frames = 0;
        foreach (var (at, whole) in new[] { (2.5, 2), (10.0, 10), (61.0, 61) })
        {
            var until = (int)Math.Round(at * fps);
            app.Step(until - frames);
            frames = until;
            Assert.Equal(whole, Timer(app).timeInSeconds);
            Assert.Equal(whole, GameApp.Root.kesalahan);
            Assert.Equal(whole.ToString(), app.TextOf("TimerPanel/Timer"));
        }
    }

    [Fact]
    public void The_star_bar_keeps_three_green_stars_to_100_seconds_two_yellow_to_200_then_one_red()
    {
        using var app = AturHurufChild.StartWith(AturHurufChild.Words("BUS", "REL"));
        var bar = app.Get("TimerPanel/BarFrame/Bar").GetComponent<Image>()!;
        string[] Stars() => Enumerable.Range(1, 3).Select(i => app.Get("TimerPanel/BarFrame/Star" + i).GetComponent<Image>()!.sprite!.name).ToArray();

        RunUntil(app, 99.9);
        Assert.Equal(new[] { "star_on", "star_on", "star_on" }, Stars());
        Assert.Equal(Colors.greenColor, bar.color);
        Assert.Equal(0.5f, bar.fillAmount, 0.01f);

        RunUntil(app, 100.2);
        Assert.Equal(new[] { "star_on", "star_on", "star_off" }, Stars());
        Assert.Equal(Colors.yellowColor, bar.color);

        RunUntil(app, 200);
        Assert.Equal(0, bar.fillAmount, 0.001f);
        RunUntil(app, 200.2);
        Assert.Equal(new[] { "star_on", "star_off", "star_off" }, Stars());
        Assert.Equal(Colors.redColor, bar.color);
    }

    /// <summary>
    /// Enter after the end: the end box opens with its continue button chosen, which Enter presses;
    /// with nothing chosen the game's own confirm key restarts, and starts the run afresh the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_after_the_end_starts_a_fresh_run_from_the_first_level(bool nothingChosen)
    {
        using var app = AturHurufChild.OpenFromHub();
        GameApp.Root.tingkat = 10;
        app.SpellWord();
        app.WaitForEndBox();
        // The clock stops with the game: its seconds stay those of the score.
        var seconds = GameApp.Root.kesalahan;
        app.RunFor(3);
        Assert.Equal(seconds, GameApp.Root.kesalahan);
        Assert.Same(app.Get("Canvas/EndBox/Card/Continue"), EventSystem.current.currentSelectedGameObject);
        if (nothingChosen) EventSystem.current.SetSelectedGameObject(null);

        app.Input.KeyPress(KeyCode.Return);
        app.Step();
        app.RunFor(GameApp.Fade);
        app.WaitForWord();
        Assert.False(app.IsOpen("EndBox"));
        Assert.Equal((1, "LEVEL 1 / 10", 1), (GameApp.Root.tingkat, app.LevelLabel(), app.Game().CurrentLevel));
        Assert.Equal("0", app.TextOf("TimerPanel/Timer"));
        Assert.Equal(2, app.Tiles().Length);

        // The first word of the new run is only its first.
        app.SpellWord();
        app.WaitForNextWord();
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.False(app.IsOpen("EndBox"));
        Assert.False(app.Game().IsGameOver);
    }

    [Fact]
    public void Enter_on_a_chosen_end_box_button_does_what_that_button_does()
    {
        using var app = AturHurufChild.OpenFromHub();
        GameApp.Root.tingkat = 10;
        app.SpellWord();
        app.WaitForEndBox();
        // The keys, like a finger, reach the box once the fade between words has cleared from over it.
        app.WaitUntil(() => !app.Get("SceneFader/FadePanel").activeSelf, 2, "the screen to clear");
        var menu = app.Get("Canvas/EndBox/Card/Menu");
        for (var i = 0; i < 10 && EventSystem.current.currentSelectedGameObject != menu; i++) app.PressKey(KeyCode.RightArrow);
        Assert.Same(menu, EventSystem.current.currentSelectedGameObject);

        app.PressKey(KeyCode.Return);
        app.RunFor(GameApp.Fade);
        Assert.Equal(SceneNames.PilihPermainan, app.Scene);
    }
}
