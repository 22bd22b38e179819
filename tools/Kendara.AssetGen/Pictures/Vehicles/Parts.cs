using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Vehicles;

public enum Hat { None, Cap, Helmet, Caping }

/// <summary>Parts shared by the vehicle drawings, so all 26 use the same wheels, glass, people and scenery.</summary>
public static class Parts
{
    /// <summary>The ground line of land vehicles (bottom of the tyres) in the 512 design space.</summary>
    public const float Ground = 396;

    // ---- wheels ------------------------------------------------------------------------

    /// <summary>The house road wheel: dark tyre, light rim (or one in the given colour), dark hub, a little shine.</summary>
    public static void Wheel(Ink k, float cx, float cy, float r, SKColor? rim = null)
    {
        k.Circle(cx, cy, r, Tyre);
        k.Circle(cx, cy, r * 0.56f, rim ?? LightGrey);
        using (var hub = Ink.CirclePath(cx, cy, r * 0.2f))
            k.Flat(hub, DarkGrey);
        using var shine = new SKPath();
        shine.AddArc(new SKRect(cx - r * 0.78f, cy - r * 0.78f, cx + r * 0.78f, cy + r * 0.78f), 200, 60);
        k.Stroke(shine, White.WithAlpha(70), r * 0.12f);
    }

    /// <summary>The dark arch cut into a body around a wheel (draw before the wheel).</summary>
    public static void WheelArch(Ink k, float cx, float cy, float r)
    {
        k.C.Save();
        k.C.ClipRect(new SKRect(cx - r - 20, cy - r - 20, cx + r + 20, cy + 2));
        using var p = Ink.CirclePath(cx, cy, r + 9);
        k.Flat(p, Outline);
        k.C.Restore();
    }

    /// <summary>A spoked wheel for carts and bicycles.</summary>
    public static void SpokeWheel(Ink k, float cx, float cy, float r, SKColor hubColour, int spokes = 8, float tyre = 12)
    {
        using var ring = Ink.CirclePath(cx, cy, r - tyre / 2);
        for (var i = 0; i < spokes; i++)
        {
            var a = MathF.PI * 2 * i / spokes + 0.2f;
            k.Line(cx, cy, cx + MathF.Cos(a) * (r - tyre), cy + MathF.Sin(a) * (r - tyre), 5, Dark(hubColour, 0.35f));
        }
        k.BarPath(ring, tyre, Tyre);
        using var inner = Ink.CirclePath(cx, cy, r - tyre - 2);
        k.Stroke(inner, hubColour, 4);
        k.Circle(cx, cy, MathF.Max(8, r * 0.17f), hubColour);
    }

    // ---- glass and lights --------------------------------------------------------------

    /// <summary>Fills a window path with glass and a diagonal shine.</summary>
    public static void Window(Ink k, SKPath path)
    {
        k.Fill(path, Glass);
        var b = path.Bounds;
        k.Clipped(path, () =>
        {
            var w = MathF.Max(10, MathF.Min(b.Width, b.Height) * 0.22f);
            k.Shine(b.Left + b.Width * 0.25f, b.Bottom + 4, b.Left + b.Width * 0.25f + b.Height * 0.7f, b.Top - 4, w, 170);
            k.Shine(b.Left + b.Width * 0.25f + w * 1.6f, b.Bottom + 4, b.Left + b.Width * 0.25f + w * 1.6f + b.Height * 0.7f, b.Top - 4, w * 0.4f, 140);
        });
    }

    public static void Window(Ink k, float x, float y, float w, float h, float r)
    {
        using var p = Ink.RoundRectPath(x, y, w, h, r);
        Window(k, p);
    }

    public static void Porthole(Ink k, float cx, float cy, float r)
    {
        using var p = Ink.CirclePath(cx, cy, r);
        k.Fill(p, Glass);
        k.Shine(cx - r * 0.35f, cy + r * 0.1f, cx + r * 0.1f, cy - r * 0.35f, r * 0.3f, 190);
    }

