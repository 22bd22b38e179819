/*
 * Plays through the picture gallery headless, checking what a child would see and hear. Each test
 * gets its running game from OpenGallery, which enters through the hub, and disposes it at the
 * end. From there the tests tap arrows, thumbnails and buttons or swipe the strip, let game time
 * pass with RunFor, and read the state back through the small lookup helpers. Sound checks that
 * start midway take the length of the sound log first, so that only later entries count. Vehicle
 * positions are zero-based here, while picture keys and thumbnail names count from 1.
 */
using Kendara.Game.Tests.Games;

namespace Kendara.Game.Tests.Gallery;

/// <summary>The picture gallery, browsed as a child browses it, and its snapping strip.</summary>
public sealed class GalleryTests
{
    /// <summary>
    /// Enters by the hub's own button and waits out the fade, so a broken way in fails here and not
    /// in the middle of a test. The caller owns the returned app and must dispose it.
    /// </summary>
    static HeadlessApp OpenGallery()
    {
        var app = GameApp.Start("PilihPermainan");
        app.TapPath("Canvas/Galeri");
        app.RunFor(GameApp.Fade);
        Assert.Equal("Intro", app.Scene);
        return app;
    }

    static Button ButtonAt(HeadlessApp app, string name) => app.Get("Canvas/" + name).GetComponent<Button>()!;
    static float Alpha(Button b) => b.GetComponent<Image>()!.color.a;
    static string ShownPicture(HeadlessApp app) => app.Get("Canvas/GambarShow/Picture").GetComponent<Image>()!.sprite!.name;
    static ScrollRect Strip(HeadlessApp app) => app.Get("Canvas/ScrollView").GetComponent<ScrollRect>()!;
    static ScrollRectSnap Snap(HeadlessApp app) => app.Get("Canvas/ScrollView").GetComponent<ScrollRectSnap>()!;
    /// <summary>
    /// Takes a zero-based index but looks up a one-based name: index 3 finds Thumb4, the thumbnail
    /// of pic4.
    /// </summary>
    static Transform Thumb(HeadlessApp app, int index) => app.Get($"Canvas/ScrollView/Viewport/Content/Thumb{index + 1}").transform;

    [Fact]
    public void The_first_and_last_vehicle_disable_and_half_fade_their_arrow()
    {
        using var app = OpenGallery();
        var back = ButtonAt(app, "BackBtn");
        var next = ButtonAt(app, "NextBtn");
        Assert.Equal("AMBULANS", app.TextOf("Canvas/NamePill/Name"));
        Assert.Equal("pic1", ShownPicture(app));
        Assert.Contains("nama pic1", app.Played());
        // The arrow's state and its alpha are compared together, since a disabled arrow must also
        // be faded to half.
        Assert.Equal((false, 0.5f, true, 1f), (back.interactable, Alpha(back), next.interactable, Alpha(next)));

        // A tap on the disabled arrow does nothing.
        app.Tap(back.gameObject);
        Assert.Equal("pic1", ShownPicture(app));

        // Starting on pic1, 25 taps end on pic26, the last vehicle.
        for (var i = 1; i <= 25; i++) app.Tap(next.gameObject);
        Assert.Equal("TRUK", app.TextOf("Canvas/NamePill/Name"));
        Assert.Equal("pic26", ShownPicture(app));
        Assert.Equal((true, 1f, false, 0.5f), (back.interactable, Alpha(back), next.interactable, Alpha(next)));

        // A 26th tap must not wrap round to pic1 or run past the end; the tap back then has to
        // land on the vehicle before the last.
        app.Tap(next.gameObject);
        Assert.Equal("pic26", ShownPicture(app));
        app.Tap(back.gameObject);
        Assert.Equal("SKUTER LISTRIK", app.TextOf("Canvas/NamePill/Name"));
        Assert.Equal((true, true), (back.interactable, next.interactable));
        Assert.Equal(1f, Alpha(next));
    }

