/*
 * Rebuilds the sound assets in stages: check the voices, render all clips in memory, write the
 * WAVs, delete leftovers, then write the manifest section. Rendering runs in parallel and shares
 * only a concurrent bag; the file work after it is sequential. Because nothing touches the disk
 * until rendering has finished, a speech failure leaves the existing clips and manifest as they
 * were.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Kendara.AssetGen.Sounds.Speech;
using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Sounds;

/// <summary>
/// Writes every clip under assets/sounds/ (16-bit PCM mono WAV at 22 050 Hz) and the "sounds"
/// section of the manifest. Speech comes from espeak-ng; everything else from our synthesiser,
/// which renders the same bytes on every run.
/// </summary>
public static class SoundGenerator
{
    sealed record Clip(string Key, string Kind, float[] Samples, string? Words);

    public static int Run(string assetsFolder)
    {
        // Both voices are probed before the costly rendering, so a missing program or language
        // ends the run with exit code 1 and one message.
        try
        {
            Espeak.EnsureAvailable(Espeak.Friendly);
            Espeak.EnsureAvailable(Espeak.FriendlyEnglish);
        }
        catch (SpeechUnavailableException e)
        {
            Console.Error.WriteLine($"sounds: {e.Message}");
            return 1;
        }

        var clips = new ConcurrentBag<Clip>();
        // Parallel.ForEach wraps failures in an AggregateException. The filter accepts it only if
        // every inner one is a SpeechUnavailableException; an InvalidOperationException from
        // Speak, for silence or a line that cannot fit, therefore escapes to the caller.
        try
        {
            Parallel.ForEach(SpeechLines.All, line =>
                clips.Add(new Clip(line.Key, SoundKind.Speech,
                    Speak(line, SpeechLines.IsEnglish(line) ? Espeak.FriendlyEnglish : Espeak.Friendly), line.Words)));
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is SpeechUnavailableException))
        {
            Console.Error.WriteLine($"sounds: {e.InnerExceptions[0].Message}");
            return 1;
        }
        Parallel.ForEach(SoundCatalog.Synthesized, s => clips.Add(new Clip(s.Key, s.Kind, s.Render(), null)));

        // The bag's order depends on thread timing, so an ordinal sort by key keeps the manifest
        // order the same from run to run.
        var ordered = clips.OrderBy(c => c.Key, StringComparer.Ordinal).ToList();
        var written = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<JsonObject>();
        long totalBytes = 0;
        foreach (var clip in ordered)
        {
            var file = SoundCatalog.FileFor(clip.Key, clip.Kind);
            var path = Path.GetFullPath(Path.Combine(assetsFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = Wav.Encode(clip.Samples, Audio.SampleRate);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
            totalBytes += bytes.Length;

            // The cast avoids integer division: 33,075 samples at 22,050 Hz give 1.5, not 1.
            var entry = new JsonObject
            {
                ["key"] = clip.Key,
                ["file"] = file,
                ["kind"] = clip.Kind,
                ["duration"] = Math.Round((double)clip.Samples.Length / Audio.SampleRate, 3),
            };
            if (clip.Words != null)
                entry["words"] = clip.Words;
            entries.Add(entry);
        }
        // Must follow the loop, since any WAV whose path is not yet in the set is deleted.
        RemoveStale(Path.Combine(assetsFolder, "sounds"), written);

        Manifest.WriteSections(assetsFolder, new Dictionary<string, IEnumerable<JsonObject>> { ["sounds"] = entries });
        Console.WriteLine($"sounds: {ordered.Count} clips, {totalBytes / 1024.0 / 1024.0:0.0} MB");
        return 0;
    }

    /// <summary>
    /// Speaks one line. A line with a time limit is spoken faster, 10 words a minute at a time,
    /// until the trimmed clip fits.
    /// </summary>
    static float[] Speak(SpeechLine line, Voice voice)
    {
        // Starting at 140, the rate takes at most 27 values up to 400 inclusive. A line without a
        // limit returns on the first pass.
        for (var wpm = voice.WordsPerMinute; wpm <= 400; wpm += 10)
        {
            var clip = SpeechProcessing.Process(Espeak.Speak(line.Text, voice, wpm));
            if (clip.Length == 0)
                throw new InvalidOperationException($"espeak-ng produced silence for '{line.Key}'");
            if (line.MaxSeconds is not double max)
                return clip;
            if (clip.Length <= Signal.Samples(max))
            {
                Console.WriteLine($"sounds: '{line.Key}' spoken at {wpm} words a minute: {Signal.Time(clip.Length):0.000} s of at most {max} s");
                return clip;
            }
        }
        throw new InvalidOperationException($"'{line.Key}' cannot be spoken within {line.MaxSeconds} s");
    }

    /// <summary>Deletes WAVs left over from clips that no longer exist.</summary>
    static void RemoveStale(string soundsFolder, HashSet<string> keep)
    {
        if (!Directory.Exists(soundsFolder))
            return;
        // Full paths on both sides make the lookup work even when the assets folder is given as a
        // relative path.
        foreach (var file in Directory.EnumerateFiles(soundsFolder, "*.wav", SearchOption.AllDirectories))
            if (!keep.Contains(Path.GetFullPath(file)))
                File.Delete(file);
    }
}
