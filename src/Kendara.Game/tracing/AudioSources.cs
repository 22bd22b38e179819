namespace Kendara.Game;

/// <summary>
/// The tracing scenes' persistent audio players; the second one speaks the shapes' names and
/// gives every one-shot sound its volume.
/// </summary>
public sealed class AudioSources : PersistentSingleton<AudioSources>
{
    public AudioSource[] audioSources = Array.Empty<AudioSource>();
    public AudioClip? bubbleSFX;

    protected override void OnBecameInstance() => audioSources = GetComponents<AudioSource>();

    /// <summary>The player of shape names, or null.</summary>
    public AudioSource? Voice => audioSources.Length > 1 ? audioSources[1] : null;

    public void PlayBubbleSFX()
    {
        if (bubbleSFX != null && Voice is { } voice) CommonUtil.PlayOneShotClipAt(bubbleSFX, Vector3.zero, voice.volume);
    }
}
