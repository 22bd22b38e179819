using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kendara.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// GPU textures for the manifest's picture files, each shared by every sprite cut from it.
/// A file is decoded and premultiplied on a decoder thread, so the render thread only uploads,
/// a few milliseconds' worth a frame; a picture still on its way is left out of
/// the frame and the frame is drawn again when it arrives. The pictures a scene drew on its
/// last visit are remembered, and when the scene comes again they are all started at once,
/// while the fade is still dark. When a scene has been on screen for <see cref="ReleaseDelaySeconds"/>, pictures
/// it did not draw are released. Pixels are stored with premultiplied alpha (no dark fringes
/// where a picture's edge is filtered or mipmapped). Only a picture once drawn below
/// <see cref="FullSizeScale"/> of its size gets a mip chain: it is decoded again with one, and
/// is decoded with one from then on. A missing or unreadable file gets the magenta checker and
/// one log line.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Seconds after a scene change (its fade-in drawn) before what the new scene does not use is released.</summary>
    public const double ReleaseDelaySeconds = 1.5;
    /// <summary>Upload time a frame may spend (one picture always goes, however large).</summary>
    const double UploadBudgetMs = 6;
    /// <summary>Pictures at least this wide fill the screen and are never drawn much smaller: no mip chain.</summary>
    const int FullScreenWidth = 1280;
    /// <summary>Pictures drawn at less than this share of their size are sampled through their mip chain (a bilinear lookup skips texels below it).</summary>
    public const float MipScale = 0.5f;
    /// <summary>
    /// At or above this share of its size a picture is sampled from its full-size pixels alone.
    /// Below about 0.71 the library's bilinear filter takes the nearest mip level, which is the
    /// second one: such a picture needs its chain, and its opaque block, found in full-size
    /// texels, no longer says what is opaque on screen.
    /// </summary>
    public const float FullSizeScale = 0.75f;
    const int DecoderThreads = 2;
    /// <summary>A large picture goes up this many rows at a time, over as many frames as the budget needs.</summary>
    const int ChunkRows = 128;

    /// <summary>
    /// What to draw a sprite with: the texture (0 while its picture is on its way), whether it
    /// is the real picture, where the picture can show (null: anywhere) and whether it is opaque
    /// all over.
    /// </summary>
    public readonly record struct TextureUse(uint Id, bool Real, PictureOutline? Outline = null, bool Opaque = false);

    sealed class Entry
    {
        public required string file;
        public required string path;
        /// <summary>Set by the decoder thread; the render thread takes it.</summary>
        public volatile StrongBox<Decoded>? decoded;
        public bool decoding;
        public Texture2D? texture;
        /// <summary>A large picture partly uploaded: its texture, its pixels and the rows done.</summary>
        public Texture2D? partial;
        public RImage pixels;
        public int rowsUp;
        public bool failed;
        /// <summary>How the texture is sampled now (see <see cref="Filtered"/>).</summary>
        public TextureFilter filter;
        /// <summary>Where the picture can show, when that is less than its whole rectangle.</summary>
        public PictureOutline? outline;
        /// <summary>Every texel is fully opaque.</summary>
        public bool opaque;
        /// <summary>The largest block known to be fully opaque, when the whole picture is not.</summary>
        public OpaqueCore? core;
        /// <summary>The scene (by its count of scene changes) that last asked for or drew the picture.</summary>
        public int usedInScene;
        /// <summary>Decoded with a mip chain (the picture has been drawn small).</summary>
        public bool mips;
    }

    /// <summary>A decoded picture waiting for upload, or the reason it could not be decoded.</summary>
    readonly record struct Decoded(RImage Image, string? Problem, PictureOutline? Outline = null, bool Opaque = false, OpaqueCore? Core = null, bool Mips = false);

    readonly Func<string?, string?> pathOf;
    readonly Action<string> log;
    readonly Dictionary<string, Entry> byFile = new(StringComparer.Ordinal);
    readonly Dictionary<string, HashSet<string>> drawnByScene = new(StringComparer.Ordinal);
    /// <summary>Files drawn below <see cref="FullSizeScale"/> of their size at least once: decoded with their mip chain.</summary>
    readonly HashSet<string> drawnSmall = new(StringComparer.Ordinal);
    readonly BlockingCollection<Entry> toDecode = new();
    readonly Thread[] decoders;
    HashSet<string>? drawnHere;
    readonly Stopwatch uploadWatch = new();
    Texture2D? placeholder;
    int scene;
    double sceneShownAt;
    bool released;
    bool uploadedThisFrame;
    int uploadsSinceTrim;

    public TextureCache(Func<string?, string?> pathOf, Action<string> log)
    {
        this.pathOf = pathOf;
        this.log = log;
        // Few long-lived threads: each thread's allocations stay in one malloc arena.
        decoders = new Thread[DecoderThreads];
        for (var i = 0; i < decoders.Length; i++)
        {
            decoders[i] = new Thread(DecodeLoop) { IsBackground = true, Name = "picture decoder" };
            decoders[i].Start();
        }
    }

    /// <summary>Raylib's 1×1 white texture, for solid colours.</summary>
    public static uint WhiteId => Rlgl.GetTextureIdDefault();

    /// <summary>Number of picture files known (loaded, on their way, or found missing).</summary>
    public int Count => byFile.Count;

    /// <summary>Number of pictures on the GPU.</summary>
    public int Resident => byFile.Values.Count(e => e.texture != null);

    /// <summary>Quads left out of the last frame because their picture had not arrived yet.</summary>
    public int NotReady { get; private set; }

    /// <summary>Pictures that have arrived on the GPU so far (a picture decoded again with its mip chain arrives again).</summary>
    public int Arrivals { get; private set; }

    /// <summary>Whether pictures are still being decoded or uploaded (the frame must be drawn again soon).</summary>
    public bool Loading => byFile.Values.Any(e => e.decoding || e.partial != null);

    /// <summary>
    /// Waits for a picture rather than leaving it out of the frame, so that every frame shows
    /// everything (screenshots).
    /// </summary>
    public bool WaitForPictures { get; set; }

    /// <summary>The magenta and black checker that marks a picture that could not be shown.</summary>
    public Texture2D Placeholder => placeholder ??= MakePlaceholder();

    /// <summary>Starts decoding a picture file in the background, unless it is known already; it counts as used by the scene.</summary>
    public void Prefetch(string file)
    {
        if (byFile.TryGetValue(file, out var known))
        {
            known.usedInScene = scene;
            return;
        }
        var entry = new Entry { file = file, path = pathOf(file) ?? "", usedInScene = scene, decoding = true, mips = drawnSmall.Contains(file) };
        byFile[file] = entry;
        toDecode.Add(entry);
    }

    void DecodeLoop()
    {
        try
        {
            foreach (var e in toDecode.GetConsumingEnumerable()) e.decoded = new StrongBox<Decoded>(Decode(e.path, e.mips));
        }
        catch (ObjectDisposedException)
        {
            // The cache was disposed while this thread waited.
        }
    }

    /// <summary>
    /// The texture to draw a sprite with, whether it is the real picture, and where the picture
    /// can show (null: anywhere); id 0 when the picture has not arrived yet (leave the quad
    /// out). A sprite without a file that is not marked missing is a plain rectangle (white
    /// texture).
    /// </summary>
    public TextureUse For(Sprite? sprite, float drawScale = 1, bool exact = false)
    {
        if (sprite == null) return new TextureUse(WhiteId, false);
        if (sprite.missing) return new TextureUse(Placeholder.Id, false);
        if (sprite.file == null) return new TextureUse(WhiteId, false);
        if (!byFile.TryGetValue(sprite.file, out var entry))
        {
            Prefetch(sprite.file);
            entry = byFile[sprite.file];
        }
        entry.usedInScene = scene;
        drawnHere?.Add(sprite.file);
        if (drawScale < FullSizeScale && !entry.mips) DrawnSmall(sprite.file, entry);
        if (entry.texture is { } tex) return Use(entry, tex, drawScale, exact);
        if (entry.failed) return new TextureUse(Placeholder.Id, false);
        if (entry.decoding && (WaitForPictures || (entry.decoded != null && MayUpload()))) Finish(sprite.file, entry);
        else if (entry.partial != null) Continue(entry);
        if (entry.texture is { } t) return Use(entry, t, drawScale, exact);
        if (entry.failed) return new TextureUse(Placeholder.Id, false);
        NotReady++;
        return default;
    }

    /// <summary>
    /// A picture is drawn below <see cref="FullSizeScale"/> for the first time: it is decoded again
    /// with its mip chain (at once when waiting for pictures), and sampled from its full size
    /// until that arrives. Full-screen pictures never get one.
    /// </summary>
    void DrawnSmall(string file, Entry entry)
    {
        entry.mips = true;
        drawnSmall.Add(file);
        // A picture on its way without a chain is decoded again once it is in (see Finish).
        if (entry.texture is { Width: < FullScreenWidth } && !entry.decoding && entry.partial == null) DecodeAgain(entry);
    }

    void DecodeAgain(Entry entry)
    {
        entry.decoding = true;
        toDecode.Add(entry);
        if (WaitForPictures) Finish(entry.file, entry);
    }

    /// <summary>Whether the sprite's picture has been read and is opaque all over.</summary>
    public bool IsOpaque(Sprite sprite) => Uploaded(sprite) is { opaque: true };

    /// <summary>The block of the sprite's picture known to be fully opaque, once it has been read, when the whole picture is not.</summary>
    public OpaqueCore? CoreOf(Sprite sprite) => Uploaded(sprite)?.core;

    /// <summary>Where the sprite's picture can show, once it has been read; null when anywhere or not known yet.</summary>
    public PictureOutline? OutlineOf(Sprite sprite) => Uploaded(sprite)?.outline;

    /// <summary>The sprite's picture when it is on the GPU (no decoding started, nothing counted as used).</summary>
    Entry? Uploaded(Sprite sprite) =>
        sprite.file != null && !sprite.missing && byFile.TryGetValue(sprite.file, out var entry) && entry.texture != null ? entry : null;

    static TextureUse Use(Entry entry, Texture2D tex, float drawScale, bool exact) =>
        new(Filtered(entry, tex, drawScale, exact), true, entry.outline, entry.opaque);

    /// <summary>
    /// Picks how a picture is sampled for a draw at <paramref name="drawScale"/> of its size:
    /// texel for texel (<paramref name="exact"/>: unscaled, unturned, on whole pixels) it is
    /// copied as it is; blending two levels of its mip chain only when drawn below half its
    /// size; otherwise one bilinear lookup in the nearest level (see <see cref="FullSizeScale"/>),
    /// which looks as smooth and costs a software GL much less. What is batched with the old
    /// setting is drawn first.
    /// </summary>
    static uint Filtered(Entry entry, Texture2D tex, float drawScale, bool exact)
    {
        var filter = exact ? TextureFilter.Point
            : tex.Mipmaps > 1 && drawScale < MipScale ? TextureFilter.Trilinear
            : TextureFilter.Bilinear;
        if (filter != entry.filter)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureFilter(tex, filter);
            entry.filter = filter;
        }
        return tex.Id;
    }

    /// <summary>Loads a picture file at once (decode and upload); null (and one log line) when it is missing or unreadable.</summary>
    public Texture2D? Load(string file)
    {
        Prefetch(file);
        var entry = byFile[file];
        if (entry.decoding) Finish(file, entry);
        if (entry.partial != null) Continue(entry, all: true);
        return entry.texture;
    }

    /// <summary>
    /// Follows the scenes, every engine frame: <paramref name="sceneChanges"/> counts the scene
    /// changes so far, <paramref name="now"/> is real seconds. Releases what a scene does not use
    /// once it has been on screen long enough.
    /// </summary>
    public void Follow(int sceneChanges, string sceneName, double now)
    {
        if (sceneChanges != scene)
        {
            scene = sceneChanges;
            sceneShownAt = now;
            released = false;
            // What the scene drew on its last visit is started at once; what it draws on this
            // one is remembered instead, so a picture it no longer draws is not kept for it.
            if (drawnByScene.TryGetValue(sceneName, out var last))
                foreach (var file in last) Prefetch(file);
            drawnByScene[sceneName] = drawnHere = new(StringComparer.Ordinal);
        }
        else if (!released && now - sceneShownAt >= ReleaseDelaySeconds)
        {
            released = true;
            ReleaseUnused();
        }
    }

    /// <summary>Starts a drawn frame: the upload budget and the count of pictures not ready are reset.</summary>
    public void BeginFrame()
    {
        if (uploadsSinceTrim > 0 && !Loading)
        {
            // A burst of decoding is over: its buffers were freed on the decoder threads.
            uploadsSinceTrim = 0;
            NativeHeap.GiveBack();
        }
        NotReady = 0;
        uploadedThisFrame = false;
        uploadWatch.Reset();
        // Pictures started for the scene but not drawn yet go up too, within the frame's budget.
        foreach (var (file, e) in byFile)
        {
            if (!MayUpload()) break;
            if (e.partial != null) Continue(e);
            else if (e.decoding && e.decoded != null) Finish(file, e);
        }
    }

    /// <summary>Releases every picture the current scene has neither asked for nor drawn.</summary>
    public void ReleaseUnused()
    {
        List<string>? gone = null;
        foreach (var (file, e) in byFile)
        {
            // A file found missing stays known, so it is reported once a run.
            if (e.usedInScene == scene || e.decoding || e.partial != null || e.failed) continue;
            if (e.texture is { } tex) Raylib.UnloadTexture(tex);
            (gone ??= new()).Add(file);
        }
        if (gone == null) return;
        foreach (var f in gone) byFile.Remove(f);
        NativeHeap.GiveBack();
    }

    static Decoded WaitFor(Entry entry)
    {
        var spin = new SpinWait();
        while (entry.decoded == null) spin.SpinOnce(sleep1Threshold: 10);
        return entry.decoded.Value;
    }

    bool MayUpload() => !uploadedThisFrame || uploadWatch.Elapsed.TotalMilliseconds < UploadBudgetMs;

    void Finish(string file, Entry entry)
    {
        var decoded = WaitFor(entry);
        entry.decoding = false;
        entry.decoded = null;
        if (decoded.Problem != null)
        {
            entry.failed = true;
            log($"assets: picture file '{file}' {decoded.Problem}; drawing a placeholder");
            return;
        }
        var image = decoded.Image;
        entry.outline = decoded.Outline;
        entry.opaque = decoded.Opaque;
        entry.core = decoded.Core;
        uploadWatch.Start();
        if (image.Mipmaps == 1 && image.Height > ChunkRows && image.Format == PixelFormat.UncompressedR8G8B8A8)
        {
            // Too big for one frame's budget: an empty texture now, its rows over the next frames.
            var id = Rlgl.LoadTexture(null, image.Width, image.Height, image.Format, 1);
            var empty = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = image.Format };
            Settings(empty);
            entry.partial = empty;
            entry.pixels = image;
            entry.rowsUp = 0;
            uploadWatch.Stop();
            Continue(entry);
            return;
        }
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Settings(tex);
        uploadWatch.Stop();
        uploadedThisFrame = true;
        Install(entry, tex);
        // Drawn small while it was being decoded without a chain.
        if (entry.mips && !decoded.Mips && tex.Width < FullScreenWidth) DecodeAgain(entry);
    }

    /// <summary>A picture's texture is on the GPU, in place of the one it had (decoded again with its mip chain).</summary>
    void Install(Entry entry, Texture2D tex)
    {
        if (entry.texture is { } old)
        {
            // What is batched may still sample the old texture.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(old);
        }
        entry.texture = tex;
        entry.filter = FilterOf(tex);
        uploadsSinceTrim++;
        Arrivals++;
    }

    /// <summary>Uploads rows of a large picture while the frame's budget lasts (all of it when waiting for pictures).</summary>
    void Continue(Entry entry, bool all = false)
    {
        var tex = entry.partial!.Value;
        var image = entry.pixels;
        while (entry.rowsUp < image.Height && (all || WaitForPictures || MayUpload()))
        {
            uploadWatch.Start();
            var rows = Math.Min(ChunkRows, image.Height - entry.rowsUp);
            var at = (byte*)image.Data + (long)entry.rowsUp * image.Width * 4;
            Raylib.UpdateTextureRec(tex, new Rectangle(0, entry.rowsUp, image.Width, rows), at);
            entry.rowsUp += rows;
            uploadWatch.Stop();
            uploadedThisFrame = true;
        }
        if (entry.rowsUp < image.Height) return;
        Raylib.UnloadImage(image);
        entry.pixels = default;
        entry.partial = null;
        Install(entry, tex);
        if (entry.mips && tex.Width < FullScreenWidth) DecodeAgain(entry);
    }

    static TextureFilter FilterOf(Texture2D tex) => tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;

    static void Settings(Texture2D tex)
    {
        Raylib.SetTextureFilter(tex, FilterOf(tex));
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
    }

    /// <summary>
    /// Reads a picture file into premultiplied RGBA, with its mip chain when asked for (and the
    /// picture is not a full-screen one), ready to upload. Touches no GL state, so it runs on
    /// any thread.
    /// </summary>
    static Decoded Decode(string? path, bool mips)
    {
        if (path == null || !File.Exists(path)) return new Decoded(default, "is missing");
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Raylib.UnloadImage(image);
            return new Decoded(default, "could not be read");
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // Mipmaps are made here rather than by the GL driver: a software GL (Xvfb, CI) that
        // generates them itself can leave the texture slow to sample for the rest of the run.
        mips &= image.Width < FullScreenWidth;
        if (mips) image = MipChain.Premultiplied(image);
        else Raylib.ImageAlphaPremultiply(ref image);
        var outline = PictureOutline.Of((byte*)image.Data, image.Width, image.Height);
        var opaque = outline == null && PictureOutline.IsOpaque((byte*)image.Data, image.Width, image.Height);
        var core = opaque ? null : OpaqueCore.Of((byte*)image.Data, image.Width, image.Height);
        return new Decoded(image, null, outline, opaque, core, mips);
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
        toDecode.CompleteAdding();
        foreach (var t in decoders) t.Join();
        foreach (var e in byFile.Values)
        {
            if (e.texture is { } tex) Raylib.UnloadTexture(tex);
            if (e.partial is { } part)
            {
                Raylib.UnloadTexture(part);
                Raylib.UnloadImage(e.pixels);
            }
            if (e.decoded is { Value.Problem: null } d) Raylib.UnloadImage(d.Value.Image);
        }
        byFile.Clear();
        if (placeholder is { } p) Raylib.UnloadTexture(p);
        placeholder = null;
    }
}
