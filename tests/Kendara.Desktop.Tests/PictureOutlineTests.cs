/*
 * Tests two summaries of a picture's alpha channel: the bands that enclose what shows, and one
 * block that is opaque throughout. Synthetic pictures are built from a rule per texel, and the
 * result is checked against that same rule texel by texel. Upper limits on the bands' area and
 * lower limits on the block's keep a correct but useless answer, such as bands covering
 * everything, from passing. Arrays are pinned just for the call that reads them, so the results
 * must not depend on the pixels afterwards.
 */
using Kendara.Desktop;

namespace Kendara.Desktop.Tests;

/// <summary>
/// A picture drawn as its outline's bands must lose nothing that can show: every texel that is
/// not fully transparent, and everything a bilinear sample reaches from it, lies inside a band.
/// Its opaque block must be opaque all through, or what it is said to hide would show holes.
/// </summary>
public unsafe class PictureOutlineTests
{
    /// <summary>An RGBA picture whose alpha is 255 where <paramref name="visible"/> says so, 0 elsewhere.</summary>
    static byte[] Picture(int width, int height, Func<int, int, bool> visible)
    {
        var rgba = new byte[width * height * 4];
        // Only the alpha byte, the fourth of each texel, is written; the colours stay 0 because
        // these tests concern alpha alone.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                rgba[(y * width + x) * 4 + 3] = visible(x, y) ? (byte)255 : (byte)0;
        return rgba;
    }

