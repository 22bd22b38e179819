/*
 * Checks the synthesiser from its smallest parts upwards: oscillators, pitch curves, envelopes and
 * filters first, then whole tones, catalogue clips and the song's note data. Most signal tests
 * render a short clip and measure it by its peak or by counting rising zero crossings, which gives
 * cycles per clip. Oscillators, filters and noise carry state from sample to sample, so each
 * measurement starts with new ones.
 */
using Kendara.AssetGen.Sounds;
using Kendara.AssetGen.Sounds.Music;
using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Tests.Sounds;

public class SynthTests
{
    /// <summary>
    /// Counts steps from below zero to zero or above, one per cycle, so over one second the count
    /// is the frequency in hertz. A wave that starts at zero does not count its first rise.
    /// </summary>
    static int RisingZeroCrossings(float[] s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 && s[i] >= 0)
                count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Sine, 97)]
    [InlineData(Waveform.Square, 1000)]
    [InlineData(Waveform.Triangle, 261.63)]
    [InlineData(Waveform.Saw, 55)]
    public void Oscillators_run_at_the_asked_frequency(Waveform wave, double hz)
    {
        var osc = new Oscillator(wave, phase: 0.1);
        var second = Signal.Render(1.0, _ => osc.Next(hz));
        // The clip may begin and end in mid-cycle, so one count either way is allowed: 261.63 Hz
        // may give 260 to 263.
        Assert.InRange(RisingZeroCrossings(second), Math.Floor(hz) - 1, Math.Ceiling(hz) + 1);
        Assert.InRange(Signal.Peak(second), 0.99, 1.0);
    }

    [Fact]
    public void A_glide_moves_the_pitch_between_its_ends()
    {
        var osc = new Oscillator(Waveform.Sine);
        var pitch = Curve.Glide(200, 800, 1.0);
        var clip = Signal.Render(1.0, t => osc.Next(pitch.At(t)));
        // The pitch rises by equal ratios, so the first tenth averages about 214 Hz and gives some
        // 21 cycles, the last tenth about 747 Hz and some 75.
        Assert.InRange(RisingZeroCrossings(clip[..Signal.Samples(0.1)]), 19, 23);
        Assert.InRange(RisingZeroCrossings(clip[Signal.Samples(0.9)..]), 74, 81);
        // Halfway is the geometric mean, the root of 200 × 800 = 400; a straight line would give
        // 500.
        Assert.Equal(400, pitch.At(0.5), 6);
    }

    [Fact]
    public void Adsr_rises_decays_holds_and_releases_from_where_it_was()
    {
        var env = new Adsr(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.4);
        Assert.Equal(0, env.Level(0, 1), 6);
        Assert.Equal(0.5, env.Level(0.05, 1), 6);
        Assert.Equal(1, env.Level(0.1, 1), 6);
        // Time 0.2 is halfway through the decay from 1 to 0.5, hence 0.75.
        Assert.Equal(0.75, env.Level(0.2, 1), 6);
        Assert.Equal(0.5, env.Level(0.8, 1), 6);
        // The note is held for 1 s, so 1.2 is halfway through the 0.4 s release from 0.5.
        Assert.Equal(0.25, env.Level(1.2, 1), 6);
        Assert.Equal(0, env.Level(1.4, 1), 6);
        Assert.Equal(1.4, env.Length(1), 6);
        // Let go during the attack: the note still finishes its attack, then releases from the peak.
        Assert.Equal(1, env.Level(0.1, 0.02), 6);
        // The release begins at 0.1, when the attack ends, so 0.3 is halfway through it.
        Assert.Equal(0.5, env.Level(0.3, 0.02), 6);
    }

    [Fact]
    public void Tones_follow_their_envelope()
    {
        var tone = Voices.Tone(Waveform.Square, 1000, 0.3, new Adsr(0.1, 0.1, 0.5, 0.1));
        // 0.3 s held plus 0.1 s of release.
        Assert.Equal(Signal.Samples(0.4), tone.Length);
        // A square wave sits at full swing on nearly every sample, so the peak of a short window
        // reads the envelope level at that moment.
        double PeakAround(double t) => Signal.Peak(tone.AsSpan(Signal.Samples(t) - 30, 60));
        Assert.InRange(PeakAround(0.1), 0.95, 1.0);
        Assert.InRange(PeakAround(0.25), 0.48, 0.53);
        Assert.InRange(PeakAround(0.35), 0.23, 0.28);
    }

    [Theory]
    [InlineData(100, 0.9, 1.05)]
    [InlineData(4000, 0.0, 0.15)]
    public void Low_pass_keeps_lows_and_cuts_highs(double hz, double min, double max)
    {
        var osc = new Oscillator(Waveform.Sine);
        var filter = Biquad.LowPass(500);
        var output = Signal.Render(0.5, _ => filter.Process(osc.Next(hz)));
        // Only the second half is measured, after the filter's start-up transient has died away.
        Assert.InRange(Signal.Peak(output.AsSpan(Signal.Samples(0.25))), min, max);
    }

    [Fact]
    public void Band_pass_passes_its_centre_and_damps_either_side()
    {
        double Gain(double hz)
        {
            var osc = new Oscillator(Waveform.Sine);
            var filter = Biquad.BandPass(1000, 3);
            var output = Signal.Render(0.5, _ => filter.Process(osc.Next(hz)));
            return Signal.Peak(output.AsSpan(Signal.Samples(0.25)));
        }
        Assert.InRange(Gain(1000), 0.95, 1.05);
        // 250 and 4000 Hz both lie two octaves from the centre, one on each side.
        Assert.True(Gain(250) < 0.2 && Gain(4000) < 0.2);
    }

    [Fact]
    public void Noise_is_reproducible_from_its_seed_and_spans_the_range()
    {
        // A new generator for every call, so two calls with one seed compare the sequence from its
        // start.
        double[] Take(uint seed, int n) { var noise = new Noise(seed); return Enumerable.Range(0, n).Select(_ => noise.Next()).ToArray(); }
        Assert.Equal(Take(7, 1000), Take(7, 1000));
        Assert.NotEqual(Take(7, 1000), Take(8, 1000));
        var values = Take(3, 100_000);
        Assert.All(values, v => Assert.InRange(v, -1, 1));
        Assert.InRange(values.Average(), -0.02, 0.02);
        Assert.True(values.Min() < -0.99 && values.Max() > 0.99);
    }

    [Fact]
    public void Rendering_a_clip_twice_gives_the_same_bytes()
    {
        foreach (var key in new[] { "suara pic15", "komplit" })
        {
            var sound = SoundCatalog.Synthesized.Single(s => s.Key == key);
            // Rendering the same catalogue entry twice would show any noise or oscillator state
            // carried over from the first run.
            Assert.Equal(Wav.Encode(sound.Render(), Audio.SampleRate), Wav.Encode(sound.Render(), Audio.SampleRate));
        }
    }

    /// <summary>
    /// C4 is 60 and the octave number changes at C, so Bb3 is two semitones below it, at 58.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("C6", 84)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, MusicRenderer.Midi(name));

    [Fact]
    public void Every_bar_of_the_song_fills_exactly_its_beats()
    {
        // Bars are counted from 1 in the failure message, as in a score.
        for (var bar = 0; bar < Song.Bars.Length; bar++)
            Assert.True(MusicRenderer.ParseMelody(Song.Bars[bar].Melody).Sum(n => n.Beats) == Song.BeatsPerBar, $"bar {bar + 1}");
        Assert.Equal(60, MusicRenderer.LengthSeconds, 6);
    }
}
