using Raylib_cs;

namespace Kendara.Desktop;

/// <summary>A font's glyphs rasterised at one size into a premultiplied atlas.</summary>
public sealed unsafe class BakedFont
{
    readonly Dictionary<int, float> advances = new();
    readonly bool ownsGlyphs;

    BakedFont(Font font, bool ownsGlyphs)
    {
        Font = font;
        this.ownsGlyphs = ownsGlyphs;
    }

    public Font Font { get; }
    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at the baked size.</summary>
    public float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out var a)) return a;
        var index = Raylib.GetGlyphIndex(Font, codepoint);
        var glyph = Font.Glyphs[index];
        a = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        advances[codepoint] = a;
        return a;
    }

    /// <summary>
    /// The first half of baking, on any thread: the glyphs rasterised and packed into an atlas,
    /// premultiplied. Null when the font data cannot be read.
    /// </summary>
    internal static Prepared? Prepare(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // The glyphs' own images are only for drawing text into images; the atlas is all we draw with.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            // The atlas is white glyphs in grey and alpha; premultiplied, the grey is the alpha.
            // Kept in two channels (half the memory of RGBA); sampled as grey, grey, grey, alpha.
            if (atlas.Format == PixelFormat.UncompressedGrayAlpha)
            {
                var px = (byte*)atlas.Data;
                for (long k = 0, n = (long)atlas.Width * atlas.Height * 2; k < n; k += 2) px[k] = px[k + 1];
            }
            else
            {
                Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
                Raylib.ImageAlphaPremultiply(ref atlas);
            }
            return new Prepared((nint)glyphs, (nint)recs, codepoints.Length, size, atlas);
        }
    }

    /// <summary>The second half, on the render thread: the atlas uploaded.</summary>
    internal static BakedFont Finish(Prepared p)
    {
        var font = new Font
        {
            BaseSize = p.Size,
            GlyphCount = p.Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(p.Atlas),
            Recs = (Rectangle*)p.Recs,
            Glyphs = (GlyphInfo*)p.Glyphs,
        };
        Raylib.UnloadImage(p.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new BakedFont(font, ownsGlyphs: true);
    }

    /// <summary>Rasterised glyphs and their atlas, waiting for upload.</summary>
    internal readonly record struct Prepared(nint Glyphs, nint Recs, int Count, int Size, Image Atlas);

    const int GlyphPadding = 4;

    /// <summary>Raylib's own font, with a premultiplied copy of its atlas (the original stays Raylib's).</summary>
    internal static BakedFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        font.Texture = Premultiplied(font.Texture, unloadSource: false);
        return new BakedFont(font, ownsGlyphs: false);
    }

    static Texture2D Premultiplied(Texture2D source, bool unloadSource)
    {
        var image = Raylib.LoadImageFromTexture(source);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (unloadSource) Raylib.UnloadTexture(source);
        return tex;
    }

    internal void Unload()
    {
        if (ownsGlyphs) Raylib.UnloadFont(Font);
        else Raylib.UnloadTexture(Font.Texture);
    }
}
