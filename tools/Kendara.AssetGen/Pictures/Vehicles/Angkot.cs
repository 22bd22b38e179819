/*
 * Paints the minibus in fixed coordinates, from back to front, so the order of calls decides what
 * covers what. The body comes over the foot of the roof sign, then the doorway is laid on the body
 * as a dark shape with its own interior, and lamps, bumpers and wheels finish the picture.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic3: a boxy green angkot minibus with its side door open to the bench inside.</summary>
internal static class Angkot
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 40, 470);
        // route sign on the roof
        k.Box(250, 134, 92, 34, 10, Yellow);
        k.Text("05", 28, 296, 151, White);
        using var body = Ink.PolyPathR(40, 350, 14, 40, 166, 22, 360, 164, 22, 412, 232, 16, 464, 248, 16, 468, 350, 14);
        k.Fill(body, Green);
        k.Decal(body, () =>
        {
            // Both bands run past the ends of the body, and the doorway painted later interrupts
            // them.
            k.Band(30, 258, 450, 14, Yellow);
            k.Band(30, 278, 450, 8, White);
        });
        Window(k, 58, 186, 70, 54, 10);
        Window(k, 140, 186, 70, 54, 10);
        // the open doorway: dark inside, a bench and a grab pole
        using (var doorway = Ink.RoundRectPath(224, 184, 94, 158, 10))
        {
            k.Fill(doorway, Dark(Green, 0.72f), shade: false);
            // Bench and grab pole are clipped to the opening so that nothing spills onto the side
            // of the body.
            k.Clipped(doorway, () =>
            {
                k.Box(232, 262, 70, 24, 8, Orange);
                k.Box(226, 232, 14, 56, 6, Orange);
                k.Line(306, 196, 306, 334, 5, Grey);
            });
            // Stroked after the interior, so the frame lies on top of anything that touches its
            // edge, such as the backrest starting 2 from the left side.
            k.Stroke(doorway, Outline, k.Outline);
        }
        // The step covers the foot of the doorway: it spans y 334 to 348, and the opening ends at
        // 342.
        k.Box(220, 334, 104, 14, 6, DarkGrey);
        using (var win = Ink.PolyPathR(330, 184, 10, 362, 184, 10, 398, 236, 8, 330, 236, 8))
            Window(k, win);
        Headlight(k, 458, 282, 9, 12);
        Taillight(k, 36, 260, 14, 30);
        k.Box(440, 326, 36, 24, 10, DarkGrey);
        k.Box(30, 326, 32, 24, 10, DarkGrey);
        // Arches come before the wheels, which use the same centres and radius and have to lie on
        // top.
        WheelArch(k, 120, 352, 44);
        WheelArch(k, 392, 352, 44);
        Wheel(k, 120, 352, 44);
        Wheel(k, 392, 352, 44);
    }
}
