using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic13: a big white cruise ship: three decks with a few big windows, orange lifeboats, a yellow funnel and a white hull with a teal band.</summary>
internal static class KapalPesiar
{
    public static void Draw(Ink k)
    {
        // funnel, yellow with a teal band
        using (var funnel = Ink.PolyPathR(170, 84, 10, 238, 84, 10, 232, 160, 6, 176, 160, 6))
        {
            k.Fill(funnel, Yellow);
            k.Decal(funnel, () => k.Band(160, 104, 90, 22, Teal));
        }
        k.Circle(214, 60, 14, LightGrey);
        k.Circle(190, 40, 10, LightGrey);
        // decks, top to bottom, stepping back from the bow, each with a few big windows
        k.Box(130, 152, 220, 48, 14, White);
        for (var x = 150f; x < 330; x += 60)
            Window(k, x, 162, 40, 28, 8);
        k.Box(96, 196, 310, 50, 14, White);
        for (var x = 116f; x < 390; x += 60)
            Window(k, x, 206, 40, 28, 8);
        // bridge windows at the front
        using (var bridge = Ink.PolyPathR(350, 152, 10, 390, 152, 10, 420, 200, 6, 350, 200, 6))
            Window(k, bridge);
        k.Box(64, 242, 390, 54, 14, White);
        // lifeboats hang along the lowest deck between its windows
        foreach (var x in new[] { 84f, 204f, 324f })
            Window(k, x, 256, 48, 28, 8);
        foreach (var x in new[] { 140f, 260f, 380f })
            k.Box(x, 258, 56, 24, 12, Orange);
        // a white hull of its own: a wide teal band, a gold line, the dark red keel below the water
        using var hull = Ink.PolyPathR(30, 292, 10, 486, 282, 10, 448, 394, 26, 78, 394, 26);
        k.Fill(hull, White);
        k.Decal(hull, () =>
        {
            k.Band(20, 316, 480, 30, Teal);
            k.Band(20, 350, 480, 8, Gold);
            k.Band(20, 372, 480, 30, Dark(Red, 0.3f));
        });
        foreach (var x in new[] { 110f, 190f, 270f, 350f })
            Porthole(k, x, 302, 9);
        Waves(k, 26, 486, 384, 66);
    }
}
