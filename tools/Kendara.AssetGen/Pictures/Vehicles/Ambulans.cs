/*
 * Paints the ambulance in fixed coordinates, from back to front: the shadow and roof light first,
 * then the body with its markings, and lamps, bumpers and wheels last. Later shapes cover earlier
 * ones, so moving a call changes what is visible.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic1: a white ambulance van with a red cross, a red stripe and a blue roof light.</summary>
internal static class Ambulans
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 470);
        // roof light and its glow
        k.Line(292, 110, 282, 92, 7, Light(Sky, 0.2f));
        k.Line(308, 106, 308, 86, 7, Light(Sky, 0.2f));
        k.Line(324, 110, 334, 92, 7, Light(Sky, 0.2f));
        // Reaches down to y 158, below the roof line at 150, so the body drawn next hides its foot
        // and the light seems to sit on the roof.
        k.Box(280, 118, 56, 40, 14, Blue);
        k.Shine(290, 130, 300, 126, 6, 200);
        using var body = Ink.PolyPathR(46, 150, 26, 352, 150, 22, 418, 236, 20, 462, 252, 18, 468, 348, 14, 46, 348, 14);
        k.Fill(body, White);
        k.Decal(body, () =>
        {
            // Deliberately wider than the body, which spans x 46 to 468, so the stripe runs to
            // both ends.
            k.Band(0, 270, 520, 28, Red);
            k.Line(344, 150, 344, 348, 5, Grey);
        });
        // red cross
        using (var h = Ink.RoundRectPath(150, 200, 96, 32, 6))
        using (var v = Ink.RoundRectPath(182, 168, 32, 96, 6))
        using (var cross = h.Op(v, SKPathOp.Union)!)
            k.Fill(cross, Red);
        using (var win = Ink.PolyPathR(356, 174, 8, 402, 236, 8, 356, 236, 8))
            Window(k, win);
        k.Line(360, 254, 380, 254, 6, Outline);
        Headlight(k, 458, 282, 8, 14);
        Taillight(k, 40, 186, 16, 40);
        k.Box(440, 324, 38, 26, 10, DarkGrey);
        k.Box(34, 324, 32, 26, 10, DarkGrey);
        WheelArch(k, 132, 352, 44);
        WheelArch(k, 388, 352, 44);
        // Each wheel shares centre and radius with its arch and must follow it, or the arch would
        // cover the wheel.
        Wheel(k, 132, 352, 44);
        Wheel(k, 388, 352, 44);
    }
}
