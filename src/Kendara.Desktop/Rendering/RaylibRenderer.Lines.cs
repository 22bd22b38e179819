using Kendara.Engine;
using Raylib_cs;
using EColor = Kendara.Engine.Color;
using EVector2 = Kendara.Engine.Vector2;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Kendara.Desktop.Rendering;

/// <summary>Lines: polylines with widths and colours along them, and their edges smoothed by hand.</summary>
public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Width in pixels over which a line's edge fades out. The window has no multisampling
    /// (software GL offers none), so the edges are smoothed by hand: each stroke is a solid core
    /// with a thin band on both sides whose alpha falls to zero.
    /// </summary>
    const float Feather = CommandArea.Feather;

    void DrawLine(in DrawCommand c)
    {
        var pts = c.points;
        if (pts == null || pts.Length < 2) return;
        if (c.color.a <= 0 && c.colorEnd.a <= 0) return;

        var total = 0f;
        for (var i = 1; i < pts.Length; i++) total += EVector2.Distance(pts[i - 1], pts[i]);
        if (total <= 0) return;

        var along = 0f;
        var first = true;
        NVector2 lastDir = default;
        float lastW = 0;
        RColor lastC = default;
        NVector2 lastEnd = default;
        Start(DrawMode.Triangles, TextureCache.WhiteId);
        for (var i = 1; i < pts.Length; i++)
        {
            var a = ToFramebuffer(pts[i - 1]);
            var z = ToFramebuffer(pts[i]);
            var len = NVector2.Distance(a, z);
            var t0 = along / total;
            along += len;
            var t1 = along / total;
            if (len <= 1e-4f) continue;
            var w0 = Lerp(c.widthStart, c.widthEnd, t0) / 2;
            var w1 = Lerp(c.widthStart, c.widthEnd, t1) / 2;
            var c0 = Premultiply(EColor.Lerp(c.color, c.colorEnd, t0));
            var c1 = Premultiply(EColor.Lerp(c.color, c.colorEnd, t1));
            var dir = (z - a) / len;
            var n = new NVector2(-dir.Y, dir.X);

            Band(a, z, n, w0, w1, c0, c1);
            if (first)
            {
                if (c.roundCaps) Fan(a, w0, n, MathF.PI, c0);
                first = false;
            }
            else
            {
                // Round joints keep a bent line closed on the outside of each bend.
                Fan(a, w0, n, MathF.Tau, c0);
            }
            lastDir = dir;
            lastW = w1;
            lastC = c1;
            lastEnd = z;
        }
        if (!first && c.roundCaps) Fan(lastEnd, lastW, new NVector2(lastDir.Y, -lastDir.X), MathF.PI, lastC);
        Rlgl.End();
    }

    /// <summary>One straight piece: the solid core and a fading band along each side.</summary>
    void Band(NVector2 a, NVector2 z, NVector2 n, float w0, float w1, RColor c0, RColor c1)
    {
        var h = Feather / 2;
        var in0 = MathF.Max(w0 - h, 0);
        var in1 = MathF.Max(w1 - h, 0);
        Quad(a + n * in0, a - n * in0, z - n * in1, z + n * in1, c0, c0, c1, c1);
        var clear = new RColor(0, 0, 0, 0);
        for (var side = -1; side <= 1; side += 2)
        {
            var s = n * side;
            Quad(a + s * in0, a + s * (w0 + h), z + s * (w1 + h), z + s * in1, c0, clear, clear, c1);
        }
    }

    void Quad(NVector2 p0, NVector2 p1, NVector2 p2, NVector2 p3, RColor k0, RColor k1, RColor k2, RColor k3)
    {
        ColoredVertex(p0, k0);
        ColoredVertex(p1, k1);
        ColoredVertex(p2, k2);
        ColoredVertex(p0, k0);
        ColoredVertex(p2, k2);
        ColoredVertex(p3, k3);
    }

    void ColoredVertex(NVector2 p, RColor col)
    {
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Vertex(p, 0.5f, 0.5f);
    }

    /// <summary>
    /// A disc or part of one around <paramref name="centre"/>, from the direction
    /// <paramref name="from"/> through <paramref name="sweep"/> radians, with the same fading
    /// rim as the bands; a half disc is a round cap.
    /// </summary>
    void Fan(NVector2 centre, float radius, NVector2 from, float sweep, RColor col)
    {
        if (radius < 0.5f) return;
        var h = Feather / 2;
        var inner = MathF.Max(radius - h, 0);
        var outer = radius + h;
        var segments = Math.Clamp((int)(radius * sweep / 3), 6, 64);
        var clear = new RColor(0, 0, 0, 0);
        var start = MathF.Atan2(from.Y, from.X);
        var prev = from;
        for (var k = 1; k <= segments; k++)
        {
            var ang = start + sweep * k / segments;
            var next = new NVector2(MathF.Cos(ang), MathF.Sin(ang));
            ColoredVertex(centre, col);
            ColoredVertex(centre + prev * inner, col);
            ColoredVertex(centre + next * inner, col);
            Quad(centre + prev * inner, centre + prev * outer, centre + next * outer, centre + next * inner, col, clear, clear, col);
            prev = next;
        }
    }
}
