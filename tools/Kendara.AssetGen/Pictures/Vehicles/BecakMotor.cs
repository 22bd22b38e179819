using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>
/// pic6: a becak motor: a whole red motorcycle (tank, finned engine, exhaust, rider in a helmet)
/// pushing a passenger seat with a green canopy on its own wheel. The becak beside it has a
/// bicycle and a pedalling rider instead.
/// </summary>
internal static class BecakMotor
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 40, 540);
        Motorcycle.Back(k, Red);
        // the coupling from the steering head down to the passenger seat
        k.Bar(Motorcycle.SteeringHead.X, Motorcycle.SteeringHead.Y, 384, 312, 14, DarkGrey);
        Motorcycle.Handlebar(k);
        // the rider astride the seat, hands on the handlebar, foot on the footpeg
        Person(k, 190, 232, Blue, new SKPoint(330, 166), new SKPoint(264, 262), new SKPoint(254, 322), Hat.Helmet, Orange, SkinDark, Navy);
        k.Bar(240, 322, 270, 322, 8, DarkGrey);
        // the passenger seat in front under its canopy
        Person(k, 450, 250, Pink, new SKPoint(490, 262), new SKPoint(502, 252), new SKPoint(516, 300), Hat.None, null, Skin, Purple);
        using (var canopy = new SKPath())
        {
            canopy.MoveTo(372, 250);
            canopy.CubicTo(360, 150, 412, 112, 520, 124);
            canopy.LineTo(528, 148);
            canopy.CubicTo(446, 146, 418, 172, 414, 250);
            canopy.Close();
            k.Fill(canopy, Green);
            k.Decal(canopy, () => k.Line(366, 196, 524, 140, 6, Yellow));
        }
        using var tub = Ink.PolyPathR(364, 246, 14, 418, 256, 10, 522, 258, 16, 556, 300, 20, 534, 336, 14, 378, 336, 14);
        k.Fill(tub, Yellow);
        k.Decal(tub, () => k.Band(350, 296, 220, 8, Orange));
        Headlight(k, 548, 294, 8, 11);
        Wheel(k, 474, 350, 46);
    }
}
