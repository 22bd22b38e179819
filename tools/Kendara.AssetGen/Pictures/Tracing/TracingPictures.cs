/*
 * Turns the game's stroke table into pictures for tracing. For each glyph, Jobs yields one track
 * picture holding all its pieces, then one fill picture per piece, and after the glyphs come the
 * markers. TrackJob maps table points into the image and has Trace turn them into one path, while
 * FillJob builds each piece afresh around the centre of its own image. Both scale by Ppu, so that
 * track and fills share one size, and both paint by stroking a centre line with thick round-ended
 * strokes.
 */
using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Kit;
using Kendara.Game;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Tracing;

/// <summary>
/// The tracing pictures, drawn from the game's own stroke table: for every letter and digit the
/// empty glyph ("trace A": a cream road with a dark edge and a dashed guide down its middle), for
/// every stroke its fill ("trace A 1-2": the stroke alone in white, tinted by the pencil in the
/// game, drawn in the frame of its fill image so the fill runs exactly along it), and the stroke
/// markers ("marker_1" …, "marker_dot").
/// </summary>
public static class TracingPictures
{
    /// <summary>Texture pixels per reference pixel of the tracing screen.</summary>
    const float Detail = 0.8f;
    /// <summary>
    /// Texture pixels per table unit. All lengths taken from the stroke table pass through it, so
    /// changing Detail resizes tracks and fills alike.
    /// </summary>
    const float Ppu = TracingGlyphs.PixelsPerUnit * Detail;
    const int Markers = 6;

    public static IEnumerable<PictureJob> Jobs()
    {
        foreach (var glyph in TracingGlyphs.Letters.Concat(TracingGlyphs.Digits))
        {
            yield return TrackJob(glyph);
            var numbers = glyph.PointNumbers();
            var i = 0;
            foreach (var (piece, _, _) in glyph.Pieces())
            {
                // Point numbers are matched to pieces by position, so PointNumbers must give an
                // entry for each piece, in the order of Pieces. The pair ends up in the fill's
                // key.
                var (from, to) = numbers[i++];
                yield return FillJob(glyph, piece, $"Path-{from}-{to}");
            }
        }
        for (var n = 1; n <= Markers; n++)
        {
            var label = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return KitCatalog.Job("marker_" + label, "tracing", 96, 96, k => Marker(k, label), 5);
        }
        yield return KitCatalog.Job("marker_dot", "tracing", 64, 64, MarkerDot, 5);
    }

    static PictureJob Job(string key, int w, int h, Action<SKCanvas> draw) =>
        new(key, $"pictures/tracing/{KitCatalog.FileName(key)}", w, h, () => Png.Render(w, h, draw), "tracing");

    /// <summary>
    /// Rounds up so that the image is never smaller than the scaled length.
    /// </summary>
    static int Px(float units) => (int)MathF.Ceiling(units * Ppu);

    static PictureJob TrackJob(Glyph glyph)
    {
        var (x0, y0, x1, y1) = TracingGlyphs.Bounds(glyph);
        var m = TracingGlyphs.TrackMargin;
        var w = Px(x1 - x0 + 2 * m);
        var h = Px(y1 - y0 + 2 * m);
        var cx = (x0 + x1) / 2;
        var cy = (y0 + y1) / 2;
        // Table y grows upwards and image y downwards, hence the minus sign. Mapping from the
        // centre of the bounds to the centre of the image spreads the pixels gained by rounding
        // evenly over both sides.
        SKPoint P((float x, float y) p) => new(w / 2f + (p.x - cx) * Ppu, h / 2f - (p.y - cy) * Ppu);
        return Job(TracingGlyphs.TrackKey(glyph.Title), w, h, c =>
        {
            var road = (TracingGlyphs.StrokeWidth + 2 * m) * Ppu;
            var edge = 1.3f * Ppu;
            using var path = new SKPath();
            // All pieces go into one path, so the see-through shadow does not get darker where
            // strokes meet, and each later layer covers the whole glyph at once.
            foreach (var (piece, _, _) in glyph.Pieces()) Trace(path, piece, P);
            using var shadow = Paint(new SKColor(0, 0, 0, 40), road);
            c.Save();
            c.Translate(0, 0.9f * Ppu);
            c.DrawPath(path, shadow);
            c.Restore();
            using var outline = Paint(Outline, road);
            c.DrawPath(path, outline);
            // The same path is stroked again, narrower by one edge on either side, so 1.3 units of
            // the dark outline stay visible along the road.
            using var inside = Paint(Cream, road - 2 * edge);
            c.DrawPath(path, inside);
            using var guide = Paint(new SKColor(0xB0, 0xA4, 0x90), 1.1f * Ppu);
            // Round caps lengthen each dash by half the line width at both ends: 2.4 units on and
            // 2.6 off look like dashes of 3.5 with gaps of 1.5.
            guide.PathEffect = SKPathEffect.CreateDash(new[] { 2.4f * Ppu, 2.6f * Ppu }, 0);
            c.DrawPath(path, guide);
        });
    }