    static PictureOutline? Outline(byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba) return PictureOutline.Of(p, width, height);
    }

    /// <summary>
    /// Rows left over after the last whole band count as part of it, hence the Math.Min. Band
    /// returns false for a band where nothing shows, and x1 is exclusive.
    /// </summary>
    static bool Inside(PictureOutline o, int x, int y) =>
        o.Band(Math.Min(y / o.BandHeight, o.Bands - 1), out var x0, out var x1) && x >= x0 && x < x1;

    public static TheoryData<string> Shapes => new() { "cloud", "vehicle low in its square", "diagonal stripe", "one texel" };

    /// <summary>
    /// The cloud spans about x 30 to 370 and y 40 to 200, so it also fits the 500 by 400 picture of
    /// the opaque block test. The last arm serves "one texel" and any unknown name.
    /// </summary>
    static Func<int, int, bool> Shape(string name) => name switch
    {
        "cloud" => (x, y) => Math.Pow((x - 200) / 170.0, 2) + Math.Pow((y - 120) / 80.0, 2) < 1,
        "vehicle low in its square" => (x, y) => x is >= 20 and < 490 && y is >= 300 and < 460,
        "diagonal stripe" => (x, y) => Math.Abs(x - y) < 6,
        _ => (x, y) => x == 137 && y == 91,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_texel_that_can_show_and_its_bilinear_reach_is_inside_a_band(string shape)
    {
        const int w = 512, h = 512;
        var visible = Shape(shape);
        var outline = Outline(Picture(w, h, visible), w, h);
        Assert.NotNull(outline);
        long inside = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (Inside(outline, x, y)) inside++;
                if (!visible(x, y)) continue;
                for (var dy = -PictureOutline.Reach; dy <= PictureOutline.Reach; dy++)
                    for (var dx = -PictureOutline.Reach; dx <= PictureOutline.Reach; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        // Neighbours beyond the picture's edge have no texel to cover.
                        if (sx < 0 || sy < 0 || sx >= w || sy >= h) continue;
                        Assert.True(Inside(outline, sx, sy), $"texel ({sx}, {sy}) near ({x}, {y}) is left out");
                        Assert.InRange(sx, outline.X0, outline.X1 - 1);
                        Assert.InRange(sy, outline.Y0, outline.Y1 - 1);
                    }
            }
        // And the bands leave out most of what is clear.
        Assert.True(inside < w * h * 0.7, $"the bands cover {inside} of {w * h} texels");
    }

    [Fact]
    public void A_picture_that_shows_everywhere_has_no_outline_and_is_opaque_only_when_every_texel_is()
    {
        const int w = 64, h = 40;
        var full = Picture(w, h, (_, _) => true);
        // Null means there is nothing to trim, unlike a fully clear picture, which gets an outline
        // with empty bands.
        Assert.Null(Outline(full, w, h));
        fixed (byte* p = full) Assert.True(PictureOutline.IsOpaque(p, w, h));
        // Lowers the alpha of the texel at (5, 17) by one level; opaque means exactly 255.
        full[(17 * w + 5) * 4 + 3] = 254;
        fixed (byte* p = full) Assert.False(PictureOutline.IsOpaque(p, w, h));
    }

    [Fact]
    public void A_clear_picture_shows_nowhere()
    {
        var outline = Outline(Picture(32, 32, (_, _) => false), 32, 32);
        Assert.NotNull(outline);
        for (var b = 0; b < outline.Bands; b++) Assert.False(outline.Band(b, out _, out _));
        Assert.Equal((0, 0), (outline.X1 - outline.X0, outline.Y1 - outline.Y0));
    }

    static OpaqueCore? Core(byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba) return OpaqueCore.Of(p, width, height);
    }

    /// <summary>A card with rounded corners, a soft shadow below it and a clear margin, as dialogs have.</summary>
    static byte Card(int x, int y)
    {
        const int x0 = 10, y0 = 8, x1 = 490, y1 = 360, radius = 40;
        // The nearest point of the card's inner rectangle, from which the radius is measured.
        // Corner (10, 8) maps to (50, 48), a squared distance of 3200 against 1600, so it is
        // clear; (10, 200) is exactly 40 away and still opaque.
        var cx = Math.Clamp(x, x0 + radius, x1 - 1 - radius);
        var cy = Math.Clamp(y, y0 + radius, y1 - 1 - radius);
        if (Math.Pow(x - cx, 2) + Math.Pow(y - cy, 2) <= radius * radius) return 255;
        return y is > 360 and < 376 && x is > 20 and < 480 ? (byte)90 : (byte)0;
    }

    [Theory]
    [InlineData("card")]
    [InlineData("cloud")]
    [InlineData("one soft texel")]
    public void The_opaque_block_is_opaque_all_through_and_most_of_a_card(string shape)
    {
        const int w = 500, h = 400;
        Func<int, int, byte> alpha = shape switch
        {
            "card" => Card,
            "cloud" => (x, y) => Shape("cloud")(x, y) ? (byte)255 : (byte)0,
            _ => (x, y) => x == 250 && y == 200 ? (byte)254 : (byte)255,
        };
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                rgba[(y * w + x) * 4 + 3] = alpha(x, y);
        var core = Core(rgba, w, h);
        Assert.NotNull(core);
        var c = core.Value;
        for (var y = c.Y0; y < c.Y1; y++)
            for (var x = c.X0; x < c.X1; x++)
                Assert.True(alpha(x, y) == 255, $"texel ({x}, {y}) of the block {c} is not opaque");
        var area = c.Width * c.Height;
        // The card's bounds hold 168960 texels, so the block needs over 135168. The full-width
        // rows between the rounded corners give just 480 by 272, or 130560, so the block must
        // reach into the corner rows to pass.
        if (shape == "card") Assert.True(area > 0.8 * 480 * 352, $"the block {c} leaves out much of the card");
        else Assert.True(area >= OpaqueCore.MinArea);
    }

    [Fact]
    public void A_picture_with_no_opaque_block_worth_knowing_has_none()
    {
        // These texels are fully opaque, but the largest rectangle inside the stripe is 6 by 6,
        // too small to be kept.
        Assert.Null(Core(Picture(64, 64, (x, y) => Math.Abs(x - y) < 6), 64, 64));
        var faint = Picture(64, 64, (_, _) => true);
        // Steps from one alpha byte to the next. At 200 the whole picture shows, yet no texel is
        // opaque.
        for (var i = 3; i < faint.Length; i += 4) faint[i] = 200;
        Assert.Null(Core(faint, 64, 64));
    }
}
