using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic5: a hot-air balloon with a striped envelope, burner flame and a wicker basket.</summary>
internal static class BalonUdara
{
    public static void Draw(Ink k)
    {
        // ropes
        k.Line(214, 366, 220, 444, 5, DarkBrown);
        k.Line(298, 366, 292, 444, 5, DarkBrown);
        // flame
        using (var flame = Ink.PolyPathR(256, 350, 6, 272, 392, 14, 240, 392, 14))
            k.Fill(flame, Orange);
        using var round = Ink.CirclePath(256, 186, 164);
        using var taper = Ink.PolyPath(40, 112, 250, 400, 250, 304, 370, 208, 370);
        using var envelope = round.Op(taper, SKPathOp.Union)!;
        k.Fill(envelope, Red);
        k.Decal(envelope, () =>
        {
            k.Oval(256, 200, 118, 240, Yellow, shade: false);
            k.Oval(256, 200, 70, 240, Blue, shade: false);
            k.Oval(256, 200, 24, 240, White, shade: false);
            // soft light from the top left, shade to the bottom right
            k.SoftOval(196, 110, 70, 46, White.WithAlpha(90), 24);
            k.SoftOval(340, 300, 120, 90, Outline.WithAlpha(40), 30);
        });
        k.Box(204, 360, 104, 22, 10, Yellow);
        // basket with a waving child, hung low enough for the child's face to show
        k.Box(222, 426, 48, 30, 12, Pink);
        Head(k, 244, 406, 24, Skin);
        k.Bar(266, 434, 290, 400, 9, Pink);
        k.Circle(290, 398, 8, Skin, shade: false);
        using var basket = Ink.PolyPathR(214, 446, 10, 298, 446, 10, 292, 506, 12, 220, 506, 12);
        k.Fill(basket, Wood);
        k.Decal(basket, () =>
        {
            for (var y = 464f; y < 506; y += 14)
                k.Line(210, y, 302, y, 4, Dark(Wood, 0.3f));
            for (var x = 228f; x < 300; x += 18)
                k.Line(x, 446, x, 506, 3, Dark(Wood, 0.2f));
        });
        k.Box(208, 440, 96, 16, 8, DarkBrown);
    }
}
