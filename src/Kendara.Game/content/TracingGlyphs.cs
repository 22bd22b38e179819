// This file is compiled into the game and into the asset generator, so that the shapes traced on
// screen and the pictures drawn for them come from one description. It uses nothing but System.
using System;
using System.Collections.Generic;
using System.Linq;

namespace Kendara.Game;

/// <summary>One piece of a stroke: a straight bar, a circular arc, or a dot.</summary>
public enum GlyphPieceKind
{
    Bar,
    Arc,
    Dot,
}

/// <summary>
/// A piece of a stroke in shape units (the glyph box is 100 units tall, y up, centred on 0):
/// a bar from its start to <see cref="End"/>, an arc about <see cref="Centre"/> turning by
/// <see cref="Sweep"/> degrees (positive counter-clockwise), or a dot at its start.
/// </summary>
public readonly record struct GlyphPiece(GlyphPieceKind Kind, (float x, float y) Start, (float x, float y) End, (float x, float y) Centre, float Sweep)
{
    public float Radius => MathF.Sqrt(Sq(Start.x - Centre.x) + Sq(Start.y - Centre.y));

    /// <summary>Angle of the start seen from the centre, degrees counter-clockwise from +x.</summary>
    public float StartAngle => MathF.Atan2(Start.y - Centre.y, Start.x - Centre.x) * 180 / MathF.PI;

    public float Length => Kind switch
    {
        GlyphPieceKind.Bar => MathF.Sqrt(Sq(End.x - Start.x) + Sq(End.y - Start.y)),
        GlyphPieceKind.Arc => MathF.Abs(Sweep) * MathF.PI / 180 * Radius,
        _ => 0,
    };

    /// <summary>The point at fraction <paramref name="t"/> (0..1) along the piece.</summary>
    public (float x, float y) At(float t)
    {
        switch (Kind)
        {
            case GlyphPieceKind.Bar:
                return (Start.x + (End.x - Start.x) * t, Start.y + (End.y - Start.y) * t);
            case GlyphPieceKind.Arc:
                var a = (StartAngle + Sweep * t) * MathF.PI / 180;
                return (Centre.x + Radius * MathF.Cos(a), Centre.y + Radius * MathF.Sin(a));
            default:
                return Start;
        }
    }

    static float Sq(float v) => v * v;
}

/// <summary>A stroke: pieces drawn in one motion, each one beginning where the one before ended.</summary>
public sealed record GlyphStroke(IReadOnlyList<GlyphPiece> Pieces);

/// <summary>A letter or digit: its title ("A", "7"), its strokes in the order they are taught.</summary>
public sealed record Glyph(string Title, IReadOnlyList<GlyphStroke> Strokes)
{
    /// <summary>Every piece in tracing order, with the stroke it belongs to (0-based) and whether it begins that stroke.</summary>
    public IEnumerable<(GlyphPiece piece, int stroke, bool first)> Pieces()
    {
        for (var s = 0; s < Strokes.Count; s++)
            for (var p = 0; p < Strokes[s].Pieces.Count; p++)
                yield return (Strokes[s].Pieces[p], s, p == 0);
    }

    /// <summary>
    /// The numbered points of the glyph: every start and end, numbered from 1 in order of first
    /// appearance (points closer than half a unit are one point). Paths are named after the
    /// numbers of their two ends ("Path-1-2").
    /// </summary>
    public IReadOnlyList<(int from, int to)> PointNumbers()
    {
        var points = new List<(float x, float y)>();
        int Number((float x, float y) p)
        {
            for (var i = 0; i < points.Count; i++)
                if (MathF.Abs(points[i].x - p.x) < 0.5f && MathF.Abs(points[i].y - p.y) < 0.5f) return i + 1;
            points.Add(p);
            return points.Count;
        }
        var result = new List<(int, int)>();
        foreach (var (piece, _, _) in Pieces())
        {
            var from = Number(piece.Start);
            var end = piece.Kind == GlyphPieceKind.Dot ? piece.Start : piece.At(1);
            // A closed loop (a full circle), or a second piece between the same two points (the
            // bar and the bowl of a D), still needs a pair of numbers of its own for its key.
            var to = piece.Kind == GlyphPieceKind.Dot || Same(piece.Start, end) ? NewPoint(end) : Number(end);
            if (result.Contains((from, to))) to = NewPoint(end);
            result.Add((from, to));
        }
        return result;

        int NewPoint((float x, float y) p)
        {
            points.Add((p.x + 1e4f, p.y));
            return points.Count;
        }
    }

