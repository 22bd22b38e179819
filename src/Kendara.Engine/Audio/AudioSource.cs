namespace Kendara.Engine;

/// <summary>
/// A player of one clip at a time (<see cref="Play"/> restarts it) plus overlapping one-shots.
/// Whether it is playing follows the clip's length in real time, so it is the same headless.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipValue;
    float volumeValue = 1;
    int voice;
    double startedAt;
    bool playing;

    public AudioClip? clip
    {
        get => clipValue;
        set => clipValue = value;
    }

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Mathf.Clamp01(value);
            if (playing) Runtime.Current.Audio.SetVolume(voice, EffectiveVolume);
        }
    }

    public bool loop { get; set; }
    public bool playOnAwake { get; set; }
    public bool mute { get; set; }
    public float pitch { get; set; } = 1;
    public float spatialBlend { get; set; }

    float EffectiveVolume => mute ? 0 : volumeValue;

    public bool isPlaying
    {
        get
        {
            if (!playing || clipValue == null) return false;
            if (loop) return true;
            if (Runtime.Current.RealTime - startedAt < clipValue.length - 1e-9) return true;
            playing = false;
            return false;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float time => isPlaying && clipValue != null ? (float)((Runtime.Current.RealTime - startedAt) % Math.Max(clipValue.length, 1e-6)) : 0;

    /// <summary>Plays the clip from the beginning, cutting off what this player was playing.</summary>
    public void Play()
    {
        if (clipValue == null) return;
        var audio = Runtime.Current.Audio;
        if (playing) audio.Stop(voice);
        voice = audio.Play(clipValue, EffectiveVolume, loop);
        startedAt = Runtime.Current.RealTime;
        playing = true;
    }

    /// <summary>Plays a clip once on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1)
    {
        if (oneShot == null) return;
        Runtime.Current.Audio.Play(oneShot, EffectiveVolume * volumeScale, false);
    }

    public void Stop()
    {
        if (!playing) return;
        Runtime.Current.Audio.Stop(voice);
        playing = false;
    }

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    private protected override void ResetAfterClone()
    {
        base.ResetAfterClone();
        playing = false;
        voice = 0;
    }
}
