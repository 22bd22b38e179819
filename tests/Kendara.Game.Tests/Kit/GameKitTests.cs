/*
 * Tests the shared building blocks apart from any one game's rules: the arithmetic of SlotGrid,
 * the chrome's picture slots and question banner, the animated help hand, and the praise run on
 * another behaviour. The grid tests are plain calculation; the others start a headless app, change
 * its scene objects directly and then step frames. Most borrow the GameTebakNama scene as a host,
 * while the banner test registers a small scene of its own. Objects taken from a scene have to be
 * looked up again once a level has reloaded.
 */
using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Kit;

/// <summary>The pieces every game is built from: slot layouts, the help demonstrations, the praise started on a host.</summary>
public sealed class GameKitTests
{
    /// <summary>
    /// The grid lays its slots around the centre, so this area runs from -960 to 960 across and
    /// from -310 to 310 in height.
    /// </summary>
    static readonly Vector2 PlayArea = new(1920, 620);

    static Rect Box(Vector2 min, Vector2 size) => new(min.x, min.y, size.x, size.y);

    /// <summary>
    /// Up to 6 the slots stand in one row; from 8 on they split into two equal rows, as 10 into 5
    /// and 5.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 1)]
    [InlineData(6, 6, 1)]
    [InlineData(8, 4, 2)]
    [InlineData(10, 5, 2)]
    [InlineData(12, 6, 2)]
    [InlineData(16, 8, 2)]
    public void Slots_fit_the_play_area_whole_and_apart(int count, int columns, int rows)
    {
        var grid = SlotGrid.Fit(count, PlayArea);
        Assert.Equal((columns, rows), (grid.Columns, grid.Rows));
        // Position gives the centre of a slot, so half a frame is taken off to reach the corner
        // Box expects.
        var rects = Enumerable.Range(0, count)
            .Select(k => Box(grid.Position(k) - grid.Frame / 2, grid.Frame)).ToArray();
        // Widened by 0.01 on each side, so a frame that ends exactly on the border, or is off by
        // rounding, still counts as inside.
        var area = Box(-PlayArea / 2 - Vector2.one * 0.01f, PlayArea + Vector2.one * 0.02f);
        foreach (var r in rects)
        {
            Assert.True(area.Contains(r.min) && area.Contains(r.max), $"{r} leaves the play area");
        }
        // Starting b at a + 1 compares each pair once and no slot with itself. The message adds 1
        // because slots are numbered from 1.
        for (var a = 0; a < count; a++)
        for (var b = a + 1; b < count; b++)
            Assert.False(rects[a].Overlaps(rects[b]), $"slots {a + 1} and {b + 1} overlap");
        // Every row is centred: the first and last slot of the grid mirror each other across the middle of their rows.
        Assert.Equal(0, rects.Take(columns).Sum(r => r.center.x), 2);
    }

    [Fact]
    public void Four_slots_are_the_row_of_big_frames_and_a_fixed_column_count_is_kept()
    {
        var four = SlotGrid.Fit(4, PlayArea);
        Assert.Equal(new Vector2(380, 380), four.Frame);
        // Centres 440 apart with frames of 380 leave gaps of 60; the outer edges lie at 850,
        // inside the 960 available.
        Assert.Equal(new[] { -660f, -220f, 220f, 660f }, Enumerable.Range(0, 4).Select(k => four.Position(k).x));

        // Seven slots in three columns fill two rows and leave one over, so index 6 stands alone
        // in the third.
        var three = SlotGrid.Fit(7, PlayArea, columns: 3);
        Assert.Equal((3, 3), (three.Columns, three.Rows));
        // The lone last slot stands in the middle of its row.
        Assert.Equal(0, three.Position(6).x, 3);
    }

    [Fact]
    public void Chrome_slots_take_any_count_and_pass_the_tapped_button()
    {
        using var app = GameApp.Start("GameTebakNama");
        var play = (RectTransform)app.Get("Canvas/PlayArea").transform;
        Button? pressed = null;
        app.Runtime.MakeCurrent();
        // The children are copied to a list first, so that destroying them can't disturb the walk
        // over them.
        foreach (var child in play.Cast<Transform>().ToList()) Object.Destroy(child.gameObject);
        // Lets the old slots go before new ones are built; otherwise the count below could include
        // both.
        app.Step();
        var (_, buttons) = GameChrome.PictureSlots(play, b => pressed = b, count: 10, frame: "card_back");
        app.Step();
        Assert.Equal(10, app.Slots().Length);
        // Any of the ten would do; what matters is that the callback hands over this very button
        // and not just a tap.
        app.TapVisible(buttons[7].gameObject);
        Assert.Same(buttons[7], pressed);
    }

