/*
 * Stacks the cruise ship from the funnel downwards: three deck boxes, each wider than the one
 * above and overlapping it by 4, then lifeboats, hull and waves. Later shapes hide the lower edges
 * of earlier ones, so a deck moved out of order would cover its neighbour's windows.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic13: a big white cruise ship: three decks of windows, lifeboats and a red funnel.</summary>
internal static class KapalPesiar
{
    public static void Draw(Ink k)
    {
        // funnel
        using (var funnel = Ink.PolyPathR(170, 84, 10, 238, 84, 10, 232, 160, 6, 176, 160, 6))
        {
            k.Fill(funnel, Red);
            k.Decal(funnel, () => k.Band(160, 84, 90, 20, Tyre));
        }
        k.Circle(214, 60, 14, LightGrey);
        k.Circle(190, 40, 10, LightGrey);
        // decks, top to bottom, stepping back from the bow
        k.Box(130, 152, 220, 48, 14, White);
        // The limit tests a window's left edge, not its right: the last starts at 318 and ends at
        // 340, inside the deck's edge at 350. Allow for the width of 22 when changing it.
        for (var x = 148f; x < 330; x += 34)
            Window(k, x, 164, 22, 24, 6);
        k.Box(96, 196, 310, 50, 14, White);
        for (var x = 112f; x < 396; x += 34)
            Window(k, x, 208, 22, 24, 6);
        // bridge windows at the front
        using (var bridge = Ink.PolyPathR(350, 152, 10, 390, 152, 10, 420, 200, 6, 350, 200, 6))
            Window(k, bridge);
        k.Box(64, 242, 390, 54, 14, White);
        for (var x = 84f; x < 440; x += 34)
            Window(k, x, 254, 22, 24, 6);
        // lifeboats
        foreach (var x in new[] { 120f, 200f, 280f })
            k.Box(x, 228, 56, 22, 11, Orange);
        // hull
        using var hull = Ink.PolyPathR(30, 292, 10, 486, 282, 10, 448, 394, 26, 78, 394, 26);
        k.Fill(hull, Navy);
        k.Decal(hull, () =>
        {
            k.Band(20, 282, 480, 30, White);
            k.Band(20, 362, 480, 40, Red);
        });
        // Eight portholes from x 96 to 404, in the navy strip left between the white band ending
        // at 312 and the red one starting at 362.
        for (var x = 96f; x < 440; x += 44)
            Porthole(k, x, 336, 10);
        Waves(k, 26, 486, 384, 66);
    }
}
