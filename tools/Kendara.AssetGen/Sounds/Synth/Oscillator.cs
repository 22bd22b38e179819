namespace Kendara.AssetGen.Sounds.Synth;

public enum Waveform { Sine, Square, Saw, Triangle }

/// <summary>
/// A phase-accumulating oscillator. The frequency may change every sample (glides, vibrato)
/// without clicks because only the phase step changes.
/// </summary>
public sealed class Oscillator(Waveform wave, double phase = 0, int sampleRate = Audio.SampleRate)
{
    double phase = phase - Math.Floor(phase);

    /// <summary>High fraction of a square's period (0.5 is a plain square).</summary>
    public double PulseWidth { get; set; } = 0.5;

    /// <summary>The value at the current phase, then advances by one sample at <paramref name="frequency"/> Hz.</summary>
    public double Next(double frequency)
    {
        var value = Shape(wave, phase, PulseWidth);
        phase += frequency / sampleRate;
        phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>One period of each waveform over phase 0..1, in −1..1; every shape starts rising through zero or at its low edge.</summary>
    public static double Shape(Waveform wave, double phase, double pulseWidth = 0.5) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Square => phase < pulseWidth ? 1.0 : -1.0,
        Waveform.Saw => 2 * phase - 1,
        Waveform.Triangle => phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4,
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };
}
