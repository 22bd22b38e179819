using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic23: a purple motorcycle with a round headlight and a chrome exhaust.</summary>
internal static class SepedaMotor
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 460);
        // front fork behind the front wheel's mudguard
        k.Bar(356, 196, 398, 344, 14, Grey);
        Wheel(k, 110, 344, 52);
        Wheel(k, 398, 344, 52);
        // rear mudguard and frame
        using (var rearGuard = new SKPath())
        {
            rearGuard.AddArc(new SKRect(48, 282, 172, 406), 190, 110);
            k.BarPath(rearGuard, 14, Purple);
        }
        using (var frontGuard = new SKPath())
        {
            frontGuard.AddArc(new SKRect(336, 282, 460, 406), 210, 110);
            k.BarPath(frontGuard, 14, Purple);
        }
        k.Bar(110, 344, 200, 300, 12, DarkGrey);
        // engine
        using (var engine = Ink.RoundRectPath(186, 270, 96, 70, 16))
        {
            k.Fill(engine, DarkGrey);
            k.Decal(engine, () =>
            {
                for (var x = 204f; x < 280; x += 18)
                    k.Line(x, 270, x, 340, 5, Grey);
            });
        }
        // exhaust
        k.Bar(240, 338, 90, 320, 16, LightGrey);
        k.Box(60, 308, 44, 24, 10, Grey);
        // side panel, tank and seat
        using (var panel = Ink.PolyPathR(96, 256, 16, 246, 248, 12, 232, 296, 14, 140, 294, 18))
            k.Fill(panel, Purple);
        using (var tank = Ink.PolyPathR(216, 220, 22, 328, 206, 28, 318, 270, 16, 214, 276, 16))
        {
            k.Fill(tank, Purple);
            k.Decal(tank, () => k.Band(220, 236, 110, 10, White));
        }
        using (var seat = Ink.PolyPathR(104, 236, 16, 226, 222, 14, 230, 248, 10, 114, 260, 14))
            k.Fill(seat, Tyre);
        // handlebar and headlight
        k.Bar(352, 196, 332, 166, 10, DarkGrey);
        k.Bar(318, 164, 350, 166, 10, Tyre);
        k.Circle(392, 222, 24, LightGrey);
        Headlight(k, 396, 222, 14, 14);
        Taillight(k, 86, 240, 20, 14);
    }
}
