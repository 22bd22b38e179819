using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic20: a small round red hatchback: one curve from tail to bonnet, a white stripe, round lamps.</summary>
internal static class Mobil
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 50, 466);
        // a short round hatchback: one curve from the tail over the roof down to a short bonnet
        using var body = new SKPath();
        body.MoveTo(52, 346);
        body.LineTo(46, 288);
        body.QuadTo(46, 250, 96, 244);
        body.CubicTo(116, 174, 176, 154, 252, 154);
        body.CubicTo(318, 154, 350, 196, 376, 240);
        body.QuadTo(452, 244, 462, 290);
        body.LineTo(462, 346);
        body.Close();
        k.Fill(body, Red);
        k.Decal(body, () =>
        {
            k.Line(250, 170, 250, 340, 5, Dark(Red, 0.35f));
            k.Band(30, 300, 450, 12, White);
        });
        using (var back = Ink.PolyPathR(118, 238, 10, 150, 186, 22, 238, 176, 8, 238, 238, 8))
            Window(k, back);
        using (var front = Ink.PolyPathR(262, 176, 8, 300, 178, 22, 350, 238, 10, 262, 238, 8))
            Window(k, front);
        k.Line(268, 258, 286, 258, 6, Outline);
        k.Line(196, 258, 214, 258, 6, Outline);
        // a round headlamp, a small round tail lamp
        Headlight(k, 448, 276, 13, 13);
        k.Circle(52, 272, 11, Red);
        k.Box(430, 326, 42, 22, 11, LightGrey);
        k.Box(36, 326, 40, 22, 11, LightGrey);
        WheelArch(k, 136, 352, 44);
        WheelArch(k, 374, 352, 44);
        Wheel(k, 136, 352, 44);
        Wheel(k, 374, 352, 44);
    }
}
