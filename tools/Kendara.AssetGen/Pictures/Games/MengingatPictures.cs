using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Kit;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>
/// Mengingat's cards: the frame (a white card with a light panel that a face picture sits on) and
/// the back, a night sky with a big star in the game's colours, which covers the frame's panel
/// and leaves its white border showing, as on a real playing card.
/// </summary>
public static class MengingatPictures
{
    public const int Width = 300;
    public const int Height = 400;
    /// <summary>The back covers this share of the card on each side (the game lays it on with the same insets).</summary>
    public const int BackWidth = 252;
    public const int BackHeight = 352;

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return KitCatalog.Job("kartu_belakang", "games", BackWidth, BackHeight, Back, 7);
        yield return KitCatalog.Job("kartu_bingkai", "games", Width, Height, Frame, 8);
    }

    static SKPath Outer() => Ink.RoundRectPath(10, 8, 272, 376, 34);

    static void Back(Ink k)
    {
        const float cx = BackWidth / 2f;
        const float cy = BackHeight / 2f;
        using var card = Ink.RoundRectPath(5, 5, BackWidth - 10, BackHeight - 10, 24);
        k.Fill(card, Navy);
        k.Clipped(card, () =>
        {
            var rng = new Seeded("kartu_belakang");
            for (var i = 0; i < 22; i++)
                Decor.TwinkleShape(k, rng.Range(16, BackWidth - 16), rng.Range(16, BackHeight - 16), rng.Range(5, 10),
                    Light(Sky, 0.45f).WithAlpha(170), outline: false);
            using var glow = Ink.OvalPath(cx, cy, 96, 96);
            k.Flat(glow, Light(Navy, 0.22f));
        });
        using var inner = Ink.RoundRectPath(18, 18, BackWidth - 36, BackHeight - 36, 16);
        k.Stroke(inner, Light(Sky, 0.5f), 6);
        using var star = Decor.StarPath(cx, cy + 4, 80, 37, 5, 12);
        k.Fill(star, Gold);
        k.Clipped(star, () => k.SoftOval(cx - 24, cy - 34, 32, 17, White.WithAlpha(170), 8));
        k.Stroke(star, Outline, k.Outline);
        using var q = Fonts.TextPathCentred("?", 64, cx, cy + 10);
        k.Stroke(q, Outline, k.Outline * 1.6f);
        k.Fill(q, White, shade: false, outline: false);
        k.Stroke(card, Outline, k.Outline);
    }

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
        });
        k.Stroke(card, Outline, k.Outline);
    });
}
