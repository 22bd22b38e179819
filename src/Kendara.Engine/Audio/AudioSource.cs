namespace Kendara.Engine;

/// <summary>
/// A player of one clip at a time (<see cref="Play"/> restarts it) plus overlapping one-shots.
/// Whether it is playing follows the clip's length in real time, so it is the same headless.
/// A disabled or inactive player plays nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipValue;
    float volumeValue = 1;
    bool muted;
    int voice;
    double startedAt;
    bool playing;
    List<(int voice, double endsAt)>? oneShots;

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
            ApplyVolume();
        }
    }

    public bool mute
    {
        get => muted;
        set
        {
            muted = value;
            ApplyVolume();
        }
    }

    public bool loop { get; set; }
    /// <summary>Plays the clip each time the player becomes active and enabled.</summary>
    public bool playOnAwake { get; set; }
    public float pitch { get; set; } = 1;
    public float spatialBlend { get; set; }

    float EffectiveVolume => muted ? 0 : volumeValue;

    static double Now => Runtime.Current.RealTime;

    public bool isPlaying
    {
        get
        {
            if (!playing || clipValue == null) return false;
            if (loop) return true;
            if (Now - startedAt < clipValue.length - 1e-9) return true;
            playing = false;
            return false;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float time => isPlaying && clipValue != null ? (float)((Now - startedAt) % Math.Max(clipValue.length, 1e-6)) : 0;

    /// <summary>Plays the clip from the beginning, cutting off what this player was playing.</summary>
    public void Play()
    {
        if (clipValue == null || !CanPlay()) return;
        var audio = Runtime.Current.Audio;
        if (isPlaying) audio.Stop(voice);
        voice = audio.Play(clipValue, EffectiveVolume, loop);
        startedAt = Now;
        playing = true;
        if (!loop) Runtime.Current.NoteSoundUntil(startedAt + clipValue.length);
    }

    /// <summary>Plays a clip once on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1)
    {
        if (oneShot == null || !CanPlay()) return;
        var v = Runtime.Current.Audio.Play(oneShot, EffectiveVolume * volumeScale, false);
        var list = oneShots ??= new();
        list.RemoveAll(static s => s.endsAt <= Now);
        list.Add((v, Now + oneShot.length));
        Runtime.Current.NoteSoundUntil(Now + oneShot.length);
    }

    /// <summary>Stops the clip and any one-shots still sounding.</summary>
    public void Stop()
    {
        var audio = Runtime.Current.Audio;
        if (isPlaying) audio.Stop(voice);
        playing = false;
        if (oneShots == null) return;
        foreach (var (v, endsAt) in oneShots)
            if (endsAt > Now) audio.Stop(v);
        oneShots.Clear();
    }

    bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"Can not play a disabled audio source ('{name}')");
        return false;
    }

    void ApplyVolume()
    {
        if (isPlaying) Runtime.Current.Audio.SetVolume(voice, EffectiveVolume);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    private protected override void ResetAfterClone()
    {
        base.ResetAfterClone();
        playing = false;
        voice = 0;
        oneShots = null;
    }
}
