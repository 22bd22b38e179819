/*
 * Draws the small interface pieces (clouds, logo, stars, cards, tiles, pencils and the like) and
 * lists them as picture jobs. Jobs pairs each sprite name and pixel size with a method that paints
 * on the Ink it is handed, at coordinates fixed for that size. CloudPath and StarPath only build
 * outlines, which the caller paints and must dispose; the backgrounds use CloudPath and
 * TwinkleShape too. Many pieces follow one order inside Shadowed: fill the shape, clip to it for
 * details, then stroke the edge again over them. No state is kept between pieces, so the order of
 * jobs does not matter to the drawing.
 */
using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>Clouds, the logo, sparkles, stars, cards, tiles, pencils and the other small pieces.</summary>
public static class Decor
{
    /// <summary>
    /// Jobs makes one sprite per entry, all through Pencil, so a new colour needs only a new line
    /// here.
    /// </summary>
    static readonly (string Key, SKColor Colour)[] Pencils =
    [
        ("pencil_red", Red), ("pencil_orange", Orange), ("pencil_yellow", Yellow), ("pencil_green", Green),
        ("pencil_blue", Blue), ("pencil_purple", Purple), ("pencil_pink", Pink), ("pencil_brown", Brown),
    ];

    /// <summary>
    /// The sizes given here and the numbers in the drawing methods belong together: those methods
    /// use literal pixels and do not scale. Changing 256 for a star, say, would crop it or leave it
    /// off centre unless Star is changed as well.
    /// </summary>
    public static IEnumerable<PictureJob> Jobs()
    {
        for (var i = 1; i <= 4; i++)
        {
            // A for loop has a single i for all its rounds, so a lambda holding i itself and run
            // after the loop would see 5; the copy keeps each cloud's own number.
            var n = i;
            yield return KitCatalog.Job($"cloud{n}", "ui", 400, 220, k => Cloud(k, n), 7);
        }
        yield return KitCatalog.Job("logo", "ui", 1000, 360, Logo, 9);
        yield return KitCatalog.Job("sparkle", "ui", 128, 128, Sparkle, 5);
        yield return KitCatalog.Job("sound_wave", "ui", 128, 256, SoundWave, 5);
        yield return KitCatalog.Job("loading", "ui", 128, 128, Loading, 5);
        yield return KitCatalog.Job("twinkle", "ui", 96, 96, k => TwinkleShape(k, 48, 48, 38, Light(Yellow, 0.3f)), 5);
        yield return KitCatalog.Job("star_on", "ui", 256, 256, k => Star(k, true), 9);
        yield return KitCatalog.Job("star_off", "ui", 256, 256, k => Star(k, false), 9);
        yield return KitCatalog.Job("balloon", "ui", 300, 420, Balloon, 8);
        yield return KitCatalog.Job("card_back", "ui", 300, 400, CardBack, 8);
        yield return KitCatalog.Job("card_front", "ui", 300, 400, CardFront, 8);
        yield return KitCatalog.Job("frame", "ui", 400, 400, Frame, 8);
        yield return KitCatalog.Job("highlight", "ui", 260, 260, Highlight, 8);
        yield return KitCatalog.Job("tile_letter", "ui", 200, 200, TileLetter, 8);
        yield return KitCatalog.Job("tile_slot", "ui", 200, 200, TileSlot, 7);
        yield return KitCatalog.Job("line_arrow", "ui", 128, 128, LineArrow, 7);
        // Unlike the for loop above, foreach gives each round fresh variables, so the lambda may
        // hold colour directly.
        foreach (var (key, colour) in Pencils)
            yield return KitCatalog.Job(key, "ui", 360, 96, k => Pencil(k, colour), 6);
        yield return KitCatalog.Job("hand", "ui", 200, 200, Hand, 7);
        yield return KitCatalog.Job("lock", "ui", 160, 160, Lock, 7);
        yield return KitCatalog.Job("album_tile", "ui", 300, 300, AlbumTile, 8);
        yield return KitCatalog.Job("dot_on", "ui", 48, 48, k => Dot(k, Orange), 5);
        yield return KitCatalog.Job("dot_off", "ui", 48, 48, k => Dot(k, LightGrey), 5);
        yield return KitCatalog.Job("marker", "ui", 96, 96, Marker, 6);
    }

