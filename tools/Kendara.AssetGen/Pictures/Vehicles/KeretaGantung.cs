/*
 * Draws the cable car from the cable down: grip and pulleys, hanger arm, cabin, and a glass pane
 * with two riders inside. The arm's lower end disappears under the roof bar, whose own lower edge
 * the cabin covers. The pane is filled, peopled and then outlined, in that order.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic17: a red cable-car cabin with smiling riders, hanging from a cable.</summary>
internal static class KeretaGantung
{
    public static void Draw(Ink k)
    {
        // the cable rises to the right
        k.Bar(12, 100, 500, 60, 7, DarkGrey);
        // grip with two pulleys riding on the cable
        k.Box(214, 62, 84, 30, 10, DarkGrey);
        // The cable climbs 40 over 488 units, about 4 between the pulleys, hence 80 and then 76.
        k.Circle(234, 80, 12, Grey);
        k.Circle(278, 76, 12, Grey);
        // hanger arm
        using (var arm = new SKPath())
        {
            arm.MoveTo(256, 90);
            arm.LineTo(256, 150);
            k.BarPath(arm, 12, DarkGrey);
        }
        k.Box(170, 146, 172, 26, 12, DarkGrey);
        using var cabin = Ink.PolyPathR(142, 166, 40, 370, 166, 40, 360, 380, 30, 152, 380, 30);
        k.Fill(cabin, Red);
        k.Decal(cabin, () => k.Band(130, 322, 260, 12, Yellow));
        using var glass = Ink.RoundRectPath(164, 190, 184, 112, 18);
        k.Fill(glass, Glass);
        // Shirts reach y 330 but the pane ends at 302, so the clip cuts the riders off at the
        // window's edge.
        k.Clipped(glass, () =>
        {
            foreach (var (x, c, shirt) in new[] { (212f, Skin, Yellow), (298f, SkinDark, Green) })
            {
                k.Box(x - 36, 270, 72, 60, 22, shirt);
                k.Circle(x, 240, 32, c);
                using var hair = new SKPath();
                // The upper half of the head's circle; Close joins its ends straight across at y
                // 240, just above the eyes.
                hair.AddArc(new SKRect(x - 32, 208, x + 32, 272), 180, 180);
                hair.Close();
                k.Fill(hair, Hair, shade: false);
                using var eye1 = Ink.CirclePath(x - 11, 244, 4.5f);
                using var eye2 = Ink.CirclePath(x + 11, 244, 4.5f);
                k.Flat(eye1, Outline);
                k.Flat(eye2, Outline);
                using var smile = new SKPath();
                smile.AddArc(new SKRect(x - 12, 244, x + 12, 264), 20, 140);
                k.Stroke(smile, Outline, 4);
            }
            k.Shine(180, 310, 240, 190, 18, 120);
        });
        // Stroked after the riders so they cannot paint over the frame. The first Outline is the
        // palette colour, while k.Outline is the width.
        k.Stroke(glass, Outline, k.Outline);
        k.Line(256, 190, 256, 302, 8, Outline);
        k.Box(240, 336, 32, 36, 8, Dark(Red, 0.2f));
    }
}
