using Raylib_cs;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// A font's glyphs rasterised at one size into a premultiplied atlas, with the outlines of
/// <see cref="GlyphHalo"/> made from it for each outline width asked for.
/// </summary>
public sealed unsafe class BakedFont
{
    readonly Dictionary<int, float> advances = new();
    readonly bool ownsGlyphs;
    /// <summary>The atlas's coverage, and its distances (see <see cref="GlyphHalo.Distances"/>) found when a halo is first asked for; null for the built-in font.</summary>
    byte[]? alpha;
    Lazy<byte[]>? distances;
    /// <summary>Halos by radius in quarter texels: uploaded, and on their way.</summary>
    readonly Dictionary<int, Texture2D> halos = new();
    readonly Dictionary<int, Task<byte[]>> making = new();

    BakedFont(Font font, bool ownsGlyphs, byte[]? alpha = null)
    {
        Font = font;
        this.ownsGlyphs = ownsGlyphs;
        this.alpha = alpha;
        if (alpha != null) distances = new Lazy<byte[]>(() => GlyphHalo.Distances(alpha, font.Texture.Width, font.Texture.Height, GlyphAreas(font)));
    }

    /// <summary>Each glyph's rectangle in the atlas with its padding: all that is ever sampled.</summary>
    static List<(int, int, int, int)> GlyphAreas(Font font)
    {
        var areas = new List<(int, int, int, int)>(font.GlyphCount);
        var pad = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            areas.Add(((int)r.X - pad, (int)r.Y - pad, (int)r.Width + 2 * pad + 1, (int)r.Height + 2 * pad + 1));
        }
        return areas;
    }

    /// <summary>Whether halos are being made (a frame drawn without one must be drawn again).</summary>
    public bool MakingHalos => making.Count > 0;

    /// <summary>
    /// The glyph set to draw an outline of <paramref name="radius"/> texels with, in one pass
    /// under the text; null when there is none yet (it is on its way, unless <paramref name="wait"/>)
    /// or there can be none (the radius reaches past the glyphs' padding, or the built-in font):
    /// the outline is then drawn as shifted copies. Starts the halo's making when needed.
    /// </summary>
    public Font? Halo(float radius, bool wait, out bool coming)
    {
        coming = false;
        if (radius <= 0 || radius > Font.GlyphPadding - 2) return null;
        var key = (int)MathF.Round(radius * 4);
        if (!halos.TryGetValue(key, out var texture))
        {
            if (!making.TryGetValue(key, out var job))
            {
                if (distances == null || alpha == null) return null;
                var (d, a) = (distances, alpha);
                making[key] = job = Task.Run(() => GlyphHalo.Make(d.Value, a, key / 4f));
            }
            if (!job.IsCompleted && !wait)
            {
                coming = true;
                return null;
            }
            texture = TakeIn(key, job);
        }
        var font = Font;
        font.Texture = texture;
        return font;
    }

    /// <summary>Uploads the halos that are ready, asked for again or not.</summary>
    public void CollectHalos()
    {
        if (making.Count == 0) return;
        foreach (var (key, job) in making.ToArray())
            if (job.IsCompleted) TakeIn(key, job);
    }

    /// <summary>Halos made for this glyph set so far.</summary>
    public int HalosMade { get; private set; }

    Texture2D TakeIn(int key, Task<byte[]> job)
    {
        making.Remove(key);
        HalosMade++;
        var texture = Upload(job.GetAwaiter().GetResult());
        halos[key] = texture;
        // A text keeps its outline's width: the coverage and distances (bytes the size of the
        // atlas each) are let go once a halo is made; another width is drawn as shifted copies.
        alpha = null;
        distances = null;
        return texture;
    }

    Texture2D Upload(byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Font.Texture.Width, Height = Font.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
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
            var padding = PaddingFor(size);
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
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
            var coverage = new byte[atlas.Width * atlas.Height];
            var step = atlas.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
            var texels = (byte*)atlas.Data;
            for (var k = 0; k < coverage.Length; k++) coverage[k] = texels[k * step + step - 1];
            return new Prepared((nint)glyphs, (nint)recs, codepoints.Length, size, padding, atlas, coverage);
        }
    }

    /// <summary>The second half, on the render thread: the atlas uploaded.</summary>
    internal static BakedFont Finish(Prepared p)
    {
        var font = new Font
        {
            BaseSize = p.Size,
            GlyphCount = p.Count,
            GlyphPadding = p.Padding,
            Texture = Raylib.LoadTextureFromImage(p.Atlas),
            Recs = (Rectangle*)p.Recs,
            Glyphs = (GlyphInfo*)p.Glyphs,
        };
        Raylib.UnloadImage(p.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new BakedFont(font, ownsGlyphs: true, p.Coverage);
    }

    /// <summary>Rasterised glyphs and their atlas, waiting for upload.</summary>
    internal readonly record struct Prepared(nint Glyphs, nint Recs, int Count, int Size, int Padding, Image Atlas, byte[] Coverage);

    /// <summary>Texels around each glyph in the atlas: room for the halo of an outline a fourteenth of the size wide, its soft edge and a bilinear sample's reach.</summary>
    static int PaddingFor(int size) => Math.Max(4, size / 14 + 3);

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
        foreach (var job in making.Values) job.Wait();
        making.Clear();
        foreach (var halo in halos.Values) Raylib.UnloadTexture(halo);
        halos.Clear();
        if (ownsGlyphs) Raylib.UnloadFont(Font);
        else Raylib.UnloadTexture(Font.Texture);
    }
}