    // ---- shapes shared with other pieces ----------------------------------------------

    /// <summary>A fluffy cloud: overlapping puffs on a flat base, within w×h around (cx, cy).</summary>
    public static SKPath CloudPath(float cx, float cy, float w, float h, int variant = 0)
    {
        // Each puff is (dx, dy, r): dx is a share of w, while dy and r are shares of h. With the
        // 360×180 cloud at (200, 118), the first default puff has its centre at (84.8, 139.6) and
        // a radius of 0.22 × 180 × 1.1 = 43.56. Variant 0 and any number outside 1 to 3 take the
        // last set.
        var puffs = variant switch
        {
            1 => new[] { (-0.30f, 0.10f, 0.26f), (-0.05f, -0.12f, 0.36f), (0.25f, 0.02f, 0.30f), (0.40f, 0.20f, 0.18f) },
            2 => new[] { (-0.36f, 0.16f, 0.20f), (-0.14f, -0.05f, 0.30f), (0.12f, -0.16f, 0.34f), (0.36f, 0.10f, 0.24f) },
            3 => new[] { (-0.28f, 0.06f, 0.30f), (0.04f, -0.10f, 0.40f), (0.34f, 0.12f, 0.24f) },
            _ => new[] { (-0.32f, 0.12f, 0.22f), (-0.10f, -0.10f, 0.32f), (0.16f, -0.04f, 0.30f), (0.36f, 0.14f, 0.20f) },
        };
        var path = new SKPath();
        foreach (var (dx, dy, r) in puffs)
        {
            using var c = Ink.CirclePath(cx + dx * w, cy + dy * h * 2 * 0.5f, r * h * 1.1f);
            // The puffs are merged rather than just added, so a stroke follows the outer edge
            // alone and draws no circles inside the cloud. Op returns a new path that is disposed
            // at the end of the round, hence the copy back into path.
            using var u = path.Op(c, SKPathOp.Union)!;
            path.Reset();
            path.AddPath(u);
        }
        // The corner radius is half the height, so the base has fully round ends. It fills the
        // hollows between the lower puffs and gives the flat bottom, at cy + 0.39h.
        using var baseRect = Ink.RoundRectPath(cx - w * 0.42f, cy + h * 0.05f, w * 0.84f, h * 0.34f, h * 0.17f);
        using var all = path.Op(baseRect, SKPathOp.Union)!;
        path.Reset();
        path.AddPath(all);
        return path;
    }

