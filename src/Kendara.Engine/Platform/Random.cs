namespace Kendara.Engine;

/// <summary>The engine's random numbers, seeded per run (<c>--seed</c> or a test's seed).</summary>
public static class Random
{
    static RandomSource S => Runtime.Current.Rng;

    /// <summary>An integer from min up to but not including max.</summary>
    public static int Range(int min, int maxExclusive) => S.Range(min, maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    public static float Range(float min, float max) => S.Range(min, max);

    public static float value => S.Value();

    public static void InitState(int seed) => S.Reseed(seed);

    public static Vector2 insideUnitCircle
    {
        get
        {
            var a = S.Range(0f, MathF.PI * 2);
            var r = MathF.Sqrt(S.Value());
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
