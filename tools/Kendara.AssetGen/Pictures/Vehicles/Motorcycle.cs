using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>
/// The back half of a motorcycle, shared by the motorcycle and the becak motor: rear wheel and
/// mudguard, swingarm, finned engine, chrome exhaust, the tail with its lamp, the seat and the
/// tank, with the frame running forward to the steering head at <see cref="SteeringHead"/>.
/// </summary>
public static class Motorcycle
{
    public static readonly SKPoint RearAxle = new(112, 342);
    public static readonly SKPoint SteeringHead = new(356, 204);
    public const float WheelRadius = 54;

    public static void Back(Ink k, SKColor paint)
    {
        Wheel(k, RearAxle.X, RearAxle.Y, WheelRadius);
        using (var rearGuard = new SKPath())
        {
            rearGuard.AddArc(new SKRect(46, 276, 178, 408), 195, 100);
            k.BarPath(rearGuard, 12, paint);
        }
        // swingarm and frame
        k.Bar(RearAxle.X, RearAxle.Y, 226, 318, 12, DarkGrey);
        k.Bar(230, 262, SteeringHead.X, SteeringHead.Y, 12, DarkGrey);
        // engine with its cooling fins
        using (var engine = Ink.RoundRectPath(198, 268, 100, 74, 16))
        {
            k.Fill(engine, DarkGrey);
            k.Decal(engine, () =>
            {
                for (var x = 214f; x < 296; x += 18)
                    k.Line(x, 268, x, 342, 5, Grey);
            });
        }
        // exhaust pipe and muffler
        k.Bar(252, 344, 150, 336, 12, LightGrey);
        k.Box(64, 318, 100, 28, 14, LightGrey);
        // tail cover with its lamp, seat and tank
        // the lamp is tucked under the tail's end, so it sits on the bike rather than beside it
        Taillight(k, 72, 244, 34, 18);
        using (var tail = Ink.PolyPathR(80, 242, 18, 214, 250, 10, 206, 290, 12, 128, 288, 18))
            k.Fill(tail, paint);
        using (var seat = Ink.PolyPathR(104, 228, 18, 236, 230, 14, 236, 256, 10, 112, 254, 14))
            k.Fill(seat, Tyre);
        using (var tank = Ink.PolyPathR(226, 226, 22, 338, 208, 26, 346, 250, 14, 236, 272, 14))
        {
            k.Fill(tank, paint);
            k.Decal(tank, () => k.Band(220, 238, 140, 10, White));
        }
    }

    /// <summary>The steering column and handlebar above the steering head.</summary>
    public static void Handlebar(Ink k)
    {
        k.Bar(SteeringHead.X - 6, SteeringHead.Y - 6, 334, 166, 10, DarkGrey);
        k.Bar(318, 164, 350, 162, 11, Tyre);
    }
}