    public static void Headlight(Ink k, float cx, float cy, float rx, float ry)
    {
        k.Oval(cx, cy, rx, ry, Lamp);
        k.Shine(cx - rx * 0.3f, cy - ry * 0.2f, cx + rx * 0.1f, cy - ry * 0.4f, MathF.Min(rx, ry) * 0.5f, 200);
    }

    /// <summary>A wheel on the far side, seen past the body: darker and a little smaller.</summary>
    public static void FarWheel(Ink k, float cx, float cy, float r)
    {
        k.Circle(cx, cy, r, Dark(Tyre, 0.3f));
        k.Circle(cx, cy, r * 0.5f, Grey);
    }

    public static void Taillight(Ink k, float x, float y, float w, float h) => k.Box(x, y, w, h, MathF.Min(w, h) / 2, Red);

    // ---- people ------------------------------------------------------------------------

    /// <summary>
    /// A smiling person seen from the side, facing right, sitting with the hip at (x, hipY).
    /// The arm reaches to <paramref name="hand"/>; the visible leg bends at <paramref name="knee"/>
    /// and ends at <paramref name="foot"/>.
    /// </summary>
    public static void Person(Ink k, float x, float hipY, SKColor shirt, SKPoint hand, SKPoint knee, SKPoint foot,
        Hat hat = Hat.None, SKColor? hatColour = null, SKColor? skin = null, SKColor? trousers = null, float scale = 1f)
    {
        var s = scale;
        var sk = skin ?? Skin;
        var legs = trousers ?? Navy;
        // leg
        using (var leg = new SKPath())
        {
            leg.MoveTo(x, hipY - 6 * s);
            leg.LineTo(knee);
            leg.LineTo(foot);
            k.BarPath(leg, 17 * s, legs);
        }
        k.Oval(foot.X + 6 * s, foot.Y + 2 * s, 12 * s, 7 * s, Outline, shade: false);
        // body
        using (var body = Ink.PolyPath(15 * s, x - 19 * s, hipY + 4 * s, x - 17 * s, hipY - 62 * s, x + 17 * s, hipY - 62 * s, x + 21 * s, hipY + 4 * s))
            k.Fill(body, shirt);
        Head(k, x + 3 * s, hipY - 88 * s, 24 * s, sk, hat, hatColour);
        // arm
        var sx = x + 2 * s;
        var sy = hipY - 50 * s;
        k.Bar(sx, sy, hand.X, hand.Y, 13 * s, Dark(shirt, 0.08f));
        k.Circle(hand.X, hand.Y, 8 * s, sk, shade: false);
    }

    /// <summary>A smiling head facing right, centre (hx, hy), radius hr, with hair or a hat.</summary>
    public static void Head(Ink k, float hx, float hy, float hr, SKColor sk, Hat hat = Hat.None, SKColor? hatColour = null)
    {
        var s = hr / 24;
        k.Circle(hx, hy, hr, sk);
        // hair / hat
        switch (hat)
        {
            case Hat.None:
            {
                using var hair = new SKPath();
                hair.AddArc(new SKRect(hx - hr, hy - hr, hx + hr, hy + hr), 160, 200);
                hair.LineTo(hx + hr * 0.2f, hy - hr * 0.45f);
                hair.LineTo(hx - hr * 0.55f, hy - hr * 0.1f);
                hair.Close();
                k.Fill(hair, Hair);
                break;
            }
            case Hat.Cap:
            {
                var c = hatColour ?? Red;
                using var dome = new SKPath();
                dome.AddArc(new SKRect(hx - hr - 1, hy - hr - 3, hx + hr + 1, hy + hr - 3), 180, 180);
                dome.Close();
                k.Fill(dome, c);
                k.Bar(hx + hr * 0.35f, hy - hr * 0.52f, hx + hr * 1.3f, hy - hr * 0.42f, 5 * s, c);
                break;
            }
            case Hat.Helmet:
            {
                var c = hatColour ?? Blue;
                using var dome = new SKPath();
                dome.AddArc(new SKRect(hx - hr - 5 * s, hy - hr - 6 * s, hx + hr + 5 * s, hy + hr + 8 * s), 160, 210);
                dome.Close();
                k.Fill(dome, c);
                using var visor = Ink.PolyPath(4 * s, hx + hr * 0.35f, hy - 8 * s, hx + hr + 6 * s, hy - 6 * s, hx + hr + 4 * s, hy + 6 * s, hx + hr * 0.35f, hy + 4 * s);
                k.Fill(visor, Dark(Glass, 0.3f));
                break;
            }
            case Hat.Caping:
            {
                var c = hatColour ?? Yellow;
                using var cone = Ink.PolyPath(6 * s, hx - hr * 1.9f, hy - hr * 0.35f, hx, hy - hr * 1.75f, hx + hr * 1.9f, hy - hr * 0.35f);
                k.Fill(cone, c);
                break;
            }
        }
        // face
        if (hat != Hat.Helmet)
        {
            using var eye = Ink.CirclePath(hx + hr * 0.5f, hy - hr * 0.05f, 3.6f * s);
            k.Flat(eye, Outline);
        }
        using (var smile = new SKPath())
        {
            smile.AddArc(new SKRect(hx + hr * 0.18f, hy + hr * 0.05f, hx + hr * 0.82f, hy + hr * 0.55f), 20, 120);
            k.Stroke(smile, Outline, 3.5f * s);
        }
        using (var cheek = Ink.CirclePath(hx + hr * 0.28f, hy + hr * 0.25f, 4.5f * s))
            k.Flat(cheek, Pink.WithAlpha(150));
    }

