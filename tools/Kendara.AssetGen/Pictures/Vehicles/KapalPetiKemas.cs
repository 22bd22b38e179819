/*
 * Draws the container ship: bridge tower, then a grid of containers, then the hull and waves over
 * their lower edges. Colours feeds the nested loops in Draw, which pick an entry for each
 * container through one running counter.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic14: a cargo ship stacked with colourful containers, the bridge at the stern.</summary>
internal static class KapalPetiKemas
{
    static readonly SKColor[] Colours = [Red, Yellow, Green, Blue, Orange, Purple, Teal, Pink];

    public static void Draw(Ink k)
    {
        // bridge tower at the stern
        k.Box(96, 120, 24, 40, 6, DarkGrey);
        k.Box(44, 150, 88, 142, 12, White);
        Window(k, 54, 166, 68, 26, 6);
        Window(k, 54, 206, 30, 24, 6);
        Window(k, 92, 206, 30, 24, 6);
        // container stacks: column heights make a stepped load
        int[] heights = [3, 3, 2, 3, 2];
        // Counts across columns and is not reset, so the colour sequence carries on from one stack
        // to the next.
        var c = 0;
        for (var col = 0; col < heights.Length; col++)
        {
            for (var row = 0; row < heights[col]; row++)
            {
                var x = 142 + col * 64f;
                // Row 0 is the bottom one: tops are at 246, 202 and 158, and a height of 42 on a
                // 44 pitch leaves a gap of 2.
                var y = 246 - row * 44f;
                // Steps of 3 through 8 colours give indexes 0, 3, 6, 1, 4, 7, 2, 5 before
                // repeating. With a length divisible by 3 some colours would never be picked.
                var colour = Colours[(c++ * 3) % Colours.Length];
                using var box = Ink.RoundRectPath(x, y, 60, 42, 5);
                k.Fill(box, colour);
                k.Decal(box, () =>
                {
                    for (var lx = x + 12; lx < x + 58; lx += 12)
                        k.Line(lx, y, lx, y + 42, 4, Dark(colour, 0.22f));
                });
            }
        }
        // hull with a raised bow
        using var hull = Ink.PolyPathR(30, 286, 10, 420, 286, 20, 488, 262, 8, 452, 392, 26, 74, 392, 26);
        k.Fill(hull, Navy);
        k.Decal(hull, () =>
        {
            k.Band(20, 356, 480, 50, Red);
            k.Band(20, 282, 480, 10, White);
        });
        Waves(k, 26, 486, 382, 66);
    }
}