    [Fact]
    public void Next_twice_quickly_cuts_the_first_name_and_speaks_the_second()
    {
        using var app = OpenGallery();
        // Lets the opening play on before the mark is taken, so the name of pic1, started on
        // entry, is not counted below.
        app.RunFor(1.5);
        var since = app.Sounds.Count;
        app.TapPath("Canvas/NextBtn");
        app.TapPath("Canvas/NextBtn");
        // Only the spoken names are compared, in order; other clips the taps may start do not
        // matter. No time is run between the taps beyond what a tap itself takes, so the first
        // name is still playing when the second begins.
        Assert.Equal(new[] { "nama pic2", "nama pic3" }, app.PlayedSince(since).Where(c => c.StartsWith("nama", StringComparison.Ordinal)));
        Assert.Contains("nama pic2", app.Stopped(since));
        Assert.Equal("ANGKOT", app.TextOf("Canvas/NamePill/Name"));
    }

    [Fact]
    public void Speaker_repeats_the_name_and_the_sound_button_plays_the_vehicle()
    {
        using var app = OpenGallery();
        app.TapPath("Canvas/NextBtn");
        app.TapPath("Canvas/NextBtn");
        app.TapPath("Canvas/NextBtn");
        app.RunFor(1.5);
        var since = app.Sounds.Count;
        app.TapPath("Canvas/SpeakerBtn");
        app.TapPath("Canvas/SuaraBtn");
        // The whole list is compared, so an extra clip from either button would fail the test.
        Assert.Equal(new[] { "nama pic4", "suara pic4" }, app.PlayedSince(since));
        Assert.True(app.AnimatorAt("Canvas/GambarShow").InState("gambar intro"));
    }

    [Fact]
    public void The_strip_follows_the_arrows_to_the_table_positions_and_highlights_the_shown_vehicle()
    {
        using var app = OpenGallery();
        var intro = app.Get("Canvas").GetComponent<IntroController>()!;
        var strip = Strip(app);
        Assert.Equal(0, strip.horizontalNormalizedPosition, 3);
        // The counter is both the number of taps so far and the zero-based index of the shown
        // vehicle.
        for (var no = 1; no <= 25; no++)
        {
            app.TapPath("Canvas/NextBtn");
            // Checks the strip only at 6, 12, 18, 24 and 25, as each check has to wait for the
            // glide to end.
            if (no % 6 != 0 && no != 25) continue;
            app.RunFor(1.5);
            Assert.False(Snap(app).IsSnappingHorizontally);
            // The position table runs opposite to the vehicles: index 6 reads entry 20, and the
            // last vehicle, index 25, reads entry 1.
            Assert.Equal(intro.ScrollPositions[26 - no], strip.horizontalNormalizedPosition, 2);
            AssertHighlighted(app, no);
        }
        Assert.Equal(1, strip.horizontalNormalizedPosition, 2);
    }

    /// <summary>
    /// Expects the zero-based index of the shown vehicle. All 26 thumbnails are checked, so a
    /// highlight left behind on the previous one fails as well as a missing one.
    /// </summary>
    static void AssertHighlighted(HeadlessApp app, int no)
    {
        for (var k = 0; k < 26; k++)
        {
            var thumb = Thumb(app, k);
            var image = thumb.GetComponent<Image>()!;
            Assert.Equal(k == no ? Color.red : Color.white, image.color);
            Assert.Equal(k == no ? 1.4f : 1f, thumb.localScale.x, 3);
        }
        // The shown vehicle's thumbnail is inside the strip's window.
        var view = app.Get("Canvas/ScrollView").transform;
        // Measured in the strip's own units from its pivot, which the range below takes to be the
        // middle. Only the thumbnail's position point has to be inside, not its edges.
        var x = view.InverseTransformPoint(Thumb(app, no).position).x;
        var half = ((RectTransform)view).rect.width / 2;
        Assert.InRange(x, -half, half);
    }

