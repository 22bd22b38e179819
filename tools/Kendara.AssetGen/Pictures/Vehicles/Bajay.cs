using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic4: an orange three-wheeled bajay with a dark roof, its driver in the open cabin.</summary>
internal static class Bajay
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 70, 450);
        // the second rear wheel, peeking out behind
        Wheel(k, 150, 352, 40);
        using var shell = Ink.PolyPathR(70, 346, 18, 72, 196, 60, 196, 126, 50, 322, 136, 40, 418, 262, 34, 444, 346, 16);
        k.Fill(shell, Orange);
        k.Decal(shell, () =>
        {
            k.Band(0, 0, 520, 176, Tyre);
            k.Line(0, 176, 520, 176, 6, Dark(Tyre, 0.4f));
            k.Band(0, 306, 520, 12, Yellow);
        });
        // open cabin with the driver
        using var opening = Ink.PolyPathR(150, 190, 18, 300, 190, 18, 312, 296, 12, 150, 296, 12);
        k.Fill(opening, Dark(Orange, 0.7f), shade: false);
        k.Clipped(opening, () =>
        {
            k.Box(152, 232, 60, 70, 10, Tyre);
            Person(k, 214, 292, Light(Blue, 0.1f), new SKPoint(302, 238), new SKPoint(262, 292), new SKPoint(270, 330), Hat.Cap, Red);
            k.Bar(290, 246, 310, 222, 8, DarkGrey);
        });
        k.Stroke(opening, Outline, k.Outline);
        using (var screen = Ink.PolyPathR(324, 160, 8, 392, 244, 10, 330, 244, 8))
            Window(k, screen);
        Headlight(k, 432, 286, 9, 12);
        Taillight(k, 66, 250, 14, 30);
        WheelArch(k, 112, 358, 38);
        WheelArch(k, 396, 358, 38);
        Wheel(k, 112, 358, 38);
        Wheel(k, 396, 358, 38);
    }
}
