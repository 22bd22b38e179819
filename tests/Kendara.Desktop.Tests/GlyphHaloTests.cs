/*
 * Checks the two steps behind the text outline: Distances measures how far each texel is from the
 * glyph, and Make turns those distances into a halo of a given radius. The first is compared with
 * a brute-force search, the second with a simple stroke.
 */
using Kendara.Desktop;

namespace Kendara.Desktop.Tests;

/// <summary>The outline drawn in one pass must grow every glyph evenly by its radius and by no more.</summary>
public class GlyphHaloTests
{
    [Fact]
    public void Distances_are_those_to_the_nearest_covered_texel()
    {
        const int w = 61, h = 37;
        var random = new System.Random(7);
        var alpha = new byte[w * h];
        // About one texel in 40 is covered, meaning 128 or more; the rest take values up to 127,
        // so both sides of the threshold occur.
        for (var i = 0; i < alpha.Length; i++) alpha[i] = random.Next(40) == 0 ? (byte)random.Next(128, 256) : (byte)random.Next(0, 128);
        var distances = GlyphHalo.Distances(alpha, w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var nearest = double.MaxValue;
                for (var v = 0; v < h; v++)
                    for (var u = 0; u < w; u++)
                        if (alpha[v * w + u] >= 128) nearest = Math.Min(nearest, Math.Sqrt((u - x) * (u - x) + (v - y) * (v - y)));
                // Distances are stored in eighths of a texel and stop at 255, just under 32
                // texels. A diagonal neighbour is 1.414 away and gives 11.
                Assert.Equal(Math.Min(255, Math.Round(nearest * 8)), distances[y * w + x]);
            }
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(4.25f)]
    public void A_halo_covers_the_glyph_and_its_radius_and_fades_within_a_texel_beyond(float radius)
    {
        // A glyph that is one stroke: a column three texels wide, softly edged.
        const int w = 40, h = 30;
        var alpha = new byte[w * h];
        for (var y = 5; y < 25; y++)
        {
            for (var x = 18; x < 21; x++) alpha[y * w + x] = 255;
            // At 60 these edges stay below the threshold, so the distance counts from columns 18
            // to 20.
            alpha[y * w + 17] = alpha[y * w + 21] = 60;
        }
        var halo = GlyphHalo.Make(GlyphHalo.Distances(alpha, w, h), alpha, radius);
        for (var x = 0; x < w; x++)
        {
            var a = halo[2 * (15 * w + x) + 1];
            Assert.Equal(a, halo[2 * (15 * w + x)]);
            var d = Math.Max(0, Math.Max(18 - x, x - 20));
            // With radius 4.25, distance 4 is solid, 5 is partly covered and 6 is empty. With
            // radius 2, no whole distance falls in the fade.
            if (d <= radius) Assert.Equal(255, a);
            else if (d >= radius + 1) Assert.Equal(0, a);
            else Assert.InRange(a, 1, 254);
        }
    }
}
