/*
 * Paints a side view of a motorcycle in fixed coordinates, with no state kept between calls. Paint
 * order gives the depth: the fork goes under the front wheel, the mudguards over the tyres, and
 * the engine, bodywork and lights follow. The wheel centres at (112, 342) and (402, 342) are
 * repeated in the fork, swingarm and mudguard numbers, so they must change together.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic23: a purple motorcycle: tank and seat in one line, engine, chrome exhaust, round headlight.</summary>
internal static class SepedaMotor
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 464);
        k.Bar(352, 196, 402, 342, 14, Grey);
        // Centre 342 plus radius 54 rests the tyres exactly on Ground, 396.
        Wheel(k, 112, 342, 54);
        Wheel(k, 402, 342, 54);
        using (var rearGuard = new SKPath())
        {
            // The arc's square is centred on the rear hub with radius 66, 12 beyond the tyre. Skia
            // measures angles clockwise from the right, so 195 to 295 runs from just above the
            // left side to a little past the top.
            rearGuard.AddArc(new SKRect(46, 276, 178, 408), 195, 100);
            k.BarPath(rearGuard, 12, Purple);
        }
        using (var frontGuard = new SKPath())
        {
            frontGuard.AddArc(new SKRect(336, 276, 468, 408), 215, 100);
            k.BarPath(frontGuard, 12, Purple);
        }
        // swingarm and frame
        k.Bar(112, 342, 226, 318, 12, DarkGrey);
        k.Bar(230, 262, 356, 204, 12, DarkGrey);
        // engine
        using (var engine = Ink.RoundRectPath(198, 268, 100, 74, 16))
        {
            k.Fill(engine, DarkGrey);
            k.Decal(engine, () =>
            {
                // Gives five cooling ribs, at x 214, 232, 250, 268 and 286.
                for (var x = 214f; x < 296; x += 18)
                    k.Line(x, 268, x, 342, 5, Grey);
            });
        }
        // exhaust pipe and muffler
        k.Bar(252, 344, 150, 336, 12, LightGrey);
        k.Box(64, 318, 100, 28, 14, LightGrey);
        // tail cover, seat and tank
        using (var tail = Ink.PolyPathR(84, 244, 18, 214, 250, 10, 206, 290, 12, 128, 288, 18))
            k.Fill(tail, Purple);
        Taillight(k, 74, 238, 22, 14);
        using (var seat = Ink.PolyPathR(104, 228, 18, 236, 230, 14, 236, 256, 10, 112, 254, 14))
            k.Fill(seat, Tyre);
        using (var tank = Ink.PolyPathR(226, 226, 22, 338, 208, 26, 346, 250, 14, 236, 272, 14))
        {
            k.Fill(tank, Purple);
            k.Decal(tank, () => k.Band(220, 238, 140, 10, White));
        }
        // handlebar and headlight
        k.Bar(350, 198, 334, 166, 10, DarkGrey);
        k.Bar(318, 164, 350, 162, 11, Tyre);
        k.Circle(382, 214, 24, LightGrey);
        Headlight(k, 386, 214, 15, 15);
    }
}
