namespace Kendara.Desktop.Rendering;

/// <summary>
/// Where a picture can show: its rows cut into bands, and for each band the columns from its
/// first to its last texel that is not fully transparent, widened by what a bilinear sample
/// reaches. Drawn as these bands instead of one rectangle, a cloud or a vehicle leaves out its
/// transparent corners and margins, which a software GL would otherwise shade and blend for
/// nothing (about half of a cloud's rectangle). Only for pictures drawn near their own size:
/// the mip levels of a picture drawn small reach further.
/// </summary>
public sealed class PictureOutline
{
    /// <summary>Texels a bilinear sample at a band's edge can reach past it.</summary>
    public const int Reach = 2;
    const int MaxBands = 16;
    const int MinBandHeight = 8;

    readonly int[] from;
    readonly int[] to;

    PictureOutline(int width, int height, int bandHeight, int[] from, int[] to)
    {
        Width = width;
        Height = height;
        BandHeight = bandHeight;
        this.from = from;
        this.to = to;
        X0 = width;
        Y0 = height;
        for (var b = 0; b < from.Length; b++)
        {
            if (to[b] <= from[b]) continue;
            X0 = Math.Min(X0, from[b]);
            X1 = Math.Max(X1, to[b]);
            Y0 = Math.Min(Y0, b * bandHeight);
            Y1 = Math.Min(height, (b + 1) * bandHeight);
        }
        if (X1 <= X0) X0 = Y0 = 0;
    }

    /// <summary>The box around every band that can show, in texels (rows from the top): [X0, X1) × [Y0, Y1); empty when nothing can.</summary>
    public int X0 { get; }
    public int Y0 { get; }
    public int X1 { get; }
    public int Y1 { get; }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows of a band (the last may be shorter).</summary>
    public int BandHeight { get; }
    public int Bands => from.Length;

    /// <summary>The columns [x0, x1) of band <paramref name="band"/> that can show; false when none can.</summary>
    public bool Band(int band, out int x0, out int x1)
    {
        x0 = from[band];
        x1 = to[band];
        return x1 > x0;
    }

    /// <summary>Whether every texel of an RGBA picture is fully opaque (so it can be drawn without blending).</summary>
    public static unsafe bool IsOpaque(byte* rgba, int width, int height)
    {
        var count = (long)width * height;
        for (long i = 0; i < count; i++)
            if (rgba[i * 4 + 3] != 255) return false;
        return count > 0;
    }

    /// <summary>
    /// The outline of an RGBA picture (alpha in every fourth byte, rows top to bottom); null
    /// when every band would span the whole width, so one rectangle draws it as cheaply.
    /// </summary>
    public static unsafe PictureOutline? Of(byte* rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        // First and last visible column of every row (first > last when the row is clear).
        var first = new int[height];
        var last = new int[height];
        for (var y = 0; y < height; y++)
        {
            var row = rgba + (long)y * width * 4 + 3;
            var a = 0;
            while (a < width && row[a * 4] == 0) a++;
            var z = width - 1;
            while (z > a && row[z * 4] == 0) z--;
            first[y] = a;
            last[y] = a < width ? z : -1;
        }

        var bandHeight = Math.Max(MinBandHeight, (height + MaxBands - 1) / MaxBands);
        var bands = (height + bandHeight - 1) / bandHeight;
        var from = new int[bands];
        var to = new int[bands];
        var saves = false;
        for (var b = 0; b < bands; b++)
        {
            // Rows a sample inside the band can reach: the band's own and Reach beyond it.
            var y0 = Math.Max(0, b * bandHeight - Reach);
            var y1 = Math.Min(height, (b + 1) * bandHeight + Reach);
            int min = int.MaxValue, max = -1;
            for (var y = y0; y < y1; y++)
            {
                if (last[y] < 0) continue;
                min = Math.Min(min, first[y]);
                max = Math.Max(max, last[y]);
            }
            if (max < 0)
            {
                saves = true;
                continue;
            }
            from[b] = Math.Max(0, min - Reach);
            to[b] = Math.Min(width, max + 1 + Reach);
            if (from[b] > 0 || to[b] < width) saves = true;
        }
        return saves ? new PictureOutline(width, height, bandHeight, from, to) : null;
    }
}