    [Fact]
    public void A_strip_tap_shows_that_vehicle_without_moving_the_strip()
    {
        using var app = OpenGallery();
        app.Tap(Thumb(app, 3).gameObject);
        app.RunFor(0.5);
        Assert.Equal("BAJAY", app.TextOf("Canvas/NamePill/Name"));
        Assert.Equal("pic4", ShownPicture(app));
        Assert.Contains("nama pic4", app.Played());
        // The strip was at 0 on entry and must still be there: a tap on a thumbnail changes the
        // picture and the highlight only, unlike the arrows.
        Assert.Equal(0, Strip(app).horizontalNormalizedPosition, 3);
        Assert.Equal((true, true), (ButtonAt(app, "BackBtn").interactable, ButtonAt(app, "NextBtn").interactable));
        AssertHighlighted(app, 3);

        app.Tap(Thumb(app, 0).gameObject);
        Assert.False(ButtonAt(app, "BackBtn").interactable);
    }

    [Fact]
    public void Home_and_the_back_key_return_to_the_hub()
    {
        using var app = OpenGallery();
        GameApp.Root.tingkat = 4;
        app.TapPath("Canvas/Home");
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);

        app.TapPath("Canvas/Galeri");
        app.RunFor(GameApp.Fade);
        // Set to a value other than 0, so that the 0 expected after the back key proves the return
        // to the hub cleared it.
        GameApp.Root.kesalahan = 4;
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal(("PilihPermainan", 0), (app.Scene, GameApp.Root.kesalahan));
    }

    [Fact]
    public void A_disabled_arrow_is_drawn_at_half_alpha_in_its_own_colours()
    {
        using var app = OpenGallery();
        // Reads the colour as drawn, where Alpha reads the Image's own field, so a tint added on
        // the way to the screen would show up here. A missing drawing fails at Value.
        var back = app.Drawn(app.Get("Canvas/BackBtn"))!.Value.Color;
        var next = app.Drawn(app.Get("Canvas/NextBtn"))!.Value.Color;
        Assert.Equal((1f, 1f, 1f, 0.5f), (back.r, back.g, back.b, back.a));
        Assert.Equal((1f, 1f, 1f, 1f), (next.r, next.g, next.b, next.a));
    }

    /// <summary>Whether each thumbnail is drawn whole, cut by the strip's edge, or not at all.</summary>
    static (int whole, List<string> cut) ThumbsOnScreen(HeadlessApp app)
    {
        var whole = 0;
        var cut = new List<string>();
        for (var k = 0; k < VehicleCatalogue.NamedCount; k++)
        {
            // A thumbnail that is not drawn at all is neither whole nor cut.
            if (app.Drawn(Thumb(app, k).gameObject) is not { } d) continue;
            // Widths less than half a pixel apart count as whole, which absorbs rounding. Only the
            // width is compared, as the strip scrolls sideways.
            if (Mathf.Abs(d.Shown.width - d.Whole.width) < 0.5f) whole++;
            else cut.Add($"Thumb{k + 1} shows {d.Shown.width:0.#} of {d.Whole.width:0.#} px");
        }
        return (whole, cut);
    }

    /// <summary>
    /// The swipes differ in speed as well as length: about 1200, 467 and 4167 px/s to the left,
    /// then 750 px/s to the right.
    /// </summary>
    [Theory]
    [InlineData(-60f, 0.05f)]
    [InlineData(-700f, 1.5f)]
    [InlineData(-2500f, 0.6f)]
    [InlineData(300f, 0.4f)]
    public void After_a_swipe_the_strip_settles_on_whole_thumbnails(float distance, float seconds)
    {
        using var app = OpenGallery();
        var centre = app.ScreenPointOf(app.Get("Canvas/ScrollView"));
        // Away from the start first, so a swipe back has somewhere to go.
        app.Drag(centre, centre + new Vector2(-900, 0), 1.5f);
        // The first glide must be over before the second swipe, or the two movements would mix.
        app.RunFor(3);
        app.Drag(centre, centre + new Vector2(distance, 0), seconds);
        app.RunFor(3);
        var (whole, cut) = ThumbsOnScreen(app);
        // Checked before the count, because a failure here lists the cut thumbnails with their
        // widths.
        Assert.Empty(cut);
        Assert.Equal(Scenes.IntroScene.VisibleThumbs, whole);
    }
}
