using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>
/// The 1920×1080 scene backgrounds. Each has its own colour family; the top 120 px and the middle
/// stay plain sky so the top bar, banner and play area read clearly; scenery sits in the lower part.
/// </summary>
public static class Backgrounds
{
    public const int Width = 1920;
    public const int Height = 1080;

    public enum Floor { Road, Meadow, Hills, Sea, Dunes }

    /// <summary>
    /// One background. <paramref name="Sun"/> places the sun (centre and radius; the default is high on
    /// the right); <paramref name="WarmSky"/> paints it orange with rays so it shows against a yellow
    /// sky; <paramref name="Bushes"/> off leaves the meadow without bushes where tiles would cut them.
    /// </summary>
    public sealed record Scene(string Key, SKColor SkyTop, SKColor SkyBottom, SKColor Hill, Floor Floor, bool Night = false,
        SKPoint3? Sun = null, bool WarmSky = false, bool Bushes = true);

    static readonly SKPoint3 DefaultSun = new(1730, 230, 80);

    static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static readonly Scene[] Scenes =
    [
        new("bg_splash", C(0x52B6F5), C(0xCFF0FF), C(0x5CC95A), Floor.Road),
        new("bg_menu", C(0x35C9C9), C(0xD4FFF6), C(0x9AD63E), Floor.Road),
        // the hub's sun sits in the top right corner, above and beside the grid of game tiles
        new("bg_hub", C(0xFFC23C), C(0xFFF2C2), C(0x6CC24A), Floor.Meadow, Sun: new SKPoint3(1826, 96, 56), WarmSky: true, Bushes: false),
        new("bg_credits", C(0x4B3A8F), C(0x9B7FD6), C(0x6A4FB0), Floor.Hills, Night: true),
        new("bg_gallery", C(0x6FD8A8), C(0xE2FFF1), C(0x1FAF9F), Floor.Meadow),
        new("bg_tebak_nama", C(0x6EC6FF), C(0xE3F5FF), C(0x4CB85C), Floor.Hills),
        new("bg_tebak_suara", C(0xFF92C2), C(0xFFE6F1), C(0xC95FB8), Floor.Hills),
        new("bg_acak_kata", C(0xFFA04E), C(0xFFE7CC), C(0xF2B84B), Floor.Dunes),
        new("bg_atur_huruf", C(0xA8DC4A), C(0xF1FFD6), C(0x3DAF4F), Floor.Meadow),
        new("bg_mencocokkan", C(0x3FCFC0), C(0xD8FFFA), C(0x18A7A0), Floor.Sea),
        new("bg_menghitung", C(0xFF7468), C(0xFFE1DC), C(0xE0A040), Floor.Road),
        new("bg_mengingat", C(0x23407F), C(0x7FA3E8), C(0x2F6FB8), Floor.Hills, Night: true),
        new("bg_puzzle", C(0xFFD84A), C(0xFFFBE0), C(0x7BC850), Floor.Hills),
        new("bg_menjodohkan", C(0x3A86E8), C(0xCDE6FF), C(0x2466C8), Floor.Sea),
        new("bg_tracing", C(0xFFD79A), C(0xFFF8EA), C(0x9CCB5A), Floor.Meadow),
        new("bg_album", C(0xB293EC), C(0xF1E9FF), C(0x8A62D8), Floor.Hills),
    ];

    public static IEnumerable<PictureJob> Jobs() =>
        Scenes.Select(s => KitCatalog.Job(s.Key, "backgrounds", Width, Height, k => Paint(k, s), 7));

