using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic21: a small wooden canoe, its paddler in a conical hat dipping the paddle.</summary>
internal static class Perahu
{
    public static void Draw(Ink k)
    {
        Person(k, 236, 318, Green, new SKPoint(224, 274), new SKPoint(296, 304), new SKPoint(320, 330), Hat.Caping, Yellow, SkinDark, Orange);
        k.Circle(236, 226, 9, SkinDark, shade: false);
        using var hull = Ink.PolyPathR(40, 280, 8, 120, 318, 30, 392, 318, 30, 472, 280, 8, 414, 386, 44, 98, 386, 44);
        k.Fill(hull, Wood);
        k.Decal(hull, () =>
        {
            k.Line(40, 340, 480, 340, 5, Dark(Wood, 0.3f));
            k.Line(40, 362, 480, 362, 5, Dark(Wood, 0.3f));
            k.Band(40, 316, 440, 10, Red);
        });
        // paddle held across the body, blade dipping into the water
        k.Bar(190, 240, 330, 380, 11, Wood);
        using (var blade = Ink.PolyPathR(316, 360, 10, 346, 350, 10, 378, 414, 14, 350, 430, 14))
            k.Fill(blade, Wood);
        k.Circle(270, 320, 9, SkinDark, shade: false);
        Waves(k, 30, 482, 376, 66);
    }
}
