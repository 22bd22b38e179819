using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic23: a purple motorcycle: tank and seat in one line, engine, chrome exhaust, round headlight.</summary>
internal static class SepedaMotor
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 464);
        k.Bar(352, 196, 402, 342, 14, Grey);
        Wheel(k, 402, 342, 54);
        using (var frontGuard = new SKPath())
        {
            frontGuard.AddArc(new SKRect(336, 276, 468, 408), 215, 100);
            k.BarPath(frontGuard, 12, Purple);
        }
        Motorcycle.Back(k, Purple);
        // handlebar and headlight
        Motorcycle.Handlebar(k);
        k.Circle(382, 214, 24, LightGrey);
        Headlight(k, 386, 214, 15, 15);
    }
}
