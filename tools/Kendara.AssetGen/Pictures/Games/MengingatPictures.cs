using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Kit;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>
/// Mengingat's cards: the back (a night sky with a big star, the game's colours) and the frame a
/// face picture sits in. Both share one outline, so the back covers the frame exactly.
/// </summary>
public static class MengingatPictures
{
    public const int Width = 300;
    public const int Height = 400;

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return KitCatalog.Job("kartu_belakang", "games", Width, Height, Back, 8);
        yield return KitCatalog.Job("kartu_bingkai", "games", Width, Height, Frame, 8);
    }

    static SKPath Outer() => Ink.RoundRectPath(10, 8, 272, 376, 34);

    static void Back(Ink k) => k.Shadowed(() =>
    {
        using var card = Outer();
        k.Fill(card, Navy);
        k.Clipped(card, () =>
        {
            var rng = new Seeded("kartu_belakang");
            for (var i = 0; i < 26; i++)
            {
                var x = rng.Range(24, 270);
                var y = rng.Range(24, 370);
                Decor.TwinkleShape(k, x, y, rng.Range(5, 11), Light(Sky, 0.45f).WithAlpha(170), outline: false);
            }
            using var glow = Ink.OvalPath(146, 196, 104, 104);
            k.Flat(glow, Light(Navy, 0.22f));
        });
        using var inner = Ink.RoundRectPath(28, 26, 236, 340, 22);
        k.Stroke(inner, Light(Sky, 0.5f), 7);
        using var star = Decor.StarPath(146, 200, 86, 40, 5, 12);
        k.Fill(star, Gold);
        k.Clipped(star, () => k.SoftOval(120, 160, 34, 18, White.WithAlpha(170), 8));
        k.Stroke(star, Outline, k.Outline);
        using var q = Fonts.TextPathCentred("?", 70, 146, 206);
        k.Stroke(q, Outline, k.Outline * 1.6f);
        k.Fill(q, White, shade: false, outline: false);
        k.Stroke(card, Outline, k.Outline);
    });

    static void Frame(Ink k) => k.Shadowed(() =>
    {
        using var card = Outer();
        k.Fill(card, White, shade: false);
        k.Clipped(card, () =>
        {
            using var panel = Ink.RoundRectPath(26, 24, 240, 344, 24);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 24), new SKPoint(0, 368),
                    [Light(Sky, 0.72f), Light(Sky, 0.9f)], SKShaderTileMode.Clamp),
            };
            k.C.DrawPath(panel, paint);
            k.Stroke(panel, Light(Gold, 0.2f), 8);
            k.SoftOval(146, 300, 96, 16, Outline.WithAlpha(40), 8);
        });
        k.Stroke(card, Outline, k.Outline);
    });
}
