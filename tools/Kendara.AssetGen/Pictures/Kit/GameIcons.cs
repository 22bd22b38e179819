using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>
/// The hub tiles' pictures: each shows what its game asks a child to do (a finger on one of four
/// pictures, a loudspeaker, letter tiles, …), so a child who cannot read yet tells the games apart.
/// Drawn on 480×300 and shown at half that size on a tile.
/// </summary>
public static class GameIcons
{
    public const int Width = 480;
    public const int Height = 300;
    const float Line = 8;

    public static IEnumerable<PictureJob> Jobs()
    {
        (string Key, Action<Ink> Draw)[] icons =
        [
            ("game_tebak_nama", TebakNama), ("game_tebak_suara", TebakSuara), ("game_acak_kata", AcakKata),
            ("game_atur_huruf", AturHuruf), ("game_mencocokkan", Mencocokkan), ("game_menghitung", Menghitung),
            ("game_mengingat", Mengingat), ("game_puzzle", Puzzle), ("game_menjodohkan", Menjodohkan),
            ("game_menulis_huruf", k => Writing(k, "A", Red)), ("game_menulis_angka", k => Writing(k, "3", Blue)),
            ("game_galeri", Galeri),
        ];
        return icons.Select(i => KitCatalog.Job(i.Key, "hub", Width, Height, i.Draw, Line));
    }

    // ---- pieces ------------------------------------------------------------------------

    /// <summary>Draws a kit piece made for its own canvas at (x, y), scaled, with the house outline kept.</summary>
    static void Piece(Ink k, float x, float y, float scale, Action<Ink> draw, float degrees = 0)
    {
        k.C.Save();
        k.C.Translate(x, y);
        if (degrees != 0) k.C.RotateDegrees(degrees);
        k.C.Scale(scale);
        var outline = k.Outline;
        k.Outline = Line / scale;
        draw(k);
        k.Outline = outline;
        k.C.Restore();
    }

