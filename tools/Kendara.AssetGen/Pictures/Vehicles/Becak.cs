/*
 * Paints the becak from back to front in a single Draw call: far leg, rear wheel, frame, rider,
 * passenger, canopy, tub and front wheel. The passenger is drawn whole and then partly hidden by
 * the tub, so moving that call later would put the legs outside. Shapes are tied together by
 * repeated coordinates, such as the rear axle at (104, 346), rather than by a shared layout.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic7: a becak: passenger seat under a canopy in front, the rider pedalling behind.</summary>
internal static class Becak
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 460);
        // Frame, chain and pedal arm meet here, but the feet are separate numbers: the near pedal
        // ends at (214, 360) beside the foot at (216, 356), and its mirror point (186, 308) lies
        // near the far foot at (184, 312). Move them together.
        var crank = new SKPoint(200, 334);
        // far leg on the far pedal
        using (var farLeg = new SKPath())
        {
            farLeg.MoveTo(150, 202);
            farLeg.LineTo(206, 262);
            farLeg.LineTo(184, 312);
            k.BarPath(farLeg, 16, Dark(Navy, 0.35f));
        }
        SpokeWheel(k, 104, 346, 50, Yellow, 10, 12);
        // bicycle frame from the rear wheel to the seat
        using (var frame = new SKPath())
        {
            // Each MoveTo lifts the pen, so one path holds three open runs and is painted as one
            // bar shape.
            frame.MoveTo(104, 346); frame.LineTo(crank); frame.LineTo(262, 300);
            frame.MoveTo(104, 346); frame.LineTo(144, 214); frame.LineTo(crank);
            frame.MoveTo(144, 214); frame.LineTo(250, 214);
            k.BarPath(frame, 12, Red);
        }
        k.Line(104, 340, 200, 326, 4, DarkGrey);
        k.Circle(crank.X, crank.Y, 16, LightGrey);
        k.Bar(crank.X, crank.Y, 214, 360, 8, DarkGrey);
        // the rider on the saddle, pedalling
        using (var saddle = Ink.PolyPathR(122, 198, 10, 172, 196, 8, 164, 212, 8, 128, 212, 8))
            k.Fill(saddle, Tyre);
        Person(k, 150, 198, Yellow, new SKPoint(250, 206), new SKPoint(218, 250), new SKPoint(216, 356), Hat.Cap, Green, SkinDark);
        // canopy and passenger tub
        Person(k, 330, 250, Pink, new SKPoint(372, 262), new SKPoint(382, 252), new SKPoint(398, 300), Hat.None, null, Skin, Purple);
        using (var canopy = new SKPath())
        {
            canopy.MoveTo(256, 250);
            canopy.CubicTo(244, 150, 290, 112, 396, 124);
            canopy.LineTo(404, 148);
            // The second curve runs back inside the first, leaving a hollow hood. Its feet at y
            // 250 reach just below the tub's upper left corner at 246, so the tub covers the join.
            canopy.CubicTo(322, 146, 296, 172, 298, 250);
            canopy.Close();
            k.Fill(canopy, Red);
            k.Decal(canopy, () =>
            {
                k.Line(250, 196, 400, 140, 6, White);
            });
        }
        using var tub = Ink.PolyPathR(248, 246, 14, 302, 256, 10, 404, 258, 16, 436, 300, 20, 414, 336, 14, 262, 336, 14);
        k.Fill(tub, Blue);
        k.Decal(tub, () =>
        {
            k.Band(240, 296, 200, 8, Yellow);
            k.Circle(330, 318, 9, Pink, shade: false);
            k.Circle(352, 318, 9, Yellow, shade: false);
        });
        SpokeWheel(k, 354, 346, 50, Yellow, 10, 12);
    }
}
