namespace Kendara.Engine;

/// <summary>Plays sound: the host's through the sound card, the headless one into a log.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Called once a frame (music streaming).</summary>
    void Update();
}

public enum AudioEventKind
{
    Play,
    Stop,
}

/// <summary>One thing the recording device heard: a clip started or stopped, at a real time.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip, double Time, int Voice, float Volume, bool Loop);

/// <summary>The headless device: records every play and stop with the runtime's real time.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    readonly Dictionary<int, string> voices = new();
    int nextVoice = 1;

    public List<AudioEvent> Events { get; } = new();

    /// <summary>Names of the clips started, in order.</summary>
    public IEnumerable<string> Played => Events.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip);

    static double Now => Runtime.CurrentOrNull?.RealTime ?? 0;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var v = nextVoice++;
        voices[v] = clip.name;
        Events.Add(new AudioEvent(AudioEventKind.Play, clip.name, Now, v, volume, loop));
        return v;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var name))
            Events.Add(new AudioEvent(AudioEventKind.Stop, name, Now, voice, 0, false));
    }

    public void SetVolume(int voice, float volume) { }

    public void Update() { }

    public void Clear() => Events.Clear();
}
