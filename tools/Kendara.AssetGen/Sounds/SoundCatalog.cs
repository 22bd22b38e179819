/*
 * Lists the clips to synthesise, each pairing a key and kind with a render delegate, and maps any
 * clip, spoken ones included, to its path. Building the list renders nothing: SoundGenerator
 * invokes the delegates later, in parallel, and then asks FileFor where each result goes. The kind
 * selects the folder and the key gives the file name.
 */
using Kendara.AssetGen.Sounds.Music;
using Kendara.AssetGen.Sounds.Vehicles;

namespace Kendara.AssetGen.Sounds;

/// <summary>Kinds of clip, as written in the manifest.</summary>
public static class SoundKind
{
    public const string Speech = "speech", Effect = "effect", Vehicle = "vehicle", Music = "music";

    /// <summary>
    /// Folder names differ from kinds ("effect" goes to "effects"), and a kind without an arm here
    /// throws.
    /// </summary>
    public static string Folder(string kind) => kind switch
    {
        Speech => "speech",
        Effect => "effects",
        Vehicle => "vehicles",
        Music => "music",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}

/// <summary>A clip made by our own synthesiser.</summary>
public sealed record SynthSound(string Key, string Kind, Func<float[]> Render);

/// <summary>Every synthesised clip and where every clip is stored.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Keys of one kind must stay distinct after FileFor lowercases them and turns spaces into
    /// hyphens: "trace star" and "Trace-Star" would share sounds/effects/trace-star.wav.
    /// </summary>
    public static readonly IReadOnlyList<SynthSound> Synthesized =
    [
        new("button", SoundKind.Effect, Effects.Button),
        new("salah", SoundKind.Effect, Effects.Salah),
        new("terpasang", SoundKind.Effect, Effects.Terpasang),
        new("bintang", SoundKind.Effect, Effects.Bintang),
        new("komplit", SoundKind.Effect, Effects.Komplit),
        new("korek", SoundKind.Effect, Effects.Korek),
        new("trace correct", SoundKind.Effect, Effects.TraceCorrect),
        new("trace wrong", SoundKind.Effect, Effects.TraceWrong),
        new("trace locked", SoundKind.Effect, Effects.TraceLocked),
        new("trace completed", SoundKind.Effect, Effects.TraceCompleted),
        new("trace star", SoundKind.Effect, Effects.TraceStar),
        new("trace bubble", SoundKind.Effect, Effects.TraceBubble),
        .. VehicleSounds.All.Select(v => new SynthSound("suara " + v.PictureKey, SoundKind.Vehicle, v.Render)),
        new("music", SoundKind.Music, MusicRenderer.Render),
    ];

    /// <summary>The file of a clip relative to the assets folder, e.g. "sounds/speech/nama-pic3.wav".</summary>
    public static string FileFor(string key, string kind) =>
        $"sounds/{SoundKind.Folder(kind)}/{key.ToLowerInvariant().Replace(' ', '-')}.wav";
}
