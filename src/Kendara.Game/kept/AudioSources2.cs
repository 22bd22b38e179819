namespace Kendara.Game;

/// <summary>A persistent holder of audio players used with the line-matching screens.</summary>
public sealed class AudioSources2 : PersistentSingleton<AudioSources2>
{
    public AudioSource[] audioSources = Array.Empty<AudioSource>();

    protected override void OnBecameInstance() => audioSources = GetComponents<AudioSource>();
}
