using Kendara.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;

namespace Kendara.Desktop;

/// <summary>
/// GPU textures for the manifest's picture files, each loaded once and shared by every sprite
/// cut from it. Pixels are stored with premultiplied alpha (no dark fringes where a picture's
/// edge is filtered or mipmapped). A missing or unreadable file gets the magenta checker and
/// one log line.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly Func<string?, string?> pathOf;
    readonly Action<string> log;
    readonly Dictionary<string, Texture2D?> byFile = new(StringComparer.Ordinal);
    Texture2D? placeholder;

    public TextureCache(Func<string?, string?> pathOf, Action<string> log)
    {
        this.pathOf = pathOf;
        this.log = log;
    }

    /// <summary>Raylib's 1×1 white texture, for solid colours.</summary>
    public static uint WhiteId => Rlgl.GetTextureIdDefault();

    /// <summary>Number of picture files loaded (or found missing) so far.</summary>
    public int Count => byFile.Count;

    /// <summary>The magenta and black checker that marks a picture that could not be shown.</summary>
    public Texture2D Placeholder => placeholder ??= MakePlaceholder();

    /// <summary>
    /// The texture to draw a sprite with and whether it is the real picture. A sprite without a
    /// file that is not marked missing is a plain rectangle (white texture).
    /// </summary>
    public (uint id, bool real) For(Sprite? sprite)
    {
        if (sprite == null) return (WhiteId, false);
        if (sprite.missing) return (Placeholder.Id, false);
        if (sprite.file == null) return (WhiteId, false);
        var t = Load(sprite.file);
        return t is { } tex ? (tex.Id, true) : (Placeholder.Id, false);
    }

    /// <summary>Loads a picture file once; null (and one log line) when it is missing or unreadable.</summary>
    public Texture2D? Load(string file)
    {
        if (byFile.TryGetValue(file, out var known)) return known;
        Texture2D? result = null;
        var path = pathOf(file);
        if (path == null || !File.Exists(path)) log($"assets: picture file '{file}' is missing; drawing a placeholder");
        else
        {
            var image = Raylib.LoadImage(path);
            if (!Raylib.IsImageValid(image)) log($"assets: picture file '{file}' could not be read; drawing a placeholder");
            else result = Upload(ref image);
            Raylib.UnloadImage(image);
        }
        byFile[file] = result;
        return result;
    }

    static Texture2D Upload(ref RImage image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        // Mipmaps are made here rather than by the GL driver: a software GL (Xvfb, CI) that
        // generates them itself can leave the texture slow to sample for the rest of the run.
        Raylib.ImageMipmaps(ref image);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    static Texture2D MakePlaceholder()
    {
        var image = Raylib.GenImageChecked(256, 256, 32, 32, new RColor(255, 0, 255, 255), new RColor(24, 0, 24, 255));
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Point);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in byFile.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        byFile.Clear();
        if (placeholder is { } p) Raylib.UnloadTexture(p);
        placeholder = null;
    }
}
