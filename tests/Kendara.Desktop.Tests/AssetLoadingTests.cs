/*
 * Feeds the asset loader and the texture cache missing, corrupt and incomplete files, and counts
 * the lines they log. The test class is created anew for each case, so every case has its own
 * empty folder and log, and Dispose removes the folder. What a test writes there before it creates
 * the loader decides which failure it meets.
 */
namespace Kendara.Desktop.Tests;

/// <summary>Missing and broken asset files: placeholders and one log line each, never an exception.</summary>
public class AssetLoadingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("kendara-assets-").FullName;
    readonly List<string> log = new();

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"pictures\": [ { \"key\": \"a\" } ] }")]
    [InlineData("not json at all")]
    public void A_missing_or_corrupt_manifest_gives_placeholders(string? manifest)
    {
        if (manifest != null) File.WriteAllText(Path.Combine(folder, "manifest.json"), manifest);
        var assets = new DesktopAssets(folder, log.Add);
        var sprite = assets.LoadSprite("pic1");
        Assert.True(sprite.missing);
        Assert.Null(assets.LoadClip("music").file);
        assets.LoadSprite("pic1");
        // A manifest that does not exist gets no line of its own: two lines for pic1 and music,
        // and the second request for pic1 adds none.
        Assert.Equal(manifest == null ? 2 : 3, log.Count); // the manifest (when broken), then each key once
    }

    [Fact]
    public void Unknown_keys_of_a_good_manifest_are_logged_once()
    {
        File.WriteAllText(Path.Combine(folder, "manifest.json"),
            """{ "pictures": [ { "key": "p", "file": "p.png", "width": 8, "height": 8 } ], "sounds": [], "sprites": [] }""");
        var assets = new DesktopAssets(folder, log.Add);
        // p.png is never written, so a sprite counts as present on the manifest's word alone.
        Assert.False(assets.LoadSprite("p").missing);
        Assert.Equal(Path.Combine(folder, "p.png"), assets.PathOf("p.png"));
        Assert.True(assets.LoadSprite("q").missing);
        Assert.True(assets.LoadSprite("q").missing);
        Assert.Single(log, l => l.Contains("'q'"));
    }

    [Fact]
    public void A_missing_or_unreadable_picture_file_is_reported_once_and_gets_no_texture()
    {
        File.WriteAllBytes(Path.Combine(folder, "broken.png"), new byte[] { 1, 2, 3, 4, 5 });
        using var cache = new TextureCache(f => Path.Combine(folder, f!), log.Add);
        Assert.Null(cache.Load("absent.png"));
        Assert.Null(cache.Load("broken.png"));
        Assert.Null(cache.Load("absent.png"));
        Assert.Null(cache.Load("broken.png"));
        // Each name was asked for twice, and the failed load is remembered along with its report.
        Assert.Equal(2, log.Count);
        Assert.Contains("missing", log[0]);
        Assert.Contains("could not be read", log[1]);
    }

    [Fact]
    public void A_missing_picture_is_reported_once_a_run_even_after_scenes_release_what_they_do_not_use()
    {
        using var cache = new TextureCache(f => Path.Combine(folder, f!), log.Add);
        cache.Follow(1, "A", 0);
        Assert.Null(cache.Load("absent.png"));
        cache.Follow(2, "B", 1);
        // The second call for scene B comes after the release delay, when textures B has not used
        // may go. The memory of what was reported has to outlast that, or the return to A would
        // log the file again.
        cache.Follow(2, "B", 1 + TextureCache.ReleaseDelaySeconds);
        cache.Follow(3, "A", 10);
        Assert.Null(cache.Load("absent.png"));
        Assert.Single(log);
    }
}