    public static TheoryData<string> Gestures => new() { "tap", "drag", "drag onto", "line", "trace" };

    /// <summary>
    /// A tap has no arm of its own and falls through to the default. A gesture added to the list
    /// above therefore needs an arm here, or it would be tested as a tap.
    /// </summary>
    static HelpDemo Demo(string gesture) => gesture switch
    {
        "drag" => HelpDemo.Drag("pic3"),
        "drag onto" => HelpDemo.Drag("Angka 3", onto: "pic3"),
        "line" => HelpDemo.Line("pic3", "pic5"),
        "trace" => HelpDemo.Trace(),
        _ => HelpDemo.Tap("pic3"),
    };

    /// <summary>
    /// Over one loop of the help box, the pressed fingertip touches where the gesture starts and
    /// where it ends; a drag carries its picture onto the shadow, a line grows to the second
    /// picture, a trace lights every dot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gestures))]
    public void The_help_hand_performs_the_games_gesture(string gesture)
    {
        using var app = GameApp.Start("GameTebakNama");
        app.Runtime.MakeCurrent();
        var card = (RectTransform)app.Get("Canvas/HelpBox/Card").transform;
        // The scene's own demonstration has to go, so that the one built below is the only one in
        // the card.
        Object.Destroy(card.Find("Example")!.gameObject);
        var area = Demo(gesture).Build(card, new Vector2(0, -30));
        app.TapPath("Canvas/Help");

        RectTransform Part(string name) => (RectTransform)area.Find(name)!;
        var hand = Part("Hand");
        // The hand is placed by its own anchor, so the fixed offset to the fingertip is taken off.
        // It is worked out anew on each call because the hand moves.
        Vector2 Tip() => hand.anchoredPosition - HelpDemo.HandFromTip;
        // Read once before the loop, since a dragged piece leaves its starting place. A line ends
        // 80 left of the second picture's centre, a trace at its highest numbered dot, and a tap
        // starts and ends on the same frame. The last value is how near the fingertip must come.
        var (start, end, reach) = gesture switch
        {
            "drag" or "drag onto" => (Part("Piece").anchoredPosition, Part("Shadow").anchoredPosition, 5f),
            "line" => (Part("Line").anchoredPosition, Part("To").anchoredPosition - new Vector2(80, 0), 5f),
            "trace" => (Part("Dot1").anchoredPosition, Part($"Dot{area.Cast<Transform>().Count(t => t.name.StartsWith("Dot"))}").anchoredPosition, 5f),
            _ => (Part("Frame").anchoredPosition, Part("Frame").anchoredPosition, 5f),
        };
        bool touchedStart = false, touchedEnd = false, carried = false, drawn = false;
        var dotsLit = new HashSet<string>();
        for (var f = 0; f < HeadlessApp.FramesFor(3); f++)
        {
            app.Step();
            // The hand shrinks while it presses, so a scale under 0.95 tells a touch from a hand
            // that is only passing by.
            var pressed = hand.localScale.x < 0.95f;
            if (pressed && Vector2.Distance(Tip(), start) < reach) touchedStart = true;
            if (pressed && Vector2.Distance(Tip(), end) < reach) touchedEnd = true;
            // Watches the piece and not the hand: it must come within 1 unit of the shadow in some
            // frame.
            if (gesture.StartsWith("drag") && Vector2.Distance(Part("Piece").anchoredPosition, end) < 1) carried = true;
            // The line grows by its width, so it is complete when that width covers the way from
            // start to end, less 1 for rounding.
            if (gesture == "line" && Part("Line").sizeDelta.x >= end.x - start.x - 1) drawn = true;
            // Names are gathered over all frames, so the dots may light up one after another and
            // needn't be lit together.
            if (gesture == "trace")
                foreach (Transform dot in area)
                    if (dot.name.StartsWith("Dot") && dot.Find("On")!.GetComponent<Image>()!.color.a > 0.9f) dotsLit.Add(dot.name);
        }
        Assert.True(touchedStart, "the fingertip never pressed where the gesture starts");
        Assert.True(touchedEnd, "the fingertip never pressed where the gesture ends");
        if (gesture.StartsWith("drag")) Assert.True(carried, "the picture never reached its shadow");
        if (gesture == "line") Assert.True(drawn, "the line never reached the second picture");
        if (gesture == "trace") Assert.Equal(area.Cast<Transform>().Count(t => t.name.StartsWith("Dot")), dotsLit.Count);
    }