    // ---- scenery -----------------------------------------------------------------------

    /// <summary>A band of water with a wavy top from x0 to x1, its crest line at <paramref name="top"/>.</summary>
    public static void Waves(Ink k, float x0, float x1, float top, float depth = 64, float amplitude = 9)
    {
        using var p = new SKPath();
        var n = Math.Max(2, (int)MathF.Round((x1 - x0) / 62));
        var step = (x1 - x0) / n;
        p.MoveTo(x0, top + amplitude);
        for (var i = 0; i < n; i++)
        {
            var a = x0 + i * step;
            p.CubicTo(a + step * 0.25f, top - amplitude, a + step * 0.75f, top - amplitude, a + step, top + amplitude);
        }
        p.LineTo(x1, top + depth - 18);
        p.QuadTo(x1, top + depth, x1 - 18, top + depth);
        p.LineTo(x0 + 18, top + depth);
        p.QuadTo(x0, top + depth, x0, top + depth - 18);
        p.Close();
        k.Fill(p, Water);
        k.Clipped(p, () =>
        {
            for (var i = 0; i < n; i++)
            {
                var a = x0 + i * step;
                using var crest = new SKPath();
                crest.MoveTo(a + step * 0.22f, top + 2);
                crest.QuadTo(a + step * 0.5f, top - amplitude * 0.9f, a + step * 0.78f, top + 2);
                k.Stroke(crest, White.WithAlpha(200), 6);
            }
            for (var i = 0; i < n - 1; i++)
            {
                var a = x0 + i * step + step * 0.7f;
                k.Line(a, top + depth * 0.55f, a + step * 0.35f, top + depth * 0.55f, 5, Light(Water, 0.45f));
            }
        });
    }

    /// <summary>A rail with sleepers; <paramref name="y"/> is the top of the rail.</summary>
    public static void Rails(Ink k, float x0, float x1, float y)
    {
        for (var x = x0 + 12; x < x1 - 20; x += 44)
            k.Box(x, y + 6, 28, 16, 5, Wood);
        k.Box(x0, y, x1 - x0, 12, 6, Grey);
    }

    /// <summary>A soft ground shadow under a land vehicle.</summary>
    public static void GroundShadow(Ink k, float x0, float x1, float g = Ground)
        => k.SoftOval((x0 + x1) / 2, g + 2, (x1 - x0) / 2, 10, Outline.WithAlpha(60), 5);

    /// <summary>Little speed lines behind a moving vehicle.</summary>
    public static void SpeedLines(Ink k, float x, float y, int count = 3, float length = 40)
    {
        for (var i = 0; i < count; i++)
            k.Line(x - length - i * 8, y + i * 22, x - i * 8, y + i * 22, 7, Light(Sky, 0.35f));
    }
}
