namespace Kendara.AssetGen.Sounds.Synth;

/// <summary>White noise from a fixed-seed xorshift generator, so every render is identical.</summary>
public sealed class Noise
{
    uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in −1..1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648.0 - 1.0;
    }

    /// <summary>A uniform value in <paramref name="min"/>..<paramref name="max"/> (for jittering timings and pitches).</summary>
    public double Range(double min, double max) => min + (Next() + 1) * 0.5 * (max - min);
}