    /// <summary>
    /// A star with its first tip straight up. The corners alternate between the outer and inner
    /// radius; the caller owns the returned path and must dispose it.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points = 5, float round = 6)
    {
        // Two corners per point and two floats per corner: 5 points give 10 corners and 20 floats.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            // Starting at -90° puts corner 0 at the top, as y grows downwards. With 5 points each
            // step is 36°, so corner 1 is an inner one at -54° and corner 2 the next tip at -18°.
            var a = -MathF.PI / 2 + MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Cos(a) * r;
            xy[2 * i + 1] = cy + MathF.Sin(a) * r;
        }
        return Ink.PolyPath(round, xy);
    }

    /// <summary>A four-pointed twinkle star.</summary>
    public static void TwinkleShape(Ink k, float cx, float cy, float r, SKColor colour, bool outline = true)
    {
        // Four curves join the tips at distance r. Their control points lie only 0.12r from the
        // centre on each axis, which pulls the sides inwards; a larger share makes the star
        // plumper.
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + r * 0.12f, cy - r * 0.12f, cx + r, cy);
        p.QuadTo(cx + r * 0.12f, cy + r * 0.12f, cx, cy + r);
        p.QuadTo(cx - r * 0.12f, cy + r * 0.12f, cx - r, cy);
        p.QuadTo(cx - r * 0.12f, cy - r * 0.12f, cx, cy - r);
        p.Close();
        if (outline)
            k.Fill(p, colour);
        else
            k.Flat(p, colour);
    }

    // ---- pieces ------------------------------------------------------------------------

    static void Cloud(Ink k, int n)
    {
        // The clouds count from 1 but the variants from 0, so cloud1 gets the default puffs and
        // cloud4 gets variant 3.
        using var p = CloudPath(200, 118, 360, 180, n - 1);
        k.Fill(p, White, shade: false);
        k.Clipped(p, () =>
        {
            using var under = Ink.RoundRectPath(0, 150, 400, 80, 0);
            k.Flat(under, new SKColor(0xDD, 0xEC, 0xFA));
        });
        // The stroke comes after the blue underside, which is clipped to the cloud's edge and
        // would otherwise cover the inner half of the line.
        k.Stroke(p, new SKColor(0x8F, 0xB8, 0xE0), k.Outline);
    }

    static void Logo(Ink k)
    {
        SKColor[] colours = [Red, Orange, Yellow, Green, Teal, Blue, Purple];
        const string title = "Kendara";
        // the word fills the left 760 px; the car drives in on the right
        using var font = Fonts.Font(230);
        var total = title.Sum(ch => font.MeasureText(ch.ToString())) + (title.Length - 1) * 4;
        // Long words are shrunk, short ones never enlarged. The 4 px gaps are not scaled, so the
        // new total can pass 720 a little: 900 px with 24 px of gaps becomes 876 × 0.8 + 24 =
        // 724.8, still inside the 760 px.
        font.Size = 230 * MathF.Min(1, 720 / total);
        // Measured again because the size may have changed; these widths also move x from letter
        // to letter.
        var widths = title.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        total = widths.Sum() + (title.Length - 1) * 4;
        var x = 40 + (760 - total) / 2;
        k.Shadowed(() =>
        {
            for (var i = 0; i < title.Length; i++)
            {
                // Even letters stand on 250 and lean left; odd ones stand 14 px higher and lean
                // right.
                var baseline = 250 + (i % 2 == 0 ? 0 : -14);
                using var glyph = font.GetTextPath(title[i].ToString(), new SKPoint(x, baseline));
                var b = glyph.Bounds;
                // Save and Restore confine the tilt to one letter; without them the turns would
                // add up along the word.
                k.C.Save();
                k.C.RotateDegrees(i % 2 == 0 ? -5 : 4, b.MidX, b.MidY);
                // The order makes the rim. Half of each stroke lies outside the letter, so white
                // shows for 7 px and the dark line for the next 8 px, and the colour then covers
                // the inner halves.
                k.Stroke(glyph, Outline, 30);
                k.Stroke(glyph, White, 14);
                k.Fill(glyph, colours[i % colours.Length], outline: false);
                k.Clipped(glyph, () => k.SoftOval(b.MidX - b.Width * 0.15f, b.Top + b.Height * 0.2f, b.Width * 0.35f, b.Height * 0.12f, White.WithAlpha(110), 6));
                k.C.Restore();
                x += widths[i] + 4;
            }
            // a little car driving in at the end of the word
            k.C.Save();
            k.C.Translate(788, 118);
            k.C.Scale(0.42f);
            // The canvas scale thins lines as well, so the car gets a wider outline: 1.6 × 0.42
            // leaves about 0.67 of the usual width instead of 0.42.
            Mobil.Draw(new Ink(k.C, Palette.OutlineWidth * 1.6f));
            k.C.Restore();
            for (var i = 0; i < 3; i++)
                k.Line(776 - i * 10, 230 + i * 22, 806 - i * 10, 230 + i * 22, 9, Light(Sky, 0.2f));
        }, 1.4f);
    }

    static void Sparkle(Ink k)
    {
        k.Shadowed(() =>
        {
            TwinkleShape(k, 62, 62, 52, Light(Yellow, 0.2f));
            TwinkleShape(k, 104, 24, 14, White);
            TwinkleShape(k, 24, 102, 12, White);
            k.Circle(62, 62, 10, White, shade: false);
        }, 0.5f);
    }

    /// <summary>One wave of sound going right: an outlined arc, drawn three times bigger and smaller beside a playing speaker.</summary>
    static void SoundWave(Ink k)
    {
        using var arc = new SKPath();
        // The oval's centre is at (-30, 128), off the left edge, and the arc runs from -52° to
        // 52°, so only its right side is drawn, level about the middle of the picture.
        arc.AddArc(new SKRect(-150, 28, 90, 228), -52, 104);
        k.BarPath(arc, 26, Light(Teal, 0.1f));
    }

    static void Loading(Ink k)
    {
        using var track = Ink.CirclePath(62, 62, 44);
        k.BarPath(track, 16, LightGrey);
        using var arc = new SKPath();
        // The box 18 to 106 is the track's own circle, centre 62 and radius 44, so the arcs lie
        // exactly on it. This one runs from the top through 120°; the paler one takes over at 30°
        // and ends at the bottom.
        arc.AddArc(new SKRect(18, 18, 106, 106), -90, 120);
        k.Stroke(arc, Blue, 16);
        using var arc2 = new SKPath();
        arc2.AddArc(new SKRect(18, 18, 106, 106), 30, 60);
        k.Stroke(arc2, Light(Blue, 0.4f), 16);
    }

    static void Star(Ink k, bool on)
    {
        k.Shadowed(() =>
        {
            // Both states use the same outer star, so swapping one sprite for the other does not
            // move the shape.
            using var star = StarPath(124, 130, 112, 50, 5, 14);
            if (on)
            {
                k.Fill(star, Gold);
                k.Clipped(star, () =>
                {
                    using var inner = StarPath(124, 130, 72, 32, 5, 10);
                    k.Flat(inner, Light(Gold, 0.25f));
                    k.SoftOval(96, 90, 40, 22, White.WithAlpha(170), 8);
                });
                k.Stroke(star, Outline, k.Outline);
            }
            else
            {
                k.Fill(star, new SKColor(0xC9, 0xCE, 0xD8));
                using var inner = StarPath(124, 130, 70, 31, 5, 10);
                k.Stroke(inner, new SKColor(0xAD, 0xB4, 0xC2), 6);
            }
        });
    }

    static void Balloon(Ink k)
    {
        // The string is drawn first and outside Shadowed: the knot then hides its upper end at y
        // 300, and it gets no shadow of its own.
        using (var str = new SKPath())
        {
            str.MoveTo(146, 300);
            str.CubicTo(120, 330, 176, 350, 150, 380);
            str.CubicTo(130, 400, 160, 410, 152, 414);
            k.Stroke(str, Outline, 5);
        }
        k.Shadowed(() =>
        {
            using var body = new SKPath();
            body.MoveTo(146, 296);
            body.CubicTo(40, 260, 24, 160, 40, 110);
            body.CubicTo(60, 40, 110, 16, 146, 16);
            body.CubicTo(182, 16, 232, 40, 252, 110);
            body.CubicTo(268, 160, 252, 260, 146, 296);
            body.Close();
            k.Fill(body, Red);
            k.Clipped(body, () => k.SoftOval(104, 90, 30, 48, White.WithAlpha(150), 10));
            k.Stroke(body, Outline, k.Outline);
            // The knot's tip at y 290 reaches 6 px into the body, which ends at 296, so no gap
            // shows between them.
            k.Poly(Red, 4, 146, 290, 162, 314, 130, 314);
        });
    }

    /// <summary>
    /// The common base of both card sides. The inside action may be null for a plain card; it is
    /// clipped to the card, and the path it receives is disposed after drawing, so it must not be
    /// kept. The edge is stroked last, over whatever the action painted.
    /// </summary>
    internal static void CardFace(Ink k, SKColor colour, Action<SKPath>? inside)
    {
        k.Shadowed(() =>
        {
            using var card = Ink.RoundRectPath(8, 8, 270, 370, 30);
            k.Fill(card, colour, shade: colour != White);
            if (inside != null)
                k.Clipped(card, () => inside(card));
            k.Stroke(card, Outline, k.Outline);
        });
    }

    internal static void CardBack(Ink k) => CardFace(k, Blue, card =>
    {
        for (var y = -40f; y < 440; y += 56)
            for (var x = (y / 56 % 2 == 0) ? -20f : 8f; x < 320; x += 56)
            {
                // Corners 18 px from the centre make a diamond 36 px wide, which leaves 20 px
                // between neighbours in a row. Those that cross the card's edge are trimmed by the
                // clip in CardFace.
                using var d = Ink.PolyPath(4, x, y - 18, x + 18, y, x, y + 18, x - 18, y);
                k.Flat(d, Light(Blue, 0.2f));
            }
        using var inner = Ink.RoundRectPath(26, 26, 234, 334, 20);
        k.Stroke(inner, White, 8);
        k.Circle(143, 193, 74, Yellow);
        using var q = Fonts.TextPathCentred("?", 120, 143, 193);
        k.Fill(q, White, shade: false);
    });

    static void CardFront(Ink k) => CardFace(k, White, null);

    internal static void Frame(Ink k)
    {
        using var outer = Ink.RoundRectPath(12, 12, 376, 376, 56);
        using var inner = Ink.RoundRectPath(46, 46, 308, 308, 32);
        // Cutting the inner shape out leaves a ring 34 px wide with an unpainted middle, so what
        // lies behind the frame can be seen.
        using var ring = outer.Op(inner, SKPathOp.Difference)!;
        k.Fill(ring, Yellow);
        k.Clipped(ring, () => k.SoftOval(140, 24, 120, 14, White.WithAlpha(160), 6));
        k.Stroke(ring, Outline, k.Outline);
    }

    static void Highlight(Ink k)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 26,
            Color = new SKColor(0xFF, 0xE0, 0x4A, 220),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9),
        };
        // The blurred stroke reaches 13 px out from the line at 30, leaving 17 px for the blur to
        // fade before the picture's edge. The sharp pale line goes on top.
        k.C.DrawRoundRect(new SKRect(30, 30, 230, 230), 40, 40, glow);
        using var line = Ink.RoundRectPath(30, 30, 200, 200, 40);
        k.Stroke(line, new SKColor(0xFF, 0xF6, 0xC0, 255), 8);
    }

    internal static void TileLetter(Ink k)
    {
        k.Shadowed(() =>
        {
            // The darker slab ends at y 184 and the face at 170, so 14 px of it show below as the
            // tile's thickness. It must be drawn before the face.
            using var bottom = Ink.RoundRectPath(10, 14, 174, 170, 30);
            k.Fill(bottom, Dark(Cream, 0.18f), shade: false);
            using var top = Ink.RoundRectPath(10, 8, 174, 162, 30);
            k.Fill(top, Cream);
            k.Clipped(top, () => k.SoftOval(70, 30, 50, 14, White.WithAlpha(200), 6));
            k.Stroke(top, Outline, k.Outline);
        }, 0.6f);
    }

    static void TileSlot(Ink k)
    {
        using var slot = Ink.RoundRectPath(12, 12, 176, 176, 30);
        k.Flat(slot, White.WithAlpha(110));
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = k.Outline,
            StrokeCap = SKStrokeCap.Round,
            Color = DarkGrey,
            PathEffect = SKPathEffect.CreateDash([18, 16], 0),
        };
        k.C.DrawPath(slot, dash);
    }

    /// <summary>
    /// The tip points right, at x 112; the last corner, at x 40, notches the back by 20 px.
    /// </summary>
    static void LineArrow(Ink k) => k.Shadowed(() => k.Poly(Orange, 10, 20, 18, 112, 62, 20, 106, 40, 62), 0.5f);

    internal static void Pencil(Ink k, SKColor colour)
    {
        // The parts go from left to right and each overlaps the one before, as the body starts at
        // 80 while the ferrule ends at 84, so the joints stay closed.
        k.Shadowed(() =>
        {
            // eraser, ferrule, body, wood cone, lead
            k.Box(8, 20, 52, 50, 16, Pink);
            k.Box(48, 18, 36, 54, 6, LightGrey);
            using var body = Ink.RoundRectPath(80, 16, 190, 58, 6);
            k.Fill(body, colour);
            k.Decal(body, () =>
            {
                k.Band(80, 16, 190, 14, Light(colour, 0.3f));
                k.Band(80, 58, 190, 16, Dark(colour, 0.15f));
            });
            using var cone = Ink.PolyPathR(268, 16, 4, 336, 42, 8, 336, 48, 8, 268, 74, 4);
            k.Fill(cone, new SKColor(0xF3, 0xCF, 0x9A));
            using var lead = Ink.PolyPathR(314, 33, 3, 342, 44, 6, 342, 46, 6, 314, 57, 3);
            k.Fill(lead, colour);
        }, 0.5f);
    }

    internal static void Hand(Ink k)
    {
        k.Shadowed(() =>
        {
            var skin = Skin;
            // index finger pointing up, fingertip near the top-left
            using var finger = Ink.RoundRectPath(56, 14, 40, 110, 20);
            using var palm = Ink.RoundRectPath(52, 90, 112, 92, 34);
            using var thumb = Ink.PolyPathR(40, 112, 16, 74, 104, 16, 86, 142, 16, 50, 150, 16);
            // Finger, palm and thumb become one shape so that no outline runs between them; the
            // folded fingers are separate boxes because their outlines should show.
            using var a = finger.Op(palm, SKPathOp.Union)!;
            using var hand = a.Op(thumb, SKPathOp.Union)!;
            k.Fill(hand, skin);
            // folded fingers along the top of the fist
            foreach (var (x, y, w) in new[] { (94f, 86f, 32f), (124f, 92f, 30f), (150f, 100f, 24f) })
                k.Box(x, y, w, 44, w / 2, skin);
            k.Box(64, 20, 24, 20, 8, Light(skin, 0.5f), shade: false);
            // cuff
            k.Box(62, 170, 96, 22, 10, Blue);
        }, 0.5f);
    }

    static void Lock(Ink k)
    {
        k.Shadowed(() =>
        {
            // The shackle comes first: its legs end at y 78, and the body, which starts at 70,
            // covers them.
            using var shackle = new SKPath();
            shackle.MoveTo(46, 78);
            shackle.LineTo(46, 54);
            shackle.ArcTo(new SKRect(46, 18, 110, 82), 180, 180, false);
            shackle.LineTo(110, 78);
            k.BarPath(shackle, 14, Grey);
            k.Box(24, 70, 108, 80, 18, Gold);
            k.Circle(78, 104, 12, Outline, shade: false);
            k.Box(72, 106, 12, 26, 5, Outline, shade: false);
        }, 0.5f);
    }

    static void AlbumTile(Ink k)
    {
        k.Shadowed(() =>
        {
            using var tile = Ink.RoundRectPath(10, 10, 272, 272, 40);
            k.Fill(tile, White, shade: false);
            k.Clipped(tile, () =>
            {
                using var inner = Ink.RoundRectPath(22, 22, 248, 248, 30);
                // The line runs 12 px inside the tile's edge and is 10 px wide, so 7 px of white
                // stay between them.
                k.Stroke(inner, Light(Sky, 0.3f), 10);
            });
            k.Stroke(tile, Outline, k.Outline);
        });
    }

    static void Dot(Ink k, SKColor colour) => k.Circle(24, 24, 16, colour);

    static void Marker(Ink k)
    {
        k.Shadowed(() =>
        {
            k.Circle(46, 46, 36, Green);
            // The white line covers radii 23 to 29, leaving a 7 px green rim outside it and a
            // green disc within.
            using var ring = Ink.CirclePath(46, 46, 26);
            k.Stroke(ring, White, 6);
        }, 0.4f);
    }
}
