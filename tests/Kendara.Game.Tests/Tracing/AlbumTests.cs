/*
 * Opens the shape albums and checks their pages, locks, stars and stroke colours, then the ways to
 * turn a page, open a shape or leave. OpenAlbum loads the album scene directly and steps until its
 * tiles are built; most checks then read the slider or look tiles up by their zero-based id. Tests
 * that need earlier progress start the app themselves, store it through DataManager or
 * PlayerPrefs, and only then hand the app to OpenAlbum, because the tiles are expected to show
 * what was stored before the scene loaded.
 */
namespace Kendara.Game.Tests.Tracing;

/// <summary>The albums: pages of tiles with locks and stars, paging, and opening a shape.</summary>
public sealed class AlbumTests
{
    /// <summary>
    /// Passing a running app keeps its stored progress, which also lets a test open the album a
    /// second time.
    /// </summary>
    static HeadlessApp OpenAlbum(string scene = "PilihHurufBesar", HeadlessApp? app = null)
    {
        app ??= GameApp.Start("PilihPermainan");
        // Set before the load so that the scene finds the matching kind. PilihHurufKecil is opened
        // with "angka", so it serves as the album of digits.
        GameApp.Root.jenisMenulis = scene == "PilihHurufBesar" ? "huruf" : "angka";
        app.Runtime.LoadSceneNow(scene);
        // A few tiles are built a frame; the loading sign stays until the last one.
        var frames = 0;
        // The counter rises only while the loading sign is still showing. An album ready after the
        // first step leaves it at 0, and one that never finishes stops at 10 and fails the
        // assertion.
        do app.Step(); while (app.Get("Canvas/Loading").activeSelf && ++frames < 10);
        Assert.True(frames < 10, "the album was still loading after 10 frames");
        return app;
    }

    /// <summary>
    /// Looked up on each use, so after another OpenAlbum it gives the slider that is current then.
    /// </summary>
    static ScrollSlider Slider => ScrollSlider.instance!;

    static bool IsOpen(HeadlessApp app, int id) => !app.Get("Shape-" + id + "/Lock").activeSelf;

    [Fact]
    public void Twenty_six_letters_make_three_pages_and_a_fresh_install_opens_only_the_first()
    {
        using var app = OpenAlbum();
        var pages = Slider.groups;
        Assert.Equal(new[] { "Group-01", "Group-02", "Group-03" }, pages.Select(p => p.name));
        // Twelve tiles fill a page, so 26 letters split into 12 + 12 + 2.
        Assert.Equal(new[] { 12, 12, 2 }, pages.Select(p => p.transform.childCount));
        Assert.Equal(new[] { "Pointer-01", "Pointer-02", "Pointer-03" }, Slider.pointers.Select(p => p.name));
        Assert.Equal("0/78", app.TextOf("Canvas/StarTotal/Text"));
        Assert.True(IsOpen(app, 0));
        Assert.All(Enumerable.Range(1, 25), id => Assert.False(IsOpen(app, id)));
        Assert.Equal(0, Slider.currentGroupIndex);
        Assert.False(app.Get("Canvas/Loading").activeSelf);
        // Only the shown page and its neighbour keep live tiles.
        Assert.True(app.Get("Shape-12").activeSelf);
        // Ids run on across the pages: 12 is the first tile of the second page and 24 the first of
        // the third.
        Assert.False(app.Get("Shape-24").activeSelf);
    }

    [Fact]
    public void The_album_opens_on_the_page_of_the_first_shape_not_yet_done_and_shows_the_stars_and_colours()
    {
        using var app = GameApp.Start("PilihPermainan");
        for (var id = 0; id <= 12; id++)
        {
            // Shape 0 gets two stars and shapes 1 to 12 get three, which makes 2 + 12 × 3 = 38.
            // Each pass also unlocks the following shape, so 13 is open without stars and 14 stays
            // locked.
            DataManager.SaveShapeStars(id, id == 0 ? ShapesManager.Shape.StarsNumber.TWO : ShapesManager.Shape.StarsNumber.THREE);
            DataManager.SaveShapeLockedStatus(id + 1, false);
        }
        DataManager.SaveShapePathColor(0, 1, 2, new Color(1, 0, 0, 1));
        OpenAlbum(app: app);

        // Shape 13 is the first without stars and sits on the page with index 1. Shape 0 counts as
        // done with two stars, or the album would open on page 0.
        Assert.Equal(1, Slider.currentGroupIndex);
        Assert.Equal("38/78", app.TextOf("Canvas/StarTotal/Text"));
        Assert.True(IsOpen(app, 13));
        Assert.False(IsOpen(app, 14));
        var stars = new[] { "FirstStar", "SecondStar", "ThirdStar" }.Select(s => app.Get("Shape-0/Stars/" + s).GetComponent<Image>()!.sprite!.name);
        Assert.Equal(new[] { "star_on", "star_on", "star_off" }, stars);
        var traced = app.Get("Shape-0/Content/A-Letter/Paths/Path-1-2/Fill").GetComponent<Image>()!;
        Assert.Equal((1f, new Color(1, 0, 0, 1)), (traced.fillAmount, traced.color));
        Assert.Equal(0, app.Get("Shape-0/Content/A-Letter/Paths/Path-1-3/Fill").GetComponent<Image>()!.fillAmount);
    }

