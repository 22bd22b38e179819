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

    /// <summary>Finger positions along a piece from <paramref name="from"/> to <paramref name="to"/> (fractions), one a frame.</summary>
    public static IEnumerable<(float x, float y)> Along(GlyphPiece piece, float from = 0, float to = 1)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(piece.Length * MathF.Abs(to - from) / Step));
        for (var i = 1; i <= steps; i++) yield return piece.At(from + (to - from) * i / steps);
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

    /// <summary>Traces one stroke of the table in one motion: press on its start, along every piece, lift.</summary>
    public static void TraceStroke(this HeadlessApp app, GlyphStroke stroke)
    {
        app.Press(stroke.Pieces[0].Start);
        foreach (var piece in stroke.Pieces) app.Glide(Along(piece));
        app.Lift(stroke.Pieces[^1].At(1));
    }

    /// <summary>Traces every stroke of the shape on screen, in order.</summary>
    public static void TraceAll(this HeadlessApp app)
    {
        foreach (var stroke in app.ShownGlyph().Strokes) app.TraceStroke(stroke);
    }
}
