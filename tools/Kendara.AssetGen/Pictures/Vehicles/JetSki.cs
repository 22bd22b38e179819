using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;
using static Kendara.AssetGen.Pictures.Vehicles.Parts;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>
/// pic11: a jet ski: a short yellow water scooter ridden astride, the rider's knee bent over
/// the side and hands on the handlebars, with the tall fountain of spray it throws out behind.
/// A boat would have a cabin or seats inside a hull; this has a saddle on top.
/// </summary>
internal static class JetSki
{
    public static void Draw(Ink k)
    {
        // the jet's fountain behind: an arc of spray rising and falling back
        using (var jet = new SKPath())
        {
            jet.MoveTo(140, 300);
            jet.CubicTo(96, 190, 40, 170, 20, 236);
            k.BarPath(jet, 30, Light(Water, 0.55f));
        }
        foreach (var (x, y, r) in new[] { (18f, 262f, 14f), (40f, 196f, 12f), (76f, 178f, 10f), (10f, 300f, 11f), (56f, 290f, 9f) })
            k.Circle(x, y, r, Light(Water, 0.6f));
        Waves(k, 40, 480, 336, 76);
        // hull: short, tall at the back, pointed nose
        using var hull = Ink.PolyPathR(118, 300, 14, 132, 252, 18, 316, 250, 26, 388, 262, 36, 464, 300, 8, 430, 338, 20, 140, 338, 14);
        k.Fill(hull, Yellow);
        k.Decal(hull, () =>
        {
            k.Band(100, 294, 380, 14, Red);
            k.Band(100, 314, 380, 30, White);
        });
        // the saddle and the handlebar pod with its little screen
        using (var seat = Ink.PolyPathR(170, 232, 14, 282, 236, 12, 288, 256, 8, 170, 256, 8))
            k.Fill(seat, Navy);
        using (var pod = Ink.PolyPathR(300, 254, 10, 326, 206, 12, 366, 218, 10, 372, 258, 10))
            k.Fill(pod, Red);
        using (var screen = Ink.PolyPathR(332, 206, 6, 356, 190, 6, 368, 214, 6))
            Window(k, screen);
        // the rider astride: the knee bends over the side, the foot rests on the footwell
        Person(k, 226, 236, Orange, new SKPoint(338, 200), new SKPoint(286, 258), new SKPoint(268, 300), Hat.Helmet, Red, SkinDark, Navy);
        k.Bar(324, 198, 352, 206, 11, Tyre);
        // spray at the nose
        foreach (var (x, y, r) in new[] { (470f, 320f, 13f), (490f, 302f, 9f), (452f, 304f, 8f) })
            k.Circle(x, y, r, Light(Water, 0.6f));
    }
}
