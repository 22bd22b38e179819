/*
 * Draws the dialog cards, the two layers of the time bar and the test ad pictures, and lists them
 * as jobs. Every dialog goes through Card, which takes its size and header colour from the Cards
 * table and its extras from two flags that Jobs works out from the key. The bar and ad pictures
 * use fixed coordinates that match the sizes given in Jobs, so a size has to be changed in both
 * places. Both ads share Stripes and AdLabel.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>Cards (boxes) with a coloured header band, the time bar, and the test ad placements.</summary>
public static class Boxes
{
    public const float Header = 150;

    static readonly (string Key, int W, int H, SKColor Colour)[] Cards =
    [
        ("box_menu", 1000, 860, Blue),
        ("box_options", 1000, 760, Teal),
        ("box_exit", 900, 560, Red),
        ("box_consent", 1300, 860, Purple),
        ("box_link", 1000, 560, Orange),
        ("box_praise", 1000, 720, Gold),
        ("box_end", 1100, 860, Green),
        ("box_help", 1200, 760, Purple),
        ("box_win", 1000, 760, Green),
        ("box_confirm", 900, 560, Orange),
    ];

    public static IEnumerable<PictureJob> Jobs()
    {
        // The loop variables are new on each pass, so every callback keeps its own row however
        // late it runs. Star slots and confetti depend on the key text, so renaming one of those
        // rows drops its extras without an error.
        foreach (var (key, w, h, colour) in Cards)
            yield return KitCatalog.Job(key, "ui", w, h, k => Card(k, w, h, colour, key == "box_end", key is "box_praise" or "box_win"), 10);
        yield return KitCatalog.Job("bar_frame", "ui", 800, 80, BarFrame, 8);
        yield return KitCatalog.Job("bar_fill", "ui", 800, 80, BarFill, 8);
        yield return KitCatalog.Job("ad_banner_test", "ui", 1456, 180, AdBanner, 6);
        yield return KitCatalog.Job("ad_interstitial_test", "ui", 1920, 1080, AdInterstitial, 8);
    }

    /// <summary>
    /// A cream card with a coloured header band. The card spans the canvas less a margin for the
    /// shadow; the game draws its title in the header and its text and buttons in the body.
    /// </summary>
    public static void Card(Ink k, float w, float h, SKColor colour, bool starSlots, bool confetti)
    {
        const float m = 14;
        // The extra 8 px and 10 px leave more room at the right and bottom than at the left and
        // top. For a 1000 by 760 canvas the card is 964 by 722 and ends at x = 978, y = 736.
        var cw = w - 2 * m - 8;
        var ch = h - 2 * m - 10;
        k.Shadowed(() =>
        {
            using var card = Ink.RoundRectPath(m, m, cw, ch, 56);
            k.Fill(card, new SKColor(0xFF, 0xFB, 0xF0), shade: false);
            k.Clipped(card, () =>
            {
                // The band is a plain rectangle wider than the card, and the clip gives it the
                // card's rounded corners. It starts at 0 but the card starts at m, so exactly
                // Header px of it shows.
                using var band = Ink.RoundRectPath(0, 0, w, m + Header, 0);
                k.Fill(band, colour);
                k.Line(0, m + Header, w, m + Header, k.Outline, Outline);
                k.SoftOval(m + cw * 0.3f, m + 34, cw * 0.25f, 18, White.WithAlpha(80), 12);
                using var bottom = Ink.RoundRectPath(0, m + ch - 40, w, 60, 0);
                k.Flat(bottom, new SKColor(0xF4, 0xEC, 0xD8));
                if (confetti)
                {
                    SKColor[] cs = [Red, Yellow, Blue, Green, Pink, Orange];
                    var rng = new Seeded("confetti");
                    for (var i = 0; i < 90; i++)
                    {
                        // On a 1000 px card x runs from 44 to 948 and anything between 164 and 828
                        // is skipped, so only about a quarter of the 90 tries are drawn. The skip
                        // comes before the angle is drawn, so moving it would change the whole
                        // pattern.
                        var x = rng.Range(m + 30, m + cw - 30);
                        var y = rng.Range(m + Header + 24, m + ch - 30);
                        // confetti only near the left and right edges
                        if (x > m + 150 && x < m + cw - 150) continue;
                        k.C.Save();
                        k.C.RotateDegrees(rng.Range(0, 180), x, y);
                        k.Band(x - 12, y - 5, 24, 10, cs[i % cs.Length], 4);
                        k.C.Restore();
                    }
                }
            });
            k.Stroke(card, Outline, k.Outline);
            if (starSlots)
            {
                // On the 1100 px card the slots are centred at x = 316, 546 and 776, with the
                // middle one larger and 30 px higher than its neighbours.
                var cx = m + cw / 2;
                var y = m + Header + 150;
                foreach (var (dx, dy, r) in new[] { (-230f, 20f, 90f), (0f, -10f, 110f), (230f, 20f, 90f) })
                {
                    using var slot = Decor.StarPath(cx + dx, y + dy, r, r * 0.45f, 5, 12);
                    k.Flat(slot, new SKColor(0xEC, 0xE6, 0xD6));
                    using var dash = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 7,
                        StrokeJoin = SKStrokeJoin.Round,
                        Color = new SKColor(0xB8, 0xB2, 0xA2),
                        PathEffect = SKPathEffect.CreateDash([16, 12], 0),
                    };
                    k.C.DrawPath(slot, dash);
                }
            }
        });
    }

    static void BarFrame(Ink k)
    {
        using var outer = Ink.RoundRectPath(6, 6, 788, 68, 34);
        k.Flat(outer, White.WithAlpha(120));
        k.Stroke(outer, Outline, k.Outline);
        using var inner = Ink.RoundRectPath(14, 14, 772, 52, 26);
        k.Stroke(inner, White.WithAlpha(200), 4);
    }

    static void BarFill(Ink k)
    {
        using var fill = Ink.RoundRectPath(12, 12, 776, 56, 28);
        k.Flat(fill, White);
        k.Clipped(fill, () =>
        {
            // This shade reaches y = 76 but the fill ends at 68, so the clip trims it to the bar's
            // rounded underside.
            k.Band(0, 46, 800, 30, new SKColor(0xE2, 0xE2, 0xE2));
            k.Band(40, 20, 720, 10, White, 5);
        });
    }

    static void Stripes(Ink k, float w, float h, SKColor a, SKColor b, float width)
    {
        k.Band(0, 0, w, h, a);
        // Each stripe leans left by h over its height, which makes 45 degrees. A stripe that meets
        // the bottom right corner therefore starts near w + h at the top, which is why the loop
        // runs past w.
        for (var x = -h; x < w + h; x += width * 2)
        {
            using var p = Ink.PolyPath(0, x, 0, x + width, 0, x + width - h, h, x - h, h);
            k.Flat(p, b);
        }
    }

    static void AdLabel(Ink k, float cx, float cy, float size)
    {
        using var p = Fonts.TextPathCentred("IKLAN UJI · TEST AD", size, cx, cy);
        // The outline goes first so that the white letters cover its inner half and keep their
        // full weight; at size 56 the stroke is 7.84 px.
        k.Stroke(p, Outline, size * 0.14f);
        k.Flat(p, White);
    }

    static void AdBanner(Ink k)
    {
        using var shape = Ink.RoundRectPath(4, 4, 1448, 172, 20);
        k.Clipped(shape, () => Stripes(k, 1456, 180, new SKColor(0xFF, 0xE0, 0x66), new SKColor(0xFF, 0xC8, 0x3A), 40));
        k.Stroke(shape, Outline, k.Outline);
        k.Box(380, 44, 696, 92, 46, Navy, shade: false);
        AdLabel(k, 728, 90, 56);
    }

    static void AdInterstitial(Ink k)
    {
        Stripes(k, 1920, 1080, new SKColor(0x3A, 0x3F, 0x58), new SKColor(0x44, 0x4A, 0x66), 80);
        k.Shadowed(() =>
        {
            using var card = Ink.RoundRectPath(360, 240, 1200, 600, 60);
            // Stripes paints from the canvas origin, so it gets the full canvas size here and the
            // clip confines it to the card.
            k.Clipped(card, () => Stripes(k, 1920, 1080, new SKColor(0xFF, 0xE0, 0x66), new SKColor(0xFF, 0xC8, 0x3A), 60));
            k.Stroke(card, Outline, k.Outline);
            k.Box(480, 470, 960, 140, 70, Navy, shade: false);
            AdLabel(k, 960, 540, 86);
        }, 2f);
    }
}
