namespace Kendara.AssetGen.Sounds.Synth;

/// <summary>
/// Attack-decay-sustain-release envelope. The gate is how long the note is held; the release
/// starts from whatever level the envelope had reached when the gate closed. A note always
/// finishes its attack, so a gate of zero gives a struck sound: full level, then the release.
/// </summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Adsr Pluck = new(0.005, 0.25, 0.0, 0.05);
    public static readonly Adsr Soft = new(0.03, 0.1, 0.8, 0.15);

    public double Level(double t, double gate)
    {
        if (t < 0)
            return 0;
        gate = Math.Max(gate, Attack);
        if (t < gate)
            return Held(t);
        var release = t - gate;
        return release >= Release ? 0 : Held(gate) * (1 - release / Release);
    }

    /// <summary>Total sounding time of a note held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => Math.Max(gate, Attack) + Release;

    double Held(double t)
    {
        if (t < Attack)
            return t / Attack;
        t -= Attack;
        return t < Decay ? 1 - (1 - Sustain) * (t / Decay) : Sustain;
    }

    /// <summary>A struck sound's exponential decay: 1 at the strike, 1/e after <paramref name="tau"/> seconds.</summary>
    public static double Strike(double t, double tau, double attack = 0.002) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
}