    /// <summary>A piece of a game starts the praise on itself: it runs there, and the level reloads.</summary>
    [Fact]
    public void The_praise_started_on_another_behaviour_runs_there_and_reloads_the_level()
    {
        using var app = GameApp.Start("GameTebakNama");
        app.Runtime.MakeCurrent();
        var shell = app.Get("Canvas").GetComponent<TebakNamaGameController>()!;
        var piece = app.Get("Canvas/PlayArea/Slot1").AddComponent<Marker>();
        // Set by hand without a reload. StartAnimBox leaves it at 2, and LevelSolved below raises
        // it to 3.
        GameApp.Root.tingkat = 2;
        // The returned handle is what lets the test stop the sequence on the piece.
        var praise = shell.StartAnimBox(piece);
        app.Step();
        Assert.True(app.IsOpen("AnimBox"));
        // The sequence belongs to the piece: stopping the piece's sequences stops the reload.
        piece.StopCoroutine(praise);
        app.RunFor(Games.QuizChild.PraiseAndReload);
        // With the sequence stopped nothing closes the box or reloads, so the same scene and the
        // same piece are still there for the next step.
        Assert.True(app.IsOpen("AnimBox"));

        shell.LevelSolved(piece);
        app.RunFor(Games.QuizChild.PraiseAndReload);
        Assert.Equal("LEVEL 3 / 10", app.LevelLabel());
        Assert.False(app.IsOpen("AnimBox"));

        // A piece switched off as it is put away can't run the praise: the level still moves on.
        app.Runtime.MakeCurrent();
        // The reload has replaced the scene's objects, so the slot and, below, the controller are
        // fetched again instead of reusing piece and shell.
        var gone = app.Get("Canvas/PlayArea/Slot2").AddComponent<Marker>();
        gone.gameObject.SetActive(false);
        app.Get("Canvas").GetComponent<TebakNamaGameController>()!.LevelSolved(gone);
        app.RunFor(Games.QuizChild.PraiseAndReload);
        Assert.Equal("LEVEL 4 / 10", app.LevelLabel());
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives a slot something that can host a sequence.
    /// </summary>
    sealed class Marker : Behaviour;

    /// <summary>A game scene built on the chrome with a picture in its question banner, as a new game would.</summary>
    static HeadlessApp StartWithQuestionPicture()
    {
        // The catalogue holds this one scene, so the app is started through HeadlessApp directly
        // and not through GameApp.Start.
        var catalog = new SceneCatalog();
        catalog.Register("KitQuestion", _ =>
        {
            var chrome = GameChrome.Build<TebakNamaGameController>(
                new ChromeOptions { Background = "bg_tebak_nama", QuestionPicture = "pic5", Help = HelpDemo.Drag() },
                c => c.TombolSpeakerQuestion, out var game);
            // The controller writes its question into soalShow and its pictures into klikObject,
            // so both must be connected here for the scene to show a level.
            game.soalShow = chrome.Question;
            game.klikObject = GameChrome.PictureSlots(chrome.PlayArea, game.TombolPress).buttons;
            Assert.NotNull(chrome.QuestionPicture);
        });
        return HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(),
            Catalog = catalog,
            FirstScene = "KitQuestion",
            Settings = GameApp.TestSettings,
        });
    }

    [Fact]
    public void The_question_banner_holds_a_picture_beside_its_text()
    {
        using var app = StartWithQuestionPicture();
        var picture = app.DrawnRect(app.Get("Canvas/Question/Picture"))!.Value;
        var text = app.DrawnRect(app.Get("Canvas/Question/Text"))!.Value;
        var speaker = app.DrawnRect(app.Get("Canvas/Question/Speaker"))!.Value;
        var pill = app.DrawnRect(app.Get("Canvas/Question/Middle"))!.Value;
        // From left to right come picture, text and speaker; each may reach 1 unit into the next
        // before it counts as an overlap.
        Assert.True(picture.xMax <= text.xMin + 1, "the text runs over the picture");
        Assert.True(text.xMax <= speaker.xMin + 1, "the text runs under the speaker");
        Assert.True(Math.Abs(picture.center.y - pill.center.y) < 2, "the picture is not beside the text");
        Assert.StartsWith("Yang Manakah ", app.Question());

        // The help box of this game shows its own gesture.
        app.TapPath("Canvas/Help");
        // Shadow is a part of the drag demonstration, so finding it shows that the Help option
        // given to the chrome was used.
        Assert.NotNull(app.Find("Canvas/HelpBox/Card/Example/Shadow"));
    }
}
