using Kendara.Game.Scenes;
using Path = TracingPackage.Path;

namespace Kendara.Game.Tests.Tracing;

/// <summary>
/// A child at the tracing screen: opens a shape, and traces its strokes with the finger by
/// following the stroke table the shape was made from (press on the start, glide along, lift).
/// </summary>
public static class TracingChild
{
    /// <summary>Finger travel per frame along a stroke, in table units (about 12 reference pixels).</summary>
    public const float Step = 2;

    public static IReadOnlyList<Glyph> Glyphs(string kind) => kind == "angka" ? TracingGlyphs.Digits : TracingGlyphs.Letters;

    /// <summary>Opens the tracing screen on shape <paramref name="id"/> of the kind, as the album would.</summary>
    public static HeadlessApp OpenShape(string kind, int id, HeadlessApp? app = null)
    {
        app ??= GameApp.Start("PilihPermainan");
        GameApp.Root.jenisMenulis = kind;
        ShapesManager.Shape.selectedShapeID = id;
        // As on the way through the album: the live catalogue goes, the tracing screen brings its kind's own.
        if (GameApp.Root.shapeManager is { } live && live) Object.Destroy(live);
        app.Step();
        app.Runtime.LoadSceneNow(TracingScene.Name);
        app.Step();
        return app;
    }

    public static GameManager Engine => GameManager.instance ?? throw new InvalidOperationException("No tracing engine.");

    public static List<Path> Paths => Engine.shape!.paths;

    /// <summary>The glyph of the shape on screen.</summary>
    public static Glyph ShownGlyph(this HeadlessApp app)
    {
        var shape = Engine.shape!;
        var glyphs = shape.name.EndsWith("-Number", StringComparison.Ordinal) ? TracingGlyphs.Digits : TracingGlyphs.Letters;
        return glyphs.Single(g => g.Title == shape.GetTitle());
    }

    /// <summary>Where a point of the stroke table is on the screen, in pixels.</summary>
    public static Vector2 ScreenOf(this HeadlessApp app, (float x, float y) p, Glyph? glyph = null)
    {
        app.Runtime.MakeCurrent();
        var shape = (RectTransform)Engine.shape!.transform;
        var world = shape.localToWorldMatrix.Apply(TracingShapes.PointOf(glyph ?? app.ShownGlyph(), p));
        return Camera.main.WorldToScreenPoint(world);
    }

    /// <summary>Finger positions along a piece from <paramref name="from"/> to <paramref name="to"/> (fractions), one a frame, <paramref name="step"/> units apart.</summary>
    public static IEnumerable<(float x, float y)> Along(GlyphPiece piece, float from = 0, float to = 1, float step = Step)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(piece.Length * MathF.Abs(to - from) / step));
        for (var i = 1; i <= steps; i++) yield return piece.At(from + (to - from) * i / steps);
    }

    /// <summary>
    /// A younger child's line along a piece: half the existing speed, the finger wandering up to
    /// six units to either side of the stroke, a little back and forth, and stopping now and then.
    /// </summary>
    public static IEnumerable<(float x, float y)> Wobbly(GlyphPiece piece, System.Random random)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(piece.Length / (Step / 2)));
        var phase = (float)(random.NextDouble() * Math.PI * 2);
        for (var i = 1; i <= steps; i++)
        {
            var t = Math.Clamp((i + (float)(random.NextDouble() - 0.5) * 0.8f) / steps, 0, 1);
            var (x, y) = piece.At(t);
            var (nx, ny) = Across(piece, t);
            var side = 4.5f * MathF.Sin(phase + i * 0.3f) + (float)(random.NextDouble() - 0.5) * 3;
            var p = (x + nx * side, y + ny * side);
            yield return p;
            if (random.NextDouble() < 0.02)
                for (var k = random.Next(5, 25); k > 0; k--) yield return p;
        }
    }

    /// <summary>The unit direction across a piece at a fraction of it (outwards for an arc).</summary>
    static (float x, float y) Across(GlyphPiece piece, float t)
    {
        if (piece.Kind == GlyphPieceKind.Arc)
        {
            var (x, y) = piece.At(t);
            return ((x - piece.Centre.x) / piece.Radius, (y - piece.Centre.y) / piece.Radius);
        }
        var length = Math.Max(piece.Length, 1e-3f);
        return (-(piece.End.y - piece.Start.y) / length, (piece.End.x - piece.Start.x) / length);
    }

    /// <summary>Presses on a point of the table (one frame).</summary>
    public static void Press(this HeadlessApp app, (float x, float y) p)
    {
        app.Input.PointerDown(app.ScreenOf(p));
        app.Step();
    }

    /// <summary>Moves the held finger through the points, one a frame.</summary>
    public static void Glide(this HeadlessApp app, IEnumerable<(float x, float y)> points)
    {
        foreach (var p in points)
        {
            app.Input.PointerMove(app.ScreenOf(p));
            app.Step();
        }
    }

    public static void Lift(this HeadlessApp app, (float x, float y) p)
    {
        app.Input.PointerUp(app.ScreenOf(p));
        app.Step();
    }

    /// <summary>
    /// Traces one stroke of the table in one motion: press on its start, along every piece, lift;
    /// at the existing steady pace, or <see cref="Wobbly"/> when given a random source.
    /// </summary>
    public static void TraceStroke(this HeadlessApp app, GlyphStroke stroke, System.Random? wobbly = null)
    {
        app.Press(stroke.Pieces[0].Start);
        foreach (var piece in stroke.Pieces) app.Glide(wobbly == null ? Along(piece) : Wobbly(piece, wobbly));
        app.Lift(stroke.Pieces[^1].At(1));
    }

    /// <summary>Traces every stroke of the shape on screen, in order.</summary>
    public static void TraceAll(this HeadlessApp app, System.Random? wobbly = null)
    {
        foreach (var stroke in app.ShownGlyph().Strokes) app.TraceStroke(stroke, wobbly);
    }

    /// <summary>Traces the first <paramref name="count"/> pieces of the shape on screen, each on its own: press on its start, along, lift.</summary>
    public static void TracePieces(this HeadlessApp app, int count)
    {
        var pieces = app.StrokePieces();
        for (var k = 0; k < count; k++)
        {
            app.Press(pieces[k].Start);
            app.Glide(Along(pieces[k]));
            app.Lift(pieces[k].At(1));
        }
    }

    /// <summary>The pieces of the shape on screen in tracing order: piece k is the shape's path k.</summary>
    public static GlyphPiece[] StrokePieces(this HeadlessApp app) => app.ShownGlyph().Pieces().Select(p => p.piece).ToArray();
}
