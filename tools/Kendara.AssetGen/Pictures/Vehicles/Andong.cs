using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic2: an andong: a four-wheeled carriage with a roof, pulled by a brown horse walking in a red saddle cloth; its flat red roof, green box and four wheels tell it from the delman.</summary>
internal static class Andong
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 30, 500);
        // shafts to the horse
        k.Bar(290, 292, 430, 256, 9, Wood);
        // passengers under the roof
        Person(k, 128, 262, Pink, new SKPoint(160, 262), new SKPoint(170, 256), new SKPoint(176, 300), Hat.None);
        Person(k, 210, 262, Sky, new SKPoint(240, 262), new SKPoint(252, 256), new SKPoint(258, 300), Hat.None, null, SkinDark);
        // roof on posts
        k.Bar(64, 140, 64, 236, 9, Wood);
        k.Bar(280, 140, 280, 236, 9, Wood);
        using (var roof = Ink.PolyPathR(36, 112, 20, 306, 112, 20, 296, 142, 8, 46, 142, 8))
        {
            k.Fill(roof, Red);
            k.Decal(roof, () =>
            {
                for (var x = 70f; x < 300; x += 44)
                    k.Circle(x, 142, 12, Yellow, shade: false);
            });
        }
        // the coachman on the front seat
        Person(k, 318, 236, Orange, new SKPoint(380, 236), new SKPoint(352, 240), new SKPoint(350, 292), Hat.Caping, Yellow, SkinDark);
        k.Box(296, 230, 50, 16, 6, Wood);
        using var body = Ink.PolyPathR(50, 232, 14, 300, 232, 14, 290, 316, 18, 62, 316, 18);
        k.Fill(body, Green);
        k.Decal(body, () =>
        {
            k.Band(40, 248, 270, 8, Yellow);
            k.Band(40, 294, 270, 8, Yellow);
        });
        SpokeWheel(k, 104, 334, 62, Yellow, 10, 12);
        SpokeWheel(k, 254, 348, 48, Yellow, 10, 12);
        var horse = new HorseLook(Brown, DarkBrown, Gait.Walk, Harness.Blanket);
        Horses.Draw(k, 296, Ground, horse);
        // reins
        using (var reins = new SKPath())
        {
            reins.MoveTo(380, 236);
            var bit = Horses.Bit(296, Ground, horse);
            reins.QuadTo(440, 250, bit.X, bit.Y);
            k.Stroke(reins, DarkBrown, 5);
        }
    }
}