    public static void Paint(Ink k, Scene s)
    {
        var rng = new Seeded(s.Key);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 760), [s.SkyTop, s.SkyBottom], SKShaderTileMode.Clamp);
            k.C.DrawRect(0, 0, Width, Height, sky);
        }
        if (s.Night)
        {
            for (var i = 0; i < 60; i++)
            {
                var x = rng.Range(0, Width);
                var y = rng.Range(130, 640);
                // keep the middle of the screen quiet
                if (x > 420 && x < 1500 && y > 200) continue;
                Decor.TwinkleShape(k, x, y, rng.Range(6, 14), Light(Yellow, 0.4f).WithAlpha(220), outline: false);
            }
            using var moon = Ink.CirclePath(1720, 230, 70);
            using var bite = Ink.CirclePath(1752, 204, 62);
            using var crescent = moon.Op(bite, SKPathOp.Difference)!;
            k.Flat(crescent, Light(Yellow, 0.6f));
        }
        else
        {
            var sun = s.Sun ?? DefaultSun;
            if (s.WarmSky)
            {
                // short round rays and an orange disc, so the sun reads as a sun on a yellow sky
                for (var i = 0; i < 10; i++)
                {
                    var a = MathF.PI * 2 * i / 10;
                    var (c, sn) = (MathF.Cos(a), MathF.Sin(a));
                    k.Bar(sun.X + c * sun.Z * 1.3f, sun.Y + sn * sun.Z * 1.3f, sun.X + c * sun.Z * 1.55f, sun.Y + sn * sun.Z * 1.55f,
                        sun.Z * 0.14f, Orange);
                }
                k.Circle(sun.X, sun.Y, sun.Z, Orange);
                using var face = Ink.CirclePath(sun.X - sun.Z * 0.12f, sun.Y - sun.Z * 0.12f, sun.Z * 0.62f);
                k.Flat(face, Light(Orange, 0.35f));
            }
            else
            {
                using var glow = Ink.CirclePath(sun.X, sun.Y, sun.Z * 1.375f);
                k.Flat(glow, White.WithAlpha(70));
                k.Circle(sun.X, sun.Y, sun.Z, Light(Yellow, 0.1f));
            }
            Cloud(k, 190, 260, 1.0f, 150);
            Cloud(k, 1440, 340, 0.7f, 130);
            Cloud(k, 90, 520, 0.6f, 110);
        }
        var far = Palette.Mix(s.Hill, s.SkyBottom, 0.45f);
        var near = s.Hill;
        switch (s.Floor)
        {
            case Floor.Road:
                HillBand(k, rng, 760, 60, far);
                HillBand(k, rng, 850, 40, near);
                Road(k);
                break;
            case Floor.Meadow:
                HillBand(k, rng, 780, 70, far);
                HillBand(k, rng, 880, 40, near);
                Flowers(k, rng, 940, near, s.Bushes);
                break;
            case Floor.Hills:
                HillBand(k, rng, 720, 90, far);
                HillBand(k, rng, 840, 70, near);
                Flowers(k, rng, 960, near, s.Bushes);
                break;
            case Floor.Dunes:
                HillBand(k, rng, 770, 60, Palette.Mix(s.Hill, s.SkyBottom, 0.4f));
                HillBand(k, rng, 870, 50, s.Hill);
                break;
            case Floor.Sea:
                HillBand(k, rng, 740, 50, far);
                Sea(k, 820, s.Hill);
                break;
        }
    }

    static void Cloud(Ink k, float cx, float cy, float scale, byte alpha)
    {
        using var p = Decor.CloudPath(cx, cy, 400 * scale, 190 * scale);
        k.Flat(p, White.WithAlpha(alpha));
    }

    /// <summary>A band of rolling hills whose crest sits around <paramref name="top"/>.</summary>
    static void HillBand(Ink k, Seeded rng, float top, float amplitude, SKColor colour)
    {
        var f1 = rng.Range(0.0025f, 0.0045f);
        var f2 = rng.Range(0.006f, 0.009f);
        var p1 = rng.Range(0, 6.28f);
        var p2 = rng.Range(0, 6.28f);
        using var path = new SKPath();
        path.MoveTo(-20, Height + 20);
        for (var x = -20f; x <= Width + 20; x += 8)
        {
            var y = top + amplitude * (0.7f * MathF.Sin(x * f1 + p1) + 0.3f * MathF.Sin(x * f2 + p2));
            path.LineTo(x, y);
        }
        path.LineTo(Width + 20, Height + 20);
        path.Close();
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top - amplitude), new SKPoint(0, Height),
                [Light(colour, 0.12f), Dark(colour, 0.12f)], SKShaderTileMode.Clamp);
            k.C.DrawPath(path, paint);
        }
        k.Stroke(path, Dark(colour, 0.3f), k.Outline);
    }

    static void Flowers(Ink k, Seeded rng, float y, SKColor grass, bool bushes)
    {
        SKColor[] petals = [White, Yellow, Pink, Orange];
        for (var i = 0; i < 14; i++)
        {
            // flowers only in the outer thirds, away from the play area's centre
            var x = i < 7 ? rng.Range(30, 560) : rng.Range(1360, 1890);
            var fy = y + rng.Range(0, 100);
            var c = petals[i % petals.Length];
            for (var j = 0; j < 5; j++)
            {
                var a = MathF.PI * 2 * j / 5;
                using var petal = Ink.CirclePath(x + MathF.Cos(a) * 11, fy + MathF.Sin(a) * 11, 9);
                k.Flat(petal, c);
            }
            using var heart = Ink.CirclePath(x, fy, 7);
            k.Flat(heart, i % 2 == 0 ? Orange : Yellow);
        }
        for (var i = 0; i < 6; i++)
        {
            var x = i < 3 ? rng.Range(40, 500) : rng.Range(1420, 1880);
            var by = y - 40 + rng.Range(0, 40);
            if (!bushes) continue;
            using var bush = Decor.CloudPath(x, by, 170, 80);
            k.Fill(bush, Dark(grass, 0.05f));
        }
    }

    static void Road(Ink k)
    {
        const float top = 950;
        using (var kerb = Ink.RoundRectPath(-20, top - 16, Width + 40, 24, 0))
            k.Fill(kerb, LightGrey, shade: false);
        using (var road = Ink.RoundRectPath(-20, top, Width + 40, Height - top + 20, 0))
            k.Fill(road, new SKColor(0x5E, 0x62, 0x74), shade: false);
        for (var x = 20f; x < Width; x += 160)
            k.Band(x, 1010, 90, 14, White, 7);
    }

    static void Sea(Ink k, float top, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(-20, Height + 20);
        path.LineTo(-20, top);
        const float step = 120;
        for (var x = -20f; x < Width + 20; x += step)
            path.CubicTo(x + step * 0.25f, top - 18, x + step * 0.75f, top - 18, x + step, top);
        path.LineTo(Width + 20, Height + 20);
        path.Close();
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, Height),
                [Light(colour, 0.15f), Dark(colour, 0.2f)], SKShaderTileMode.Clamp);
            k.C.DrawPath(path, paint);
        }
        k.Stroke(path, Dark(colour, 0.3f), k.Outline);
        for (var row = 0; row < 3; row++)
        {
            var y = top + 70 + row * 70;
            for (var x = 40f + row * 70; x < Width; x += 260)
            {
                if (x > 560 && x < 1360 && row == 0) continue;
                using var crest = new SKPath();
                crest.MoveTo(x, y);
                crest.QuadTo(x + 40, y - 18, x + 80, y);
                k.Stroke(crest, White.WithAlpha(170), 8);
            }
        }
    }
}
