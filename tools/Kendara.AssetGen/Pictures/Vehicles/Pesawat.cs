using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>
/// pic22: a white passenger aeroplane with a blue tail, climbing to the right: a tall swept
/// tail fin, long swept wings with the engine hanging under the near wing, a row of windows.
/// </summary>
internal static class Pesawat
{
    public static void Draw(Ink k)
    {
        k.C.Save();
        k.C.RotateDegrees(-10, 256, 256);
        // the far wing and far tail plane, showing above the body behind it
        using (var farWing = Ink.PolyPathR(250, 232, 6, 290, 232, 6, 226, 176, 8, 206, 176, 8))
            k.Fill(farWing, Grey);
        using (var farTail = Ink.PolyPathR(70, 236, 6, 104, 236, 6, 64, 212, 6, 52, 212, 6))
            k.Fill(farTail, Dark(Blue, 0.2f));
        // the tail fin: tall and swept back
        using (var fin = Ink.PolyPathR(88, 232, 6, 36, 120, 10, 80, 118, 10, 160, 228, 6))
        {
            k.Fill(fin, Blue);
            k.Decal(fin, () => k.Band(0, 150, 200, 14, Yellow));
        }
        using var body = new SKPath();
        body.MoveTo(104, 222);
        body.LineTo(404, 222);
        body.CubicTo(458, 222, 494, 244, 494, 262);
        body.CubicTo(494, 280, 466, 296, 416, 296);
        body.LineTo(150, 296);
        body.CubicTo(102, 296, 66, 272, 40, 236);
        body.QuadTo(36, 222, 58, 222);
        body.Close();
        k.Fill(body, White);
        k.Decal(body, () =>
        {
            k.Band(30, 270, 480, 10, Blue);
            k.Band(30, 284, 480, 14, Light(Blue, 0.6f));
        });
        for (var x = 150f; x < 400; x += 28)
            Window(k, x, 240, 16, 18, 7);
        using (var cockpit = Ink.PolyPathR(430, 236, 6, 462, 240, 8, 480, 256, 6, 434, 256, 6))
            Window(k, cockpit);
        k.Box(408, 236, 14, 40, 6, Light(Grey, 0.3f));
        // the near tail plane
        using (var tailPlane = Ink.PolyPathR(96, 262, 6, 140, 262, 6, 84, 312, 8, 64, 312, 8))
            k.Fill(tailPlane, Blue);
        // the near wing: long and swept back, reaching down towards us
        using (var wing = Ink.PolyPathR(250, 272, 8, 332, 272, 8, 198, 372, 12, 160, 372, 12))
            k.Fill(wing, LightGrey);
        using (var tip = Ink.PolyPathR(158, 372, 8, 200, 372, 8, 192, 358, 4, 172, 358, 4))
            k.Fill(tip, Blue);
        // the engine hangs under the wing, partway out, its intake ahead of the wing's edge
        k.Bar(244, 318, 250, 332, 10, Grey);
        k.Box(206, 326, 86, 34, 17, Light(Grey, 0.2f));
        k.Box(280, 328, 14, 30, 7, DarkGrey);
        k.C.Restore();
    }
}
