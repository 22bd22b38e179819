namespace Kendara.Desktop.Rendering;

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
    /// least <see cref="MaxDistance"/>, or outside every area). Found within each of
    /// <paramref name="areas"/> (each glyph with the padding around it, which is all that is
    /// ever sampled; null: the whole atlas) as exact Euclidean distances, a column and a row
    /// pass over squared distances.
    /// </summary>
    public static byte[] Distances(ReadOnlySpan<byte> alpha, int width, int height, IReadOnlyList<(int X, int Y, int Width, int Height)>? areas = null)
    {
        const float far = 1e20f;
        var distances = new byte[width * height];
        Array.Fill(distances, (byte)255);
        areas ??= [(0, 0, width, height)];
        var clamped = areas.Select(a =>
        {
            int x0 = Math.Max(0, a.X), y0 = Math.Max(0, a.Y);
            return (X: x0, Y: y0, W: Math.Min(width, a.X + a.Width) - x0, H: Math.Min(height, a.Y + a.Height) - y0);
        }).Where(a => a.W > 0 && a.H > 0).ToList();
        if (clamped.Count == 0) return distances;
        var squared = new float[clamped.Max(a => a.W * a.H)];
        var n = clamped.Max(a => Math.Max(a.W, a.H));
        var line = new float[n];
        var result = new float[n];
        var hull = new int[n];
        var bounds = new float[n + 1];
        foreach (var (ax, ay, w, h) in clamped)
        {
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    squared[y * w + x] = alpha[(ay + y) * width + ax + x] >= 128 ? 0 : far;
            for (var x = 0; x < w; x++)
            {
                for (var y = 0; y < h; y++) line[y] = squared[y * w + x];
                Transform(line, h, result, hull, bounds);
                for (var y = 0; y < h; y++) squared[y * w + x] = result[y];
            }
            for (var y = 0; y < h; y++)
            {
                var row = squared.AsSpan(y * w, w);
                row.CopyTo(line);
                Transform(line, w, result, hull, bounds);
                for (var x = 0; x < w; x++)
                    distances[(ay + y) * width + ax + x] = (byte)Math.Min(255, MathF.Round(MathF.Sqrt(result[x]) * 8));
            }
        }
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
    static void Transform(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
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
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            d[q] = (float)(q - p) * (q - p) + f[p];
        }
    }

    /// <summary>Where the parabolas rooted at <paramref name="q"/> and <paramref name="p"/> cross.</summary>
    static float Meet(float[] f, int q, int p) => (f[q] + (float)q * q - (f[p] + (float)p * p)) / (2f * (q - p));
}
