using SkiaSharp;

namespace Kendara.AssetGen.Pictures.Core;

/// <summary>
/// The house drawing style on top of a canvas: every shape is filled with a soft top-lit
/// gradient and gets the same thick, rounded dark outline. Light comes from the top left.
/// </summary>
public sealed class Ink(SKCanvas canvas, float outline = Palette.OutlineWidth)
{
    public SKCanvas C { get; } = canvas;

    /// <summary>Outline width for shapes drawn through this ink.</summary>
    public float Outline { get; set; } = outline;

    // ---- paths -------------------------------------------------------------------------

    public static SKPath RoundRectPath(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath CirclePath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath OvalPath(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>A closed polygon with every corner rounded by r; xy holds x0, y0, x1, y1 …</summary>
    public static SKPath PolyPath(float r, params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++)
            pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return RoundPoly(pts, _ => r);
    }

    /// <summary>A closed polygon with a radius per corner; xyr holds x, y, r triples.</summary>
    public static SKPath PolyPathR(params float[] xyr)
    {
        var n = xyr.Length / 3;
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
            pts[i] = new SKPoint(xyr[3 * i], xyr[3 * i + 1]);
        return RoundPoly(pts, i => xyr[3 * i + 2]);
    }

    /// <summary>The unit vector from a towards b; points less than 1 apart give a shorter one rather than dividing by almost nothing.</summary>
    public static (float X, float Y) Direction(SKPoint a, SKPoint b)
    {
        var (dx, dy) = (b.X - a.X, b.Y - a.Y);
        var len = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
        return (dx / len, dy / len);
    }

    static SKPath RoundPoly(SKPoint[] pts, Func<int, float> radius)
    {
        var p = new SKPath();
        var n = pts.Length;
        var a = pts[n - 1];
        var b = pts[0];
        p.MoveTo((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        for (var i = 0; i < n; i++)
        {
            var r = radius(i);
            if (r <= 0)
                p.LineTo(pts[i]);
            else
                p.ArcTo(pts[i], pts[(i + 1) % n], r);
        }
        p.Close();
        return p;
    }

    // ---- painting ----------------------------------------------------------------------

    /// <summary>Fills a path in the house style: top-lit gradient, then the dark outline.</summary>
    public void Fill(SKPath path, SKColor colour, bool shade = true, bool outline = true)
    {
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            if (shade)
            {
                var b = path.Bounds;
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.12f, b.Bottom),
                    [Palette.Light(colour, 0.25f), colour, Palette.Dark(colour, 0.14f)],
                    [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            }
            else
            {
                paint.Color = colour;
            }
            C.DrawPath(path, paint);
        }
        if (outline)
            Stroke(path, Palette.Outline, Outline);
    }

    /// <summary>Fills without gradient or outline (details, shines, shadows).</summary>
    public void Flat(SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = colour };
        C.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = colour,
        };
        C.DrawPath(path, paint);
    }

    public void Box(float x, float y, float w, float h, float r, SKColor colour, bool shade = true)
    {
        using var p = RoundRectPath(x, y, w, h, r);
        Fill(p, colour, shade);
    }

    public void Circle(float cx, float cy, float r, SKColor colour, bool shade = true)
    {
        using var p = CirclePath(cx, cy, r);
        Fill(p, colour, shade);
    }

    public void Oval(float cx, float cy, float rx, float ry, SKColor colour, bool shade = true)
    {
        using var p = OvalPath(cx, cy, rx, ry);
        Fill(p, colour, shade);
    }

    public void Poly(SKColor colour, float r, params float[] xy)
    {
        using var p = PolyPath(r, xy);
        Fill(p, colour);
    }

    /// <summary>A plain round-capped line.</summary>
    public void Line(float x1, float y1, float x2, float y2, float width, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x1, y1);
        p.LineTo(x2, y2);
        Stroke(p, colour, width);
    }

    /// <summary>A thick round-capped bar with the house outline (poles, arms, legs, frames).</summary>
    public void Bar(float x1, float y1, float x2, float y2, float width, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x1, y1);
        p.LineTo(x2, y2);
        BarPath(p, width, colour);
    }

    /// <summary>Strokes any open path as an outlined bar.</summary>
    public void BarPath(SKPath p, float width, SKColor colour)
    {
        Stroke(p, Palette.Outline, width + Outline * 1.6f);
        Stroke(p, colour, width);
    }

    /// <summary>A soft white shine stroke (glass, glossy paint).</summary>
    public void Shine(float x1, float y1, float x2, float y2, float width, byte alpha = 150)
    {
        using var p = new SKPath();
        p.MoveTo(x1, y1);
        p.LineTo(x2, y2);
        Stroke(p, Palette.White.WithAlpha(alpha), width);
    }

    /// <summary>Draws inside the path's clip (stripes, decals, shading bands on a body).</summary>
    public void Clipped(SKPath clip, Action draw)
    {
        C.Save();
        C.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        C.Restore();
    }

    /// <summary>Paints details inside a filled shape, then restores its outline on top.</summary>
    public void Decal(SKPath shape, Action draw)
    {
        Clipped(shape, draw);
        Stroke(shape, Palette.Outline, Outline);
    }

    /// <summary>A flat band (stripe) across a rectangle, no outline; use inside <see cref="Decal"/>.</summary>
    public void Band(float x, float y, float w, float h, SKColor colour, float r = 0)
    {
        using var p = RoundRectPath(x, y, w, h, r);
        Flat(p, colour);
    }

    /// <summary>Draws a group with the house drop shadow (light, down and to the right).</summary>
    public void Shadowed(Action draw, float scale = 1f)
    {
        using var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadow(5 * scale, 8 * scale, 5 * scale, 5 * scale, Palette.Outline.WithAlpha(70)),
        };
        C.SaveLayer(paint);
        draw();
        C.Restore();
    }

    /// <summary>A soft blurred ellipse, e.g. the ground shadow under a vehicle.</summary>
    public void SoftOval(float cx, float cy, float rx, float ry, SKColor colour, float blur = 6)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        C.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>Text filled and outlined like every other shape.</summary>
    public void Text(string text, float size, float cx, float cy, SKColor colour, bool shade = true)
    {
        using var p = Fonts.TextPathCentred(text, size, cx, cy);
        Stroke(p, Palette.Outline, Outline * 2);
        Fill(p, colour, shade, outline: false);
    }
}
