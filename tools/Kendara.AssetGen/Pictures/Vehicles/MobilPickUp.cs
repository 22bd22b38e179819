using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic19: a blue pickup: a tall boxy cab, and behind it an open bed (its inside showing) carrying a crate and fruit.</summary>
internal static class MobilPickUp
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 30, 480);
        var paint = Blue;
        // the open bed: its inside shows above the near wall, with the load sitting in it
        using (var inside = Ink.PolyPathR(40, 262, 4, 64, 236, 6, 262, 236, 4, 262, 262, 4))
            k.Fill(inside, Dark(paint, 0.45f), shade: false);
        k.Box(70, 190, 76, 64, 8, Wood);
        k.Line(76, 210, 140, 210, 5, Dark(Wood, 0.3f));
        k.Line(76, 230, 140, 230, 5, Dark(Wood, 0.3f));
        k.Circle(188, 222, 30, Green);
        k.Line(172, 206, 188, 222, 4, Dark(Green, 0.3f));
        k.Line(188, 194, 188, 250, 4, Dark(Green, 0.3f));
        k.Circle(232, 238, 22, Yellow);
        using var bed = Ink.PolyPathR(34, 256, 8, 262, 256, 4, 262, 348, 4, 34, 348, 10);
        k.Fill(bed, paint);
        k.Decal(bed, () =>
        {
            k.Band(30, 256, 240, 10, Light(paint, 0.35f));
            k.Line(150, 270, 150, 340, 5, Dark(paint, 0.3f));
        });
        // a tall boxy cab with an upright windscreen and a long square bonnet
        using var cab = Ink.PolyPathR(252, 348, 8, 252, 166, 14, 350, 166, 12, 372, 242, 8, 462, 248, 12, 470, 348, 10);
        k.Fill(cab, paint);
        k.Decal(cab, () => k.Line(348, 250, 348, 344, 5, Dark(paint, 0.35f)));
        using (var win = Ink.PolyPathR(268, 184, 8, 338, 184, 8, 356, 240, 6, 268, 240, 6))
            Window(k, win);
        k.Line(300, 266, 318, 266, 6, Outline);
        // square headlamp, chunky chrome bumpers
        k.Box(450, 262, 18, 26, 5, Lamp);
        Taillight(k, 28, 266, 14, 30);
        k.Box(438, 320, 50, 26, 8, LightGrey);
        k.Box(20, 320, 42, 26, 8, LightGrey);
        // big wheels with a high ride
        WheelArch(k, 118, 348, 50);
        WheelArch(k, 392, 348, 50);
        Wheel(k, 118, 348, 50);
        Wheel(k, 392, 348, 50);
    }
}
