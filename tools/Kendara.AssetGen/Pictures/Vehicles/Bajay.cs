using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>
/// pic4: a bajay: a tall orange three-wheeler under a black canvas roof, open at the side. The
/// driver in front steers with motorcycle handlebars; a passenger sits on the bench behind him.
/// The becak motor beside it is a motorcycle pushing an open seat in front.
/// </summary>
internal static class Bajay
{
    public static void Draw(Ink k)
    {
        GroundShadow(k, 70, 460);
        // the far rear wheel, seen apart from the near one, so all three wheels show
        FarWheel(k, 196, 356, 30);
        // front fork over the single front wheel
        k.Bar(398, 262, 404, 356, 12, DarkGrey);
        using var shell = Ink.PolyPathR(74, 348, 16, 76, 190, 56, 184, 104, 56, 326, 112, 22, 354, 146, 10, 408, 262, 34, 434, 300, 16, 428, 336, 12, 74, 348, 16);
        k.Fill(shell, Orange);
        k.Decal(shell, () =>
        {
            k.Band(0, 0, 520, 164, Tyre);
            k.Line(0, 164, 520, 164, 8, Dark(Tyre, 0.5f));
            k.Band(0, 306, 520, 12, Yellow);
        });
        // the open side: passenger bench at the back, the driver in front at the handlebars
        using var opening = Ink.PolyPathR(118, 176, 18, 330, 176, 10, 338, 300, 10, 118, 300, 12);
        k.Fill(opening, Dark(Orange, 0.72f), shade: false);
        k.Clipped(opening, () =>
        {
            // the passenger bench: a red cushion with its backrest
            k.Box(122, 206, 30, 94, 10, Red);
            k.Box(126, 270, 112, 32, 10, Red);
            Person(k, 180, 276, Pink, new SKPoint(214, 262), new SKPoint(220, 272), new SKPoint(224, 306), Hat.None, null, SkinDark, Purple, 0.88f);
            // the driver's own little seat
            k.Box(240, 276, 56, 20, 8, Tyre);
            Person(k, 266, 278, Light(Blue, 0.1f), new SKPoint(318, 226), new SKPoint(300, 274), new SKPoint(306, 306), Hat.Cap, Red, null, null, 0.88f);
        });
        k.Stroke(opening, Outline, k.Outline);
        // motorcycle handlebars: the column, the bar swept back to the driver's hand, a mirror on a stalk
        k.Bar(344, 270, 334, 222, 10, DarkGrey);
        k.Bar(306, 220, 340, 224, 12, Tyre);
        k.Bar(336, 220, 342, 190, 5, DarkGrey);
        k.Oval(344, 184, 11, 8, LightGrey);
        k.Circle(316, 224, 8, Skin, shade: false);
        using (var screen = Ink.PolyPathR(338, 160, 8, 390, 254, 10, 348, 254, 8))
            Window(k, screen);
        using (var guard = new SKPath())
        {
            guard.AddArc(new SKRect(362, 318, 450, 406), 200, 120);
            k.BarPath(guard, 10, Orange);
        }
        Headlight(k, 428, 284, 9, 12);
        Taillight(k, 70, 250, 14, 30);
        // small wheels with yellow hubs: the near rear one and the single front one
        WheelArch(k, 116, 362, 32);
        Wheel(k, 116, 362, 32, Yellow);
        Wheel(k, 406, 362, 32, Yellow);
    }
}
