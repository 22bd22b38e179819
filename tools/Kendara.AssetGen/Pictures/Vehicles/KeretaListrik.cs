using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic18: a silver electric commuter train with a flat red front, its pantograph touching the overhead wire.</summary>
internal static class KeretaListrik
{
    public static void Draw(Ink k)
    {
        const float rail = 372;
        // the overhead wire on a mast
        k.Bar(34, 52, 34, 384, 12, DarkGrey);
        k.Bar(34, 60, 80, 60, 8, DarkGrey);
        k.Bar(30, 74, 500, 74, 5, DarkGrey);
        // pantograph rising from the roof to the wire
        using (var panto = new SKPath())
        {
            panto.MoveTo(210, 146);
            panto.LineTo(268, 112);
            panto.LineTo(230, 82);
            k.BarPath(panto, 6, Grey);
        }
        k.Bar(200, 80, 262, 80, 6, Grey);
        k.Box(196, 142, 60, 14, 6, DarkGrey);
        // a boxy silver car with a flat red front
        using var body = Ink.PolyPathR(64, 352, 12, 64, 150, 22, 468, 150, 18, 482, 352, 12);
        k.Fill(body, LightGrey);
        k.Decal(body, () =>
        {
            k.Band(50, 266, 450, 30, Red);
            k.Band(50, 300, 450, 10, Yellow);
            k.Band(50, 332, 450, 20, Grey);
            k.Band(454, 140, 40, 220, Red);
        });
        // doors and windows
        foreach (var x in new[] { 150f, 328f })
        {
            k.Box(x, 176, 52, 160, 8, LightGrey);
            Window(k, x + 8, 188, 36, 62, 6);
        }
        Window(k, 80, 188, 56, 62, 8);
        Window(k, 218, 188, 96, 62, 8);
        Window(k, 396, 180, 52, 66, 10);
        Headlight(k, 470, 318, 9, 8);
        Rails(k, 14, 498, rail);
        k.Box(84, 344, 110, 20, 8, DarkGrey);
        k.Box(340, 344, 110, 20, 8, DarkGrey);
        foreach (var x in new[] { 108f, 170f, 364f, 426f })
            Wheel(k, x, rail - 16, 16);
    }
}
