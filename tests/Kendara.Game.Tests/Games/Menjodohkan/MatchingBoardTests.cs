/*
 * Plays the matching game by pressing, moving and releasing a simulated finger between names and
 * pictures, mostly through the helpers of MatchingChild. Entering a shape during a drag can
 * already decide the move: the right partner connects, a wrong one counts a mistake and ends the
 * drag, and a connected shape is passed over. Tests read the result from the connected flags of
 * the shapes, the lines on screen, the board's EnableDragging and the mistakes and level in
 * GameApp.Root. The pencil chosen on the board gives a line its colour, and a connection picks a
 * pencil for the next one.
 */
namespace Kendara.Game.Tests.Games.Menjodohkan;

/// <summary>One board of Menjodohkan, played with a finger: connections, mistakes, the drag line and the pencils.</summary>
public sealed class MatchingBoardTests
{
    [Fact]
    public void A_right_connection_speaks_draws_a_line_in_the_pencils_colour_and_picks_a_pencil()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 4);
        var board = app.Board();
        // Kept before connecting, because the board picks a pencil for the next line as soon as
        // the pair is made.
        var ink = board.currentPencil!.color;
        var name = app.OpenName();
        var picture = app.PictureFor(name);
        var since = app.Sounds.Count;

        app.Connect(name);

        // The position of the name in the catalogue gives the picture key, and the spoken clip is
        // that key after "nama ".
        var vehicle = VehicleCatalogue.Names.ToList().IndexOf(MatchingChild.NameOn(name));
        Assert.Contains("nama " + VehicleCatalogue.PictureKey(vehicle), app.PlayedSince(since));
        Assert.DoesNotContain("salah", app.PlayedSince(since));
        Assert.True(name.connected && picture.connected);
        var line = Assert.Single(app.Lines());
        Assert.Equal($"Line {name.name} => {picture.name}", line.name);
        Assert.Equal(ink, line.Renderer!.startColor);
        // Only x and y are compared; the line may lie at another depth than the shapes.
        Assert.Equal((name.transform.position.x, name.transform.position.y), (line.firstPoint.x, line.firstPoint.y));
        Assert.Equal((picture.transform.position.x, picture.transform.position.y), (line.secondPoint.x, line.secondPoint.y));
        Assert.Equal(0, GameApp.Root.kesalahan);
        Assert.Contains(board.currentPencil, app.PencilTray());

        // Whichever pencil came up, it alone is drawn enlarged once the sizes have settled.
        app.RunFor(1);
        // The small margin keeps rounding at the end of the scaling from counting a normal pencil
        // as enlarged.
        var enlarged = app.PencilTray().Where(p => p.transform.localScale.x > board.pencilDefaultScale.x + 1e-3f).ToArray();
        Assert.Equal(new[] { board.currentPencil }, enlarged);
        Assert.Equal(board.pencilActiveScale.x, board.currentPencil!.transform.localScale.x, 3);

        // The next line takes the colour of the pencil chosen now.
        var next = app.OpenName();
        app.Connect(next);
        Assert.Contains(app.Lines(), l => l.name.StartsWith("Line " + next.name, StringComparison.Ordinal)
            && l.Renderer!.startColor == enlarged[0].color);
        // Two lines with two different sorting orders, so where they cross it is settled which one
        // lies on top.
        Assert.True(app.Lines().Select(l => l.lineSortingOrder).Distinct().Count() == 2);
    }

    /// <summary>
    /// The moves that must count as a mistake: a name dragged to another name, a line brought back
    /// to the shape it left, a connected name dragged to an open picture, and a picture dragged to
    /// a name that is not its own.
    /// </summary>
    public enum Wrong
    {
        NameIntoName,
        BackIntoTheStart,
        ConnectedIntoOpen,
        PictureIntoWrongName,
    }

    [Theory]
    [InlineData(Wrong.NameIntoName)]
    [InlineData(Wrong.BackIntoTheStart)]
    [InlineData(Wrong.ConnectedIntoOpen)]
    [InlineData(Wrong.PictureIntoWrongName)]
    public void A_wrong_move_counts_one_mistake_ends_the_drag_and_gives_no_second_chance(Wrong wrong)
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 20, level: 3);
        // Starts from two mistakes, so the test sees the count go to 3 and the label follow it,
        // not just a first mistake.
        GameApp.Root.kesalahan = 2;
        var first = app.OpenName();
        var second = app.OpenName(1);
        var lines = 0;
        switch (wrong)
        {
            case Wrong.NameIntoName:
                app.Press(first);
                app.MoveTo(second);
                break;
            case Wrong.BackIntoTheStart:
                app.Press(first);
                // Leaves the name sideways at the same height first; the mistake comes from
                // entering the start again, not from resting on it after the press.
                app.MoveTo(new Vector2(960, app.ScreenPointOf(first.gameObject).y));
                app.MoveTo(first);
                break;
            case Wrong.ConnectedIntoOpen:
                // This case makes a valid pair first, so one line is expected to outlive the
                // mistake.
                app.Connect(first);
                lines = 1;
                app.Press(first);
                app.MoveTo(app.PictureFor(second));
                break;
            case Wrong.PictureIntoWrongName:
                app.Press(app.PictureFor(first));
                app.MoveTo(second);
                break;
        }
        // Taken after the wrong move, so the check at the end hears only what follows it and not
        // the name spoken when the first pair was connected.
        var since = app.Sounds.Count;
        Assert.Equal(3, GameApp.Root.kesalahan);
        Assert.Equal("Kesalahan : 3", app.MistakeLabel());
        Assert.Equal(lines, app.Lines().Length);
        Assert.False(app.Board().EnableDragging);

        // Still holding the finger, the right partner now does nothing.
        var partner = wrong == Wrong.ConnectedIntoOpen ? second : first;
        app.MoveTo(partner.partner!);
        app.Release();
        Assert.Equal(3, GameApp.Root.kesalahan);
        Assert.False(partner.connected);
        Assert.Equal(lines, app.Lines().Length);
        Assert.DoesNotContain(app.PlayedSince(since), c => c.StartsWith("nama ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A line let go on a picture's connector dot, on the half of it that lies outside the
    /// picture's card, ends there as on the picture: the right one makes the pair, a wrong one
    /// is a mistake, and the line is never silently dropped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_line_let_go_on_a_pictures_dot_ends_on_that_picture(bool right)
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 7, level: 2);
        var name = app.OpenName();
        var picture = right ? app.PictureFor(name) : app.PictureFor(app.OpenName(1));
        var dot = (Vector2)app.ScreenPointOf(picture.transform.Find("Dot")!.gameObject);
        // Goes 14 pixels further from the picture's centre through the dot. With the picture at
        // (1400, 500) and the dot at (1300, 500) the direction is (-1, 0) and the point is (1286,
        // 500), off the card but still on the dot.
        var outside = dot + (dot - (Vector2)app.ScreenPointOf(picture.gameObject)).normalized * 14;

        app.Input.PointerDown(app.DotOf(name));
        app.Step();
        app.MoveTo(outside);
        app.Release();

        Assert.Equal(right, name.connected && picture.connected);
        Assert.Equal(right ? 1 : 0, app.Lines().Length);
        // One of the two results must follow: a pair with its line and no mistake, or one mistake
        // and no line. A dropped line would leave zero of both.
        Assert.Equal(right ? 0 : 1, GameApp.Root.kesalahan);
        Assert.False(app.Board().EnableDragging);
    }

    [Fact]
    public void The_first_mistake_plays_salah_and_flashes()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 7);
        var since = app.Sounds.Count;
        app.Drag(app.OpenName().gameObject, app.OpenName(1).gameObject);
        // The whole list is compared, so any other sound during the wrong drag would fail the test
        // as well.
        Assert.Equal(new[] { "salah" }, app.PlayedSince(since).ToArray());
        Assert.True(app.Get("Canvas/Blink").GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Blink"));
        Assert.Equal(1, GameApp.Root.kesalahan);
    }

    [Fact]
    public void Pressing_a_connected_shape_and_letting_go_does_nothing()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 0);
        var name = app.OpenName();
        app.Connect(name);
        app.Press(name);
        // The press itself starts no drag, so the release has nothing to judge; only moving on to
        // an open shape makes it a mistake.
        Assert.False(app.Board().EnableDragging);
        Assert.False(app.Arrow().enabled);
        app.Release();
        Assert.Equal(0, GameApp.Root.kesalahan);
        Assert.Single(app.Lines());
    }

    [Fact]
    public void Passing_over_a_connected_shape_neither_connects_nor_counts()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 15);
        // Sorted from top to bottom, so that names[1] lies directly below names[0] and the finger
        // has to cross it.
        var names = app.Names().OrderByDescending(s => s.transform.position.y).ToArray();
        app.Connect(names[1]);

        // From the top name down across the connected one, then over to the right picture.
        app.Press(names[0]);
        app.MoveTo(names[1]);
        // Entering a connected shape must leave the drag running, or the right picture could not
        // be reached in the same stroke.
        Assert.True(app.Board().EnableDragging);
        app.MoveTo(app.DotOf(names[1]));
        app.MoveTo(app.PictureFor(names[0]));
        app.Release();

        Assert.Equal(0, GameApp.Root.kesalahan);
        Assert.True(names[0].connected);
        Assert.Equal(2, app.Lines().Length);
    }

    [Fact]
    public void A_release_away_from_every_shape_lets_the_line_glide_back_and_the_arrow_go()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 9);
        var name = app.OpenName();
        app.Press(name);
        app.MoveTo(new Vector2(1000, 900));
        var line = app.DragLine();
        Assert.True(app.Arrow().enabled);
        Assert.Equal(app.Board().currentPencil!.color, app.Arrow().color);
        var start = line.firstPoint;
        // Makes sure the line is long enough for the glide back to be a real movement.
        Assert.True(Vector2.Distance(start, line.secondPoint) > 2);

        app.Release();
        Assert.True(line.isLerping);
        app.RunFor(1.5);

        Assert.False(line.isLerping);
        Assert.False(app.Arrow().enabled);
        // The free end has come back to exactly where the line began, so nothing of it is left to
        // see.
        Assert.Equal((start.x, start.y), (line.secondPoint.x, line.secondPoint.y));
        Assert.Empty(app.Lines());
        Assert.Equal(0, GameApp.Root.kesalahan);
    }

    [Fact]
    public void The_level_ends_only_when_every_shape_is_connected()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 3, level: 2);
        // Three of the four pairs; the level must stay as it is however long the child waits.
        for (var i = 0; i < 3; i++) app.Connect(app.OpenName());
        app.RunFor(3);
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.False(app.Get("Canvas/AnimBox").activeSelf);

        app.Connect(app.OpenName());
        // The two waits stop 0.1 s before and 0.1 s after the delay, so the level must change
        // within that gap.
        app.RunFor(GameManager2.WinDelay - 0.1);
        Assert.Equal(2, GameApp.Root.tingkat);
        app.RunFor(0.2);
        Assert.Equal(3, GameApp.Root.tingkat);
        Assert.True(app.Get("Canvas/AnimBox").activeSelf);
        // Lets the praise and the fade pass; the scene is then loaded again with a new label, no
        // lines and no connected names.
        app.RunFor(1.4 + GameApp.Fade);
        Assert.Equal(MatchingChild.Scene, app.Scene);
        Assert.Equal("LEVEL 3 / 10", app.LevelLabel());
        Assert.Empty(app.Lines());
        Assert.All(app.Names(), s => Assert.False(s.connected));
    }

    [Fact]
    public void Touching_the_enlarged_pencil_again_keeps_it_enlarged()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 2);
        var board = app.Board();
        var tray = app.PencilTray();
        app.Tap(tray[2].gameObject);
        app.RunFor(1);
        // A second touch must not work as a switch that shrinks the pencil again.
        app.Tap(tray[2].gameObject);
        app.RunFor(1);
        Assert.Same(tray[2], board.currentPencil);
        Assert.Equal(board.pencilActiveScale.x, tray[2].transform.localScale.x, 3);
        // Enlarging one pencil leaves the others at their default size, compared to three decimals
        // because the sizes are reached by scaling.
        Assert.All(tray.Where(p => p != tray[2]), p => Assert.Equal(board.pencilDefaultScale.x, p.transform.localScale.x, 3));

        // And a line drawn now takes its colour.
        app.Connect(app.OpenName());
        Assert.Equal(tray[2].color, app.Lines().Single().Renderer!.startColor);
    }

    [Fact]
    public void A_frame_slow_enough_finishes_the_size_change_in_one_frame()
    {
        using var app = MatchingChild.OpenLevel(baseVehicle: 2);
        var board = app.Board();
        var pencil = app.PencilTray()[3];
        // Quarter-second frames make a single step large, so the scaling has to stop at its target
        // and not run past it.
        app.Clock.FrameSeconds = 0.25;
        app.Step(2);

        app.Input.PointerDown(app.ScreenPointOf(pencil.gameObject));
        app.Input.PointerUp(app.ScreenPointOf(pencil.gameObject));
        app.Step(2);

        // Compared without a tolerance: the size must be set to the target itself, and IsScaling
        // must be off so that later frames leave it alone.
        Assert.Equal(board.pencilActiveScale.x, pencil.transform.localScale.x);
        Assert.False(pencil.IsScaling);
    }
}
