/*
 * Checks the speech pipeline step by step on generated sine waves, whose length, pitch and level
 * are known beforehand, so each result can be compared with arithmetic. The steps are WAV encoding
 * and reading, mixing to mono, resampling, trimming and loudness. The last test runs the whole
 * generator with an espeak-ng name that cannot be found; it swaps process-wide settings and has to
 * put them back.
 */
using System.Buffers.Binary;
using Kendara.AssetGen.Sounds;
using Kendara.AssetGen.Sounds.Speech;
using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Tests.Sounds;

/// <summary>The speech pipeline on made-up input (no espeak-ng needed).</summary>
public class SpeechTests
{
    static float[] Sine(double hz, double seconds, double amplitude, int rate = Audio.SampleRate)
    {
        var n = (int)(seconds * rate);
        return Enumerable.Range(0, n).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate))).ToArray();
    }

    [Fact]
    public void Wav_round_trips_16_bit_mono_and_reads_a_streamed_header_of_unknown_length()
    {
        var samples = Sine(440, 0.1, 0.5);
        var bytes = Wav.Encode(samples, Audio.SampleRate);
        var back = Wav.Read(bytes);
        Assert.Equal((Audio.SampleRate, 1, samples.Length), (back.SampleRate, back.Channels, back.Samples.Length));
        // One 16-bit step is 1/32767, so a sample may come back at most one step away from where
        // it started.
        Assert.All(samples.Zip(back.Samples), p => Assert.InRange(p.First - p.Second, -1 / 32767.0, 1 / 32767.0));

        // A program writing to a pipe cannot seek back to fill in the sizes.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), 0xFFFFFFFF);
        // Offsets 4 and 40 hold the RIFF size and the data size in the 44-byte header; with both
        // at the maximum, the reader has to take the length from the bytes present.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), 0xFFFFFFFF);
        Assert.Equal(samples.Length, Wav.Read(bytes).Samples.Length);
    }

    [Fact]
    public void Stereo_input_at_another_rate_becomes_mono_at_the_game_rate_with_its_pitch_kept()
    {
        var left = Sine(1000, 1.0, 0.5, 44100);
        var stereo = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
            stereo[2 * i] = stereo[2 * i + 1] = left[i];
        // Samples are interleaved left, right, and both sides are equal here, so the mix must keep
        // the amplitude of 0.5.
        var mono = new WavData(44100, 2, stereo).ToMono();
        var resampled = SpeechProcessing.Resample(mono, 44100, Audio.SampleRate);
        Assert.InRange(resampled.Length, Audio.SampleRate - 1, Audio.SampleRate);
        var crossings = 0;
        for (var i = 1; i < resampled.Length; i++)
            if (resampled[i - 1] < 0 && resampled[i] >= 0)
                crossings++;
        // A 1000 Hz tone lasting one second rises through zero about 1000 times, whatever the
        // sample rate; one cycle may be lost or gained at the ends.
        Assert.InRange(crossings, 999, 1001);
        // The first and last 100 samples are left out, as the resampler has no full set of
        // neighbours there.
        Assert.InRange(Signal.Peak(resampled.AsSpan(100, resampled.Length - 200)), 0.48, 0.52);
    }

    [Fact]
    public void Trimming_cuts_the_silence_around_the_voice_but_not_the_voice()
    {
        var voice = Sine(300, 0.5, 0.3);
        var padded = new float[Signal.Samples(2)];
        Array.Copy(voice, 0, padded, Signal.Samples(0.7), voice.Length);
        padded[10] = 0.0001f; // a speck of noise far below the voice
        var trimmed = SpeechProcessing.Trim(padded);
        // The voice lasts 0.5 s, so up to 0.06 s of margin may remain around it.
        Assert.InRange(Signal.Time(trimmed.Length), 0.5, 0.56);
        Assert.Empty(SpeechProcessing.Trim(new float[1000]));
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.12)]
    public void Normalising_reaches_the_target_loudness_and_keeps_spikes_under_the_ceiling(double level)
    {
        var clip = Sine(200, 0.5, level);
        // The spike is eight times the sine's amplitude (0.08 for 0.01, 0.96 for 0.12), so one
        // plain gain for the whole clip would lift it far above the voice.
        clip[1000] = (float)Math.Min(1, level * 8); // one sharp spike, as plosives make
        SpeechProcessing.Normalize(clip);
        Assert.InRange(Signal.ToDb(Signal.Rms(clip)), SpeechProcessing.TargetRmsDb - 0.5, SpeechProcessing.TargetRmsDb + 0.5);
        Assert.True(Signal.ToDb(Signal.Peak(clip)) < SpeechProcessing.CeilingDb);
    }

    [Fact]
    public void Without_espeak_ng_the_generator_stops_with_a_clear_message_and_writes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("kendara-sounds-");
        var saved = Espeak.Executable;
        var error = new StringWriter();
        var savedError = Console.Error;
        try
        {
            Espeak.Executable = "espeak-ng-not-installed";
            Console.SetError(error);
            Assert.Equal(1, SoundGenerator.Run(folder.FullName));
        }
        finally
        {
            // Both are static, so they are restored even when the run throws, or later tests would
            // inherit them.
            Espeak.Executable = saved;
            Console.SetError(savedError);
        }
        Assert.Contains("espeak-ng", error.ToString());
        Assert.Contains("not found", error.ToString());
        Assert.Empty(folder.EnumerateFileSystemInfos());
        folder.Delete(true);
    }
}
