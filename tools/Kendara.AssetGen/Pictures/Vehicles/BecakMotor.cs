/*
 * Paints the motor becak by layering simple shapes on the Ink, motorcycle first and passenger
 * carriage over it. The rider is placed after the seat and tank so the near leg stays visible,
 * while the passenger goes in before the tub, which hides the lower body. Both wheels reach y 396
 * although their radii differ (346 + 50 and 350 + 46), and a new size has to keep that sum.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic6: a becak motor: passenger seat with a canopy in front, a motorcycle behind.</summary>
internal static class BecakMotor
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 40, 460);
        // exhaust puffs behind
        k.Circle(34, 300, 14, LightGrey);
        k.Circle(18, 274, 10, LightGrey);
        Wheel(k, 110, 346, 50);
        using (var guard = new SKPath())
        {
            // The box is centred on the wheel at (110, 346) with radius 60, 10 more than the tyre.
            // Skia measures degrees clockwise from the right, so 190 plus 110 runs from the left
            // side over the top to the upper right.
            guard.AddArc(new SKRect(50, 286, 170, 406), 190, 110);
            k.BarPath(guard, 14, Blue);
        }
        // engine and exhaust
        using (var engine = Ink.RoundRectPath(150, 280, 86, 62, 14))
        {
            k.Fill(engine, DarkGrey);
            k.Decal(engine, () =>
            {
                // Fins fall at x 166, 184, 202 and 220, inside the block that spans 150 to 236.
                for (var x = 166f; x < 236; x += 18)
                    k.Line(x, 280, x, 342, 5, Grey);
            });
        }
        k.Bar(200, 338, 60, 320, 14, LightGrey);
        // motorcycle body, tank and seat
        using (var body = Ink.PolyPathR(88, 262, 16, 262, 230, 22, 262, 286, 12, 132, 292, 18))
            k.Fill(body, Blue);
        k.Bar(252, 230, 262, 190, 10, DarkGrey);
        k.Bar(250, 188, 276, 190, 10, Tyre);
        using (var seat = Ink.PolyPathR(96, 244, 14, 196, 236, 12, 200, 256, 10, 104, 262, 12))
            k.Fill(seat, Tyre);
        // the rider in a helmet, hands on the handlebar, foot on the footpeg
        Person(k, 150, 244, Green, new SKPoint(258, 196), new SKPoint(212, 258), new SKPoint(206, 318), Hat.Helmet, Red, SkinDark);
        // passenger carriage in front
        Person(k, 352, 250, Orange, new SKPoint(392, 262), new SKPoint(404, 252), new SKPoint(416, 300), Hat.None, null, Skin, Navy);
        using (var canopy = new SKPath())
        {
            canopy.MoveTo(278, 250);
            canopy.CubicTo(266, 150, 312, 112, 418, 124);
            canopy.LineTo(426, 148);
            canopy.CubicTo(344, 146, 318, 172, 320, 250);
            canopy.Close();
            k.Fill(canopy, Yellow);
            k.Decal(canopy, () => k.Line(272, 196, 422, 140, 6, Orange));
        }
        using var tub = Ink.PolyPathR(270, 246, 14, 324, 256, 10, 426, 258, 16, 458, 300, 20, 436, 336, 14, 284, 336, 14);
        k.Fill(tub, Red);
        k.Decal(tub, () => k.Band(260, 296, 210, 8, White));
        // Drawn after the tub so the link between motorcycle (x 236) and carriage (x 288) stays on
        // top of both.
        k.Bar(236, 320, 288, 320, 12, DarkGrey);
        Wheel(k, 380, 350, 46);
    }
}
