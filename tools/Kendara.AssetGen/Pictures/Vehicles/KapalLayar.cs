/*
 * Draws the sailing boat from the mast down to the water, each layer covering the foot of the one
 * before. The hull hides the bottom of the mast, and the waves come last so that they lap over the
 * hull, whose base is at y 396.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic12: a sailing boat with two white sails and a red-and-white pennant on the waves.</summary>
internal static class KapalLayar
{
    public static void Draw(Ink k)
    {
        // pennant and mast
        using (var flag = Ink.PolyPathR(256, 54, 3, 308, 62, 6, 256, 70, 3))
            k.Fill(flag, Red);
        k.Bar(250, 52, 250, 320, 12, Wood);
        // sails
        using (var main = new SKPath())
        {
            main.MoveTo(238, 76);
            main.QuadTo(170, 180, 96, 300);
            main.LineTo(238, 300);
            // Close adds the straight edge along the mast. It stands at x 238 and the jib's at
            // 264, so the mast at 250 shows between the sails.
            main.Close();
            k.Fill(main, White);
            k.Decal(main, () => k.Band(100, 230, 150, 14, Sky));
        }
        using (var jib = new SKPath())
        {
            jib.MoveTo(264, 92);
            jib.QuadTo(350, 200, 408, 296);
            jib.LineTo(264, 296);
            jib.Close();
            k.Fill(jib, White);
            k.Decal(jib, () => k.Band(260, 240, 160, 14, Orange));
        }
        k.Bar(96, 306, 250, 306, 9, Wood);
        // hull
        using var hull = Ink.PolyPathR(56, 318, 12, 470, 306, 12, 420, 396, 28, 110, 396, 28);
        k.Fill(hull, Red);
        // The band is wider than the hull (40 to 480 against 56 to 470) so that it meets both
        // slanted ends.
        k.Decal(hull, () => k.Band(40, 318, 440, 16, White));
        Porthole(k, 170, 354, 12);
        Porthole(k, 250, 354, 12);
        Porthole(k, 330, 354, 12);
        Waves(k, 30, 482, 378, 70);
    }
}
