/*
 * Checks the sound clips on disk against `manifest.json` and against the lists of keys, formats,
 * wordings and levels kept here. `Manifest` and `Clips` are static and lazy, so the parsing and
 * decoding happen once, on first use, and the tests share the results. The first test ties each
 * required entry to its file; later ones can then rely on the manifest's kind and duration. The
 * last test renders the synthesised clips again and compares them with the stored bytes.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Kendara.AssetGen.Sounds;
using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Tests.Sounds;

/// <summary>The committed clips under assets/sounds and their manifest entries, as the game will load them.</summary>
public class SoundAssetTests
{
    static readonly string Assets = AssetPaths.FindAssetsFolder();

    /// <summary>
    /// Static initialisers run from top to bottom, so `Effects` and `NamedSpeech` must stay above
    /// `Required`, and `Required` above `EnglishRequired`. A key listed twice makes `ToDictionary`
    /// throw, which fails the whole class.
    /// </summary>
    static readonly string[] Effects = ["button", "salah", "terpasang", "bintang", "komplit", "korek",
        "trace correct", "trace wrong", "trace locked", "trace completed", "trace star", "trace bubble"];

    static readonly string[] NamedSpeech = ["menu", "pilih permainan", "tebak suara", "menjodohkan", "mencocokkan",
        "tebak nama", "pilih huruf", "menghitung", "acak kata", "menulis huruf", "mengingat", "puzzle", "atur huruf",
        "help acak kata", "help atur huruf", "help tebak suara", "help mencocokkan", "help menghitung", "help puzzle",
        "help mengingat", "help menjodohkan", "help tebak nama", "help menulis huruf",
        "pujian1", "pujian2", "pujian3", "pujian4"];

    /// <summary>Every key the game asks for, with the kind of clip it must be.</summary>
    public static readonly IReadOnlyDictionary<string, string> Required =
        Effects.Select(k => (k, "effect"))
            .Concat(NamedSpeech.Select(k => (k, "speech")))
            .Concat(Enumerable.Range(1, 26).Select(i => ($"nama pic{i}", "speech")))
            .Concat(Enumerable.Range(1, 27).Select(i => ($"suara pic{i}", "vehicle")))
            .Concat(Enumerable.Range(0, 26).Select(i => ($"huruf {(char)('A' + i)}", "speech")))
            .Concat(Enumerable.Range(0, 10).Select(i => ($"angka {i}", "speech")))
            .Append(("music", "music"))
            .ToDictionary(p => p.Item1, p => p.Item2);

    /// <summary>Every spoken clip has its English version under "en " + its key.</summary>
    public static readonly IReadOnlyList<string> EnglishRequired =
        Required.Where(p => p.Value == "speech").Select(p => "en " + p.Key).ToList();

    /// <summary>
    /// `File` is relative to the assets folder, as in "sounds/button.wav". `Words` is null when the
    /// entry has none.
    /// </summary>
    sealed record Entry(string Key, string File, string Kind, double Duration, string? Words)
    {
        /// <summary>
        /// Inside the record, `Path` means this property, so the framework class needs its full
        /// name.
        /// </summary>
        public string Path => System.IO.Path.Combine(Assets, File);
    }

    /// <summary>
    /// A duplicate key or a missing duration throws here. `Lazy` keeps that exception, so every
    /// test that reads the manifest then fails with it.
    /// </summary>
    static readonly Lazy<Dictionary<string, Entry>> Manifest = new(() =>
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, "manifest.json")))!;
        return root["sounds"]!.AsArray().Select(n => new Entry(
            (string)n!["key"]!, (string)n["file"]!, (string)n["kind"]!, (double)n["duration"]!, (string?)n["words"]))
            .ToDictionary(e => e.Key);
    });

    /// <summary>
    /// Decodes each manifest entry, including any that `Required` does not name, so one missing
    /// file breaks all tests that use `Clips`.
    /// </summary>
    static readonly Lazy<Dictionary<string, float[]>> Clips = new(() =>
        Manifest.Value.Values.ToDictionary(e => e.Key, e => Wav.Read(e.Path).Samples));

    [Fact]
    public void Every_required_key_is_a_16_bit_mono_22050_Hz_wav_of_the_declared_kind_and_duration()
    {
        // Problems are collected rather than asserted one by one, so a single run reports all the
        // bad clips.
        var problems = new List<string>();
        foreach (var (key, kind) in Required.Concat(EnglishRequired.Select(k => KeyValuePair.Create(k, "speech"))))
        {
            if (!Manifest.Value.TryGetValue(key, out var e))
            {
                problems.Add($"{key}: no manifest entry");
                continue;
            }
            if (e.Kind != kind)
                problems.Add($"{key}: kind {e.Kind}, expected {kind}");
            if (!e.File.StartsWith("sounds/", StringComparison.Ordinal) || !File.Exists(e.Path))
            {
                problems.Add($"{key}: file {e.File} missing");
                continue;
            }
            var bytes = File.ReadAllBytes(e.Path);
            // These offsets hold for a WAV whose "fmt " chunk comes directly after the 12-byte
            // RIFF header. Format 1 is uncompressed PCM.
            var format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20));
            var channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22));
            var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
            var bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34));
            if ((format, channels, rate, bits) != (1, 1, 22050, 16))
                problems.Add($"{key}: format {format}, {channels} ch, {rate} Hz, {bits} bit");
            var wav = Wav.Read(bytes);
            // The tolerance of 1 ms is about 22 samples at 22050 Hz, which leaves room for a
            // rounded duration in the manifest.
            if (wav.Frames == 0 || Math.Abs(wav.Duration - e.Duration) > 0.001)
                problems.Add($"{key}: lasts {wav.Duration:0.000} s, manifest says {e.Duration}");
            // Speech must have words, and other kinds must have none at all: even an empty string
            // fails for them.
            if (kind == "speech" ? string.IsNullOrWhiteSpace(e.Words) : e.Words != null)
                problems.Add($"{key}: words '{e.Words}'");
        }
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("tebak nama", "Yang manakah", 1.2)]
    [InlineData("tebak suara", "Manakah yang bersuara", 2.0)]
    [InlineData("mencocokkan", "Tariklah gambar ke dalam bayangan", 1.5)]
    [InlineData("pilih permainan", "Pilih permainan!", 99)]
    [InlineData("pilih huruf", "Pilih huruf!", 99)]
    [InlineData("pujian1", "Bagus!", 99)]
    [InlineData("pujian2", "Keren!", 99)]
    [InlineData("pujian3", "Lanjut!", 99)]
    [InlineData("pujian4", "Mantap!", 99)]
    [InlineData("nama pic1", "Ambulans", 99)]
    [InlineData("nama pic14", "Kapal peti kemas", 99)]
    [InlineData("nama pic19", "Mobil pick up", 99)]
    [InlineData("nama pic26", "Truk", 99)]
    [InlineData("huruf B", "be", 99)]
    [InlineData("huruf X", "eks", 99)]
    [InlineData("angka 8", "delapan", 99)]
    public void Prompts_say_their_words_and_end_before_the_game_plays_the_next_sound(string key, string words, double limit)
    {
        // The length is measured from the file, not taken from the manifest. Rows with a limit of
        // 99 in effect check only the wording.
        var e = Manifest.Value[key];
        Assert.Equal(words, e.Words);
        Assert.True(Wav.Read(e.Path).Duration < limit, $"{key} lasts {e.Duration} s; the next sound starts at {limit} s");
    }

    [Theory]
    [InlineData("en tebak nama", "Which one is the", 1.2)]
    [InlineData("en tebak suara", "Which one sounds like this", 2.0)]
    [InlineData("en mencocokkan", "Drag the picture to its shadow", 1.5)]
    [InlineData("en pilih permainan", "Choose a game!", 99)]
    [InlineData("en pujian3", "Keep going!", 99)]
    [InlineData("en nama pic2", "Horse carriage", 99)]
    [InlineData("en nama pic9", "Horse cart", 99)]
    [InlineData("en huruf W", "double you", 99)]
    [InlineData("en angka 7", "seven", 99)]
    public void English_prompts_say_their_words_in_the_same_time(string key, string words, double limit) =>
        Prompts_say_their_words_and_end_before_the_game_plays_the_next_sound(key, words, limit);

    [Fact]
    public void English_speech_is_as_loud_as_the_Indonesian_and_never_clips()
    {
        double Peak(string key) => Signal.ToDb(Signal.Peak(Clips.Value[key]));
        var indonesian = Required.Where(p => p.Value == "speech").Select(p => Peak(p.Key)).Order().ToList();
        // `Required` holds 89 speech keys, so index 44 is the true middle, with 44 peaks on either
        // side.
        var median = indonesian[indonesian.Count / 2];
        // With a median of -6 dB, for example, a peak of -12 passes, while -12.5 is too quiet and
        // -1 too loud.
        var problems = EnglishRequired.Select(k => (k, db: Peak(k)))
            .Where(p => p.db >= -1 || Math.Abs(p.db - median) > 6)
            .Select(p => $"{p.k}: peak {p.db:0.0} dB, Indonesian median {median:0.0} dB");
        Assert.Empty(problems);
    }

    [Fact]
    public void Help_prompts_explain_in_two_or_three_sentences()
    {
        // English help keys start with "en ", so this prefix selects the Indonesian prompts only.
        foreach (var e in Manifest.Value.Values.Where(e => e.Key.StartsWith("help ", StringComparison.Ordinal)))
        {
            // Removing empty parts drops the piece after the final mark, so "A. B!" counts as two
            // sentences.
            var sentences = e.Words!.Split(['.', '!', '?'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.InRange(sentences.Length, 2, 3);
        }
    }

    [Fact]
    public void No_clip_reaches_minus_1_dBFS()
    {
        var loud = Clips.Value.Where(c => Signal.ToDb(Signal.Peak(c.Value)) >= -1).Select(c => c.Key);
        Assert.Empty(loud);
    }

    [Fact]
    public void Speech_clips_share_one_loudness()
    {
        // Levels here are RMS over the whole clip, not peaks, and both languages are measured
        // against one common median.
        var levels = Manifest.Value.Values.Where(e => e.Kind == "speech")
            .ToDictionary(e => e.Key, e => Signal.ToDb(Signal.Rms(Clips.Value[e.Key])));
        var median = levels.Values.Order().ElementAt(levels.Count / 2);
        Assert.Empty(levels.Where(l => Math.Abs(l.Value - median) > 2).Select(l => $"{l.Key}: {l.Value:0.0} dB vs {median:0.0}"));
    }

    [Fact]
    public void Vehicle_sounds_last_two_to_three_seconds()
    {
        var vehicles = Manifest.Value.Values.Where(e => e.Kind == "vehicle").ToList();
        // The count matches "suara pic1" to "suara pic27" and keeps the range check below from
        // passing on an empty list.
        Assert.Equal(27, vehicles.Count);
        Assert.All(vehicles, e => Assert.InRange(e.Duration, 2.0, 3.0));
    }

    [Fact]
    public void Music_is_a_quiet_minute_that_loops_without_a_click()
    {
        var music = Clips.Value["music"];
        Assert.InRange(Signal.Time(music.Length), 55, 65);
        var peakDb = Signal.ToDb(Signal.Peak(music));
        Assert.InRange(peakDb, -11, -9);
        // This takes the loudest speech clip, so the music has to peak below that one, not below
        // each clip.
        var speechPeak = Manifest.Value.Values.Where(e => e.Kind == "speech").Max(e => Signal.Peak(Clips.Value[e.Key]));
        Assert.True(peakDb < Signal.ToDb(speechPeak));

        // The wrap from the last sample to the first is no bigger a step than the music takes anyway.
        var steps = new double[music.Length - 1];
        // Collects the size of each step between neighbouring samples, one fewer than there are
        // samples.
        for (var i = 1; i < music.Length; i++)
            steps[i - 1] = Math.Abs(music[i] - music[i - 1]);
        Array.Sort(steps);
        // The array must be sorted for this index to give the 99th percentile. For 60 s of music,
        // about 13,000 of some 1.3 million steps lie above it, so a few sharp attacks do not
        // loosen the limit.
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(music[0] - music[^1]) <= typicalLargeStep,
            $"loop jump {Math.Abs(music[0] - music[^1]):0.0000} vs 99th percentile step {typicalLargeStep:0.0000}");
    }

    [Fact]
    public void All_sounds_together_stay_under_20_MB()
    {
        // Speech in two languages is most of it.
        var bytes = Directory.EnumerateFiles(Path.Combine(Assets, "sounds"), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // At 44,100 bytes per second, 20 MB holds roughly 475 seconds of 16-bit mono audio.
        Assert.True(bytes < 20 * 1024 * 1024, $"{bytes / 1048576.0:0.0} MB");
    }

    [Fact]
    public void Committed_synthesised_clips_are_what_the_synthesiser_renders()
    {
        // The comparison is byte for byte, so rendering must be repeatable, and a change to the
        // synthesiser or encoder that alters the output requires storing the clips again. A
        // missing file throws instead of being listed as stale.
        var stale = SoundCatalog.Synthesized
            .Where(s => !File.ReadAllBytes(Path.Combine(Assets, SoundCatalog.FileFor(s.Key, s.Kind)))
                .AsSpan().SequenceEqual(Wav.Encode(s.Render(), Audio.SampleRate)))
            .Select(s => s.Key);
        Assert.Empty(stale);
    }
}
