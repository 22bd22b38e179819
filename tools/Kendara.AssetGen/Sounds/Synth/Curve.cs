namespace Kendara.AssetGen.Sounds.Synth;

/// <summary>
/// A value over time through fixed points, for pitch glides, engine revs and filter sweeps.
/// Between points it moves linearly, or exponentially (even steps in pitch) when every value is positive
/// and <see cref="Exponential"/> is set. Before the first point and after the last it holds.
/// </summary>
public sealed class Curve
{
    readonly (double Time, double Value)[] points;
    public bool Exponential { get; init; }

    public Curve(params (double Time, double Value)[] points)
    {
        if (points.Length == 0)
            throw new ArgumentException("a curve needs at least one point", nameof(points));
        this.points = points;
    }

    public static Curve Constant(double value) => new((0, value));

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> over the given time.</summary>
    public static Curve Glide(double from, double to, double seconds, double start = 0) =>
        new((start, from), (start + seconds, to)) { Exponential = true };

    public double At(double t)
    {
        if (t <= points[0].Time)
            return points[0].Value;
        for (var i = 1; i < points.Length; i++)
        {
            var (t1, v1) = points[i];
            if (t > t1)
                continue;
            var (t0, v0) = points[i - 1];
            var f = t1 > t0 ? (t - t0) / (t1 - t0) : 1;
            return Exponential && v0 > 0 && v1 > 0 ? v0 * Math.Pow(v1 / v0, f) : v0 + (v1 - v0) * f;
        }
        return points[^1].Value;
    }
}
