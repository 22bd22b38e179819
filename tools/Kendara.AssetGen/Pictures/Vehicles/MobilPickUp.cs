/*
 * Draws the pickup in layers: cargo, bed, cab, then lamps, bumpers and wheels. The load is drawn
 * as whole shapes and the bed's front covers their lower parts, which makes it look carried
 * inside. Bed and cab are separate fills, unlike a single body outline, so their overlap matters.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic19: an orange pickup truck with an open cargo bed carrying crates.</summary>
internal static class MobilPickUp
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 40, 470);
        // cargo peeking over the open bed
        k.Box(70, 196, 76, 64, 8, Wood);
        k.Line(76, 216, 140, 216, 5, Dark(Wood, 0.3f));
        k.Line(76, 236, 140, 236, 5, Dark(Wood, 0.3f));
        k.Circle(190, 222, 30, Green);
        k.Line(174, 206, 190, 222, 4, Dark(Green, 0.3f));
        k.Line(190, 194, 190, 250, 4, Dark(Green, 0.3f));
        k.Circle(232, 236, 22, Yellow);
        // bed: back wall, then the open top rim
        using var bed = Ink.PolyPathR(40, 244, 12, 262, 244, 4, 262, 350, 4, 40, 350, 12);
        k.Fill(bed, Orange);
        k.Decal(bed, () => k.Band(40, 270, 230, 8, Dark(Orange, 0.25f)));
        // Starts at x 250 while the bed ends at 262, so the cab covers the bed's front edge and no
        // gap shows.
        using var cab = Ink.PolyPathR(250, 350, 10, 250, 174, 20, 352, 174, 24, 398, 250, 18, 462, 262, 22, 468, 350, 14);
        k.Fill(cab, Orange);
        k.Decal(cab, () =>
        {
            k.Line(346, 256, 346, 346, 5, Dark(Orange, 0.35f));
            k.Band(240, 296, 240, 10, Light(Orange, 0.35f));
        });
        using (var win = Ink.PolyPathR(268, 194, 10, 344, 194, 10, 380, 246, 8, 268, 246, 8))
            Window(k, win);
        k.Line(300, 270, 318, 270, 6, Outline);
        Headlight(k, 456, 282, 9, 12);
        Taillight(k, 40, 256, 14, 30);
        k.Box(440, 326, 36, 24, 10, DarkGrey);
        k.Box(30, 326, 34, 24, 10, DarkGrey);
        WheelArch(k, 120, 352, 44);
        WheelArch(k, 392, 352, 44);
        Wheel(k, 120, 352, 44);
        Wheel(k, 392, 352, 44);
    }
}
