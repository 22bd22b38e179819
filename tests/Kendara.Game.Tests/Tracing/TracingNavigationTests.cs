/*
 * Drives the game from screen to screen with taps, the back key and traced strokes, and checks the
 * scene reached, the objects that outlive a scene and the keys left in PlayerPrefs. Most tests
 * open a shape through TracingChild and then step frames, because scene changes, destruction and
 * animator states are only read after the game has run on. State is shared through GameApp.Root,
 * whose jenisMenulis decides which kind of writing an album or a save belongs to. The last tests
 * cover the hint hand, the order in which strokes are due and the title cut from an object's name.
 */
using Path = TracingPackage.Path;

namespace Kendara.Game.Tests.Tracing;

/// <summary>Moving between the hub, the albums and the tracing screen, and the persistent pieces that cross those moves.</summary>
public sealed class TracingNavigationTests
{
    /// <summary>
    /// Needs an album on screen, since the count comes from the live catalogue. Each title is read
    /// from the first child put into a card's content, so a child named "A-Letter" gives "A".
    /// </summary>
    static string[] AlbumTitles(HeadlessApp app) =>
        Enumerable.Range(0, ShapesManager.instance!.shapes.Count)
            .Select(i => Shape.TitleOf(app.Get("Shape-" + i + "/Content").transform.GetChild(0).name)).ToArray();

