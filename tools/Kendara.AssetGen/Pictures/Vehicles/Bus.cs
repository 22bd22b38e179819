using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic8: a long blue city bus with a row of windows, facing right: a slanted front with a big windscreen, a route board and a mirror, the door behind it.</summary>
internal static class Bus
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 26, 490);
        k.Box(150, 112, 200, 22, 10, Grey);
        // a flat back, a slanted front with a big windscreen
        using var body = Ink.PolyPathR(26, 356, 14, 26, 128, 24, 432, 128, 26, 484, 196, 16, 490, 356, 14);
        k.Fill(body, Blue);
        k.Decal(body, () =>
        {
            k.Band(20, 276, 480, 26, Yellow);
            k.Band(20, 128, 480, 16, Light(Blue, 0.25f));
        });
        for (var i = 0; i < 5; i++)
            Window(k, 44 + i * 58, 160, 46, 76, 10);
        // front door, windscreen, the route board above it and a mirror sticking out forward
        using (var door = Ink.RoundRectPath(340, 156, 44, 186, 8))
        {
            k.Fill(door, Light(Glass, 0.2f));
            k.Line(362, 160, 362, 338, 5, Dark(Glass, 0.4f));
        }
        using (var screen = Ink.PolyPathR(398, 160, 10, 440, 160, 10, 478, 214, 8, 480, 250, 8, 398, 250, 8))
            Window(k, screen);
        k.Box(398, 136, 56, 18, 6, Outline, shade: false);
        k.Box(402, 140, 48, 10, 4, Orange, shade: false);
        k.Bar(470, 170, 502, 160, 6, DarkGrey);
        k.Oval(504, 182, 9, 18, DarkGrey);
        k.Box(120, 136, 120, 20, 6, Outline, shade: false);
        k.Box(126, 141, 108, 10, 4, Orange, shade: false);
        Headlight(k, 478, 300, 11, 14);
        Taillight(k, 22, 300, 14, 30);
        k.Box(462, 330, 38, 24, 10, LightGrey);
        WheelArch(k, 112, 352, 44);
        WheelArch(k, 390, 352, 44);
        Wheel(k, 112, 352, 44);
        Wheel(k, 390, 352, 44);
    }
}
