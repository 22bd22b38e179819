using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>
/// The 1920×1080 scene backgrounds. Each has its own colour family; the top band and the middle
/// stay plain sky (but for a sun where its screen leaves room) so the top bar, banner and play area
/// read clearly; scenery sits in the lower part, bushes only at the far sides.
/// </summary>
public static class Backgrounds
{
    public const int Width = 1920;
    public const int Height = 1080;

    public enum Floor { Road, Meadow, Hills, Sea, Dunes }

    /// <summary>
    /// One background. <paramref name="Sun"/> places the sun (centre and radius; the default is high on
    /// the right) where none of its screen's buttons, bars or tiles sit, so it is never taken for one
    /// of them; the big cloud sits on the other side. <paramref name="WarmSky"/> paints the sun
    /// orange so it shows against a yellow sky; <paramref name="Bushes"/> off leaves the meadow
    /// without bushes.
    /// </summary>
    public sealed record Scene(string Key, SKColor SkyTop, SKColor SkyBottom, SKColor Hill, Floor Floor, bool Night = false,
        SKPoint3? Sun = null, bool WarmSky = false, bool Bushes = true);

    static readonly SKPoint3 DefaultSun = new(1730, 230, 80);

    /// <summary>
    /// The games' sun: on the left under the back button, where the top bar, the question banner
    /// and its speaker button, and the play area all leave the sky empty.
    /// </summary>
    static readonly SKPoint3 GameSun = new(132, 318, 56);

    /// <summary>
    /// Splits 0xRRGGBB by shifting, with each cast keeping the low eight bits: 0x52B6F5 becomes
    /// 0x52, 0xB6 and 0xF5.
    /// </summary>
    static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static readonly Scene[] Scenes =
    [
        new("bg_splash", C(0x52B6F5), C(0xCFF0FF), C(0x5CC95A), Floor.Road),
        new("bg_menu", C(0x35C9C9), C(0xD4FFF6), C(0x9AD63E), Floor.Road),
        // the hub's sun sits in the top right corner, above and beside the grid of game tiles
        new("bg_hub", C(0xFFC23C), C(0xFFF2C2), C(0x6CC24A), Floor.Meadow, Sun: new SKPoint3(1826, 96, 56), WarmSky: true, Bushes: false),
        new("bg_credits", C(0x4B3A8F), C(0x9B7FD6), C(0x6A4FB0), Floor.Hills, Night: true),
        // the gallery has no help button: its sun rises into the top right corner, above the next arrow
        new("bg_gallery", C(0x6FD8A8), C(0xE2FFF1), C(0x1FAF9F), Floor.Meadow, Sun: new SKPoint3(1790, 160, 62)),
        new("bg_tebak_nama", C(0x6EC6FF), C(0xE3F5FF), C(0x4CB85C), Floor.Hills, Sun: GameSun),
        new("bg_tebak_suara", C(0xFF92C2), C(0xFFE6F1), C(0xC95FB8), Floor.Hills, Sun: GameSun),
        new("bg_acak_kata", C(0xFFA04E), C(0xFFE7CC), C(0xF2B84B), Floor.Dunes, Sun: GameSun),
        new("bg_atur_huruf", C(0xA8DC4A), C(0xF1FFD6), C(0x3DAF4F), Floor.Meadow, Sun: GameSun),
        // the picture column on the left stands close: a smaller sun, nearer the edge
        new("bg_mencocokkan", C(0x3FCFC0), C(0xD8FFFA), C(0x18A7A0), Floor.Sea, Sun: new SKPoint3(110, 310, 52)),
        new("bg_menghitung", C(0xFF7468), C(0xFFE1DC), C(0xE0A040), Floor.Road, Sun: GameSun),
        new("bg_mengingat", C(0x23407F), C(0x7FA3E8), C(0x2F6FB8), Floor.Hills, Night: true),
        // the board fills the left: the sun goes right of the loose pieces
        new("bg_puzzle", C(0xFFD84A), C(0xFFFBE0), C(0x7BC850), Floor.Hills, Sun: new SKPoint3(1805, 400, 52)),
        // the names' column on the left stands close: a smaller sun, nearer the edge
        new("bg_menjodohkan", C(0x3A86E8), C(0xCDE6FF), C(0x2466C8), Floor.Sea, Sun: new SKPoint3(100, 290, 46)),
        // between the letter and the column of buttons, under the star bar
        new("bg_tracing", C(0xFFD79A), C(0xFFF8EA), C(0x9CCB5A), Floor.Meadow, Sun: new SKPoint3(1535, 250, 52)),
        // in the top band, between the title and the star count
        new("bg_album", C(0xB293EC), C(0xF1E9FF), C(0x8A62D8), Floor.Hills, Sun: new SKPoint3(1390, 115, 50)),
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
                Sun(k, sun, Orange, Orange, Light(Orange, 0.35f));
            else
                Sun(k, sun, Light(Yellow, 0.1f), Mix(Yellow, Orange, 0.45f), Light(Yellow, 0.5f));
            // the big cloud keeps to the other side of the sky from the sun
            var mirror = sun.X < Width / 2;
            float X(float x) => mirror ? Width - x : x;
            Cloud(k, X(190), 260, 1.0f, 150);
            Cloud(k, X(1440), 340, 0.7f, 130);
            Cloud(k, X(90), 520, 0.6f, 110);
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
                Flowers(k, rng, 940);
                if (s.Bushes) Bushes(k, 975, s.Night);
                break;
            case Floor.Hills:
                HillBand(k, rng, 720, 90, far);
                HillBand(k, rng, 840, 70, near);
                Flowers(k, rng, 960);
                if (s.Bushes) Bushes(k, 975, s.Night);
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

    /// <summary>
    /// A sun: a disc ringed by short round rays, so it reads as a sun and never as a round button.
    /// </summary>
    static void Sun(Ink k, SKPoint3 sun, SKColor disc, SKColor rays, SKColor face)
    {
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI * 2 * i / 10;
            var (c, sn) = (MathF.Cos(a), MathF.Sin(a));
            k.Bar(sun.X + c * sun.Z * 1.3f, sun.Y + sn * sun.Z * 1.3f, sun.X + c * sun.Z * 1.55f, sun.Y + sn * sun.Z * 1.55f,
                sun.Z * 0.14f, rays);
        }
        k.Circle(sun.X, sun.Y, sun.Z, disc);
        using var lit = Ink.CirclePath(sun.X - sun.Z * 0.12f, sun.Y - sun.Z * 0.12f, sun.Z * 0.62f);
        k.Flat(lit, face);
    }

