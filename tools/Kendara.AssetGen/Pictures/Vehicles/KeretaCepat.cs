using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic16: a sleek white high-speed train with a long, low pointed nose and a navy band; the electric train beside it is silver and red with a flat front.</summary>
internal static class KeretaCepat
{
    public static void Draw(Ink k)
    {
        const float rail = 372;
        SpeedLines(k, 20, 214, 3, 40);
        using var body = new SKPath();
        body.MoveTo(30, 350);
        body.LineTo(30, 204);
        body.QuadTo(30, 172, 62, 172);
        body.LineTo(290, 172);
        body.CubicTo(392, 172, 460, 240, 494, 318);
        body.QuadTo(504, 350, 470, 350);
        body.Close();
        k.Fill(body, White);
        k.Decal(body, () =>
        {
            k.Band(0, 276, 520, 30, Navy);
            k.Band(0, 310, 520, 8, Sky);
            k.Band(0, 336, 520, 20, Grey);
        });
        for (var x = 52f; x < 290; x += 46)
            Window(k, x, 204, 32, 40, 10);
        using (var cockpit = Ink.PolyPathR(318, 190, 16, 380, 198, 20, 430, 246, 8, 338, 246, 8))
            Window(k, cockpit);
        Headlight(k, 476, 318, 10, 7);
        // the joint between the two cars falls between two windows
        k.Line(187, 176, 187, 276, 4, Grey);
        Rails(k, 14, 498, rail);
        k.Box(54, 344, 106, 20, 8, DarkGrey);
        k.Box(300, 344, 106, 20, 8, DarkGrey);
        foreach (var x in new[] { 78f, 136f, 324f, 382f })
            Wheel(k, x, rail - 16, 16);
    }
}