    /// <summary>A catalogue vehicle fitted into a rectangle.</summary>
    static void Vehicle(Ink k, int index, SKRect into, bool shadow = false)
    {
        using var bitmap = VehicleFrame.RenderBitmap(VehicleCatalog.All[index].Draw);
        using var image = SKImage.FromBitmap(bitmap);
        var s = MathF.Min(into.Width, into.Height) / VehicleFrame.Size;
        var r = SKRect.Create(into.MidX - VehicleFrame.Size * s / 2, into.MidY - VehicleFrame.Size * s / 2, VehicleFrame.Size * s, VehicleFrame.Size * s);
        using var paint = new SKPaint { IsAntialias = true };
        if (shadow)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(Palette.Mix(Outline, Navy, 0.3f), SKBlendMode.SrcIn);
        k.C.DrawImage(image, r, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>A white picture card with a vehicle on it.</summary>
    static void PictureCard(Ink k, float x, float y, float w, float h, int vehicle)
    {
        k.Box(x, y, w, h, 18, White, shade: false);
        Vehicle(k, vehicle, new SKRect(x + 6, y + 4, x + w - 6, y + h - 4));
    }

    /// <summary>A cream letter tile with its letter.</summary>
    static void LetterTile(Ink k, float x, float y, float size, string letter, float degrees = 0)
    {
        Piece(k, x, y, size / 184f, Decor.TileLetter, degrees);
        k.C.Save();
        k.C.Translate(x, y);
        if (degrees != 0) k.C.RotateDegrees(degrees);
        using (var p = Fonts.TextPathCentred(letter, size * 0.62f, size * 0.52f, size * 0.47f))
            k.Flat(p, Outline);
        k.C.Restore();
    }

    /// <summary>The pointing hand with its fingertip at (x, y).</summary>
    static void Finger(Ink k, float x, float y, float scale = 1f, float degrees = 0)
        => Piece(k, x, y, scale, h => { h.C.Translate(-76, -16); Decor.Hand(h); }, degrees);

    /// <summary>A pencil held from the upper right, its tip at (x, y).</summary>
    static void Pencil(Ink k, float x, float y, SKColor colour)
        => Piece(k, x, y, 0.7f, h => { h.C.Translate(-342, -45); Decor.Pencil(h, colour); }, 135);

    /// <summary>A curved arrow from a to b, bending upwards by <paramref name="bend"/>.</summary>
    static void Arrow(Ink k, SKPoint a, SKPoint b, float bend, SKColor colour)
    {
        using var p = new SKPath();
        var mid = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2 - bend);
        p.MoveTo(a);
        p.QuadTo(mid, b);
        k.BarPath(p, 12, colour);
        // the head points along the curve's last stretch
        var (ux, uy) = Ink.Direction(mid, b);
        var (nx, ny) = (-uy, ux);
        k.Poly(colour, 4, b.X + ux * 22, b.Y + uy * 22, b.X - ux * 6 + nx * 20, b.Y - uy * 6 + ny * 20, b.X - ux * 6 - nx * 20, b.Y - uy * 6 - ny * 20);
    }

    // ---- the twelve tiles ----------------------------------------------------------------

    /// <summary>Tebak Nama: four picture cards, a finger on one of them.</summary>
    static void TebakNama(Ink k)
    {
        k.Shadowed(() =>
        {
            int[] vehicles = [19, 7, 9, 21];
            for (var i = 0; i < 4; i++)
            {
                var x = 56 + i % 2 * 150f;
                var y = 18 + i / 2 * 136f;
                if (i == 1)
                    k.Box(x - 10, y - 10, 156, 142, 26, Yellow, shade: false);
                PictureCard(k, x, y, 136, 122, vehicles[i]);
            }
            Finger(k, 290, 84, 1.05f, -12);
        }, 0.6f);
    }

    /// <summary>Tebak Suara: a loudspeaker sending out sound waves and a note.</summary>
    static void TebakSuara(Ink k)
    {
        k.Shadowed(() =>
        {
            k.Box(96, 106, 70, 92, 16, Blue);
            using (var cone = Ink.PolyPath(12, 156, 112, 252, 42, 252, 262, 156, 192))
                k.Fill(cone, Sky);
            k.Oval(252, 152, 22, 110, Light(Sky, 0.4f));
            for (var i = 0; i < 3; i++)
            {
                var r = 44 + i * 40f;
                using var arc = new SKPath();
                arc.AddArc(new SKRect(262 - r, 152 - r, 262 + r, 152 + r), -42, 84);
                k.BarPath(arc, 14, i == 1 ? Yellow : White);
            }
            // a note floating up
            k.Bar(424, 40, 424, 98, 10, Purple);
            k.Bar(424, 40, 450, 52, 10, Purple);
            k.Oval(410, 100, 18, 14, Purple);
        }, 0.6f);
    }

    /// <summary>Acak Kata: a bus and the letter tiles of its name.</summary>
    static void AcakKata(Ink k)
    {
        k.Shadowed(() =>
        {
            PictureCard(k, 12, 70, 164, 136, 7);
            LetterTile(k, 190, 96, 84, "B");
            LetterTile(k, 280, 56, 84, "U", 6);
            LetterTile(k, 370, 104, 84, "S", -6);
            Finger(k, 400, 160, 0.8f, -10);
        }, 0.6f);
    }

    /// <summary>Atur Huruf: two letter tiles trading places.</summary>
    static void AturHuruf(Ink k)
    {
        k.Shadowed(() =>
        {
            LetterTile(k, 40, 120, 120, "B");
            LetterTile(k, 180, 120, 120, "S");
            LetterTile(k, 320, 120, 120, "U");
            Arrow(k, new SKPoint(236, 100), new SKPoint(380, 100), 70, Orange);
            Arrow(k, new SKPoint(380, 260), new SKPoint(240, 262), -50, Orange);
        }, 0.6f);
    }

    /// <summary>Mencocokkan: a picture dragged towards its shadow.</summary>
    static void Mencocokkan(Ink k)
    {
        Vehicle(k, 19, new SKRect(250, 40, 470, 260), shadow: true);
        k.Shadowed(() =>
        {
            Vehicle(k, 19, new SKRect(10, 30, 210, 230));
            Arrow(k, new SKPoint(150, 250), new SKPoint(300, 230), 40, Orange);
            Finger(k, 120, 150, 0.8f, -20);
        }, 0.6f);
    }

    /// <summary>Menghitung: coloured dots being counted, 1, 2, 3, the finger on the fourth.</summary>
    static void Menghitung(Ink k)
    {
        k.Shadowed(() =>
        {
            SKColor[] dots = [Red, Yellow, Green, Blue];
            for (var i = 0; i < 4; i++)
            {
                var x = 64 + i * 104f;
                k.Circle(x, 110, 44, dots[i]);
                k.Shine(x - 22, 94, x - 8, 82, 10, 170);
                if (i < 3)
                    k.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 72, x, 222, White, shade: false);
            }
            Finger(k, 380, 128, 0.85f, -8);
        }, 0.6f);
    }

    /// <summary>Mengingat: three cards, two face down and one turned over.</summary>
    static void Mengingat(Ink k)
    {
        Piece(k, 30, 58, 0.6f, Decor.CardBack, -8);
        Piece(k, 300, 40, 0.6f, Decor.CardBack, 8);
        k.Shadowed(() =>
        {
            Piece(k, 158, 20, 0.64f, h => Decor.CardFace(h, White, null));
            Vehicle(k, 4, new SKRect(168, 60, 338, 230));
        }, 0.6f);
    }

    /// <summary>Puzzle: four jigsaw pieces, the last one on its way into place.</summary>
    static void Puzzle(Ink k)
    {
        SKColor[] colours = [Red, Blue, Green, Yellow];
        const float size = 110;
        for (var i = 0; i < 4; i++)
        {
            var col = i % 2;
            var row = i / 2;
            var lifted = i == 3;
            var x = 120 + col * size + (lifted ? 74 : 0);
            var y = 40 + row * size + (lifted ? 26 : 0);
            using var piece = JigsawPiece(x, y, size, col, row);
            if (lifted)
                k.Shadowed(() => k.Fill(piece, colours[i]), 0.8f);
            else
                k.Fill(piece, colours[i]);
        }
    }