    /// <summary>
    /// Too few parts, too many, no numbers, the wrong separator and an empty text.
    /// </summary>
    [Theory]
    [InlineData("1,0,0")]
    [InlineData("1,0,0,1,0")]
    [InlineData("red")]
    [InlineData("1;0;0;1")]
    [InlineData("")]
    public void A_damaged_colour_entry_shows_its_stroke_as_not_traced_and_is_logged_once(string damaged)
    {
        using var app = GameApp.Start("PilihPermainan");
        DataManager.SaveShapeStars(0, ShapesManager.Shape.StarsNumber.TWO);
        DataManager.SaveShapeLockedStatus(1, false);
        PlayerPrefs.SetString("Shape-huruf0-Path-1-2", damaged);
        // A sound entry on the neighbouring stroke shows that the damage stays with its own
        // stroke.
        DataManager.SaveShapePathColor(0, 1, 3, new Color(0, 0, 1, 1));
        OpenAlbum(app: app);

        var paths = "Shape-0/Content/A-Letter/Paths/";
        var broken = app.Get(paths + "Path-1-2/Fill").GetComponent<Image>()!;
        Assert.Equal(0, broken.fillAmount);
        Assert.True(app.Get(paths + "Path-1-2/Numbers/Number").activeSelf);
        var good = app.Get(paths + "Path-1-3/Fill").GetComponent<Image>()!;
        Assert.Equal((1f, new Color(0, 0, 1, 1)), (good.fillAmount, good.color));
        Assert.Equal("2/78", app.TextOf("Canvas/StarTotal/Text"));
        Assert.True(IsOpen(app, 1));

        // The second opening meets the same damaged entry again, yet the log must still hold a
        // single line about it.
        OpenAlbum(app: app);
        Assert.Single(app.Logs, l => l.Contains("Shape-huruf0-Path-1-2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Paging_past_the_last_page_wraps_only_with_loop(bool loop, int after)
    {
        using var app = OpenAlbum();
        Slider.loop = loop;
        app.TapPath("Canvas/NextGroup");
        app.TapPath("Canvas/NextGroup");
        Assert.Equal(2, Slider.currentGroupIndex);
        // The button is disabled on the last page even with loop on, so the step past the end is
        // made by calling NextGroup directly.
        Assert.False(app.Get("Canvas/NextGroup").GetComponent<Button>()!.interactable);
        Slider.NextGroup();
        Assert.Equal(after, Slider.currentGroupIndex);
    }

    [Fact]
    public void Swipes_turn_the_page_by_their_speed_and_a_slow_one_settles_on_the_nearest_page()
    {
        using var app = OpenAlbum();
        var scroll = app.Get("Canvas/ScrollView").GetComponent<ScrollRect>()!;
        // A negative velocity means a swipe to the left, towards the next page. Setting it by hand
        // and calling OnDragEnd tests the decision without a real drag.
        scroll.velocity = new Vector2(-400, 0);
        Slider.OnDragEnd();
        Assert.Equal(1, Slider.currentGroupIndex);
        scroll.velocity = new Vector2(400, 0);
        Slider.OnDragEnd();
        Assert.Equal(0, Slider.currentGroupIndex);

        // A real swipe to the left, fast: the next page glides in and its dot lights up.
        var view = app.Get("Canvas/ScrollView");
        var centre = app.ScreenPointOf(view);
        app.Drag(centre, centre - new Vector2(500, 0), 0.15f);
        app.RunFor(1);
        Assert.Equal(1, Slider.currentGroupIndex);
        Assert.Equal("dot_on", Slider.pointers[1].GetComponent<Image>()!.sprite!.name);
        var page = app.ScreenPointOf(Slider.groups[1]);
        // The page must have come to rest in the middle of the view, within ten pixels.
        Assert.InRange(page.x - centre.x, -10, 10);

        // This points back towards page 0 but is too slow to turn the page, so the slider settles
        // on page 1, which is already centred.
        scroll.velocity = new Vector2(100, 0);
        Slider.OnDragEnd();
        Assert.Equal(1, Slider.currentGroupIndex);
    }

    [Fact]
    public void A_page_dot_leads_to_its_page()
    {
        using var app = OpenAlbum();
        app.TapVisible(Slider.pointers[2]);
        Assert.Equal(2, Slider.currentGroupIndex);
        // The index changes at once, while the page needs time to glide in before its last tile
        // can be seen.
        app.RunFor(1);
        Assert.True(app.IsVisible(app.Get("Shape-25/Card")));
    }

    [Fact]
    public void A_locked_tile_does_nothing_and_an_open_one_starts_tracing_its_shape()
    {
        using var app = OpenAlbum();
        var mark = app.SoundMark();
        app.TapPath("Shape-1/Card");
        app.Step(3);
        Assert.Equal("PilihHurufBesar", app.Scene);
        // Not even a sound may answer a tap on a locked tile.
        Assert.Equal(new string[0], app.PlayedSince(mark).ToArray());

        app.TapPath("Shape-0/Card");
        app.Step();
        Assert.Contains("menulis huruf", app.PlayedSince(mark));
        Assert.Equal("MenulisHuruf", app.Scene);
        Assert.Equal("A", GameManager.instance!.shape!.GetTitle());
    }

    [Theory]
    [InlineData("PilihHurufBesar")]
    [InlineData("PilihHurufKecil")]
    public void Back_button_and_back_key_return_to_the_hub(string scene)
    {
        using var app = OpenAlbum(scene);
        app.TapPath("Canvas/Back");
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        // The same app goes back into the album, so the button and the back key are both tried
        // from a freshly loaded scene.
        OpenAlbum(scene, app);
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
    }
}