    static void Cloud(Ink k, float cx, float cy, float scale, byte alpha)
    {
        using var p = Decor.CloudPath(cx, cy, 400 * scale, 190 * scale);
        k.Flat(p, White.WithAlpha(alpha));
    }

    /// <summary>A band of rolling hills whose crest sits around <paramref name="top"/>.</summary>
    static void HillBand(Ink k, Seeded rng, float top, float amplitude, SKColor colour)
    {
        // These four draws set two wavelengths and two phases. The first wave is long, about 1400
        // to 2500 px, and the second roughly 700 to 1050 px, so the crest does not look like one
        // regular ripple.
        var f1 = rng.Range(0.0025f, 0.0045f);
        var f2 = rng.Range(0.006f, 0.009f);
        var p1 = rng.Range(0, 6.28f);
        var p2 = rng.Range(0, 6.28f);
        using var path = new SKPath();
        // The shape runs 20 px past the left, right and bottom edges, which keeps the outline
        // stroked round it off the canvas everywhere except along the crest.
        path.MoveTo(-20, Height + 20);
        for (var x = -20f; x <= Width + 20; x += 8)
        {
            // The weights 0.7 and 0.3 add up to 1, so the crest stays within amplitude of top: a
            // call with 760 and 60 keeps it between 700 and 820.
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

    static void Flowers(Ink k, Seeded rng, float y)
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
    }

    /// <summary>
    /// Where the bushes stand: centre, width and height. Only at the far left and right, clear of
    /// the tiles, boards and buttons every scene keeps in its middle, and above the caption strip.
    /// </summary>
    static readonly (float X, float W, float H)[] BushSpots =
    [
        (282, 112, 66), (132, 190, 104), (1638, 116, 70), (1790, 184, 100),
    ];

    static readonly SKColor LeafGreen = new(0x1C, 0x78, 0x3C);

    // each puff of a bush: its centre across the bush, its top over the ground (of h) and its radius (of w)
    static readonly (float Dx, float Top, float R)[] Puffs =
    [
        (-0.33f, 0.64f, 0.17f), (-0.17f, 0.9f, 0.2f), (0.04f, 1f, 0.22f), (0.24f, 0.86f, 0.19f), (0.36f, 0.6f, 0.15f),
    ];

    /// <summary>Bushes at both sides, standing on the grass with their feet on <paramref name="ground"/>.</summary>
    static void Bushes(Ink k, float ground, bool night)
    {
        // green whatever the colour of the hills, and deeper than grass, so they read as plants and not as shadows
        var leaf = night ? Mix(LeafGreen, Navy, 0.4f) : Mix(Green, LeafGreen, 0.4f);
        foreach (var (x, w, h) in BushSpots)
            Bush(k, x, ground, w, h, leaf);
    }

    /// <summary>
    /// One bush: a mound of leafy puffs cut flat where it stands, its foot in shade, a few light
    /// leaves on top and a soft shadow on the ground.
    /// </summary>
    static void Bush(Ink k, float cx, float ground, float w, float h, SKColor leaf)
    {
        k.SoftOval(cx, ground, w * 0.58f, h * 0.12f, Outline.WithAlpha(70), 5);
        using var body = new SKPath();
        foreach (var (dx, top, r) in Puffs)
        {
            using var puff = Ink.CirclePath(cx + dx * w, ground - top * h + r * w, r * w);
            using var joined = body.Op(puff, SKPathOp.Union)!;
            body.Reset();
            body.AddPath(joined);
        }
        using (var foot = Ink.RoundRectPath(cx - w * 0.47f, ground - h * 0.5f, w * 0.94f, h * 0.6f, h * 0.22f))
        using (var joined = body.Op(foot, SKPathOp.Union)!)
        {
            body.Reset();
            body.AddPath(joined);
        }
        using (var above = Ink.RoundRectPath(cx - w, ground - h * 2, w * 2, h * 2, 0))
        using (var cut = body.Op(above, SKPathOp.Intersect)!)
        {
            body.Reset();
            body.AddPath(cut);
        }
        k.Fill(body, leaf, outline: false);
        k.Clipped(body, () =>
        {
            // the shaded foot: a scalloped band along the ground
            using var shade = new SKPath();
            var line = ground - h * 0.32f;
            shade.MoveTo(cx - w, ground + 10);
            shade.LineTo(cx - w, line);
            const int scallops = 5;
            var step = w * 1.1f / scallops;
            shade.LineTo(cx - w * 0.55f, line);
            for (var i = 0; i < scallops; i++)
            {
                var x0 = cx - w * 0.55f + i * step;
                shade.QuadTo(x0 + step / 2, line + h * 0.14f, x0 + step, line);
            }
            shade.LineTo(cx + w, line);
            shade.LineTo(cx + w, ground + 10);
            shade.Close();
            k.Flat(shade, Dark(leaf, 0.25f));
            // light leaves near the top left of the puffs, where the light falls
            foreach (var (dx, top, r) in Puffs)
            {
                if (top < 0.8f) continue;
                var (px, py, pr) = (cx + dx * w, ground - top * h + r * w, r * w);
                Leaf(k, px - pr * 0.35f, py - pr * 0.45f, pr * 0.5f, -0.5f, Light(leaf, 0.42f));
                Leaf(k, px + pr * 0.28f, py - pr * 0.12f, pr * 0.38f, 0.4f, Light(leaf, 0.3f));
            }
        });
        k.Stroke(body, Dark(leaf, 0.5f), k.Outline * 0.8f);
    }

    /// <summary>A small pointed leaf of length <paramref name="len"/>, turned by <paramref name="angle"/> (radians).</summary>
    static void Leaf(Ink k, float x, float y, float len, float angle, SKColor colour)
    {
        var (c, sn) = (MathF.Cos(angle), MathF.Sin(angle));
        SKPoint At(float u, float v) => new(x + u * c - v * sn, y + u * sn + v * c);
        using var p = new SKPath();
        p.MoveTo(At(-len / 2, 0));
        p.QuadTo(At(0, -len * 0.42f), At(len / 2, 0));
        p.QuadTo(At(0, len * 0.42f), At(-len / 2, 0));
        p.Close();
        k.Flat(p, colour);
    }

    static void Road(Ink k)
    {
        const float top = 950;
        // The kerb covers y = 934 to 958 and the road is painted over it from 950, leaving a 16 px
        // strip in view. Swapping the two would put the kerb on top of the asphalt.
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
        // Each 120 px arc starts where the last one ended and rises 13.5 px, three quarters of the
        // 18 px control offset. The last arc ends at x = 2020, so the closing side stays off the
        // canvas.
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
            // Each row starts 70 px further right than the one above, so the crests do not line up
            // in columns.
            for (var x = 40f + row * 70; x < Width; x += 260)
            {
                // Only the top row, at y = 890, is thinned. Its crests start at 40, 300, 560 and
                // so on; 820, 1080 and 1340 are dropped, while 560 stays because the test is
                // strict.
                if (x > 560 && x < 1360 && row == 0) continue;
                using var crest = new SKPath();
                crest.MoveTo(x, y);
                crest.QuadTo(x + 40, y - 18, x + 80, y);
                k.Stroke(crest, White.WithAlpha(170), 8);
            }
        }
    }
}
