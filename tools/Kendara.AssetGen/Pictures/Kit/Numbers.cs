/*
 * Makes one square picture for each number from 0 to 10. Jobs defers the drawing, and Digit turns
 * the number into a glyph outline, shrinks it to fit and paints border, white rim, colour and
 * gloss over one another.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>The number pictures "Angka 0" … "Angka 10": big friendly digits, one colour each.</summary>
public static class Numbers
{
    /// <summary>
    /// Indexed by the number itself, so it needs an entry for each value from 0 to 10.
    /// </summary>
    static readonly SKColor[] Colours =
    [
        Red, Orange, Gold, Green, Teal, Sky, Blue, Purple, Pink, new SKColor(0xE0, 0x7A, 0x4F), Lime,
    ];

    public static string Key(int n) => $"Angka {n}";

    public static IEnumerable<PictureJob> Jobs()
    {
        for (var n = 0; n <= 10; n++)
        {
            var value = n;
            yield return KitCatalog.Job(Key(value), "numbers", KitCatalog.NumberSize, KitCatalog.NumberSize, k => Digit(k, value), 10);
        }
    }

    static void Digit(Ink k, int n)
    {
        var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var size = text.Length == 1 ? 300f : 230f;
        var colour = Colours[n];
        k.Shadowed(() =>
        {
            using var p = Fonts.TextPathCentred(text, size, 146, 146);
            var b = p.Bounds;
            // Only ever shrinks: a glyph 295 wide gets 236 / 295 = 0.8, while a smaller one keeps
            // 1.
            var fit = MathF.Min(1, MathF.Min(236 / b.Width, 236 / b.Height));
            p.Transform(SKMatrix.CreateScale(fit, fit, 146, 146));
            // Strokes are centred on the edge, so they reach 15 and 6 outwards; the fill then
            // hides their inner halves.
            k.Stroke(p, Outline, 30);
            k.Stroke(p, White, 12);
            k.Fill(p, colour, outline: false);
            var pb = p.Bounds;
            k.Clipped(p, () => k.SoftOval(pb.MidX - pb.Width * 0.2f, pb.Top + pb.Height * 0.2f, pb.Width * 0.3f, pb.Height * 0.1f, White.WithAlpha(120), 8));
        });
    }
}
