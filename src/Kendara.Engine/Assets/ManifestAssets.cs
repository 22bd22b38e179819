using System.Text.Json;

namespace Kendara.Engine;

/// <summary>
/// Assets described by assets/manifest.json: pictures (whole PNGs), sprites (parts of
/// pictures) and sounds (with length and, for speech, the words). Files are not read here;
/// the host loads the pixels and samples. A key the manifest lacks gives a placeholder and
/// one log line.
/// </summary>
public sealed class ManifestAssets : IAssetSource
{
    readonly record struct PictureEntry(string File, int Width, int Height);
    readonly record struct SpriteEntry(string Picture, Rect Rect);
    readonly record struct SoundEntry(string File, float Duration, string? Words);

    readonly Dictionary<string, PictureEntry> pictures = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteEntry> spriteParts = new(StringComparer.Ordinal);
    readonly Dictionary<string, SoundEntry> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> spriteCache = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> clipCache = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public ManifestAssets(string folder)
    {
        Folder = folder;
        var path = System.IO.Path.Combine(folder, "manifest.json");
        if (!File.Exists(path)) return;
        try
        {
            Read(path);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            // What was read before the fault stays; every other key becomes a placeholder.
            LoadError = $"assets manifest unreadable: {e.Message}";
        }
    }

    /// <summary>Why the manifest could not be read whole, or null when it was.</summary>
    public string? LoadError { get; }

    void Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = doc.RootElement;
        if (root.TryGetProperty("pictures", out var pics))
            foreach (var p in pics.EnumerateArray())
                pictures[p.GetProperty("key").GetString()!] = new PictureEntry(p.GetProperty("file").GetString()!, p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32());
        if (root.TryGetProperty("sprites", out var parts))
            foreach (var p in parts.EnumerateArray())
                spriteParts[p.GetProperty("key").GetString()!] = new SpriteEntry(p.GetProperty("picture").GetString()!,
                    new Rect(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(), p.GetProperty("w").GetSingle(), p.GetProperty("h").GetSingle()));
        if (root.TryGetProperty("sounds", out var snds))
            foreach (var s in snds.EnumerateArray())
                sounds[s.GetProperty("key").GetString()!] = new SoundEntry(s.GetProperty("file").GetString()!, s.GetProperty("duration").GetSingle(),
                    s.TryGetProperty("words", out var w) ? w.GetString() : null);
    }

    public string? Folder { get; }
    public IEnumerable<string> PictureKeys => pictures.Keys;
    public IEnumerable<string> SpriteKeys => pictures.Keys.Concat(spriteParts.Keys);
    public IEnumerable<string> ClipKeys => sounds.Keys;

    /// <summary>Called once per missing key, so the host can log it its own way.</summary>
    public Action<string>? OnMissing { get; set; }

    public bool HasSprite(string key) => pictures.ContainsKey(key) || spriteParts.ContainsKey(key);
    public bool HasClip(string key) => sounds.ContainsKey(key);

    public Sprite LoadSprite(string key)
    {
        if (spriteCache.TryGetValue(key, out var s)) return s;
        if (pictures.TryGetValue(key, out var p))
            s = new Sprite(key, p.File, new Rect(0, 0, p.Width, p.Height), p.Width, p.Height);
        else if (spriteParts.TryGetValue(key, out var part) && pictures.TryGetValue(part.Picture, out var whole))
            s = new Sprite(key, whole.File, part.Rect, whole.Width, whole.Height);
        else
        {
            Missing($"picture '{key}'");
            s = Sprite.Placeholder(key);
        }
        spriteCache[key] = s;
        return s;
    }

    public AudioClip LoadClip(string key)
    {
        if (clipCache.TryGetValue(key, out var c)) return c;
        if (sounds.TryGetValue(key, out var e)) c = new AudioClip(key, e.Duration, e.File, e.Words);
        else
        {
            Missing($"sound '{key}'");
            c = new AudioClip(key, 0);
        }
        clipCache[key] = c;
        return c;
    }

    void Missing(string what)
    {
        if (!reported.Add(what)) return;
        if (OnMissing != null) OnMissing(what);
        else Debug.LogWarning($"Missing asset: {what}");
    }

    /// <summary>The assets folder next to the executable, else the one at the repository root above it.</summary>
    public static string? FindFolder(params string[] starts)
    {
        foreach (var start in starts.Append(AppContext.BaseDirectory).Append(Directory.GetCurrentDirectory()))
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "assets");
                if (File.Exists(System.IO.Path.Combine(candidate, "manifest.json"))) return candidate;
            }
        }
        return null;
    }
}
