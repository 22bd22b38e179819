/*
 * Draws on a transparent bitmap through a callback and encodes the result as PNG. Render does both
 * steps and frees the bitmap, while RenderBitmap and Encode serve callers that need the pixels in
 * between, for example to measure them with OpaqueBounds.
 */
using SkiaSharp;

namespace Kendara.AssetGen.Pictures.Core;

/// <summary>Renders drawings to PNG bytes: fixed settings, no metadata, so output is byte-stable.</summary>
public static class Png
{
    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = RenderBitmap(width, height, draw);
        return Encode(bitmap);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; only the canvas is released here.
    /// </summary>
    public static SKBitmap RenderBitmap(int width, int height, Action<SKCanvas> draw)
    {
        // OpaqueBounds relies on this layout of four bytes per pixel with alpha last.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels() ?? throw new InvalidOperationException("bitmap has no pixels");
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>Tight bounds of the pixels whose alpha is above zero (empty rect when none).</summary>
    public static SKRectI OpaqueBounds(SKBitmap bitmap)
    {
        // The starting values lose every first comparison, and maxX stays -1 when no pixel is
        // visible.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var px = bitmap.GetPixelSpan();
        // Rows are addressed by RowBytes, since a row may be longer than Width * 4.
        var stride = bitmap.RowBytes;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (px[y * stride + x * 4 + 3] == 0)
                    continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        // Right and bottom are exclusive: a single pixel at (3, 5) gives (3, 5, 4, 6), one wide
        // and one high.
        return maxX < 0 ? SKRectI.Empty : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
