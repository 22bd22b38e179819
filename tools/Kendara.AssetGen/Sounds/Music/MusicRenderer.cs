using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Sounds.Music;

/// <summary>
/// Renders <see cref="Song"/> with the synthesiser: lead, bass, off-beat chords and light drums.
/// The clip is exactly the song's length and loops seamlessly: whatever rings past the end is
/// folded back onto the start, so the last sample runs straight on into the first.
/// </summary>
public static class MusicRenderer
{
    public const double PeakDb = -10;

    public static double BeatSeconds => 60.0 / Song.BeatsPerMinute;
    public static double LengthSeconds => Song.Bars.Length * Song.BeatsPerBar * BeatSeconds;

    public static float[] Render()
    {
        var length = Signal.Samples(LengthSeconds);
        var buffer = new float[length + Signal.Samples(2)];
        var beat = BeatSeconds;
        var seed = 1u;
        for (var bar = 0; bar < Song.Bars.Length; bar++)
        {
            var (chordName, melody) = Song.Bars[bar];
            var barStart = bar * Song.BeatsPerBar * beat;
            var chord = Chord(chordName);

            var at = barStart;
            foreach (var (midi, beats) in ParseMelody(melody))
            {
                if (midi is int m)
                    Signal.MixInto(buffer, Lead(Frequency(m), beats * beat * 0.85), at, 0.5);
                at += beats * beat;
            }

            // Bass: root on beats 1 and 3, fifth on 2 and 4.
            for (var b = 0; b < Song.BeatsPerBar; b++)
            {
                var note = chord[0] - 12 + (b % 2 == 1 ? 7 : 0);
                Signal.MixInto(buffer, Bass(Frequency(note), beat * 0.7), barStart + b * beat, 0.55);
            }

            // Chords on the off-beats.
            for (var b = 0; b < Song.BeatsPerBar; b++)
                foreach (var note in chord)
                    Signal.MixInto(buffer, Strum(Frequency(note + 12), beat * 0.3), barStart + (b + 0.5) * beat, 0.12);

            // Drums: kick on 1 and 3, a soft clap on 2 and 4, closed hats on every eighth.
            for (var b = 0; b < Song.BeatsPerBar; b++)
            {
                var t = barStart + b * beat;
                if (b % 2 == 0)
                    Signal.MixInto(buffer, Kick(), t, 0.6);
                else
                    Signal.MixInto(buffer, Clap(seed++), t, 0.3);
                Signal.MixInto(buffer, Hat(seed++), t, 0.12);
                Signal.MixInto(buffer, Hat(seed++), t + beat / 2, 0.08);
            }
        }

        var clip = new float[length];
        Array.Copy(buffer, clip, length);
        for (var i = length; i < buffer.Length; i++)
            clip[i - length] += buffer[i];
        Signal.NormalizePeak(clip, PeakDb);
        return clip;
    }

    /// <summary>Melody tokens as (MIDI note or null for a rest, length in beats).</summary>
    public static IEnumerable<(int? Midi, double Beats)> ParseMelody(string melody)
    {
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var beats = parts.Length > 1 ? double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
            yield return (parts[0] == "-" ? null : Midi(parts[0]), beats);
        }
    }

    /// <summary>MIDI number of a note name such as "C5", "F#4" or "Bb3" (A4 = 69).</summary>
    public static int Midi(string name)
    {
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        var letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
            throw new FormatException($"not a note: {name}");
        var semitone = steps[letter - 'A'];
        var i = 1;
        if (i < name.Length && name[i] is '#' or 'b')
            semitone += name[i++] == '#' ? 1 : -1;
        var octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    public static double Frequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>MIDI notes of a triad in octave 3 from a chord name such as "C", "Am" or "Dm".</summary>
    static int[] Chord(string name)
    {
        var minor = name.EndsWith('m');
        var root = Midi((minor ? name[..^1] : name) + "3");
        return [root, root + (minor ? 3 : 4), root + 7];
    }

    static float[] Lead(double f, double gate)
    {
        var env = new Adsr(0.01, 0.12, 0.55, 0.08);
        var body = Voices.Tone(Waveform.Square, Curve.Constant(f), gate, env, lowPass: 2800, vibratoHz: 5.5, vibratoDepth: 0.003, pulseWidth: 0.3);
        var sweet = Voices.Tone(Waveform.Triangle, f, gate, env);
        return Signal.Mix(Effects.Scaled(body, 0.5), sweet);
    }

    static float[] Bass(double f, double gate) =>
        Voices.Tone(Waveform.Triangle, f, gate, new Adsr(0.005, 0.15, 0.6, 0.05), lowPass: 900);

    static float[] Strum(double f, double gate) =>
        Voices.Tone(Waveform.Square, f, gate, new Adsr(0.003, 0.08, 0.2, 0.05), lowPass: 1800);

    static float[] Kick() =>
        Voices.Tone(Waveform.Sine, Curve.Glide(120, 45, 0.12), 0.0, new Adsr(0.002, 0, 1, 0.18));

    static float[] Clap(uint seed) =>
        Voices.NoiseBurst(7000 + seed, 0.2, 0.05, Biquad.BandPass(1600, 0.8));

    static float[] Hat(uint seed) =>
        Voices.NoiseBurst(9000 + seed, 0.05, 0.012, Biquad.HighPass(7000));
}
