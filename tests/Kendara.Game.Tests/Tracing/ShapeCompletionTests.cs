/*
 * Finishes shapes on the tracing screen and checks the stars, unlocks and colours that are saved,
 * the win card, and the buttons for next, previous, reset and pencils. A test opens a shape by
 * kind and zero-based id with TracingChild.OpenShape, draws with TraceStroke or TraceAll, and
 * reads the outcome from PlayerPrefs, the engine, Progress or ShapesManager. Stars depend on the
 * simulated seconds since the first stroke, so running the app between strokes lowers the award,
 * while running it before the first stroke does not.
 */
using StarsNumber = Kendara.Game.ShapesManager.Shape.StarsNumber;

namespace Kendara.Game.Tests.Tracing;

/// <summary>Finishing a shape, and the buttons of the tracing screen around it.</summary>
public sealed class ShapeCompletionTests
{
    [Fact]
    public void The_last_stroke_saves_stars_unlocks_the_next_shape_keeps_the_colours_and_opens_the_win_card()
    {
        using var app = TracingChild.OpenShape("huruf", 3);
        app.TapPath("Canvas/Pencil5");
        // The colour is taken from the engine after the pencil is chosen, to compare with what is
        // saved for each stroke.
        var blue = TracingChild.Engine.currentPencil!.value;
        var mark = app.SoundMark();
        app.TraceAll();

        Assert.Equal(3, PlayerPrefs.GetInt("Shape-huruf3-Stars"));
        // The fallback of 1 means locked, so this passes only if the unlocking was really stored.
        Assert.Equal(0, PlayerPrefs.GetInt("Shape-huruf4-isLocked", 1));
        // Letters and digits keep separate keys, so finishing a letter must not open the digit
        // with the same number.
        Assert.False(PlayerPrefs.HasKey("Shape-angka4-isLocked"));
        foreach (var p in TracingChild.Paths)
            Assert.Equal(CommonUtil.ColorToStringRGBA(blue), PlayerPrefs.GetString("Shape-huruf3-" + p.name));
        Assert.False(TracingChild.Engine.timer!.isRunning);
        Assert.True(TracingChild.Engine.winDialog!.visible);
        Assert.True(app.Get("Canvas/NextButton").GetComponent<Animator>()!.InState("Selected"));
        Assert.Contains("trace completed", app.PlayedSince(mark));

        // The card lights the three stars one after another, each with the star sound.
        app.RunFor(2);
        Assert.Equal(3, app.PlayedSince(mark).Count(c => c == "trace star"));
        Assert.True(app.Get("Canvas/WinDialog/Card").activeInHierarchy);
    }

    [Fact]
    public void The_last_shape_unlocks_nothing_and_next_there_returns_to_a_fresh_album()
    {
        // Ids start at zero, so 9 is the last of the ten digits and no tenth key may appear.
        using var app = TracingChild.OpenShape("angka", 9);
        var before = ShapesManager.instance;
        app.TraceAll();
        Assert.False(PlayerPrefs.HasKey("Shape-angka10-isLocked"));

        app.TapPath("Canvas/WinDialog/Card/Next");
        Assert.Equal("PilihHurufKecil", app.Scene);
        // The old manager has to go and the album must bring its own, or state from the finished
        // round would live on in it.
        Assert.True(before!.IsDestroyed);
        Assert.NotSame(before, ShapesManager.instance);
    }

    [Fact]
    public void Next_waits_for_the_shape_to_be_completed_and_previous_stops_at_the_first()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        var mark = app.SoundMark();
        app.TapPath("Canvas/NextButton");
        app.TapPath("Canvas/PreviousButton");
        // Both presses are refused with the same sound: next because the shape is unfinished,
        // previous because there is none before the first.
        Assert.Equal(2, app.PlayedSince(mark).Count(c => c == "trace locked"));
        Assert.Equal(0, ShapesManager.Shape.selectedShapeID);

