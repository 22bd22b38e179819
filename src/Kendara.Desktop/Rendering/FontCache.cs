using Raylib_cs;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// The game's type: Andika from the game's own assets/fonts, else from the system, else DejaVu
/// Sans, else Raylib's built-in font. Glyph sets are
/// baked on first use for each size bucket actually drawn (regular and bold apart), with
/// Latin-1 (all Indonesian needs) and a few symbols, and stored premultiplied like every
/// other texture.
/// </summary>
public sealed class FontCache : IDisposable
{
    /// <summary>Largest size baked; bigger text is drawn scaled from it.</summary>
    public const int MaxBakedSize = 160;

    static readonly string[] RegularNames = { "Andika-Regular.ttf", "Andika-R.ttf", "DejaVuSans.ttf" };
    static readonly string[] BoldNames = { "Andika-Bold.ttf", "Andika-B.ttf", "DejaVuSans-Bold.ttf" };

    static readonly int[] Codepoints = MakeCodepoints();

    readonly Dictionary<(int size, bool bold), BakedFont> baked = new();
    readonly Dictionary<(int size, bool bold), Task<BakedFont.Prepared?>> baking = new();
    readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    readonly Dictionary<(int size, bool bold), int> usedInScene = new();
    int scene;
    double sceneShownAt;
    bool released;
    readonly string? regularPath;
    readonly string? boldPath;
    BakedFont? builtIn;

    public FontCache(Action<string> log, string? assetsFolder = null)
    {
        var dirs = FontFolders(assetsFolder);
        regularPath = Find(dirs, RegularNames);
        boldPath = Find(dirs, BoldNames) ?? regularPath;
        Family = regularPath == null ? "built-in" : Path.GetFileNameWithoutExtension(regularPath).Split('-')[0];
        if (regularPath == null) log("fonts: neither Andika nor DejaVu Sans was found; using the built-in font");
        else if (Family != "Andika") log($"fonts: Andika was not found; using {Family}");
    }

    /// <summary>The regular font file in use, or null for the built-in font.</summary>
    public string? RegularPath => regularPath;

    /// <summary>The family in use: "Andika", "DejaVuSans" or "built-in".</summary>
    public string Family { get; }

    /// <summary>Number of glyph sets baked so far.</summary>
    public int BakedCount => baked.Count;

    /// <summary>Whether glyph sets or their halos are being made (a frame must be drawn again when they are in).</summary>
    public bool Loading => baking.Count > 0 || baked.Values.Any(f => f.MakingHalos);

    /// <summary>Glyph sets and halos that have arrived so far.</summary>
    public int Arrivals { get; private set; }

    /// <summary>Texts drawn since <see cref="BeginFrame"/> with a stand-in (a near size, shifted copies for an outline) while theirs is made.</summary>
    public int StandIns { get; private set; }

    /// <summary>
    /// The glyph set to draw an outline of <paramref name="width"/> pixels with, for a text of
    /// the given glyph set drawn <paramref name="scale"/> times its size; null when the outline
    /// is to be drawn as shifted copies (counted as a stand-in while its halo is being made).
    /// </summary>
    public Font? Halo(BakedFont font, float width, float scale)
    {
        var made = font.HalosMade;
        var halo = font.Halo(width / scale, WaitForGlyphs, out var coming);
        if (coming) StandIns++;
        Arrivals += font.HalosMade - made;
        return halo;
    }

    /// <summary>
    /// Bakes on the render thread the way it always did: the first glyph sets of a run (nothing
    /// to stand in yet) and screenshots, which must show the right glyphs in every frame.
    /// </summary>
    public bool WaitForGlyphs { get; set; }

    /// <summary>Starts a frame's count of stand-ins and takes in the glyph sets that are ready, drawn this frame or not.</summary>
    public void BeginFrame()
    {
        StandIns = 0;
        foreach (var font in baked.Values)
        {
            var made = font.HalosMade;
            font.CollectHalos();
            Arrivals += font.HalosMade - made;
        }
        if (baking.Count == 0) return;
        foreach (var (key, job) in baking.ToArray())
        {
            if (!job.IsCompleted) continue;
            baking.Remove(key);
            baked[key] = job.Result is { } p ? BakedFont.Finish(p) : builtIn ??= BakedFont.BuiltIn();
            Arrivals++;
        }
    }

