using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic22: a white passenger aeroplane with a blue tail, climbing to the right.</summary>
internal static class Pesawat
{
    public static void Draw(Ink k)
    {
        k.C.Save();
        k.C.RotateDegrees(-8, 256, 256);
        // tail fin and stabiliser
        using (var fin = Ink.PolyPathR(70, 238, 6, 42, 122, 12, 90, 122, 14, 158, 232, 6))
            k.Fill(fin, Blue);
        using var body = new SKPath();
        body.MoveTo(104, 222);
        body.LineTo(410, 222);
        body.CubicTo(462, 222, 492, 244, 492, 262);
        body.CubicTo(492, 280, 466, 296, 420, 296);
        body.LineTo(140, 296);
        body.CubicTo(96, 296, 66, 272, 44, 238);
        body.QuadTo(40, 222, 60, 222);
        body.Close();
        k.Fill(body, White);
        k.Decal(body, () =>
        {
            k.Band(30, 270, 480, 10, Blue);
            k.Band(30, 284, 480, 14, Light(Blue, 0.6f));
        });
        for (var x = 150f; x < 400; x += 28)
            Window(k, x, 240, 16, 18, 7);
        using (var cockpit = Ink.PolyPathR(432, 236, 6, 462, 240, 8, 478, 254, 6, 436, 254, 6))
            Window(k, cockpit);
        k.Box(410, 236, 14, 40, 6, Light(Grey, 0.3f));
        using (var tailPlane = Ink.PolyPathR(50, 244, 6, 140, 252, 8, 140, 264, 8, 60, 262, 6))
            k.Fill(tailPlane, Blue);
        // near wing and engine
        using (var wing = Ink.PolyPathR(286, 272, 6, 340, 272, 6, 236, 366, 12, 204, 366, 10))
            k.Fill(wing, LightGrey);
        k.Box(246, 304, 82, 38, 19, Grey);
        k.Box(316, 306, 14, 34, 7, DarkGrey);
        k.C.Restore();
    }
}
