using Kendara.Engine;
using Raylib_cs;

namespace Kendara.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio. Each clip's samples are loaded once; every play gets its own
/// voice (an alias sharing those samples), so one clip can overlap itself. Long clips (music)
/// are streamed from disk instead and loop without a gap. With no audio device, or muted, every
/// call is accepted and nothing is heard; a missing sound file is silent with one log line.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Clips at least this long, or under a music folder, are streamed.</summary>
    public const float StreamFromSeconds = 12;
    /// <summary>Voices beyond this many playing at once are dropped.</summary>
    public const int MaxVoices = 64;

    sealed class Voice
    {
        public Sound sound;
        public Music music;
        public bool streamed;
        public bool loop;
        public string file = "";
    }

    readonly Func<string?, string?> pathOf;
    readonly Action<string> log;
    readonly Dictionary<string, Sound?> samples = new(StringComparer.Ordinal);
    readonly Dictionary<string, Stack<Sound>> idleAliases = new(StringComparer.Ordinal);
    readonly Dictionary<string, Music?> streams = new(StringComparer.Ordinal);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    int nextVoice = 1;

    public RaylibAudioDevice(Func<string?, string?> pathOf, bool mute, Action<string> log)
    {
        this.pathOf = pathOf;
        this.log = log;
        if (mute)
        {
            log("sound: muted");
            return;
        }
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available) log("sound: no audio device could be opened; the game runs silently");
    }

    /// <summary>True when sound is really played.</summary>
    public bool Available { get; }

    /// <summary>Voices currently playing.</summary>
    public int PlayingVoices => voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var handle = nextVoice++;
        if (!Available || clip.file == null || voices.Count >= MaxVoices) return handle;
        var vol = Math.Clamp(volume, 0, 1);

        if (IsStreamed(clip))
        {
            if (Stream(clip.file) is not { } music) return handle;
            // One stream plays one voice: a new play of the same music takes it over.
            foreach (var (h, v) in voices)
                if (v.streamed && v.file == clip.file) finished.Add(h);
            foreach (var h in finished) voices.Remove(h);
            finished.Clear();
            music.Looping = loop;
            Raylib.StopMusicStream(music);
            Raylib.SetMusicVolume(music, vol);
            Raylib.PlayMusicStream(music);
            voices[handle] = new Voice { music = music, streamed = true, loop = loop, file = clip.file };
            return handle;
        }

        if (Samples(clip.file) is not { } source) return handle;
        var alias = idleAliases.TryGetValue(clip.file, out var idle) && idle.Count > 0 ? idle.Pop() : Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(alias, vol);
        Raylib.PlaySound(alias);
        voices[handle] = new Voice { sound = alias, loop = loop, file = clip.file };
        return handle;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.streamed) Raylib.StopMusicStream(v.music);
        else
        {
            Raylib.StopSound(v.sound);
            Release(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        var vol = Math.Clamp(volume, 0, 1);
        if (v.streamed) Raylib.SetMusicVolume(v.music, vol);
        else Raylib.SetSoundVolume(v.sound, vol);
    }

    /// <summary>Feeds the music streams, repeats looping sounds and frees the voices that ended.</summary>
    public void Update()
    {
        if (!Available || voices.Count == 0) return;
        foreach (var (handle, v) in voices)
        {
            if (v.streamed)
            {
                Raylib.UpdateMusicStream(v.music);
                if (!Raylib.IsMusicStreamPlaying(v.music)) finished.Add(handle);
            }
            else if (!Raylib.IsSoundPlaying(v.sound))
            {
                if (v.loop) Raylib.PlaySound(v.sound);
                else finished.Add(handle);
            }
        }
        foreach (var h in finished)
            if (voices.Remove(h, out var v) && !v.streamed) Release(v);
        finished.Clear();
    }

    static bool IsStreamed(AudioClip clip) =>
        clip.length >= StreamFromSeconds || (clip.file ?? "").Replace('\\', '/').Contains("/music/", StringComparison.Ordinal);

    void Release(Voice v)
    {
        if (!idleAliases.TryGetValue(v.file, out var idle)) idleAliases[v.file] = idle = new Stack<Sound>();
        idle.Push(v.sound);
    }

    Sound? Samples(string file)
    {
        if (samples.TryGetValue(file, out var s)) return s;
        Sound? result = null;
        var path = pathOf(file);
        if (path == null || !File.Exists(path)) log($"sound: file '{file}' is missing; it stays silent");
        else
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound)) result = sound;
            else log($"sound: file '{file}' could not be read; it stays silent");
        }
        samples[file] = result;
        return result;
    }

    Music? Stream(string file)
    {
        if (streams.TryGetValue(file, out var m)) return m;
        Music? result = null;
        var path = pathOf(file);
        if (path == null || !File.Exists(path)) log($"sound: file '{file}' is missing; it stays silent");
        else
        {
            var music = Raylib.LoadMusicStream(path);
            if (Raylib.IsMusicValid(music)) result = music;
            else log($"sound: file '{file}' could not be read; it stays silent");
        }
        streams[file] = result;
        return result;
    }

    public void Dispose()
    {
        if (!Available) return;
        foreach (var v in voices.Values)
            if (!v.streamed) Release(v);
        voices.Clear();
        foreach (var idle in idleAliases.Values)
            foreach (var alias in idle) Raylib.UnloadSoundAlias(alias);
        idleAliases.Clear();
        foreach (var s in samples.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        samples.Clear();
        foreach (var m in streams.Values)
            if (m is { } music) Raylib.UnloadMusicStream(music);
        streams.Clear();
        Raylib.CloseAudioDevice();
    }
}