    /// <summary>A piece's fill in its image's own frame: the rectangle of <see cref="TracingGlyphs.Layout"/>, unturned.</summary>
    static PictureJob FillJob(Glyph glyph, GlyphPiece piece, string pathName)
    {
        var layout = TracingGlyphs.Layout(piece);
        var w = Px(layout.Width);
        var h = Px(layout.Height);
        return Job(TracingGlyphs.FillKey(glyph.Title, pathName), w, h, c =>
        {
            var width = TracingGlyphs.StrokeWidth * Ppu;
            using var path = new SKPath();
            // The piece is centred in its image, so only its length or radius and the layout's
            // direction matter here, not its place in the glyph.
            var mid = new SKPoint(w / 2f, h / 2f);
            switch (piece.Kind)
            {
                case GlyphPieceKind.Bar:
                {
                    var half = piece.Length / 2 * Ppu;
                    if (layout.Horizontal)
                    {
                        path.MoveTo(mid.X - half, mid.Y);
                        path.LineTo(mid.X + half, mid.Y);
                    }
                    else
                    {
                        path.MoveTo(mid.X, mid.Y - half);
                        path.LineTo(mid.X, mid.Y + half);
                    }
                    break;
                }
                case GlyphPieceKind.Arc:
                {
                    var r = piece.Radius * Ppu;
                    // Skia measures angles clockwise on screen; the table counter-clockwise.
                    var oval = new SKRect(mid.X - r, mid.Y - r, mid.X + r, mid.Y + r);
                    // Skia's AddArc may add a whole oval for a full turn and lose the starting
                    // point, so the sweep stops just short: 360 becomes 359.9 and -360 becomes
                    // -359.9. The round caps cover the tiny gap.
                    var sweep = MathF.Abs(piece.Sweep) >= 359.9f ? MathF.Sign(piece.Sweep) * 359.9f : piece.Sweep;
                    path.AddArc(oval, -layout.LocalStartAngle, -sweep);
                    break;
                }
                default:
                    // A dot has no length, so a minute circle is stroked instead; the thick line
                    // makes it a disc about one stroke wide.
                    path.AddCircle(mid.X, mid.Y, 0.01f);
                    break;
            }
            using var body = Paint(new SKColor(0xEC, 0xEC, 0xEC), width);
            c.DrawPath(path, body);
            using var light = Paint(White, width * 0.62f);
            c.Save();
            // The lighter core moves up and left, leaving a grey rim at the lower right. It stays
            // inside the body: half its width is 0.31 and the diagonal shift about 0.17, together
            // 0.48 of the stroke width against 0.5.
            c.Translate(-0.12f * width, -0.12f * width);
            c.DrawPath(path, light);
            c.Restore();
        });
    }

    static void Trace(SKPath path, GlyphPiece piece, Func<(float x, float y), SKPoint> at)
    {
        // Arcs become short straight lines of roughly 4 degrees, but at least 8 of them: a sweep
        // of 90 gives 22 steps, one of 20 gives 8. A bar needs just one step to its end.
        var steps = piece.Kind == GlyphPieceKind.Arc ? Math.Max(8, (int)(MathF.Abs(piece.Sweep) / 4)) : 1;
        path.MoveTo(at(piece.Start));
        if (piece.Kind == GlyphPieceKind.Dot)
        {
            // A hair's length of line lets the round caps show the dot as a disc.
            path.LineTo(at(piece.Start) + new SKPoint(0.01f, 0));
            return;
        }
        for (var i = 1; i <= steps; i++) path.LineTo(at(piece.At(i / (float)steps)));
    }

    static SKPaint Paint(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = colour,
    };

    static void Marker(Ink k, string label)
    {
        k.Shadowed(() =>
        {
            k.Circle(48, 46, 40, Green);
            k.Text(label, 58, 48, 47, White, shade: false);
        }, 0.4f);
    }

    static void MarkerDot(Ink k)
    {
        k.Circle(32, 32, 22, White, shade: false);
        using var ring = Ink.CirclePath(32, 32, 17);
        // The ring covers radii 13.5 to 20.5, inside the disc's 22, and leaves a white centre.
        k.Stroke(ring, Green, 7);
    }
}
