namespace Kendara.Engine;

/// <summary>
/// Plays one clip at a time on its object, in game time: the default <see cref="clip"/> or one
/// added by name. A clip that does not loop stops at its end, leaving its last pose.
/// With <see cref="playAutomatically"/> the default clip starts when the component is enabled.
/// </summary>
public sealed class Animation : Behaviour, ICloneAware
{
    Dictionary<string, AnimationClip> clips = new();
    AnimationClip? playing;
    float time;
    bool fresh;

    /// <summary>The default clip.</summary>
    public AnimationClip? clip { get; set; }
    public bool playAutomatically { get; set; } = true;
    public float speed { get; set; } = 1;
    public bool isPlaying => playing != null;
    public int GetClipCount() => clips.Count;

    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[newName] = clip;
    }

    public void RemoveClip(string name) => clips.Remove(name);

    public AnimationClip? GetClip(string name) =>
        clips.TryGetValue(name, out var c) ? c : clip != null && clip.name == name ? clip : null;

    /// <summary>Plays the default clip from its start; false without one.</summary>
    public bool Play() => Begin(clip);

    /// <summary>Plays the named clip from its start; false (and nothing changes) when there is none.</summary>
    public bool Play(string name) => Begin(GetClip(name));

    bool Begin(AnimationClip? c)
    {
        if (c == null) return false;
        playing = c;
        time = 0;
        fresh = true;
        return true;
    }

    public bool IsPlaying(string name) => playing != null && GetClip(name) == playing;

    public void Stop() => playing = null;

    public void Stop(string name)
    {
        if (IsPlaying(name)) playing = null;
    }

    /// <summary>Poses the object at the current time of the playing clip.</summary>
    public void Sample()
    {
        if (playing != null) playing.Sample(gameObject, playing.LocalTime(time));
    }

    protected internal override void OnEnable()
    {
        if (playAutomatically && clip != null) Play();
    }

    internal void Advance(float dt)
    {
        var c = playing;
        if (c == null) return;
        var from = time;
        var includeFrom = fresh;
        fresh = false;
        time += dt * speed;
        c.Sample(gameObject, c.LocalTime(time));
        c.FireEvents(gameObject, from, time, includeFrom);
        if (!c.loop && time >= c.length && playing == c) playing = null;
    }

    void ICloneAware.OnCloned(Func<object?, object?> remap) => clips = new Dictionary<string, AnimationClip>(clips);
}