    static bool Same((float x, float y) a, (float x, float y) b) => MathF.Abs(a.x - b.x) < 0.5f && MathF.Abs(a.y - b.y) < 0.5f;

    /// <summary>Total length of all pieces, in units.</summary>
    public float Length => Pieces().Sum(p => p.piece.Length);
}

/// <summary>
/// How a piece becomes a traceable path: the rectangle of its fill image, the fill settings that
/// make the fill follow the finger exactly, and the fraction at which it counts as complete.
/// </summary>
public readonly record struct PieceLayout(
    float CentreX, float CentreY,
    float Width, float Height,
    float Rotation,
    bool Radial, int FillOrigin, bool Clockwise, float RadialAngleOffset,
    bool Horizontal, bool Flip,
    float CompleteOffset,
    float LocalStartAngle);

/// <summary>
/// The letters A–Z and the digits 0–9 as strokes of bars and arcs, and the shared measures of
/// their paths. Strokes follow the order taught in school: top to bottom, left to right, round
/// letters counter-clockwise from the top or upper right.
/// </summary>
public static class TracingGlyphs
{
    /// <summary>Reference pixels per unit on the tracing screen: a glyph is 600 px tall.</summary>
    public const float PixelsPerUnit = 6;

    /// <summary>How far the empty letter's outline reaches beyond the strokes, in units.</summary>
    public const float TrackMargin = 3;

    /// <summary>Picture key of the empty glyph ("trace A").</summary>
    public static string TrackKey(string title) => "trace " + title;

    /// <summary>Picture key of one stroke's fill ("trace A 1-2" for the path "Path-1-2").</summary>
    public static string FillKey(string title, string pathName) => "trace " + title + " " + pathName.Substring("Path-".Length);

    /// <summary>Width of a traced stroke, in units.</summary>
    public const float StrokeWidth = 14;

    /// <summary>Width of the band around a stroke where the finger still counts as on it.</summary>
    public const float BodyWidth = 30;

    /// <summary>Radius of the spot where a stroke starts.</summary>
    public const float StartRadius = 12;

    /// <summary>
    /// How far before its end a piece counts as complete: close enough that the finger is
    /// already on the start of a piece that continues from there.
    /// </summary>
    public static float CompleteBefore(GlyphPiece p) => MathF.Min(0.12f * p.Length, 8);

    // ---- the description language: a stroke starts at a point, then bars (L) and arcs (A) ----

    static GlyphStroke S(float x, float y, params Func<(float x, float y), GlyphPiece>[] pieces)
    {
        var list = new List<GlyphPiece>();
        var at = (x, y);
        foreach (var make in pieces)
        {
            var piece = make(at);
            list.Add(piece);
            at = piece.At(1);
        }
        return new GlyphStroke(list);
    }

    static Func<(float x, float y), GlyphPiece> L(float x, float y) => from => new GlyphPiece(GlyphPieceKind.Bar, from, (x, y), default, 0);

    static Func<(float x, float y), GlyphPiece> A(float cx, float cy, float sweep) =>
        from => new GlyphPiece(GlyphPieceKind.Arc, from, default, (cx, cy), sweep);

    static GlyphStroke D(float x, float y) => new(new[] { new GlyphPiece(GlyphPieceKind.Dot, (x, y), (x, y), default, 0) });

