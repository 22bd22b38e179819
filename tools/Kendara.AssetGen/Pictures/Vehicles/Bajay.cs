using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic4: a tall, short orange three-wheeled bajay: canvas roof, open side, one front wheel.</summary>
internal static class Bajay
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 90, 450);
        // the second rear wheel, peeking out behind
        Wheel(k, 170, 352, 38);
        // front fork and mudguard over the single front wheel
        k.Bar(396, 262, 402, 356, 12, DarkGrey);
        using var shell = Ink.PolyPathR(96, 348, 16, 98, 190, 56, 200, 108, 56, 322, 116, 22, 350, 146, 10, 404, 262, 34, 430, 300, 16, 424, 336, 12, 96, 348, 16);
        k.Fill(shell, Orange);
        k.Decal(shell, () =>
        {
            k.Band(0, 0, 520, 166, Tyre);
            k.Line(0, 166, 520, 166, 8, Dark(Tyre, 0.5f));
            k.Band(0, 300, 520, 12, Yellow);
        });
        // open side with the driver on his bench, hands on the handlebar
        using var opening = Ink.PolyPathR(166, 178, 18, 316, 178, 10, 326, 298, 10, 166, 298, 12);
        k.Fill(opening, Dark(Orange, 0.72f), shade: false);
        k.Clipped(opening, () =>
        {
            k.Box(168, 236, 70, 70, 10, Tyre);
            Person(k, 232, 290, Light(Blue, 0.1f), new SKPoint(312, 240), new SKPoint(280, 286), new SKPoint(292, 320), Hat.Cap, Red);
            k.Bar(296, 252, 318, 230, 8, DarkGrey);
        });
        k.Stroke(opening, Outline, k.Outline);
        using (var screen = Ink.PolyPathR(334, 162, 8, 386, 254, 10, 336, 254, 8))
            Window(k, screen);
        using (var guard = new SKPath())
        {
            guard.AddArc(new SKRect(354, 312, 454, 412), 200, 120);
            k.BarPath(guard, 10, Orange);
        }
        Headlight(k, 424, 284, 9, 12);
        Taillight(k, 92, 250, 14, 30);
        WheelArch(k, 146, 358, 38);
        Wheel(k, 146, 358, 38);
        Wheel(k, 404, 358, 38);
    }
}
