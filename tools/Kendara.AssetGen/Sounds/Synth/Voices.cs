namespace Kendara.AssetGen.Sounds.Synth;

/// <summary>
/// Small instruments built from the oscillators, noise, envelopes and filters: the pieces that
/// effects, vehicle sounds and music are assembled from.
/// </summary>
public static class Voices
{
    /// <summary>Ratios and levels of a small metal bell's partials (inharmonic, so it rings rather than beeps).</summary>
    public static readonly (double Ratio, double Level)[] SmallBell = [(1, 1), (2.02, 0.45), (2.74, 0.3), (4.1, 0.15), (5.4, 0.08)];

    /// <summary>Partials of a glassy chime: nearly harmonic, bright and short.</summary>
    public static readonly (double Ratio, double Level)[] Chime = [(1, 1), (2, 0.3), (3.01, 0.12), (4.2, 0.06)];

    /// <summary>
    /// A held note: one oscillator shaped by an ADSR envelope and optionally a low-pass, with a
    /// frequency that may follow a curve (glides) and a gentle vibrato.
    /// </summary>
    public static float[] Tone(Waveform wave, Curve frequency, double gate, Adsr envelope,
        double lowPass = 0, double vibratoHz = 0, double vibratoDepth = 0, double pulseWidth = 0.5)
    {
        var osc = new Oscillator(wave) { PulseWidth = pulseWidth };
        var lfo = new Oscillator(Waveform.Sine);
        var filter = lowPass > 0 ? Biquad.LowPass(lowPass) : null;
        return Signal.Render(envelope.Length(gate), t =>
        {
            var f = frequency.At(t) * (1 + vibratoDepth * lfo.Next(vibratoHz));
            var v = osc.Next(f);
            if (filter != null)
                v = filter.Process(v);
            return v * envelope.Level(t, gate);
        });
    }

    public static float[] Tone(Waveform wave, double frequency, double gate, Adsr envelope, double lowPass = 0) =>
        Tone(wave, Curve.Constant(frequency), gate, envelope, lowPass);

    /// <summary>
    /// A struck bell: sine partials that each decay exponentially, the higher ones faster. Partials
    /// that would pass the top of the band are left out rather than folding back as false tones.
    /// </summary>
    public static float[] Bell(double frequency, double seconds, double decay, (double Ratio, double Level)[] partials)
    {
        partials = partials.Where(p => frequency * p.Ratio < Audio.SampleRate * 0.45).ToArray();
        var oscillators = partials.Select(_ => new Oscillator(Waveform.Sine)).ToArray();
        var total = partials.Sum(p => p.Level);
        return Signal.Render(seconds, t =>
        {
            double v = 0;
            for (var i = 0; i < partials.Length; i++)
            {
                var (ratio, level) = partials[i];
                v += oscillators[i].Next(frequency * ratio) * level * Adsr.Strike(t, decay / Math.Sqrt(ratio));
            }
            return v / total;
        });
    }

    /// <summary>Filtered noise with a struck envelope: knocks, clicks, splashes and hoof strikes.</summary>
    public static float[] NoiseBurst(uint seed, double seconds, double tau, Biquad filter, double attack = 0.002)
    {
        var noise = new Noise(seed);
        return Signal.Render(seconds, t => filter.Process(noise.Next()) * Adsr.Strike(t, tau, attack));
    }

    /// <summary>
    /// Noise through a band-pass whose centre follows a curve, under a loudness curve: wind, steam,
    /// burners, waves and pass-by whooshes.
    /// </summary>
    public static float[] Whoosh(uint seed, double seconds, Curve centre, double q, Curve level)
    {
        var noise = new Noise(seed);
        var filter = Biquad.BandPass(centre.At(0), q);
        var n = 0;
        return Signal.Render(seconds, t =>
        {
            if (n++ % 32 == 0)
                filter.Tune(centre.At(t), q);
            return filter.Process(noise.Next()) * level.At(t);
        });
    }

    /// <summary>
    /// A combustion engine: a pulse train at the firing rate (rpm curve × firings per revolution),
    /// rounded by a low-pass that follows the pitch, each firing also ringing the exhaust's
    /// resonance at <paramref name="formant"/> Hz (the "putt" that tells engines apart), with
    /// some exhaust noise gated by each firing.
    /// </summary>
    public static float[] Engine(uint seed, double seconds, Curve firingHz, double brightness, double roughness, Curve level, double formant = 0)
    {
        var osc = new Oscillator(Waveform.Saw);
        var noise = new Noise(seed);
        var tone = Biquad.LowPass(200, 0.9);
        var exhaust = Biquad.BandPass(400, 1.2);
        var pipe = Biquad.BandPass(formant > 0 ? formant : 400, 4);
        var phase = 0.0;
        var n = 0;
        return Signal.Render(seconds, t =>
        {
            var f = firingHz.At(t) * (1 + 0.02 * noise.Next() * roughness);
            if (n++ % 32 == 0)
            {
                tone.Tune(f * brightness, 0.9);
                exhaust.Tune(f * brightness * 1.5, 1.2);
            }
            phase += f / Audio.SampleRate;
            phase -= Math.Floor(phase);
            var pulse = Math.Exp(-phase * 6);
            var body = tone.Process(osc.Next(f));
            var hiss = exhaust.Process(noise.Next()) * pulse * roughness;
            var pop = formant > 0 ? pipe.Process(Math.Exp(-phase * 40) * (1 + 0.3 * noise.Next() * roughness)) * 12 : 0;
            return (body + hiss + pop) * level.At(t);
        });
    }
}
