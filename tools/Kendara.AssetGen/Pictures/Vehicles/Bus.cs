/*
 * Composes the bus side view on the Ink, with the body and its stripes first and the windows,
 * door, sign, lamps and wheels on top. The roof unit precedes the body, which hides its lowest 6
 * units.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic8: a long blue city bus with a row of windows and a front door.</summary>
internal static class Bus
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 26, 484);
        k.Box(150, 112, 200, 22, 10, Grey);
        using var body = Ink.PolyPathR(26, 356, 14, 26, 128, 24, 450, 128, 30, 480, 206, 22, 484, 356, 14);
        k.Fill(body, Blue);
        k.Decal(body, () =>
        {
            k.Band(20, 276, 480, 26, Yellow);
            k.Band(20, 128, 480, 16, Light(Blue, 0.25f));
        });
        // Windows are 46 wide on a 58 pitch, leaving gaps of 12. The sixth runs from 334 to 380,
        // so a seventh at 392 would collide with the door at 400.
        for (var i = 0; i < 6; i++)
            Window(k, 44 + i * 58, 160, 46, 76, 10);
        // front door and windscreen
        using (var door = Ink.RoundRectPath(400, 156, 40, 186, 8))
        {
            k.Fill(door, Light(Glass, 0.2f));
            k.Line(420, 160, 420, 338, 5, Dark(Glass, 0.4f));
        }
        using (var screen = Ink.PolyPathR(450, 150, 10, 462, 156, 10, 478, 236, 8, 450, 236, 8))
            Window(k, screen);
        k.Box(120, 136, 120, 20, 6, Outline, shade: false);
        k.Box(126, 141, 108, 10, 4, Orange, shade: false);
        Headlight(k, 476, 302, 8, 12);
        Taillight(k, 22, 300, 14, 30);
        k.Box(460, 330, 32, 24, 10, DarkGrey);
        // Arches take the same centre and radius as the wheels and must come before them; change
        // both pairs together.
        WheelArch(k, 112, 352, 44);
        WheelArch(k, 362, 352, 44);
        Wheel(k, 112, 352, 44);
        Wheel(k, 362, 352, 44);
    }
}
