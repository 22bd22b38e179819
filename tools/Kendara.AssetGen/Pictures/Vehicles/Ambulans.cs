using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic1: a white ambulance van: "AMBULANS" on a red band, a heart-and-heartbeat sign, a red and blue light bar on the roof.</summary>
internal static class Ambulans
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 470);
        // a light bar on the roof, red and blue, with its glow
        k.Line(270, 112, 260, 94, 7, Light(Red, 0.3f));
        k.Line(308, 106, 308, 86, 7, Light(Sky, 0.2f));
        k.Line(346, 112, 356, 94, 7, Light(Sky, 0.2f));
        k.Box(264, 128, 88, 26, 10, DarkGrey);
        k.Box(268, 118, 40, 30, 12, Red);
        k.Box(308, 118, 40, 30, 12, Blue);
        k.Shine(278, 128, 290, 125, 6, 200);
        k.Shine(318, 128, 330, 125, 6, 200);
        using var body = Ink.PolyPathR(46, 150, 26, 352, 150, 22, 418, 236, 20, 462, 252, 18, 468, 348, 14, 46, 348, 14);
        k.Fill(body, White);
        k.Decal(body, () =>
        {
            k.Band(0, 250, 520, 50, Red);
            k.Line(344, 150, 344, 348, 5, Grey);
        });
        // the word on the side, white on the red band
        using (var word = Fonts.TextPathCentred("AMBULANS", 40, 196, 276))
            k.Flat(word, White);
        // a neutral medical sign: a white heart with a heartbeat line on a blue disc
        k.Circle(196, 198, 36, Blue);
        using (var heart = new SKPath())
        {
            heart.MoveTo(196, 226);
            heart.CubicTo(160, 202, 166, 172, 184, 174);
            heart.QuadTo(194, 176, 196, 186);
            heart.QuadTo(198, 176, 208, 174);
            heart.CubicTo(226, 172, 232, 202, 196, 226);
            heart.Close();
            k.Flat(heart, White);
        }
        using (var beat = new SKPath())
        {
            beat.MoveTo(170, 198);
            beat.LineTo(184, 198);
            beat.LineTo(190, 186);
            beat.LineTo(198, 212);
            beat.LineTo(204, 198);
            beat.LineTo(222, 198);
            k.Stroke(beat, Blue, 5);
        }
        using (var win = Ink.PolyPathR(356, 174, 8, 402, 236, 8, 356, 236, 8))
            Window(k, win);
        k.Line(360, 316, 380, 316, 6, Outline);
        Headlight(k, 458, 282, 8, 14);
        Taillight(k, 40, 186, 16, 40);
        k.Box(440, 324, 38, 26, 10, DarkGrey);
        k.Box(34, 324, 32, 26, 10, DarkGrey);
        WheelArch(k, 132, 352, 44);
        WheelArch(k, 388, 352, 44);
        Wheel(k, 132, 352, 44);
        Wheel(k, 388, 352, 44);
    }
}
