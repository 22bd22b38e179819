using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>
/// pic9: a delman: a high two-wheeled cart with one big red wheel, a blue body and a round
/// striped hood, behind a trotting white horse with a red plume. The andong beside it has
/// four wheels, a flat roof, a green box and a brown horse walking in a saddle cloth.
/// </summary>
internal static class Delman
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 60, 520);
        // shafts to the horse
        k.Bar(262, 270, 440, 248, 10, Wood);
        // the passenger under the hood
        Person(k, 150, 236, Green, new SKPoint(186, 236), new SKPoint(190, 226), new SKPoint(196, 270), Hat.None);
        // the round hood: an arch of red and white stripes on two bows
        using (var hood = new SKPath())
        {
            hood.MoveTo(70, 212);
            hood.CubicTo(70, 70, 262, 70, 262, 212);
            hood.LineTo(238, 212);
            hood.CubicTo(238, 104, 94, 104, 94, 212);
            hood.Close();
            k.Fill(hood, Red);
            k.Decal(hood, () =>
            {
                for (var i = 0; i < 6; i++)
                {
                    var a = MathF.PI * (1 - (i + 0.5f) / 6f);
                    var (c, sn) = (MathF.Cos(a), MathF.Sin(a));
                    k.Line(166 + c * 70, 212 - sn * 70, 166 + c * 110, 212 - sn * 118, 14, White);
                }
            });
        }
        // the driver on the front seat, in a caping
        Person(k, 270, 214, Orange, new SKPoint(332, 218), new SKPoint(306, 214), new SKPoint(304, 264), Hat.Caping, Yellow, SkinDark);
        // a boat-shaped body, high on its axle
        using var body = Ink.PolyPathR(62, 200, 14, 290, 206, 16, 274, 284, 22, 96, 284, 22);
        k.Fill(body, Blue);
        k.Decal(body, () =>
        {
            k.Band(40, 222, 260, 9, Yellow);
            k.Band(40, 262, 260, 9, Yellow);
            for (var x = 110f; x < 270; x += 52) k.Circle(x, 242, 7, Yellow, shade: false);
        });
        SpokeWheel(k, 176, 314, 86, Red, 12, 15);
        var horse = new HorseLook(new SKColor(0xF6, 0xF1, 0xEA), new SKColor(0x9A, 0x8E, 0x86), Gait.Trot, Harness.Plume);
        Horses.Draw(k, 306, Ground, horse);
        using (var reins = new SKPath())
        {
            var bit = Horses.Bit(306, Ground, horse);
            reins.MoveTo(332, 218);
            reins.QuadTo(420, 236, bit.X, bit.Y);
            k.Stroke(reins, DarkBrown, 5);
        }
    }
}
