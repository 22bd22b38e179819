namespace Kendara.Desktop;

/// <summary>
/// The outline of a text as one picture per glyph set: every glyph grown by a radius, with a
/// soft edge a texel wide. Drawn once in the outline colour under the text, it replaces eight
/// copies of the text shifted around it (a fading text then fades evenly instead of darkening
/// where the copies overlap, and a software GL shades two layers instead of nine). Made from
/// the distance of every atlas texel to the nearest glyph texel, found once per glyph set.
/// </summary>
public static class GlyphHalo
{
    /// <summary>Distances are kept in eighths of a texel, up to this many texels.</summary>
    public const float MaxDistance = 255 / 8f;

    /// <summary>
    /// For each texel of a glyph atlas (alpha given for each, rows top to bottom), its distance
    /// to the centre of the nearest texel at least half covered, in eighths of a texel (255: at
    /// least <see cref="MaxDistance"/>). Exact Euclidean distances, a row and a column pass
    /// over squared distances.
    /// </summary>
    public static byte[] Distances(ReadOnlySpan<byte> alpha, int width, int height)
    {
        const double far = 1e20;
        var squared = new double[width * height];
        for (var i = 0; i < squared.Length; i++) squared[i] = alpha[i] >= 128 ? 0 : far;
        var n = Math.Max(width, height);
        var line = new double[n];
        var result = new double[n];
        var hull = new int[n];
        var bounds = new double[n + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++) line[y] = squared[y * width + x];
            Transform(line, height, result, hull, bounds);
            for (var y = 0; y < height; y++) squared[y * width + x] = result[y];
        }
        for (var y = 0; y < height; y++)
        {
            var row = squared.AsSpan(y * width, width);
            row.CopyTo(line);
            Transform(line, width, result, hull, bounds);
            result.AsSpan(0, width).CopyTo(row);
        }
        var distances = new byte[width * height];
        for (var i = 0; i < distances.Length; i++)
            distances[i] = (byte)Math.Min(255, Math.Round(Math.Sqrt(squared[i]) * 8));
        return distances;
    }

    /// <summary>
    /// The halo of radius <paramref name="radius"/> texels as a grey-and-alpha atlas,
    /// premultiplied white: opaque within the radius of a glyph, fading over the next texel, and
    /// never less than the glyph's own coverage.
    /// </summary>
    public static byte[] Make(ReadOnlySpan<byte> distances, ReadOnlySpan<byte> alpha, float radius)
    {
        var halo = new byte[distances.Length * 2];
        for (var i = 0; i < distances.Length; i++)
        {
            var d = distances[i] / 8f;
            var a = Math.Max(alpha[i], (byte)MathF.Round(Math.Clamp(radius + 1 - d, 0, 1) * 255));
            halo[2 * i] = (byte)a;
            halo[2 * i + 1] = (byte)a;
        }
        return halo;
    }

    /// <summary>The squared distance transform of one line: the lower envelope of the parabolas rooted at each texel.</summary>
    static void Transform(double[] f, int n, double[] d, int[] v, double[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            d[q] = (double)(q - p) * (q - p) + f[p];
        }
    }

    /// <summary>Where the parabolas rooted at <paramref name="q"/> and <paramref name="p"/> cross.</summary>
    static double Meet(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * (q - p));
}
