using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Sounds.Vehicles;

/// <summary>Recurring pieces of the vehicle sounds: horns, bells, hooves and water.</summary>
static class Parts
{
    /// <summary>A car or bus horn: buzzy tones a third apart, rounded by a low-pass, with a small pitch dip at the start.</summary>
    public static float[] Horn(double gate, params double[] frequencies)
    {
        var env = new Adsr(0.015, 0.05, 0.85, 0.06);
        var parts = frequencies.Select(f =>
        {
            var pitch = new Curve((0, f * 0.97), (0.04, f));
            var square = Voices.Tone(Waveform.Square, pitch, gate, env, lowPass: f * 3.5);
            var saw = Voices.Tone(Waveform.Saw, pitch, gate, env, lowPass: f * 5);
            return Signal.Mix(square, Effects.Scaled(saw, 0.5));
        }).ToArray();
        var horn = Signal.Mix(parts);
        Signal.Scale(horn, 1.0 / frequencies.Length);
        return horn;
    }

    /// <summary>An air horn: a chord of saw tones that swells in with a rising scoop and a breath of air.</summary>
    public static float[] AirHorn(uint seed, double gate, params double[] frequencies)
    {
        var env = new Adsr(0.08, 0.1, 0.9, 0.15);
        var parts = frequencies.Select(f => Voices.Tone(Waveform.Saw, new Curve((0, f * 0.92), (0.12, f)) { Exponential = true },
            gate, env, lowPass: 1800, vibratoHz: 6, vibratoDepth: 0.003)).ToList();
        var length = env.Length(gate);
        parts.Add(Voices.Whoosh(seed, length, Curve.Constant(2500), 0.8, new Curve((0, 0), (0.08, 0.15), (gate, 0.12), (length, 0))));
        var horn = Signal.Mix(parts.ToArray());
        Signal.Scale(horn, 1.0 / frequencies.Length);
        return horn;
    }

    /// <summary>A ship's horn: deep and long, with soft ends so it never startles.</summary>
    public static float[] ShipHorn(double gate, double frequency, double lowPass)
    {
        var env = new Adsr(0.18, 0.2, 0.85, 0.35);
        var body = Voices.Tone(Waveform.Saw, Curve.Constant(frequency), gate, env, lowPass: lowPass, vibratoHz: 3, vibratoDepth: 0.003);
        var fifth = Voices.Tone(Waveform.Saw, Curve.Constant(frequency * 1.5), gate, env, lowPass: lowPass, vibratoHz: 3.3, vibratoDepth: 0.003);
        var sub = Voices.Tone(Waveform.Sine, frequency, gate, env);
        return Signal.Mix(body, Effects.Scaled(fifth, 0.6), Effects.Scaled(sub, 0.5));
    }

    /// <summary>
    /// A bicycle bell rung with the thumb lever: a quick run of strikes on one small bell
    /// ("kring"), fading as the lever slows.
    /// </summary>
    public static float[] ThumbBell(double frequency, int strikes, double spacing)
    {
        var clip = new float[Signal.Samples(strikes * spacing + 0.8)];
        for (var i = 0; i < strikes; i++)
            Signal.MixInto(clip, Voices.Bell(frequency, 0.8, 0.22, Voices.SmallBell), i * spacing, 1 - 0.5 * i / strikes);
        return clip;
    }

    /// <summary>One hoof on the road: a hollow knock (band-passed noise) over a short falling thud.</summary>
    public static float[] Hoof(uint seed, double pitch, double level)
    {
        var knock = Voices.NoiseBurst(seed, 0.1, 0.014, Biquad.BandPass(pitch, 3));
        var thud = Voices.Tone(Waveform.Sine, Curve.Glide(pitch * 0.4, pitch * 0.25, 0.04), 0.0, new Adsr(0.001, 0, 1, 0.05));
        var hoof = Signal.Mix(Effects.Scaled(knock, 2.5), Effects.Scaled(thud, 0.5));
        Signal.Scale(hoof, level);
        return hoof;
    }

    /// <summary>Steady water with slow swells: the sea, or water under a boat.</summary>
    public static float[] Waves(uint seed, double seconds, double level)
    {
        var swell = new Curve((0, 0.4), (0.7, 1), (1.5, 0.5), (2.2, 0.9), (3, 0.5));
        var low = Voices.Whoosh(seed, seconds, new Curve((0, 400), (0.8, 700), (1.6, 450), (2.4, 650), (3, 500)), 0.5, swell);
        var foam = Voices.Whoosh(seed + 1, seconds, Curve.Constant(2500), 0.7, new Curve((0, 0.1), (0.8, 0.3), (1.4, 0.1), (2.3, 0.28), (3, 0.1)));
        var waves = Signal.Mix(low, foam);
        Signal.Scale(waves, level);
        return waves;
    }

    /// <summary>A paddle entering the water: a soft splash followed by a few tiny rising bubble drips.</summary>
    public static float[] Splash(uint seed)
    {
        var clip = new float[Signal.Samples(0.7)];
        var body = Voices.NoiseBurst(seed, 0.45, 0.09, Biquad.BandPass(1100, 0.8), attack: 0.02);
        var spray = Voices.NoiseBurst(seed + 1, 0.3, 0.05, Biquad.BandPass(3500, 1.0), attack: 0.01);
        Signal.MixInto(clip, body, 0, 1.5);
        Signal.MixInto(clip, spray, 0.01, 0.7);
        var jitter = new Noise(seed + 2);
        for (var i = 0; i < 4; i++)
        {
            var f = jitter.Range(900, 1800);
            var drip = Voices.Tone(Waveform.Sine, Curve.Glide(f, f * 1.8, 0.03), 0.01, new Adsr(0.002, 0.02, 0.4, 0.03));
            Signal.MixInto(clip, drip, 0.15 + i * 0.11 + jitter.Range(0, 0.04), 0.25);
        }
        return clip;
    }

    /// <summary>Light clicks at a steady rate: a bicycle chain or a freewheel.</summary>
    public static float[] Ticks(uint seed, double seconds, double perSecond, double level)
    {
        var clip = new float[Signal.Samples(seconds)];
        for (var t = 0.0; t < seconds; t += 1 / perSecond)
            Signal.MixInto(clip, Voices.NoiseBurst(seed++, 0.02, 0.003, Biquad.BandPass(4000, 2)), t, level);
        return clip;
    }
}
