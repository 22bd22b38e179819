using Kendara.Game.Tests.Games;

namespace Kendara.Game.Tests.Menus;

/// <summary>The caption strip stays readable and covers nothing a child needs: not an open box, not the top bar, not the menu.</summary>
public sealed class CaptionStripTests
{
    static Rect Drawn(HeadlessApp app, string path) =>
        app.DrawnRect(app.Get(path)) ?? throw new InvalidOperationException($"'{path}' is not drawn.");

    static void Clear(Rect strip, Rect other, string what) =>
        Assert.False(strip.Overlaps(other), $"the strip {strip} covers {what} {other}");

    [Fact]
    public void During_a_praise_the_strip_shows_the_word_under_the_card_and_leaves_the_top_bar_free()
    {
        using var app = QuizChild.OpenFromHub(Quiz.TebakNama);
        var key = app.Answer(Quiz.TebakNama);
        app.Tap(app.PictureOf(key).gameObject);
        app.WaitForPraise();
        app.WaitUntil(() => app.Get("SceneFader/Captions").activeInHierarchy, 2, "the praise's caption");
        app.Step(20);
        var strip = Drawn(app, "SceneFader/Captions");
        Clear(strip, Drawn(app, "Canvas/AnimBox/Card"), "the praise card");
        Clear(strip, Drawn(app, "Canvas/Level"), "the level pill");
        Clear(strip, Drawn(app, "Canvas/Mistakes"), "the mistake pill");
    }

    [Fact]
    public void On_the_menu_the_strip_keeps_to_the_bottom_strip_under_the_buttons_and_the_road_s_vehicles()
    {
        using var app = GameApp.Start("Menu");
        app.Get("Canvas/FirstBox").SetActive(false);
        GameApp.Root.playSfx("menu");
        app.Step(20);
        var strip = Drawn(app, "SceneFader/Captions");
        foreach (var button in new[] { "Galeri", "Permainan", "Pengaturan", "Tentang" })
            Clear(strip, Drawn(app, "Canvas/MenuBox/" + button), button);
        // the bottom 110 of the 1080 rows, below the wheels of the vehicles driving on the road
        Assert.True(strip.yMin >= 0 && strip.yMax <= 110 * app.Runtime.ScreenHeight / 1080f, $"the strip {strip} left the bottom strip");
    }

    [Theory]
    [InlineData("Mulai", null, "Canvas/GDPR/Card")]
    [InlineData("Menu", null, "Canvas/FirstBox/Card")]
    [InlineData("GameTebakNama", "Canvas/Help", "Canvas/HelpBox/Card")]
    public void The_strip_shows_the_words_above_an_open_box_and_goes_back_down_after_it(string scene, string? open, string card)
    {
        using var app = GameApp.Start(scene);
        if (open != null) app.TapPath(open);
        GameApp.Root.playSfx("help tebak nama");
        app.Step(20);
        var strip = Drawn(app, "SceneFader/Captions");
        var box = Drawn(app, card);
        Assert.False(strip.Overlaps(box), $"the strip {strip} covers the box {box}");
        Assert.True(strip.yMax <= 1080, "the strip left the screen");

        // Without the box, the strip is back at the bottom of the screen.
        app.Get(card).transform.parent!.gameObject.SetActive(false);
        app.Step();
        Assert.True(Drawn(app, "SceneFader/Captions").yMin < box.yMin);
    }
}