    /// <summary>The size a text of <paramref name="size"/> pixels is baked at.</summary>
    public static int BucketFor(float size)
    {
        var s = Math.Clamp(size, 6, MaxBakedSize);
        var step = s <= 24 ? 2 : s <= 64 ? 4 : 8;
        return Math.Clamp((int)MathF.Round(s / step) * step, 6, MaxBakedSize);
    }

    /// <summary>The glyph set to draw a text of the given pixel size with.</summary>
    public BakedFont Get(float size, bool bold)
    {
        var path = bold ? boldPath : regularPath;
        if (path == null) return builtIn ??= BakedFont.BuiltIn();
        var bucket = BucketFor(size);
        var key = (bucket, bold);
        usedInScene[key] = scene;
        if (baked.TryGetValue(key, out var font)) return font;
        if (!baking.TryGetValue(key, out var job))
        {
            var file = FileOf(path);
            baking[key] = job = file == null ? Task.FromResult<BakedFont.Prepared?>(null) : Task.Run(() => BakedFont.Prepare(file, bucket, Codepoints));
        }
        var standIn = WaitForGlyphs ? null : StandInFor(bucket, bold);
        if (!job.IsCompleted && standIn != null)
        {
            // Rasterising a size takes longer than a frame: a near size, scaled, stands in meanwhile.
            StandIns++;
            return standIn;
        }
        baking.Remove(key);
        var prepared = job.GetAwaiter().GetResult();
        // An unreadable font file: the built-in font for this bucket.
        font = prepared is { } p ? BakedFont.Finish(p) : builtIn ??= BakedFont.BuiltIn();
        baked[key] = font;
        Arrivals++;
        return font;
    }

    /// <summary>
    /// Follows the scenes like the picture cache: once a scene has been on screen for a while,
    /// the glyph sets it did not draw with are released (a large size's atlas is megabytes).
    /// </summary>
    public void Follow(int sceneChanges, double now)
    {
        if (sceneChanges != scene)
        {
            scene = sceneChanges;
            sceneShownAt = now;
            released = false;
            return;
        }
        if (released || now - sceneShownAt < TextureCache.ReleaseDelaySeconds) return;
        released = true;
        foreach (var (key, font) in baked.ToArray())
        {
            if (font == builtIn || (usedInScene.TryGetValue(key, out var s) && s == scene)) continue;
            font.Unload();
            baked.Remove(key);
        }
    }

    /// <summary>The baked glyph set nearest in size, of the same weight if there is one.</summary>
    BakedFont? StandInFor(int bucket, bool bold)
    {
        BakedFont? best = null;
        var bestScore = int.MaxValue;
        foreach (var ((size, b), font) in baked)
        {
            if (font == builtIn) continue;
            var score = Math.Abs(size - bucket) + (b == bold ? 0 : 1000);
            if (score >= bestScore) continue;
            bestScore = score;
            best = font;
        }
        return best;
    }

    byte[]? FileOf(string path)
    {
        if (files.TryGetValue(path, out var bytes)) return bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        files[path] = bytes;
        return bytes;
    }

    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2717, 0x266A, 0x2665 });
        return list.ToArray();
    }

    static List<string> FontFolders(string? assetsFolder)
    {
        // The game brings its own fonts; then the system's.
        var dirs = new List<string>();
        if (assetsFolder != null) dirs.Add(Path.Combine(assetsFolder, "fonts"));
        dirs.AddRange(new[] { "/usr/share/fonts", "/usr/local/share/fonts" });
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) dirs.Add(Path.Combine(xdg, "fonts"));
        if (!string.IsNullOrEmpty(home))
        {
            dirs.Add(Path.Combine(home, ".local", "share", "fonts"));
            dirs.Add(Path.Combine(home, ".fonts"));
        }
        return dirs;
    }

    static string? Find(List<string> dirs, string[] names)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var name in names)
            foreach (var dir in dirs.Where(Directory.Exists))
            {
                var hit = Directory.EnumerateFiles(dir, name, options).FirstOrDefault();
                if (hit != null) return hit;
            }
        return null;
    }

    public void Dispose()
    {
        foreach (var job in baking.Values)
            if (job.GetAwaiter().GetResult() is { } p) BakedFont.Finish(p).Unload();
        baking.Clear();
        foreach (var f in baked.Values.Distinct())
            if (f != builtIn) f.Unload();
        baked.Clear();
        builtIn?.Unload();
        builtIn = null;
    }
}
