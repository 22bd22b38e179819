/*
 * Paints a lorry facing right, building the chassis bar, box body and cab first and the running
 * gear last. The arches must follow the bodywork they darken and come before the wheels that sit
 * in them. Each arch and its wheel take the same centre and radius, so an axle has to be moved in
 * both calls.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic26: a lorry with a yellow cab and a big blue box body on three axles.</summary>
internal static class Truk
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 30, 476);
        k.Box(30, 312, 330, 36, 10, DarkGrey);
        using var box = Ink.RoundRectPath(30, 104, 300, 214, 16);
        k.Fill(box, Sky);
        k.Decal(box, () =>
        {
            for (var x = 70f; x < 330; x += 52)
                k.Line(x, 104, x, 318, 6, Dark(Sky, 0.18f));
            // Painted after the ribs so the white band hides them where they cross it; the two
            // orange stripes then lie on the white.
            k.Band(30, 200, 300, 34, White);
            k.Band(30, 206, 300, 6, Orange);
            k.Band(30, 222, 300, 6, Orange);
        });
        using var cab = Ink.PolyPathR(340, 350, 10, 340, 150, 20, 420, 150, 22, 462, 236, 18, 472, 350, 12);
        k.Fill(cab, Yellow);
        k.Decal(cab, () =>
        {
            k.Band(330, 280, 160, 12, Orange);
            k.Line(420, 240, 420, 346, 5, Dark(Yellow, 0.35f));
        });
        using (var win = Ink.PolyPathR(356, 170, 10, 414, 170, 10, 448, 234, 8, 356, 234, 8))
            Window(k, win);
        k.Box(322, 168, 22, 60, 8, DarkGrey);
        Headlight(k, 462, 304, 9, 13);
        k.Box(446, 330, 34, 24, 10, DarkGrey);
        Taillight(k, 22, 290, 14, 26);
        WheelArch(k, 96, 354, 42);
        WheelArch(k, 194, 354, 42);
        WheelArch(k, 404, 354, 42);
        // Centre 354 plus radius 42 puts the tyres on Ground, 396.
        Wheel(k, 96, 354, 42);
        Wheel(k, 194, 354, 42);
        Wheel(k, 404, 354, 42);
    }
}