    /// <summary>A point on a circle, for arcs that start away from a round angle.</summary>
    static (float x, float y) On(float cx, float cy, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    static Glyph G(string title, params GlyphStroke[] strokes) => new(title, strokes);

    static GlyphStroke SOn((float x, float y) p, params Func<(float x, float y), GlyphPiece>[] pieces) => S(p.x, p.y, pieces);

    /// <summary>The 26 capital letters, A to Z.</summary>
    public static readonly IReadOnlyList<Glyph> Letters = new[]
    {
        G("A", S(0, 50, L(-32, -50)), S(0, 50, L(32, -50)), S(-19, -12, L(19, -12))),
        G("B", S(-24, 50, L(-24, -50)), S(-24, 50, A(-24, 25, -180), A(-24, -25, -180))),
        G("C", SOn(On(0, 0, 50, 45), A(0, 0, 270))),
        G("D", S(-25, 50, L(-25, -50)), S(-25, 50, A(-25, 0, -180))),
        G("E", S(-22, 50, L(-22, -50)), S(-22, 50, L(24, 50)), S(-22, 0, L(16, 0)), S(-22, -50, L(24, -50))),
        G("F", S(-22, 50, L(-22, -50)), S(-22, 50, L(24, 50)), S(-22, 0, L(16, 0))),
        G("G", SOn(On(0, 0, 50, 45), A(0, 0, 315)), S(12, 0, L(48, 0))),
        G("H", S(-25, 50, L(-25, -50)), S(25, 50, L(25, -50)), S(-25, 0, L(25, 0))),
        G("I", S(0, 50, L(0, -50))),
        G("J", S(16, 50, L(16, -26), A(-4, -26, -180))),
        G("K", S(-22, 50, L(-22, -50)), S(24, 50, L(-20, 0), L(24, -50))),
        G("L", S(-20, 50, L(-20, -50), L(24, -50))),
        G("M", S(-32, 50, L(-32, -50)), S(-32, 50, L(0, -15), L(32, 50)), S(32, 50, L(32, -50))),
        G("N", S(-25, 50, L(-25, -50)), S(-25, 50, L(25, -50), L(25, 50))),
        G("O", S(0, 50, A(0, 0, 360))),
        G("P", S(-22, 50, L(-22, -50)), S(-22, 50, A(-22, 25, -180))),
        G("Q", S(0, 50, A(0, 0, 360)), S(10, -20, L(34, -54))),
        G("R", S(-22, 50, L(-22, -50)), S(-22, 50, A(-22, 25, -180), L(24, -50))),
        G("S", SOn(On(0, 25, 25, 30), A(0, 25, 240), A(0, -25, -240))),
        G("T", S(-30, 50, L(30, 50)), S(0, 50, L(0, -50))),
        G("U", S(-25, 50, L(-25, -25), A(0, -25, 180), L(25, 50))),
        G("V", S(-30, 50, L(0, -50), L(30, 50))),
        G("W", S(-38, 50, L(-19, -50), L(0, 25), L(19, -50), L(38, 50))),
        G("X", S(-28, 50, L(28, -50)), S(28, 50, L(-28, -50))),
        G("Y", S(-28, 50, L(0, 0)), S(28, 50, L(0, 0), L(0, -50))),
        G("Z", S(-26, 50, L(26, 50), L(-26, -50), L(26, -50))),
    };

    /// <summary>The digits 0 to 9.</summary>
    public static readonly IReadOnlyList<Glyph> Digits = new[]
    {
        G("0", S(0, 50, A(0, 26, 90), L(-24, -26), A(0, -26, 180), L(24, 26), A(0, 26, 90))),
        G("1", S(-14, 34, L(6, 50), L(6, -50))),
        G("2", SOn(On(0, 26, 24, 160), A(0, 26, -200), L(-26, -50), L(26, -50))),
        G("3", SOn(On(0, 25, 25, 150), A(0, 25, -240), A(0, -25, -240))),
        G("4", S(14, 50, L(-28, -14), L(28, -14)), S(14, 50, L(14, -50))),
        G("5", S(-19.8f, 50, L(-19.8f, -0.2f), A(0, -20, -270)), S(-19.8f, 50, L(24, 50))),
        G("6", S(16, 50, L(-26, -24), A(0, -24, 360))),
        G("7", S(-26, 50, L(26, 50), L(-6, -50))),
        G("8", S(0, 48, A(0, 26, 180), A(0, -22, -360), A(0, 26, 180))),
        G("9", S(24, 24, A(0, 24, 360), L(24, -50))),
    };

    /// <summary>
    /// The fill image of a piece, in units relative to the glyph's centre: where it sits, how big
    /// it is, how it turns and fills. A bar's image is its capsule (the bar and its two round caps,
    /// so the fill front stays under the finger); an arc's is the square around its circle, turned
    /// so that its fill origin lies on the arc's start; a dot's is the dot.
    /// </summary>
    public static PieceLayout Layout(GlyphPiece p)
    {
        const float w = StrokeWidth;
        var before = CompleteBefore(p);
        switch (p.Kind)
        {
            case GlyphPieceKind.Bar:
            {
                var (dx, dy) = (p.End.x - p.Start.x, p.End.y - p.Start.y);
                var len = p.Length;
                var cx = (p.Start.x + p.End.x) / 2;
                var cy = (p.Start.y + p.End.y) / 2;
                var complete = (len - before + w / 2) / (len + w);
                if (MathF.Abs(dy) < 1e-3f)
                {
                    // Level bars lie along the rectangle's width; with the path's offset of 90
                    // degrees the fill runs from the right, so a left-to-right bar is flipped.
                    var leftToRight = dx > 0;
                    return new PieceLayout(cx, cy, len + w, w, 0, false, leftToRight ? 0 : 1, false, 0, true, leftToRight, complete, 0);
                }
                // Other bars stand along the rectangle's height, filled from its top, turned so
                // that the top lies on the start.
                var dir = MathF.Atan2(dy, dx) * 180 / MathF.PI;
                return new PieceLayout(cx, cy, w, len + w, Normalise(dir + 90), false, 1, false, 0, false, false, complete, 0);
            }
            case GlyphPieceKind.Arc:
            {
                var r = p.Radius;
                var span = MathF.Abs(p.Sweep);
                var ccw = p.Sweep > 0;
                var dirSign = ccw ? 1 : -1;
                var start = p.StartAngle;
                // The measured angle wraps at the fill origin's own direction, so pick the origin
                // (bottom, right, top, left) from which the whole arc is reached without crossing it.
                var best = -1;
                var bestOff = float.MaxValue;
                for (var o = 0; o < 4; o++)
                {
                    var off = Normalise(dirSign * (start - OriginAngle(o)));
                    if (off > 359.95f) off = 0;
                    if (off + span <= 360.01f && off < bestOff)
                    {
                        best = o;
                        bestOff = off;
                    }
                }
                if (best < 0) throw new InvalidOperationException($"An arc of {span} degrees must start on a quarter of the circle.");
                var rotation = Normalise(dirSign * bestOff);
                var side = 2 * r + w;
                var complete = (span - before / r * 180 / MathF.PI) / 360;
                return new PieceLayout(p.Centre.x, p.Centre.y, side, side, rotation, true, best, !ccw, bestOff, false, false, complete, OriginAngle(best));
            }
            default:
                return new PieceLayout(p.Start.x, p.Start.y, w * 1.3f, w * 1.3f, 0, false, 0, false, 0, false, false, 1, 0);
        }
    }

    /// <summary>Direction of a radial fill origin: 0 bottom, 1 right, 2 top, 3 left (degrees counter-clockwise from +x).</summary>
    public static float OriginAngle(int origin) => origin switch
    {
        0 => 270,
        1 => 0,
        2 => 90,
        _ => 180,
    };

    static float Normalise(float degrees)
    {
        var d = degrees % 360;
        return d < 0 ? d + 360 : d;
    }

    /// <summary>The box around the glyph's strokes (their width included), in units.</summary>
    public static (float minX, float minY, float maxX, float maxY) Bounds(Glyph g)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (piece, _, _) in g.Pieces())
            for (var i = 0; i <= 64; i++)
            {
                var (x, y) = piece.At(i / 64f);
                x0 = MathF.Min(x0, x);
                y0 = MathF.Min(y0, y);
                x1 = MathF.Max(x1, x);
                y1 = MathF.Max(y1, y);
            }
        var h = StrokeWidth / 2;
        return (x0 - h, y0 - h, x1 + h, y1 + h);
    }

    /// <summary>
    /// Seconds of one star period: finishing within it earns three stars. A steady child's pace
    /// along the strokes, a pause to find each new start, and room to spare.
    /// </summary>
    public static int StarsTimePeriod(Glyph g) => (int)MathF.Ceiling(4 + g.Length / 40 + 2.5f * g.Strokes.Count);
}
