using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic11: a yellow jet ski with a rider, skimming over a splash of water.</summary>
internal static class JetSki
{
    public static void Draw(Ink k)
    {
        // spray behind
        foreach (var (x, y, r) in new[] { (52f, 262f, 16f), (30f, 228f, 11f), (74f, 222f, 10f), (40f, 300f, 13f), (90f, 256f, 9f) })
            k.Circle(x, y, r, Light(Water, 0.6f));
        // rider
        Person(k, 236, 244, Orange, new SKPoint(344, 202), new SKPoint(292, 256), new SKPoint(300, 294), Hat.Helmet, Red, SkinDark, Navy);
        using var hull = Ink.PolyPathR(76, 296, 16, 96, 258, 22, 300, 254, 30, 400, 262, 40, 480, 300, 10, 440, 340, 22, 110, 340, 16);
        k.Fill(hull, Yellow);
        k.Decal(hull, () =>
        {
            k.Band(60, 300, 440, 14, Red);
            k.Band(60, 320, 440, 30, White);
        });
        using (var seat = Ink.PolyPathR(168, 236, 14, 282, 240, 12, 286, 262, 8, 168, 262, 8))
            k.Fill(seat, Navy);
        // steering
        k.Bar(318, 256, 336, 212, 12, DarkGrey);
        k.Bar(328, 204, 360, 204, 10, Tyre);
        using (var screen = Ink.PolyPathR(350, 256, 8, 372, 226, 8, 398, 262, 8))
            Window(k, screen);
        Waves(k, 30, 482, 332, 78);
        // bow splash
        foreach (var (x, y, r) in new[] { (474f, 318f, 14f), (494f, 300f, 10f), (454f, 300f, 9f) })
            k.Circle(x, y, r, Light(Water, 0.6f));
    }
}
