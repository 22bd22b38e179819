namespace Kendara.Engine;

/// <summary>Where pictures and sounds come from. Unknown keys give a placeholder, never an error.</summary>
public interface IAssetSource
{
    Sprite LoadSprite(string key);
    AudioClip LoadClip(string key);
    bool HasSprite(string key);
    bool HasClip(string key);
    /// <summary>The folder that asset files are relative to, if there is one.</summary>
    string? Folder { get; }
}

/// <summary>Assets by key from the current runtime's source.</summary>
public static class Resources
{
    public static Sprite LoadSprite(string key) => Runtime.Current.Assets.LoadSprite(key);
    public static AudioClip LoadClip(string key) => Runtime.Current.Assets.LoadClip(key);

    public static T? Load<T>(string key) where T : Object
    {
        if (typeof(T) == typeof(Sprite)) return LoadSprite(key) as T;
        if (typeof(T) == typeof(AudioClip)) return LoadClip(key) as T;
        return null;
    }
}

/// <summary>Assets for tests that need none: any key is a 256-pixel sprite or a one-second clip.</summary>
public sealed class PlaceholderAssets : IAssetSource
{
    readonly Dictionary<string, Sprite> sprites = new();
    readonly Dictionary<string, AudioClip> clips = new();

    public float ClipLength { get; init; } = 1;
    public string? Folder => null;

    public Sprite LoadSprite(string key)
    {
        if (!sprites.TryGetValue(key, out var s)) sprites[key] = s = Sprite.Placeholder(key, missing: false);
        return s;
    }

    public AudioClip LoadClip(string key)
    {
        if (!clips.TryGetValue(key, out var c)) clips[key] = c = new AudioClip(key, ClipLength);
        return c;
    }

    public bool HasSprite(string key) => true;
    public bool HasClip(string key) => true;
}
