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

    internal static BakedFont? Bake(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0) return null;
        font.Texture = Premultiplied(font.Texture, unloadSource: true);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new BakedFont(font, ownsGlyphs: true);
    }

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
