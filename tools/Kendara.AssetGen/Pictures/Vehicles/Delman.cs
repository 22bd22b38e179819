using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic9: a delman: a two-wheeled cart with a small roof behind a cream horse.</summary>
internal static class Delman
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 60, 500);
        k.Bar(262, 270, 420, 246, 9, Wood);
        Person(k, 150, 236, Green, new SKPoint(186, 236), new SKPoint(190, 226), new SKPoint(196, 270), Hat.None);
        k.Bar(92, 130, 92, 210, 9, Wood);
        k.Bar(250, 130, 250, 210, 9, Wood);
        using (var roof = Ink.PolyPathR(70, 104, 30, 272, 104, 30, 262, 134, 8, 80, 134, 8))
        {
            k.Fill(roof, Blue);
            k.Decal(roof, () => k.Band(60, 122, 230, 8, White));
        }
        Person(k, 270, 214, Red, new SKPoint(332, 218), new SKPoint(306, 214), new SKPoint(304, 264), Hat.Caping, Yellow, SkinDark);
        using var body = Ink.PolyPathR(76, 206, 16, 280, 206, 16, 270, 290, 20, 90, 290, 20);
        k.Fill(body, Yellow);
        k.Decal(body, () =>
        {
            k.Band(60, 226, 240, 8, Red);
            k.Band(60, 266, 240, 8, Red);
        });
        SpokeWheel(k, 176, 312, 84, Red, 12, 14);
        Horse(k, 286, Ground, new SKColor(0xF3, 0xE6, 0xD2), Grey);
        using (var reins = new SKPath())
        {
            reins.MoveTo(332, 218);
            reins.QuadTo(420, 236, 478, 200);
            k.Stroke(reins, DarkBrown, 5);
        }
    }
}
