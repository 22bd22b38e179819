namespace Kendara.Engine;

/// <summary>
/// The visible part of a filled image, shared by the renderer and the tests. The result is a list
/// of convex polygons in normalised quad coordinates (0..1, origin at the bottom-left, vertices
/// counter-clockwise) whose union is the visible region; an empty list means nothing is visible.
/// Origins: horizontal 0 = left, 1 = right; vertical 0 = bottom, 1 = top; radial 90 pivots on the
/// corner 0 = bottom-left, 1 = top-left, 2 = top-right, 3 = bottom-right; radial 180 pivots on the
/// middle of the edge 0 = bottom, 1 = left, 2 = top, 3 = right; radial 360 pivots on the centre
/// and starts towards 0 = bottom, 1 = right, 2 = top, 3 = left. <c>clockwise</c> sweeps clockwise
/// as seen on screen. Radial sweeps are split into pieces of at most 90 degrees so that every
/// piece is convex and can be drawn as a triangle fan.
/// </summary>
public static class FillGeometry
{
    static readonly Vector2[] Unit = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    public static IReadOnlyList<Vector2[]> VisibleRegion(FillMethod method, int origin, bool clockwise, float amount)
    {
        var result = new List<Vector2[]>(4);
        VisibleRegion(method, origin, clockwise, amount, result);
        return result;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the visible pieces.</summary>
    public static void VisibleRegion(FillMethod method, int origin, bool clockwise, float amount, List<Vector2[]> into)
    {
        into.Clear();
        if (float.IsNaN(amount)) amount = 0;
        amount = Mathf.Clamp01(amount);
        if (method == FillMethod.None || amount >= 1)
        {
            into.Add((Vector2[])Unit.Clone());
            return;
        }
        if (amount <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                into.Add((origin & 1) == 0 ? Box(0, 0, amount, 1) : Box(1 - amount, 0, 1, 1));
                return;
            case FillMethod.Vertical:
                into.Add((origin & 1) == 0 ? Box(0, 0, 1, amount) : Box(0, 1 - amount, 1, 1));
                return;
        }
        var o = origin & 3;
        Vector2 pivot;
        float start, sweep;
        switch (method)
        {
            case FillMethod.Radial90:
                pivot = o switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                start = clockwise ? 90 - 90 * o : -90 * o;
                sweep = 90 * amount;
                break;
            case FillMethod.Radial180:
                pivot = o switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                start = clockwise ? 180 - 90 * o : -90 * o;
                sweep = 180 * amount;
                break;
            default:
                pivot = new Vector2(0.5f, 0.5f);
                start = -90 + 90 * o;
                sweep = 360 * amount;
                break;
        }
        // As a counter-clockwise wedge from a0 to a0 + sweep.
        var a0 = clockwise ? start - sweep : start;
        var pieces = (int)MathF.Ceiling(sweep / 90 - 1e-4f);
        for (var i = 0; i < pieces; i++)
        {
            var from = a0 + sweep * i / pieces;
            var to = a0 + sweep * (i + 1) / pieces;
            var poly = Wedge(pivot, from, to);
            if (poly != null) into.Add(poly);
        }
    }

    static Vector2[] Box(float x0, float y0, float x1, float y1) => new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) };

    /// <summary>The unit square cut to the wedge between two directions (at most 180 degrees apart).</summary>
    static Vector2[]? Wedge(Vector2 pivot, float fromDeg, float toDeg)
    {
        var u = Dir(fromDeg);
        var v = Dir(toDeg);
        var poly = new List<Vector2>(Unit);
        // Left of the first ray, right of the second.
        poly = Clip(poly, pivot, u, 1);
        poly = Clip(poly, pivot, v, -1);
        Dedupe(poly);
        if (poly.Count < 3 || MathF.Abs(Area(poly)) < 1e-7f) return null;
        return poly.ToArray();
    }

    static Vector2 Dir(float deg)
    {
        var (s, c) = MathF.SinCos(deg * Mathf.Deg2Rad);
        // Exact axes keep the pieces' edges exactly on 0, 0.5 and 1.
        if (MathF.Abs(s) < 1e-6f) s = 0;
        if (MathF.Abs(c) < 1e-6f) c = 0;
        return new Vector2(c, s);
    }

    static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    /// <summary>Keeps the part of a convex polygon where sign·cross(dir, p − pivot) ≥ 0.</summary>
    static List<Vector2> Clip(List<Vector2> poly, Vector2 pivot, Vector2 dir, int sign)
    {
        var result = new List<Vector2>(poly.Count + 2);
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            var da = sign * Cross(dir, a - pivot);
            var db = sign * Cross(dir, b - pivot);
            if (da >= -1e-7f) result.Add(a);
            if ((da > 1e-7f && db < -1e-7f) || (da < -1e-7f && db > 1e-7f))
            {
                var t = da / (da - db);
                result.Add(Snap(a + (b - a) * t));
            }
        }
        return result;
    }

    static Vector2 Snap(Vector2 p)
    {
        static float S(float x) => MathF.Abs(x - MathF.Round(x * 2) / 2) < 1e-6f ? MathF.Round(x * 2) / 2 : x;
        return new Vector2(S(p.x), S(p.y));
    }

    static void Dedupe(List<Vector2> poly)
    {
        for (var i = poly.Count - 1; i >= 0 && poly.Count > 1; i--)
        {
            var next = poly[(i + 1) % poly.Count];
            if ((poly[i] - next).sqrMagnitude < 1e-12f) poly.RemoveAt(i);
        }
    }

    /// <summary>Signed area (positive when counter-clockwise).</summary>
    public static float Area(IReadOnlyList<Vector2> poly)
    {
        var a = 0f;
        for (var i = 0; i < poly.Count; i++) a += Cross(poly[i], poly[(i + 1) % poly.Count]);
        return a / 2;
    }
}
