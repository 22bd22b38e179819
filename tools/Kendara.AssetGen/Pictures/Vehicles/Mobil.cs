/*
 * Draws the car as one body outline with seam and highlight lines, then adds windows, handles,
 * lamps, bumpers and wheels over it. All coordinates are fixed, so details must be moved along
 * with the body.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic20: a small round red family car.</summary>
internal static class Mobil
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 466);
        using var body = Ink.PolyPathR(44, 350, 14, 48, 276, 26, 124, 258, 26, 168, 180, 34, 300, 180, 30, 368, 258, 26, 456, 276, 26, 466, 350, 14);
        k.Fill(body, Red);
        k.Decal(body, () =>
        {
            // The door seam at x 240 falls midway between the rear window's edge at 230 and the
            // front one's at 250.
            k.Line(240, 190, 240, 344, 5, Dark(Red, 0.35f));
            k.Line(40, 300, 470, 300, 5, Light(Red, 0.3f));
        });
        using (var back = Ink.PolyPathR(176, 200, 10, 230, 200, 8, 230, 256, 8, 140, 256, 10))
            Window(k, back);
        using (var front = Ink.PolyPathR(250, 200, 8, 296, 200, 10, 346, 256, 10, 250, 256, 8))
            Window(k, front);
        k.Line(256, 276, 274, 276, 6, Outline);
        k.Line(180, 276, 198, 276, 6, Outline);
        Headlight(k, 450, 294, 10, 12);
        Taillight(k, 42, 282, 16, 26);
        k.Box(436, 328, 38, 24, 10, DarkGrey);
        k.Box(34, 328, 36, 24, 10, DarkGrey);
        // The arch shares the wheel's centre and radius and goes down first; the wheel then
        // reaches y 396 (352 + 44).
        WheelArch(k, 132, 352, 44);
        WheelArch(k, 378, 352, 44);
        Wheel(k, 132, 352, 44);
        Wheel(k, 378, 352, 44);
    }
}
