using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// A picture's mip chain with premultiplied alpha. The library's resizing takes RGBA as
/// straight alpha (it weighs the colours by alpha, resizes, and divides by alpha again), so the
/// levels are made from the straight picture and premultiplied after. Made from premultiplied
/// pixels, a soft edge's colours come out above their alpha and blend brighter than anything
/// under them: the light speckles round a cloud drawn small.
/// </summary>
public static unsafe class MipChain
{
    /// <summary>
    /// Takes a straight RGBA picture (and releases it); returns it premultiplied, with its mip
    /// chain. The full-size level is premultiplied as a picture without a chain is.
    /// </summary>
    public static RImage Premultiplied(RImage straight)
    {
        var chain = Raylib.ImageCopy(straight);
        Raylib.ImageMipmaps(ref chain);
        Raylib.ImageAlphaPremultiply(ref straight);
        var full = (long)straight.Width * straight.Height * 4;
        Buffer.MemoryCopy(straight.Data, chain.Data, full, full);
        Raylib.UnloadImage(straight);
        Premultiply((byte*)chain.Data + full, Bytes(chain) - full);
        return chain;
    }

    /// <summary>The bytes of an RGBA picture with all its levels (each half the one before, at least one texel).</summary>
    public static long Bytes(RImage image)
    {
        long bytes = 0;
        for (int i = 0, w = image.Width, h = image.Height; i < image.Mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            bytes += (long)w * h * 4;
        return bytes;
    }

    static void Premultiply(byte* rgba, long bytes)
    {
        for (long i = 0; i + 3 < bytes; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            for (var k = 0; k < 3; k++) rgba[i + k] = (byte)((rgba[i + k] * a + 127) / 255);
        }
    }
}
