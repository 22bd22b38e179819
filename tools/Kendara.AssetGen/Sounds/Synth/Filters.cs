namespace Kendara.AssetGen.Sounds.Synth;

/// <summary>One-pole low-pass; the cutoff may be moved between samples for sweeps.</summary>
public sealed class LowPass(double cutoff, int sampleRate = Audio.SampleRate)
{
    double y;
    public double Cutoff { get; set; } = cutoff;

    public double Process(double x)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * Math.Min(Cutoff, sampleRate * 0.45) / sampleRate);
        y += a * (x - y);
        return y;
    }
}

/// <summary>One-pole high-pass (the input minus its low-passed part).</summary>
public sealed class HighPass(double cutoff, int sampleRate = Audio.SampleRate)
{
    readonly LowPass low = new(cutoff, sampleRate);
    public double Cutoff { get => low.Cutoff; set => low.Cutoff = value; }
    public double Process(double x) => x - low.Process(x);
}

/// <summary>
/// Two-pole resonant filter (the usual biquad cookbook forms) for band-pass noise such as
/// hooves, splashes and whooshes, and steeper low-passes for horns. Retuning keeps the state.
/// </summary>
public sealed class Biquad
{
    readonly int sampleRate;
    readonly Kind kind;
    double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    enum Kind { LowPass, HighPass, BandPass }

    Biquad(Kind kind, double frequency, double q, int sampleRate)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        Tune(frequency, q);
    }

    public static Biquad LowPass(double frequency, double q = 0.707, int sampleRate = Audio.SampleRate) => new(Kind.LowPass, frequency, q, sampleRate);
    public static Biquad HighPass(double frequency, double q = 0.707, int sampleRate = Audio.SampleRate) => new(Kind.HighPass, frequency, q, sampleRate);
    /// <summary>Unity gain at the centre frequency.</summary>
    public static Biquad BandPass(double frequency, double q, int sampleRate = Audio.SampleRate) => new(Kind.BandPass, frequency, q, sampleRate);

    public void Tune(double frequency, double q)
    {
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, sampleRate * 0.45) / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        double n0, n1, n2;
        switch (kind)
        {
            case Kind.LowPass: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; break;
            case Kind.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; break;
            default: n0 = alpha; n1 = 0; n2 = -alpha; break;
        }
        var d0 = 1 + alpha;
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0;
        a1 = -2 * cos / d0; a2 = (1 - alpha) / d0;
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
