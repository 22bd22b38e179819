using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic21: a small wooden canoe, its paddler in a conical hat holding the paddle in both hands.</summary>
internal static class Perahu
{
    public static void Draw(Ink k)
    {
        // both hands on the paddle: the far arm reaches up to the grip, the near arm down the shaft
        var grip = new SKPoint(289, 218);
        var low = new SKPoint(306, 282);
        k.Bar(240, 272, grip.X, grip.Y, 13, Dark(Green, 0.3f));
        Person(k, 236, 318, Green, low, new SKPoint(296, 304), new SKPoint(320, 330), Hat.Caping, Yellow, SkinDark, Orange);
        using var hull = Ink.PolyPathR(40, 280, 8, 120, 318, 30, 392, 318, 30, 472, 280, 8, 414, 386, 44, 98, 386, 44);
        k.Fill(hull, Wood);
        k.Decal(hull, () =>
        {
            k.Line(40, 340, 480, 340, 5, Dark(Wood, 0.3f));
            k.Line(40, 362, 480, 362, 5, Dark(Wood, 0.3f));
            k.Band(40, 316, 440, 10, Red);
        });
        // the paddle, its blade dipping into the water beside the boat
        k.Bar(284, 198, 334, 384, 11, Wood);
        using (var blade = Ink.PolyPathR(316, 356, 10, 344, 348, 10, 362, 416, 14, 336, 426, 14))
            k.Fill(blade, Wood);
        k.Circle(grip.X, grip.Y, 9, SkinDark, shade: false);
        k.Circle(low.X, low.Y, 9, SkinDark, shade: false);
        Waves(k, 30, 482, 376, 66);
    }
}