        app.TraceAll();
        app.TapPath("Canvas/WinDialog/Card/Next");
        Assert.Equal(1, ShapesManager.Shape.selectedShapeID);
        Assert.Equal("B", TracingChild.Engine.shape!.GetTitle());
        // The label counts from one, so id 1 reads 2 of 26.
        Assert.Equal("2/26", TracingChild.Engine.shapeOrder!.text);
        Assert.False(TracingChild.Engine.winDialog!.visible);
        // Going back needs no finished shape; B has not been traced at this point.
        app.TapPath("Canvas/PreviousButton");
        Assert.Equal("1/26", TracingChild.Engine.shapeOrder!.text);
    }

    [Fact]
    public void Reset_asks_first_no_keeps_the_strokes_and_yes_clears_them_restarts_the_time_and_speaks()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        app.TraceStroke(app.ShownGlyph().Strokes[0]);
        Assert.True(TracingChild.Paths[0].completed);

        app.TapPath("Canvas/Reset");
        // The engine is halted while the question is open, and answering no sets it going again.
        Assert.False(TracingChild.Engine.isRunning);
        Assert.True(app.Get("ResetConfirmDialog/Card").activeInHierarchy);
        Assert.Equal("Reset Huruf A ?", app.TextOf("ResetConfirmDialog/Card/Message"));
        Assert.Equal(("Ya", "Tidak"), (TracingChild.Engine.resetYes!.text, TracingChild.Engine.resetNo!.text));
        app.TapPath("ResetConfirmDialog/Card/NoButton");
        app.Step();
        Assert.True(TracingChild.Engine.isRunning);
        Assert.False(app.Get("ResetConfirmDialog/Card").activeInHierarchy);
        Assert.True(TracingChild.Paths[0].completed);

        // Lets the clock, started by the first stroke, collect some seconds. Without them the
        // check below could not tell a restarted clock from one that had barely run.
        app.RunFor(3);
        app.TapPath("Canvas/Reset");
        // Marked after the question has opened, so the spoken letter must come from pressing yes.
        var mark = app.SoundMark();
        app.TapPath("ResetConfirmDialog/Card/YesButton");
        Assert.All(TracingChild.Paths, p => Assert.False(p.completed));
        Assert.InRange(TracingChild.Engine.timer!.timeCounter, 0, 0.1f);
        Assert.Contains("huruf A", app.PlayedSince(mark));
        Assert.Contains(app.Logs, l => l.Contains("Reset Confirm Dialog : Yes button clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void Reset_after_the_shape_is_complete_starts_again_at_once()
    {
        using var app = TracingChild.OpenShape("angka", 1);
        app.TraceAll();
        // A completed shape has nothing left to lose, so the question is skipped.
        app.TapPath("Canvas/WinDialog/Card/Again");
        Assert.False(TracingChild.Engine.shape!.completed);
        Assert.False(TracingChild.Engine.winDialog!.visible);
        Assert.False(app.Get("ResetConfirmDialog/Card").activeInHierarchy);
        Assert.Equal("Reset Angka 1 ?", app.TextOf("ResetConfirmDialog/Card/Message"));
        // The stored result stays.
        Assert.Equal(3, PlayerPrefs.GetInt("Shape-angka1-Stars"));
    }

    [Fact]
    public void Starting_again_while_the_stars_light_up_stops_them_and_leaves_them_unlit()
    {
        using var app = TracingChild.OpenShape("huruf", 8);
        var mark = app.SoundMark();
        app.TraceAll();
        // Long enough for the first star and too short for the second, so the restart falls in the
        // middle of the sequence.
        app.RunFor(0.6);
        Assert.Equal(1, app.PlayedSince(mark).Count(c => c == "trace star"));
        app.TapPath("Canvas/WinDialog/Card/Again");
        // Two seconds are enough for a whole run of three stars, so a sequence still going would
        // be heard here.
        app.RunFor(2);
        Assert.Equal(1, app.PlayedSince(mark).Count(c => c == "trace star"));
        foreach (var star in new[] { "FirstStarFading", "SecondStarFading", "ThirdStarFading" })
            Assert.True(app.AnimatorAt("Canvas/WinDialog/Card/Stars/" + star).InState("Off"));
    }

    [Fact]
    public void The_chosen_pencil_colours_the_next_strokes_and_the_label_and_stays_chosen_when_pressed_again()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        app.TraceStroke(app.ShownGlyph().Strokes[0]);
        var mark = app.SoundMark();
        app.TapPath("Canvas/Pencil4");
        app.TapPath("Canvas/Pencil4");
        Assert.Equal(2, app.PlayedSince(mark).Count(c => c == "trace bubble"));
        // Pencils are numbered from one on the screen and from zero in the list, so Pencil4 is
        // entry 3.
        var green = Scenes.TracingScene.Pencils[3].colour;
        Assert.Equal(green, TracingChild.Engine.currentPencil!.value);
        Assert.Equal(green, TracingChild.Engine.shapeOrder!.color);
        Assert.True(app.Get("Canvas/Pencil4").GetComponent<Animator>()!.GetBool("RunScale"));
        Assert.False(app.Get("Canvas/Pencil1").GetComponent<Animator>()!.GetBool("RunScale"));
        app.TraceStroke(app.ShownGlyph().Strokes[1]);
        // A stroke keeps the colour it was drawn with; changing the pencil affects only later
        // ones.
        Assert.Equal(Scenes.TracingScene.Pencils[0].colour, TracingChild.Paths[0].FillImage!.color);
        Assert.Equal(green, TracingChild.Paths[1].FillImage!.color);
    }

    /// <summary>
    /// The bar empties evenly over three periods, here 30 seconds: 10 seconds leave 1 - 10/30 = 2/3
    /// and 20.5 leave about 0.316. A limit still belongs to the better award, so exactly 10 gives
    /// three stars and 10.01 gives two. At 45 the bar stays at zero, and one star is still given.
    /// </summary>
    [Theory]
    [InlineData(0, StarsNumber.THREE, 1)]
    [InlineData(10, StarsNumber.THREE, 2 / 3f)]
    [InlineData(10.01f, StarsNumber.TWO, 0.666f)]
    [InlineData(20, StarsNumber.TWO, 1 / 3f)]
    [InlineData(20.5f, StarsNumber.ONE, 0.316f)]
    [InlineData(45, StarsNumber.ONE, 0)]
    public void With_a_period_of_ten_seconds_the_bar_gives_three_two_then_one_star(float seconds, StarsNumber stars, float bar)
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        // Replaces the shape's own period, so the seconds in the cases do not depend on the game's
        // data.
        ShapesManager.instance!.GetCurrentShape().starsTimePeriod = 10;
        var progress = Progress.instance!;
        progress.SetProgress(seconds);
        Assert.Equal(stars, progress.starsNumber);
        Assert.Equal(bar, progress.progressImage!.fillAmount, 2);
        var lit = progress.levelStars.Count(s => s!.sprite == progress.starOn);
        // The numeric value of the enum equals the number of lit stars.
        Assert.Equal((int)stars, lit);
    }

    [Fact]
    public void The_clock_waits_at_zero_while_the_hint_plays_then_counts_whole_seconds_from_the_first_stroke()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        var timer = TracingChild.Engine.timer!;
        var label = timer.uiText!;
        // Five idle seconds must leave both the clock and the award untouched.
        app.RunFor(5);
        Assert.Equal(("0", false), (label.text, timer.isRunning));
        Assert.Equal(StarsNumber.THREE, Progress.instance!.starsNumber);

        app.Press(app.ShownGlyph().Strokes[0].Pieces[0].Start);
        app.RunFor(0.9);
        // Seconds are cut off and not rounded: 0.9 still shows 0, and 0.9 + 1.2 = 2.1 shows 2.
        Assert.Equal("0", label.text);
        app.RunFor(1.2);
        Assert.Equal("2", label.text);
    }

    [Fact]
    public void A_careful_child_who_watches_the_hint_first_still_earns_three_stars()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        var period = ShapesManager.instance!.GetCurrentShape().starsTimePeriod;
        // Waits a whole period before drawing. If the clock ran during the hint, the time would
        // already be past the three-star limit when the shape is done.
        app.RunFor(period);
        // A fixed seed makes the tracing the same on each run.
        app.TraceAll(new System.Random(7));
        Assert.True(TracingChild.Engine.shape!.completed);
        // The lower bound proves that the clock did run while the child was tracing.
        Assert.InRange(TracingChild.Engine.timer!.timeCounter, 1, period);
        Assert.Equal(3, PlayerPrefs.GetInt("Shape-huruf0-Stars"));
    }

    [Fact]
    public void Finishing_again_more_slowly_keeps_the_best_stars_in_the_album_its_total_and_the_parent_corner()
    {
        using var app = TracingChild.OpenShape("huruf", 0);
        app.TraceAll();
        Assert.Equal(3, PlayerPrefs.GetInt("Shape-huruf0-Stars"));

        app.TapPath("Canvas/WinDialog/Card/Again");
        var strokes = app.ShownGlyph().Strokes;
        app.TraceStroke(strokes[0]);
        // The first stroke has started the clock, so three periods take it beyond the two-star
        // limit and this round can earn only one.
        app.RunFor(3 * ShapesManager.instance!.GetCurrentShape().starsTimePeriod);
        app.TraceStroke(strokes[1]);
        app.TraceStroke(strokes[2]);
        Assert.True(TracingChild.Engine.shape!.completed);
        Assert.Equal(StarsNumber.ONE, Progress.instance!.starsNumber);
        // The round itself shows one star, but the saved result keeps the earlier three. The album
        // tile, its total and the parent corner must agree with the saved value.
        Assert.Equal(3, PlayerPrefs.GetInt("Shape-huruf0-Stars"));

        app.TapPath("Canvas/WinDialog/Card/Album");
        app.Step();
        Assert.Equal("PilihHurufBesar", app.Scene);
        app.WaitUntil(() => !app.Get("Canvas/Loading").activeSelf, 1, "the album to be built");
        var stars = new[] { "FirstStar", "SecondStar", "ThirdStar" }.Select(s => app.Get("Shape-0/Stars/" + s).GetComponent<Image>()!.sprite!.name);
        Assert.Equal(new[] { "star_on", "star_on", "star_on" }, stars);
        Assert.Equal("3/78", app.TextOf("Canvas/StarTotal/Text"));
        Assert.Equal(3, ParentCorner.StarsOf("huruf", 0));
    }

    [Theory]
    [InlineData("huruf", 0, 1, "Tulis huruf A")]
    [InlineData("angka", 3, 1, "Tulis angka 3")]
    [InlineData("huruf", 0, 2, "Write the letter 'A'")]
    [InlineData("angka", 3, 2, "Write the number '3'")]
    public void The_instruction_is_in_the_game_s_language(string kind, int id, int bahasa, string text)
    {
        using var app = GameApp.Start("PilihPermainan");
        // Set before the shape opens, so the instruction is written in that language; 1 gives the
        // Indonesian text and 2 the English.
        GameApp.Root.noBahasa = bahasa;
        TracingChild.OpenShape(kind, id, app);
        Assert.Equal(text, app.TextOf("Canvas/Instruction/Text"));
    }
}
