/*
 * Tests how a stroke's fill follows the finger on round strokes, bars and dots, and when a stroke
 * completes, drains or hands over to the next. Positions are in the units of the stroke table;
 * TracingChild turns them into screen points and plays one frame for each. Raising or lowering
 * completeOffset lets a test watch the fill without the stroke completing, or fix the point where
 * it does.
 */
using Path = TracingPackage.Path;

namespace Kendara.Game.Tests.Tracing;

/// <summary>The finger on a stroke: the three fill rules, completion, leaving the stroke, going on to the next.</summary>
public sealed class TracingFillTests
{
    /// <summary>
    /// Zero-based places in the letter table, as OpenShape expects them.
    /// </summary>
    const int O = 14, E = 4, L = 11, A = 0;

    static Image Fill(Path p) => p.FillImage!;

    /// <summary>
    /// The default radius of 50 puts 90 degrees at (0, 50), the top of the O, where its stroke
    /// starts.
    /// </summary>
    static (float x, float y) OnCircle(float degrees, float r = 50)
    {
        var a = degrees * MathF.PI / 180;
        return (r * MathF.Cos(a), r * MathF.Sin(a));
    }

    /// <summary>Points on the O's circle from one angle to another (degrees counter-clockwise from +x), two degrees a frame.</summary>
    static IEnumerable<(float x, float y)> Arc(float from, float to)
    {
        // The starting angle is left out because the finger is already there; the last point is
        // exactly the end angle.
        var n = (int)MathF.Ceiling(MathF.Abs(to - from) / 2);
        for (var i = 1; i <= n; i++) yield return OnCircle(from + (to - from) * i / n);
    }

    [Fact]
    public void A_circle_traced_the_wrong_way_stays_empty_and_fills_once_the_finger_turns_back()
    {
        using var app = TracingChild.OpenShape("huruf", O);
        var ring = TracingChild.Paths[0];
        app.Press((0, 50));
        // Falling angles run clockwise, against the stroke. The ring stays the held path but gains
        // no fill.
        app.Glide(Arc(90, 60));
        Assert.Same(ring, TracingChild.Engine.path);
        Assert.Equal(0, Fill(ring).fillAmount);

        app.Glide(Arc(60, 90));
        app.Glide(Arc(90, 180));
        // Back at the top the fill starts from nothing, so the 90 degrees to 180 make a quarter of
        // the circle, 0.25.
        Assert.InRange(Fill(ring).fillAmount, 0.24f, 0.26f);
        Assert.False(ring.completed);
    }

    [Fact]
    public void A_circle_is_complete_once_its_fill_reaches_the_complete_offset()
    {
        using var app = TracingChild.OpenShape("huruf", O);
        var ring = TracingChild.Paths[0];
        ring.completeOffset = 0.85f;
        app.Press((0, 50));
        // 300 of 360 degrees is about 0.833, just short of the 0.85 needed; going on to 308
        // degrees gives about 0.856.
        app.Glide(Arc(90, 90 + 300));
        Assert.False(ring.completed);
        Assert.InRange(Fill(ring).fillAmount, 0.82f, 0.84f);

        app.Glide(Arc(390, 398));
        Assert.True(ring.completed);
        // The engine keeps the fill the finger reached, while the picture goes on to 1 without it.
        Assert.InRange(TracingChild.Engine.fillAmount, 0.85f, 0.87f);
        // The rest of the circle fills by itself.
        app.RunFor(0.5);
        Assert.Equal(1, Fill(ring).fillAmount);
    }

    [Fact]
    public void A_bar_fills_exactly_to_empty_and_full_when_the_finger_runs_past_its_ends()
    {
        using var app = TracingChild.OpenShape("huruf", E);
        app.TraceStroke(app.ShownGlyph().Strokes[0]);
        var top = TracingChild.Paths[1];
        Assert.True(top.flip);
        // No fill can reach 2, so the bar never completes and both ends of its range can be seen.
        top.completeOffset = 2;
        app.Press((-22, 50));
        app.Glide(new[] { (-28f, 50f), (-33f, 50f) });
        Assert.Equal(0, Fill(top).fillAmount);
        // Runs from x = -31 to 37 in steps of 2, past the far end of the bar.
        app.Glide(Enumerable.Range(1, 35).Select(i => (-33f + 2 * i, 50f)));
        Assert.Equal(1, Fill(top).fillAmount);
        Assert.Equal(1, TracingChild.Engine.fillAmount);
    }