    [Fact]
    public void Letters_then_tracing_then_the_album_then_the_hub_and_the_number_album_shows_digits()
    {
        using var app = GameApp.Start("PilihPermainan");
        app.TapPath("Canvas/Menulis Huruf");
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihHurufBesar", app.Scene);
        app.Step(2);
        Assert.Equal("A", AlbumTitles(app)[0]);

        app.TapPath("Shape-0/Card");
        app.Step();
        Assert.Equal("MenulisHuruf", app.Scene);
        app.TapPath("Canvas/Album");
        app.Step(3);
        Assert.Equal("PilihHurufBesar", app.Scene);

        app.TapPath("Canvas/Back");
        app.RunFor(GameApp.Fade);
        app.TapPath("Canvas/Menulis Angka");
        app.RunFor(GameApp.Fade);
        app.Step(2);
        Assert.Equal("PilihHurufKecil", app.Scene);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), AlbumTitles(app));
        // Ten digits at three stars each make 30, so the total counts this album's shapes and not
        // the letters'.
        Assert.Equal("0/30", app.TextOf("Canvas/StarTotal/Text"));
    }

    [Fact]
    public void A_second_catalogue_gives_way_and_the_live_one_stays_the_one_to_destroy()
    {
        using var app = GameApp.Start("PilihPermainan");
        var live = new GameObject("Live").AddComponent<ShapesManager>();
        app.Step();
        var second = new GameObject("Second").AddComponent<ShapesManager>();
        app.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(live, ShapesManager.instance);
        // Root holds the catalogue's game object, not the component; that object is what gets
        // destroyed when a screen clears the catalogue.
        Assert.Same(live.gameObject, GameApp.Root.shapeManager);

        // The hub destroys the live catalogue, so the next album registers its own.
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        Assert.True(live.IsDestroyed);
    }

    [Fact]
    public void The_back_key_on_the_tracing_screen_returns_to_its_album_and_home_to_the_hub()
    {
        using var app = TracingChild.OpenShape("angka", 0);
        app.PressBack();
        app.Step(2);
        Assert.Equal("PilihHurufKecil", app.Scene);

        // Passing the app keeps the same running game. OpenShape sets the kind to "angka" again,
        // so the "huruf" read at the end can only come from going home.
        TracingChild.OpenShape("angka", 0, app);
        app.TapPath("Canvas/Home");
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        Assert.Equal("huruf", GameApp.Root.jenisMenulis);
    }

    /// <summary>
    /// Lists the star and lock keys present for ids 0 to 26 under both kinds, so a save that lands
    /// under the wrong kind is found too. Path colour keys are not looked at.
    /// </summary>
    static string[] TracingKeys(HeadlessApp app) =>
        new[] { "huruf", "angka" }.SelectMany(k => Enumerable.Range(0, 27).SelectMany(i => new[] { $"Shape-{k}{i}-Stars", $"Shape-{k}{i}-isLocked" }))
            .Where(PlayerPrefs.HasKey).ToArray();

    [Fact]
    public void A_number_finished_while_the_home_fade_runs_is_not_taken_and_nothing_is_saved_under_any_key()
    {
        using var app = TracingChild.OpenShape("angka", 4);
        var pieces = app.StrokePieces();
        // Two of the three pieces are done, which leaves pieces[2] as the one that would complete
        // the shape.
        app.TracePieces(2);
        app.TapPath("Canvas/Home");
        // The kind changes at the tap, while the tracing screen is still up. A save made from here
        // on would use a letter key for a digit, which is why both kinds are searched below.
        Assert.Equal("huruf", GameApp.Root.jenisMenulis);

        // The last stroke, quickly, while the screen darkens.
        app.Press(pieces[2].Start);
        // Five units a frame instead of two, so that the stroke ends before the fade does: a piece
        // 50 units long takes 10 frames, not 25.
        app.Glide(TracingChild.Along(pieces[2], step: 5));
        app.Lift(pieces[2].At(1));
        // The refused stroke only means something if the tracing screen was still there to receive
        // it, so the scene is checked first.
        Assert.Equal("MenulisHuruf", app.Scene);
        Assert.False(TracingChild.Paths[2].completed);
        Assert.Empty(TracingKeys(app));

        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        // Looked at again after the scene change, in case leaving the screen writes something.
        Assert.Empty(TracingKeys(app));
    }

    [Fact]
    public void The_back_key_during_the_last_stroke_goes_to_the_album_and_saves_nothing_half_done()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        var pieces = app.StrokePieces();
        app.TracePieces(2);
        var bar = TracingChild.Paths[2];
        app.Press(pieces[2].Start);
        // Stopping at 60% leaves the bar held by the engine but not completed.
        app.Glide(TracingChild.Along(pieces[2], 0, 0.6f));
        Assert.Same(bar, TracingChild.Engine.path);

        // The back key and the finger's last move to the end of the bar come in the same frame.
        app.Input.KeyPress(KeyCode.Escape);
        app.Input.PointerMove(app.ScreenOf(pieces[2].At(1)));
        app.Step();
        // Read after that single frame, before the further steps that bring up the album.
        Assert.False(bar.completed);
        Assert.False(TracingChild.Engine.shape!.completed);
        app.Step(2);
        Assert.Equal("PilihHurufBesar", app.Scene);
        Assert.Empty(TracingKeys(app));
    }

    [Fact]
    public void The_audio_players_survive_the_move_and_a_newcomer_gives_way()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        var players = AudioSources.instance!;
        Assert.Equal(2, players.audioSources.Length);
        app.TapPath("Canvas/Album");
        app.Step(3);
        Assert.Same(players, AudioSources.instance);
        Assert.Single(Object.FindObjectsOfType<AudioSources>());

        // The speak button says the shape's name on the second player; a sound of volume 0 makes no object.
        TracingChild.OpenShape("huruf", 2, app);
        // The mark is taken after opening, so the name said as the shape appears does not count as
        // the button's.
        var mark = app.SoundMark();
        app.TapPath("Canvas/Speak");
        Assert.Contains("huruf C", app.PlayedSince(mark));
        Assert.Null(CommonUtil.PlayOneShotClipAt(Resources.LoadClip("trace star"), Vector3.zero, 0));
        Assert.Null(CommonUtil.PlayOneShotClipAt(null, Vector3.zero, 1));
        // Covers both calls above: neither the zero volume nor the missing clip may leave a player
        // object behind.
        Assert.Null(GameObject.Find("one shot audio"));
    }

    [Fact]
    public void The_hint_hand_shows_the_next_stroke_and_stops_while_the_child_traces()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        var shape = TracingChild.Engine.shape!;
        var animator = shape.GetComponent<Animator>()!;
        app.RunFor(0.5);
        Assert.True(animator.InState("Hint-1"));

        var glyph = app.ShownGlyph();
        app.Press(glyph.Strokes[0].Pieces[0].Start);
        // Press has already run one frame; this second one passes before the animator's state is
        // read.
        app.Step();
        Assert.True(animator.InState("Idle"));
        app.Glide(TracingChild.Along(glyph.Strokes[0].Pieces[0]));
        app.Lift(glyph.Strokes[0].Pieces[0].At(1));
        app.RunFor(1.2);
        Assert.True(animator.InState("Hint-2"));
        // Hint states count from 1 and path indexes from 0, so Hint-2 belongs to index 1.
        Assert.Equal(1, shape.GetCurrentPathIndex());
    }

    [Fact]
    public void Strokes_are_due_in_order_and_a_stroke_outside_the_list_is_always_due()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        var shape = TracingChild.Engine.shape!;
        Assert.False(shape.IsCurrentPath(null));
        Assert.True(shape.IsCurrentPath(shape.paths[0]));
        Assert.False(shape.IsCurrentPath(shape.paths[2]));
        // This path is never added to shape.paths, so it has no place in the order and counts as
        // due, unlike null, which is refused above.
        var stray = new GameObject("Path-9-9").AddComponent<Path>();
        Assert.True(shape.IsCurrentPath(stray));
        // Destroy takes effect at the end of the frame, so the step below removes the stray before
        // the real strokes are traced.
        Object.Destroy(stray.gameObject);
        app.Step();

        app.TraceAll();
        Assert.Equal(-1, shape.GetCurrentPathIndex());
        // With no stroke left the index is -1, and asking for the hand then leads to the Completed
        // state instead of a hint.
        shape.EnableTracingHand();
        app.Step();
        Assert.True(shape.GetComponent<Animator>()!.InState("Completed"));
    }

    [Theory]
    [InlineData("A-Letter", "A")]
    [InlineData("7-Number-x", "7")]
    [InlineData("Titik", "Titik")]
    public void A_title_is_the_name_before_its_first_dash(string name, string title) => Assert.Equal(title, Shape.TitleOf(name));
}
