namespace Kendara.Desktop.Rendering;

/// <summary>
/// A block of a picture where every texel is fully opaque, in texels (rows from the top):
/// [X0, X1) × [Y0, Y1). Where the picture is drawn at full alpha near its own size, nothing
/// under that block can show, so a dialog's card or a big button hides the background, the
/// clouds and the dimming under it. Found over thin bands of rows, so a card's rounded
/// corners cost it only its first and last bands.
/// </summary>
public readonly record struct OpaqueCore(int X0, int Y0, int X1, int Y1)
{
    const int MaxBands = 32;
    const int MinBandHeight = 4;
    /// <summary>Blocks smaller than this many texels are not worth knowing.</summary>
    public const int MinArea = 32 * 32;

    public int Width => X1 - X0;
    public int Height => Y1 - Y0;

    /// <summary>
    /// The largest block found of an RGBA picture (alpha in every fourth byte, rows top to
    /// bottom) that is opaque all through; null when there is none worth knowing.
    /// </summary>
    public static unsafe OpaqueCore? Of(byte* rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var bandHeight = Math.Max(MinBandHeight, (height + MaxBands - 1) / MaxBands);
        var bands = (height + bandHeight - 1) / bandHeight;
        // For every band, its longest run of columns opaque in all of its rows.
        var from = new int[bands];
        var to = new int[bands];
        var opaque = new bool[width];
        for (var b = 0; b < bands; b++)
        {
            Array.Fill(opaque, true);
            for (int y = b * bandHeight, end = Math.Min(height, y + bandHeight); y < end; y++)
            {
                var row = rgba + (long)y * width * 4 + 3;
                for (var x = 0; x < width; x++)
                    if (row[x * 4] != 255) opaque[x] = false;
            }
            for (var x = 0; x < width;)
            {
                if (!opaque[x])
                {
                    x++;
                    continue;
                }
                var start = x;
                while (x < width && opaque[x]) x++;
                if (x - start > to[b] - from[b]) (from[b], to[b]) = (start, x);
            }
        }

        // The best block over runs of neighbouring bands: the columns all of them share.
        OpaqueCore? best = null;
        long bestArea = MinArea - 1;
        for (var first = 0; first < bands; first++)
        {
            int x0 = from[first], x1 = to[first];
            for (var last = first; last < bands && x1 > x0; last++)
            {
                x0 = Math.Max(x0, from[last]);
                x1 = Math.Min(x1, to[last]);
                var y0 = first * bandHeight;
                var y1 = Math.Min(height, (last + 1) * bandHeight);
                var area = (long)Math.Max(0, x1 - x0) * (y1 - y0);
                if (area <= bestArea) continue;
                bestArea = area;
                best = new OpaqueCore(x0, y0, x1, y1);
            }
        }
        return best;
    }
}
