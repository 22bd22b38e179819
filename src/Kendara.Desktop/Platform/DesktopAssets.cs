using System.Text.Json;
using Kendara.Engine;

namespace Kendara.Desktop.Platform;

/// <summary>
/// The game's assets from the assets folder and its manifest, found next to the executable or
/// at the repository root. A key the manifest lacks (or a missing or corrupt manifest) gives a
/// placeholder and one log line; pixels and samples are loaded by the renderer and the sound
/// device, which report unreadable files the same way.
/// </summary>
public sealed class DesktopAssets : IAssetSource
{
    readonly IAssetSource inner;

    public DesktopAssets(string? folder, Action<string> log)
    {
        Folder = folder;
        if (folder == null)
        {
            log("assets: no assets folder with a manifest.json was found; pictures and sounds are placeholders");
            inner = EmptyManifest(log);
            return;
        }
        try
        {
            var manifest = new ManifestAssets(folder) { OnMissing = what => log($"assets: missing {what}") };
            if (manifest.LoadError != null) log($"assets: {Path.Combine(folder, "manifest.json")}: {manifest.LoadError}; what it lacks is a placeholder");
            inner = manifest;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or KeyNotFoundException or InvalidOperationException)
        {
            log($"assets: {Path.Combine(folder, "manifest.json")} could not be read ({e.Message}); pictures and sounds are placeholders");
            inner = EmptyManifest(log);
        }
    }

    public string? Folder { get; }

    /// <summary>The full path of a file named by the manifest, or null.</summary>
    public string? PathOf(string? file) => file == null || Folder == null ? null : Path.Combine(Folder, file);

    public Sprite LoadSprite(string key) => inner.LoadSprite(key);
    public AudioClip LoadClip(string key) => inner.LoadClip(key);
    public bool HasSprite(string key) => inner.HasSprite(key);
    public bool HasClip(string key) => inner.HasClip(key);

    /// <summary>The folder that holds the assets: next to the executable, else at the repository root.</summary>
    public static string? FindFolder() => ManifestAssets.FindFolder(AppContext.BaseDirectory);

    static ManifestAssets EmptyManifest(Action<string> log) =>
        new(Path.Combine(Path.GetTempPath(), "kendara-no-assets-" + Guid.NewGuid().ToString("N"))) { OnMissing = what => log($"assets: missing {what}") };
}
