/*
 * Synthesises mono sample buffers from seeded noise, oscillators and bells, so repeated calls
 * build the same mix. Each public method stands alone and keeps no state between calls: it renders
 * short layers through Voices, adds them into one clip at offsets in seconds, and hands the result
 * to VehicleSounds.Finish as its last step. The clip's length is fixed before layers are placed
 * with Signal.MixInto, which drops samples past the end, so moving or lengthening a layer can cut
 * its tail.
 */
using Kendara.AssetGen.Sounds.Synth;
using static Kendara.AssetGen.Sounds.Effects;

namespace Kendara.AssetGen.Sounds.Vehicles;

/// <summary>Sounds of the trains and the cable car.</summary>
static class Rail
{
    /// <summary>A train: steam chuffs that speed up, and a bright whistle chord.</summary>
    public static float[] KeretaApi()
    {
        var clip = new float[Signal.Samples(2.8)];
        var beat = 0u;
        for (var t = 0.0; t < 2.65; beat++)
        {
            // The seed changes with each beat so that no two chuffs share the same noise, and each
            // gets a new filter because a Biquad carries its past samples into the next sound.
            var chuff = Voices.NoiseBurst(1501 + beat, 0.3, 0.06, Biquad.BandPass(700, 0.9), attack: 0.01);
            Signal.MixInto(clip, chuff, t, beat % 4 == 0 ? 1.6 : 1.1);
            // The gap shrinks from 0.3 s at t = 0 to 0.25 s at t = 1, then stays at 0.2 s from t =
            // 2 on; the Min keeps it from shrinking further.
            t += 0.3 - 0.1 * Math.Min(t / 2.0, 1);
        }
        var env = new Adsr(0.06, 0.1, 0.9, 0.2);
        foreach (var (f, level) in new[] { (587.0, 1.0), (740.0, 0.8), (880.0, 0.6) })
        {
            var whistle = Voices.Tone(Waveform.Triangle, new Curve((0, f * 0.95), (0.08, f)), 0.9, env, lowPass: 2500, vibratoHz: 5, vibratoDepth: 0.003);
            Signal.MixInto(clip, whistle, 0.8, 0.3 * level);
        }
        // Breath noise lasts 1.1 s to match the whistle notes (gate 0.9 plus release 0.2) and
        // starts with them at 0.8 s.
        Signal.MixInto(clip, Voices.Whoosh(1502, 1.1, Curve.Constant(1800), 1.5, new Curve((0, 0), (0.06, 0.25), (0.9, 0.2), (1.1, 0))), 0.8);
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A high-speed train passing: a whoosh that rises and falls, with a motor tone dropping in pitch as it goes by.</summary>
    public static float[] KeretaCepat()
    {
        var level = new Curve((0, 0.05), (1.2, 1), (1.5, 0.9), (2.6, 0.05));
        var air = Voices.Whoosh(1601, 2.6, new Curve((0, 400), (1.2, 1400), (2.6, 350)) { Exponential = true }, 0.6, level);
        var rails = Voices.Whoosh(1602, 2.6, Curve.Constant(4500), 1.0, level);
        var motor = Voices.Tone(Waveform.Triangle, new Curve((0, 880), (1.1, 860), (1.5, 660), (2.6, 640)), 2.4, new Adsr(0.8, 0, 1, 0.2), lowPass: 2000);
        var clip = Signal.Mix(air, Scaled(rails, 0.3));
        var pass = new Curve((0, 0), (1.2, 0.12), (2.6, 0));
        // Gain here varies per sample, peaking at 0.12 at 1.2 s together with the air, which
        // MixInto's single gain cannot do.
        for (var i = 0; i < motor.Length && i < clip.Length; i++)
            clip[i] += (float)(motor[i] * pass.At(Signal.Time(i)));
        return VehicleSounds.Finish(clip);
    }

    /// <summary>A cable car: the low hum of the hauling cable, soft creaks, and a roller "ka-dunk" at a tower.</summary>
    public static float[] KeretaGantung()
    {
        var wobble = new Oscillator(Waveform.Sine);
        var hum = Signal.Mix(
            Voices.Tone(Waveform.Sine, 100, 2.5, new Adsr(0.3, 0, 1, 0.2)),
            Scaled(Voices.Tone(Waveform.Sine, 200, 2.5, new Adsr(0.3, 0, 1, 0.2)), 0.5),
            Scaled(Voices.Tone(Waveform.Triangle, 300, 2.5, new Adsr(0.3, 0, 1, 0.2), lowPass: 800), 0.25));
        // Swings the hum's gain between 0.6 and 1.0 every 1.25 s; done before the mix below so the
        // wind noise stays steady.
        for (var i = 0; i < hum.Length; i++)
            hum[i] *= (float)(0.8 + 0.2 * wobble.Next(0.8));
        var clip = Signal.Mix(hum, Voices.Whoosh(1701, 2.7, Curve.Constant(250), 0.7, Curve.Constant(0.3)));
        foreach (var (start, pitch) in new[] { (0.35, 620.0), (1.05, 560.0), (2.0, 660.0) })
        {
            var creak = Voices.Tone(Waveform.Saw, new Curve((0, pitch), (0.1, pitch * 1.15), (0.25, pitch * 0.95)), 0.2,
                new Adsr(0.04, 0.05, 0.7, 0.08), lowPass: 1400, vibratoHz: 30, vibratoDepth: 0.03);
            Signal.MixInto(clip, creak, start, 0.25);
        }
        for (var i = 0; i < 2; i++)
        {
            // A zero gate is raised to the 3 ms attack, so the thud lasts 0.143 s, and the second,
            // 0.14 s later, starts just as the first dies out.
            var thud = Voices.Tone(Waveform.Sine, Curve.Glide(130, 80, 0.08), 0.0, new Adsr(0.003, 0, 1, 0.14));
            var clank = Voices.NoiseBurst(1710 + (uint)i, 0.1, 0.02, Biquad.BandPass(1200, 3));
            Signal.MixInto(clip, Signal.Mix(thud, Scaled(clank, 0.6)), 1.55 + i * 0.14, 0.9);
        }
        return VehicleSounds.Finish(clip);
    }

    /// <summary>An electric train: two strokes of its bell, then the motor whine rising as it pulls away over clacking rails.</summary>
    public static float[] KeretaListrik()
    {
        var clip = new float[Signal.Samples(2.8)];
        Signal.MixInto(clip, Voices.Bell(1175, 0.9, 0.3, Voices.SmallBell), 0.02);
        Signal.MixInto(clip, Voices.Bell(1175, 1.0, 0.3, Voices.SmallBell), 0.4);
        var pitch = new Curve((0, 250), (2.0, 700)) { Exponential = true };
        // The triangle's curve is twice the sine's at both ends and both are exponential, so it
        // stays an octave above throughout the glide.
        var motor = Signal.Mix(
            Voices.Tone(Waveform.Sine, pitch, 2.0, new Adsr(0.5, 0, 1, 0.15)),
            Scaled(Voices.Tone(Waveform.Triangle, new Curve((0, 500), (2.0, 1400)) { Exponential = true }, 2.0, new Adsr(0.5, 0, 1, 0.15), lowPass: 2500), 0.35));
        Signal.MixInto(clip, motor, 0.6, 0.35);
        var clack = 0u;
        // Gives four pairs of clacks, at 1.0, 1.5, 2.0 and 2.5 s, the second of each 0.11 s after
        // the first.
        for (var t = 1.0; t < 2.6; t += 0.5)
            for (var j = 0; j < 2; j++)
                Signal.MixInto(clip, Voices.NoiseBurst(1801 + clack++, 0.08, 0.015, Biquad.BandPass(900, 2)), t + j * 0.11, 0.9);
        Signal.MixInto(clip, Voices.Whoosh(1820, 2.2, Curve.Constant(700), 0.6, new Curve((0, 0), (2.0, 0.25))), 0.6);
        return VehicleSounds.Finish(clip);
    }
}
