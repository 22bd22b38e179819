using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Sounds;

/// <summary>Interface and tracing effects: short, soft and never harsh.</summary>
public static class Effects
{
    /// <summary>Soft click for buttons and picking up a piece: a tiny falling blip with a touch of tick.</summary>
    public static float[] Button()
    {
        var blip = Voices.Tone(Waveform.Sine, Curve.Glide(1400, 800, 0.03), 0.0, new Adsr(0.001, 0.0, 1, 0.05));
        var tick = Voices.NoiseBurst(11, 0.03, 0.004, Biquad.BandPass(3000, 1.5));
        return Finish(Signal.Mix(blip, Scaled(tick, 0.4)), -9);
    }

    /// <summary>A gentle low "uh-oh": two soft notes, the second lower.</summary>
    public static float[] Salah()
    {
        var env = new Adsr(0.02, 0.08, 0.6, 0.12);
        var first = Voices.Tone(Waveform.Triangle, 311, 0.14, env, lowPass: 1200);
        var second = Voices.Tone(Waveform.Triangle, Curve.Glide(262, 247, 0.25), 0.22, env, lowPass: 1000);
        var clip = new float[Signal.Samples(0.6)];
        Signal.MixInto(clip, first, 0);
        Signal.MixInto(clip, second, 0.2);
        return Finish(clip, -9);
    }

    /// <summary>A piece snapping into place: a crisp knock over a short wooden thock.</summary>
    public static float[] Terpasang()
    {
        var knock = Voices.NoiseBurst(23, 0.08, 0.008, Biquad.BandPass(2200, 2));
        var thock = Voices.Tone(Waveform.Sine, Curve.Glide(420, 260, 0.05), 0.0, new Adsr(0.001, 0, 1, 0.07));
        return Finish(Signal.Mix(Scaled(knock, 1.2), thock), -6);
    }

    /// <summary>Sparkle: quick rising chime notes with a shimmer of high partials.</summary>
    public static float[] Bintang()
    {
        var clip = new float[Signal.Samples(1.0)];
        double[] notes = [1568, 2093, 2637, 3136, 4186];
        for (var i = 0; i < notes.Length; i++)
            Signal.MixInto(clip, Voices.Bell(notes[i], 0.6, 0.15, Voices.Chime), i * 0.07, 1 - i * 0.1);
        return Finish(clip, -6);
    }

    /// <summary>Short fanfare: a rising major arpeggio and a held chord, in a soft brass tone.</summary>
    public static float[] Komplit()
    {
        var clip = new float[Signal.Samples(1.7)];
        var env = new Adsr(0.01, 0.08, 0.7, 0.08);
        double[] run = [523.25, 659.25, 783.99];
        for (var i = 0; i < run.Length; i++)
            Signal.MixInto(clip, Brass(run[i], 0.11, env), i * 0.13);
        var held = new Adsr(0.02, 0.2, 0.7, 0.45);
        foreach (var f in new[] { 523.25, 659.25, 783.99, 1046.5 })
            Signal.MixInto(clip, Brass(f, 0.75, held), 0.42, 0.6);
        return Finish(clip, -5);
    }

    /// <summary>Bright ding for a right answer and the twinkling star.</summary>
    public static float[] Korek()
    {
        var ding = Voices.Bell(1318.5, 0.9, 0.35, Voices.Chime);
        var octave = Voices.Bell(2637, 0.9, 0.2, Voices.Chime);
        return Finish(Signal.Mix(ding, Scaled(octave, 0.3)), -5);
    }

    /// <summary>Tracing: a stroke filled correctly — two quick rising notes.</summary>
    public static float[] TraceCorrect()
    {
        var clip = new float[Signal.Samples(0.35)];
        Signal.MixInto(clip, Voices.Bell(783.99, 0.25, 0.08, Voices.Chime), 0);
        Signal.MixInto(clip, Voices.Bell(1046.5, 0.25, 0.1, Voices.Chime), 0.08);
        return Finish(clip, -7);
    }

    /// <summary>Tracing: off the path — a soft, short falling boop.</summary>
    public static float[] TraceWrong()
    {
        var boop = Voices.Tone(Waveform.Triangle, Curve.Glide(233, 175, 0.2), 0.16, new Adsr(0.01, 0.05, 0.7, 0.1), lowPass: 900);
        return Finish(boop, -10);
    }

    /// <summary>Tracing: a locked shape — a muffled double clunk.</summary>
    public static float[] TraceLocked()
    {
        var clip = new float[Signal.Samples(0.3)];
        for (var i = 0; i < 2; i++)
        {
            var thud = Voices.Tone(Waveform.Sine, Curve.Glide(190, 120, 0.06), 0.0, new Adsr(0.002, 0, 1, 0.09));
            var rattle = Voices.NoiseBurst(31 + (uint)i, 0.06, 0.01, Biquad.BandPass(900, 1.5));
            Signal.MixInto(clip, Signal.Mix(thud, Scaled(rattle, 0.5)), i * 0.11, i == 0 ? 1 : 0.7);
        }
        return Finish(clip, -8);
    }

    /// <summary>Tracing: a whole shape completed — a cheerful rising arpeggio ending in a sparkle.</summary>
    public static float[] TraceCompleted()
    {
        var clip = new float[Signal.Samples(1.1)];
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        var env = new Adsr(0.005, 0.1, 0.5, 0.2);
        for (var i = 0; i < notes.Length; i++)
            Signal.MixInto(clip, Voices.Tone(Waveform.Triangle, notes[i], 0.12, env), i * 0.1, 0.8);
        Signal.MixInto(clip, Voices.Bell(2093, 0.6, 0.2, Voices.Chime), 0.4, 0.5);
        Signal.MixInto(clip, Voices.Bell(3136, 0.5, 0.15, Voices.Chime), 0.48, 0.35);
        return Finish(clip, -6);
    }

    /// <summary>Tracing: a star earned — a high glinting chime that lifts a little in pitch.</summary>
    public static float[] TraceStar()
    {
        var glint = Voices.Tone(Waveform.Sine, Curve.Glide(1760, 2637, 0.08), 0.02, new Adsr(0.003, 0.05, 0.3, 0.1));
        var chime = Voices.Bell(2637, 0.7, 0.22, Voices.SmallBell);
        var clip = new float[Signal.Samples(0.8)];
        Signal.MixInto(clip, Scaled(glint, 0.5), 0);
        Signal.MixInto(clip, chime, 0.06);
        return Finish(clip, -7);
    }

    /// <summary>Tracing: a bubble popping — a short sine that rises fast.</summary>
    public static float[] TraceBubble()
    {
        var pop = Voices.Tone(Waveform.Sine, Curve.Glide(350, 1300, 0.06), 0.04, new Adsr(0.002, 0.03, 0.5, 0.05));
        return Finish(pop, -8);
    }

    static float[] Brass(double frequency, double gate, Adsr env) =>
        Voices.Tone(Waveform.Saw, Curve.Constant(frequency), gate, env, lowPass: frequency * 3, vibratoHz: 5, vibratoDepth: 0.004);

    internal static float[] Scaled(float[] s, double gain)
    {
        Signal.Scale(s, gain);
        return s;
    }

    /// <summary>Levels an effect to its peak and closes both ends against clicks.</summary>
    internal static float[] Finish(float[] s, double peakDb)
    {
        Signal.NormalizePeak(s, peakDb);
        Signal.FadeEdges(s, 0.001, 0.01);
        return s;
    }
}
