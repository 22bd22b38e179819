using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>pic10: a red helicopter with a long main rotor, a tail rotor and skids.</summary>
internal static class Helikopter
{
    public static void Draw(Ink k)
    {
        // tail fin and tail rotor: two crossed blades on the fin, well below the main rotor's tip
        using (var fin = Ink.PolyPathR(52, 176, 10, 86, 180, 10, 104, 250, 8, 62, 252, 10))
            k.Fill(fin, Red);
        k.Bar(46, 166, 94, 214, 9, DarkGrey);
        k.Bar(46, 214, 94, 166, 9, DarkGrey);
        k.Circle(70, 190, 9, Grey);
        // skids
        k.Bar(252, 320, 238, 360, 10, DarkGrey);
        k.Bar(352, 320, 366, 360, 10, DarkGrey);
        using (var skid = new SKPath())
        {
            skid.MoveTo(176, 364);
            skid.LineTo(420, 364);
            skid.QuadTo(440, 364, 446, 346);
            k.BarPath(skid, 10, DarkGrey);
        }
        // body with the tail boom
        using var cabin = Ink.OvalPath(310, 262, 118, 76);
        using var boom = Ink.PolyPathR(70, 232, 10, 220, 220, 10, 220, 276, 10, 76, 252, 10);
        using var body = cabin.Op(boom, SKPathOp.Union)!;
        k.Fill(body, Red);
        k.Decal(body, () =>
        {
            k.Band(60, 286, 400, 12, White);
        });
        using (var glass = Ink.PolyPathR(338, 196, 24, 392, 206, 40, 424, 258, 14, 338, 262, 14))
            Window(k, glass);
        Window(k, 254, 208, 66, 50, 14);
        k.Line(330, 200, 330, 330, 5, Dark(Red, 0.35f));
        // mast and main rotor
        k.Box(284, 170, 52, 22, 10, DarkGrey);
        k.Bar(310, 170, 310, 152, 12, DarkGrey);
        // the main rotor spans the cabin and stops short of the tail
        k.Box(128, 136, 490 - 128, 18, 9, Grey);
        k.Circle(310, 145, 14, DarkGrey);
    }
}
