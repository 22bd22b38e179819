/*
 * Paints a side view of a bicycle from back to front: shadow, wheels, frame, then drive and
 * fittings. The wheel hubs and frame tubes share named joint points, so moving one keeps them
 * joined. The chain, pedal, saddle and bell use plain coordinates and have to be moved by hand.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic24: a green bicycle with spoked wheels, a saddle and a little yellow bell.</summary>
internal static class Sepeda
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 40, 470);
        var r = new SKPoint(124, 318);
        var b = new SKPoint(238, 318);
        var s = new SKPoint(212, 196);
        var h = new SKPoint(350, 196);
        var hb = new SKPoint(360, 228);
        var f = new SKPoint(390, 318);
        // Hub height 318 plus radius 76 puts the tyre's bottom at 394, two units above Ground.
        SpokeWheel(k, r.X, r.Y, 76, LightGrey, 12, 14);
        SpokeWheel(k, f.X, f.Y, 76, LightGrey, 12, 14);
        using (var frame = new SKPath())
        {
            // The rear triangle is a closed contour; the front tubes and the fork are open ones
            // starting from its corners.
            frame.MoveTo(r); frame.LineTo(s); frame.LineTo(b); frame.Close();
            frame.MoveTo(s); frame.LineTo(h); frame.LineTo(hb); frame.LineTo(b);
            frame.MoveTo(hb); frame.LineTo(f);
            k.BarPath(frame, 14, Green);
        }
        // chain, chainring and pedal
        k.Line(124, 306, 238, 298, 4, DarkGrey);
        k.Line(124, 330, 238, 338, 4, DarkGrey);
        // Drawn after both chain runs so the ring, radius 22, covers their ends 20 above and below
        // its centre.
        k.Circle(b.X, b.Y, 22, LightGrey);
        k.Bar(b.X, b.Y, 262, 356, 9, DarkGrey);
        k.Box(246, 350, 36, 14, 5, Tyre);
        // saddle, seat post, handlebar, bell
        k.Bar(s.X, s.Y, 204, 170, 10, DarkGrey);
        using (var saddle = Ink.PolyPathR(168, 162, 12, 236, 160, 10, 222, 178, 8, 176, 178, 10))
            k.Fill(saddle, Tyre);
        k.Bar(h.X, h.Y, 340, 150, 10, DarkGrey);
        using (var bar = new SKPath())
        {
            bar.MoveTo(318, 146);
            bar.QuadTo(346, 140, 374, 150);
            k.BarPath(bar, 9, DarkGrey);
        }
        k.Bar(362, 152, 384, 160, 12, Tyre);
        k.Circle(330, 132, 11, Yellow);
    }
}
