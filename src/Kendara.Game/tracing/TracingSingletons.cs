namespace Kendara.Game.Scenes;

/// <summary>What the album and the tracing screen share: the persistent "AudioSources" they look up by name.</summary>
public static class TracingSingletons
{
    /// <summary>The template of the persistent audio players: the first for effects, the second for the shapes' names.</summary>
    public static Prefab AudioSourcesTemplate() => new("AudioSources", () =>
    {
        var go = new GameObject("AudioSources");
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSources>().bubbleSFX = Resources.LoadClip("trace bubble");
        return go;
    });

    /// <summary>A <see cref="SingletonManager"/> that makes sure the persistent objects exist.</summary>
    public static void Create()
    {
        var go = new GameObject("SingletonManager");
        go.AddComponent<SingletonManager>().values = new[] { AudioSourcesTemplate() };
    }
}
