/*
 * Measures the rectangles really drawn on screen and compares the caption strip with the cards,
 * pills and buttons near it. Each test brings up a caption by a praise, playSfx or playKata, steps
 * some frames so the layout can settle, and then measures. Drawn supplies the rectangles, Clear
 * compares two of them, and Fits checks the words, the edges and the font size of the caption now
 * showing. The expected words come from the manifest in SceneLanguageTests, keyed by clip name.
 */
using Kendara.Game.Tests.Bilingual;
using Kendara.Game.Tests.Games;

namespace Kendara.Game.Tests.Menus;

/// <summary>The caption strip stays readable and covers nothing a child needs: not an open box, not the top bar, not the menu.</summary>
public sealed class CaptionStripTests
{
    /// <summary>
    /// Throws when nothing is drawn at the path, so a hidden element fails with its name and cannot
    /// pass as one that overlaps nothing.
    /// </summary>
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
        // The caption has to be active before it is measured, since Drawn throws for an element
        // that is not drawn.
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
        // On a fresh start the language box is open, and an open box lifts the strip. It is closed
        // here so that the strip is measured at its resting place.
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
        // A null path means that the scene opens with its box already showing; the game scene
        // needs a tap on Help first.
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
        // The variable box still holds the card's rectangle from while it was open. The strip
        // counts as back down once its lower edge is under the card's lower edge.
        Assert.True(Drawn(app, "SceneFader/Captions").yMin < box.yMin);
    }
    /// <summary>Asserts the caption on screen lies inside the screen, its lines inside the strip as the game measures text, at a readable size.</summary>
    static void Fits(HeadlessApp app, string words)
    {
        var strip = Drawn(app, "SceneFader/Captions");
        var label = app.Get("SceneFader/Captions/Text").GetComponent<Text>()!;
        // Compared first, so that the measurements below belong to the expected caption and not to
        // one left from an earlier clip.
        Assert.Equal(words, label.text);
        var screen = new Rect(0, 0, app.Runtime.ScreenWidth, app.Runtime.ScreenHeight);
        Assert.True(strip.xMin >= screen.xMin && strip.yMin >= screen.yMin && strip.xMax <= screen.xMax && strip.yMax <= screen.yMax,
            $"the strip {strip} leaves the screen for \"{words}\"");
        var box = Drawn(app, "SceneFader/Captions/Text");
        Assert.True(box.yMin >= strip.yMin && box.yMax <= strip.yMax, $"the text box {box} leaves the strip {strip} for \"{words}\"");
        // preferredHeight is the height that the wrapped lines need at the current font size. If
        // it exceeds the box, lines spill out even though the box itself lies inside the strip;
        // the 0.01 allows for float rounding.
        Assert.True(label.preferredHeight <= label.rectTransform.rect.height + 0.01f,
            $"\"{words}\" takes {label.preferredHeight} of a {label.rectTransform.rect.height} high box at size {label.fontSize}");
        // The text may shrink by at most 6 from the strip's normal size, so a long caption cannot
        // pass by becoming tiny.
        Assert.InRange(label.fontSize, CaptionStrip.FontSize - 6, CaptionStrip.FontSize);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 810)]
    public void Every_caption_in_both_languages_fits_inside_the_strip_and_the_screen(int width, int height)
    {
        // Both sizes have the same 16:9 shape, 1440 by 810 being three quarters of 1920 by 1080,
        // so the second run tests scaling and not another layout. One app serves the whole loop,
        // and each clip's caption has to replace the one before.
        using var app = GameApp.Start("GameMengingat", width: width, height: height);
        app.Step(5);
        foreach (var (key, words) in SceneLanguageTests.Manifest.Value)
        {
            GameApp.Root.playKata(Resources.LoadClip(key));
            app.Step(2);
            Fits(app, words);
        }
    }

    /// <summary>The longest helps, read out with their box open over the game.</summary>
    [Theory]
    [InlineData("GameMengingat", "help mengingat", 1920, 1080)]
    [InlineData("GameMengingat", "en help mengingat", 1440, 810)]
    [InlineData("GameAturHuruf", "help atur huruf", 1440, 810)]
    [InlineData("GameAturHuruf", "en help atur huruf", 1920, 1080)]
    [InlineData("GameAcakKata", "en help acak kata", 1920, 1080)]
    [InlineData("GameMenjodohkan", "en help menjodohkan", 1440, 810)]
    public void A_long_help_read_out_over_its_open_box_fits_clear_of_the_box(string scene, string clip, int width, int height)
    {
        using var app = GameApp.Start(scene, width: width, height: height);
        app.TapPath("Canvas/Help");
        GameApp.Root.playKata(Resources.LoadClip(clip));
        app.Step(20);
        // The clip name is also the manifest key, so the row's language prefix picks the matching
        // words.
        Fits(app, SceneLanguageTests.Manifest.Value[clip]);
        var strip = Drawn(app, "SceneFader/Captions");
        var box = Drawn(app, "Canvas/HelpBox/Card");
        Assert.False(strip.Overlaps(box), $"the strip {strip} covers the box {box}");
    }
}