    [Fact]
    public void Flip_makes_a_bar_fill_from_its_other_end()
    {
        using var app = TracingChild.OpenShape("huruf", E);
        app.TraceStroke(app.ShownGlyph().Strokes[0]);
        var top = TracingChild.Paths[1];
        top.completeOffset = 2;
        app.Press((-22, 50));
        app.Glide(new[] { (-20f, 50f) });
        var flipped = Fill(top).fillAmount;

        top.flip = false;
        // The finger moves by only one unit, so the change from nearly empty to nearly full comes
        // from the flip.
        app.Glide(new[] { (-21f, 50f) });
        Assert.InRange(flipped, 0.05f, 0.2f);
        Assert.InRange(Fill(top).fillAmount, 0.8f, 0.95f);
    }

    [Fact]
    public void A_dot_is_complete_on_the_first_touch_of_its_start()
    {
        var dot = new Glyph("Dot", new[] { new GlyphStroke(new[] { new GlyphPiece(GlyphPieceKind.Dot, (0, 0), (0, 0), default, 0) }) });
        using var app = GameApp.Start("PilihPermainan");
        var catalogue = new GameObject("Catalogue").AddComponent<ShapesManager>();
        // A catalogue with this single shape is alive before the tracing scene loads, so the dot
        // becomes the shape on screen.
        catalogue.shapes.Add(new ShapesManager.Shape { gamePrefab = Scenes.TracingShapes.Template(dot, "Letter"), starsTimePeriod = 5 });
        app.Step();
        // The tracing screen's own catalogue gives way to the live one.
        app.Runtime.LoadSceneNow(Scenes.TracingScene.Name);
        app.Step();
        Assert.Same(catalogue, ShapesManager.instance);

        // The glyph is passed in and Press is not used, because looking up the shown glyph by
        // title would fail for one that is not in the tables.
        app.Input.PointerDown(app.ScreenOf((0, 0), dot));
        app.Step();
        Assert.True(TracingChild.Paths[0].completed);
        Assert.True(TracingChild.Engine.shape!.completed);
    }

    [Fact]
    public void Finishing_a_piece_with_the_finger_on_the_next_start_goes_on_tracing_it_in_the_same_frame()
    {
        using var app = TracingChild.OpenShape("huruf", L);
        var (down, across) = (TracingChild.Paths[0], TracingChild.Paths[1]);
        var stem = app.ShownGlyph().Strokes[0].Pieces[0];
        app.Press(stem.Start);
        foreach (var p in TracingChild.Along(stem))
        {
            // Moves one point at a time to stop on the very frame that completes the stem, so the
            // next check sees the hand-over in that same frame.
            app.Glide(new[] { p });
            if (down.completed) break;
        }
        Assert.True(down.completed);
        Assert.Same(across, TracingChild.Engine.path);
        Assert.Equal(across.FillImage!.color, TracingChild.Engine.currentPencil!.value);

        // The finger was not lifted or pressed again, so the foot can only fill if the stroke was
        // truly handed over.
        app.Glide(TracingChild.Along(app.ShownGlyph().Strokes[0].Pieces[1]));
        Assert.True(across.completed);
    }

    [Fact]
    public void Leaving_the_stroke_plays_the_wrong_sound_and_drains_it()
    {
        using var app = TracingChild.OpenShape("huruf", A);
        var first = TracingChild.Paths[0];
        var piece = app.ShownGlyph().Strokes[0].Pieces[0];
        app.Press(piece.Start);
        app.Glide(TracingChild.Along(piece, 0, 0.5f));
        Assert.InRange(Fill(first).fillAmount, 0.4f, 0.6f);
        var mark = app.SoundMark();

        // A single jump far from the stroke drops the path at once, but the fill drains over time,
        // hence the second of play before it is checked.
        app.Glide(new[] { (60f, 0f) });
        Assert.Contains("trace wrong", app.PlayedSince(mark));
        Assert.Null(TracingChild.Engine.path);
        app.RunFor(1);
        Assert.Equal(0, Fill(first).fillAmount);
        Assert.False(first.completed);

        // Only the start takes the finger again: pressing the middle of the stroke fills nothing.
        app.Press(piece.At(0.5f));
        app.Glide(TracingChild.Along(piece, 0.5f, 0.7f));
        Assert.Equal(0, Fill(first).fillAmount);
    }
}