    /// <summary>One piece of a 2×2 jigsaw: knobs out on its right or bottom inner edge, holes where its neighbours' knobs go.</summary>
    static SKPath JigsawPiece(float x, float y, float size, int col, int row)
    {
        var square = Ink.RoundRectPath(x, y, size, size, 14);
        var knob = size * 0.17f;
        var result = square;
        SKPath Apply(SKPath p, float cx, float cy, SKPathOp op)
        {
            using var c = Ink.CirclePath(cx, cy, knob);
            var next = p.Op(c, op)!;
            p.Dispose();
            return next;
        }
        // horizontal neighbour: the left piece has the knob
        result = col == 0 ? Apply(result, x + size + knob * 0.6f, y + size / 2, SKPathOp.Union)
                          : Apply(result, x + knob * 0.6f, y + size / 2, SKPathOp.Difference);
        // vertical neighbour: the top piece has the knob
        result = row == 0 ? Apply(result, x + size / 2, y + size + knob * 0.6f, SKPathOp.Union)
                          : Apply(result, x + size / 2, y + knob * 0.6f, SKPathOp.Difference);
        return result;
    }

    /// <summary>
    /// Menjodohkan: name cards on the left joined by lines to their pictures on the right. The
    /// picture serves both languages, so a card carries no word: its name is a row of letter-like
    /// marks (tall and short strokes, one row longer than the other), read as "a word" by shape alone.
    /// </summary>
    static void Menjodohkan(Ink k)
    {
        (float[] Name, int Vehicle, float NameY, float PicY, SKColor Line)[] rows =
        [
            ([1f, 0.6f, 0.6f], 7, 76, 218, Orange),
            ([1f, 0.6f, 1f, 0.6f, 0.6f], 19, 218, 76, Green),
        ];
        k.Shadowed(() =>
        {
            foreach (var r in rows)
            {
                k.Bar(176, r.NameY, 300, r.PicY, 12, r.Line);
                k.Circle(176, r.NameY, 12, r.Line);
                k.Circle(300, r.PicY, 12, r.Line);
            }
            foreach (var r in rows)
            {
                k.Box(16, r.NameY - 34, 148, 68, 34, White, shade: false);
                NameMarks(k, 90, r.NameY, r.Name);
                PictureCard(k, 312, r.PicY - 62, 150, 124, r.Vehicle);
            }
        }, 0.6f);
    }

    /// <summary>
    /// A word drawn without letters, centred on (cx, cy): one round-capped stroke a letter, each as
    /// tall as its entry of <paramref name="heights"/> (1 = a capital's height) and resting on a shared baseline.
    /// </summary>
    static void NameMarks(Ink k, float cx, float cy, float[] heights)
    {
        const float pitch = 22, width = 11, tall = 34;
        var x = cx - pitch * (heights.Length - 1) / 2;
        var baseline = cy + tall / 2;
        foreach (var h in heights)
        {
            k.Line(x, baseline, x, baseline - tall * h, width, Outline);
            x += pitch;
        }
    }

    /// <summary>Menulis Huruf and Menulis Angka: a pencil colouring in a big shape.</summary>
    static void Writing(Ink k, string glyph, SKColor ink)
    {
        k.Shadowed(() =>
        {
            using var shape = Fonts.TextPathCentred(glyph, 290, 200, 150);
            var b = shape.Bounds;
            k.Stroke(shape, Outline, 26);
            k.Stroke(shape, White, 10);
            k.Fill(shape, White, shade: false, outline: false);
            // the coloured part already traced: the lower left of the shape
            k.Clipped(shape, () => k.Band(b.Left - 10, b.MidY - 10, b.Width * 0.62f, b.Height, ink));
            Pencil(k, b.Left + b.Width * 0.62f, b.MidY + 6, ink);
        }, 0.6f);
    }

    /// <summary>Galeri: framed vehicle pictures on a wall.</summary>
    static void Galeri(Ink k)
    {
        k.Shadowed(() =>
        {
            (float X, float Y, float Size, int Vehicle)[] frames = [(8, 90, 140, 0), (150, 20, 180, 9), (336, 90, 140, 21)];
            foreach (var f in frames)
            {
                var s = f.Size / 400f;
                using (var back = Ink.RoundRectPath(f.X + 40 * s, f.Y + 40 * s, 320 * s, 320 * s, 30 * s))
                    k.Flat(back, White);
                Vehicle(k, f.Vehicle, new SKRect(f.X + 40 * s, f.Y + 40 * s, f.X + 360 * s, f.Y + 360 * s));
                Piece(k, f.X, f.Y, s, Decor.Frame);
            }
        }, 0.6f);
    }
}
