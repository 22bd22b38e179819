using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic25: a teal electric kick scooter, a lightning badge on its tall stem.</summary>
internal static class SkuterListrik
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 70, 450);
        k.Bar(402, 360, 376, 108, 16, Teal);
        Wheel(k, 126, 360, 36);
        Wheel(k, 402, 360, 36);
        using (var guard = new SKPath())
        {
            guard.AddArc(new SKRect(80, 314, 172, 406), 200, 110);
            k.BarPath(guard, 10, Teal);
        }
        using (var deck = Ink.PolyPathR(110, 316, 12, 356, 316, 12, 398, 346, 12, 106, 346, 12))
        {
            k.Fill(deck, Teal);
            k.Decal(deck, () => k.Band(120, 316, 230, 10, Tyre));
        }
        // battery pack under the deck
        k.Box(180, 344, 120, 18, 8, DarkGrey);
        // handlebar with grips and a little headlight
        k.Bar(346, 104, 414, 104, 10, DarkGrey);
        k.Bar(340, 104, 358, 104, 14, Tyre);
        k.Bar(400, 104, 420, 104, 14, Tyre);
        Headlight(k, 392, 154, 10, 10);
        // lightning badge
        k.Circle(386, 222, 30, White);
        k.Poly(Yellow, 3, 392, 196, 372, 226, 386, 226, 378, 250, 402, 216, 388, 216, 398, 196);
    }
}
