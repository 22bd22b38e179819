using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Kit;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>Atur Huruf's own pieces: the hint button's light bulb, and the stopwatch of the timer and countdown.</summary>
public static class AturHurufPictures
{
    public static IEnumerable<PictureJob> Jobs()
    {
        yield return KitCatalog.Job("btn_hint", "ui", Buttons.RoundSize, Buttons.RoundSize, k => Buttons.RoundButton(k, Gold, Bulb), 9);
        yield return KitCatalog.Job("clock_face", "ui", 200, 200, ClockFace, 8);
        yield return KitCatalog.Job("clock_ring", "ui", 200, 200, ClockRing, 8);
    }

    /// <summary>A lit light bulb with a screw base and a few rays, drawn around the button's centre.</summary>
    static void Bulb(Ink k, SKColor bg)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * (-0.9f + 0.2f * i) ;
            k.Bar(MathF.Cos(a) * 62, -18 + MathF.Sin(a) * 62, MathF.Cos(a) * 80, -18 + MathF.Sin(a) * 80, 9, White);
        }
        using var glass = new SKPath();
        glass.AddCircle(0, -18, 40);
        using var neck = Ink.RoundRectPath(-22, -4, 44, 38, 10);
        using var bulb = glass.Op(neck, SKPathOp.Union)!;
        k.Fill(bulb, Lamp, outline: false);
        k.Stroke(bulb, Outline, 6);
        k.SoftOval(-14, -32, 12, 8, White.WithAlpha(220), 3);
        k.Box(-20, 34, 40, 12, 5, LightGrey);
        k.Box(-16, 46, 32, 12, 5, Grey);
    }

    /// <summary>A stopwatch: a round white face with a knob on top and tick marks round the edge.</summary>
    static void ClockFace(Ink k)
    {
        k.Shadowed(() =>
        {
            k.Box(86, 6, 28, 20, 6, Red);
            k.Bar(100, 26, 100, 34, 12, Outline);
            using var face = Ink.CirclePath(100, 108, 82);
            k.Fill(face, White, shade: true);
            for (var i = 0; i < 12; i++)
            {
                var a = MathF.PI * 2 * i / 12;
                var r1 = i % 3 == 0 ? 56f : 62f;
                k.Bar(100 + MathF.Cos(a) * r1, 108 + MathF.Sin(a) * r1, 100 + MathF.Cos(a) * 68, 108 + MathF.Sin(a) * 68, 5, Grey);
            }
        }, 0.6f);
    }

    /// <summary>The countdown's ring, filled round the face as time runs out.</summary>
    static void ClockRing(Ink k)
    {
        using var outer = Ink.CirclePath(100, 108, 78);
        using var inner = Ink.CirclePath(100, 108, 60);
        using var ring = outer.Op(inner, SKPathOp.Difference)!;
        k.Fill(ring, Lime, outline: false);
    }
}
