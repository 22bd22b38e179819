namespace Kendara.Engine;

/// <summary>How game code's float seconds meet the engine's double clock.</summary>
internal static class TimeMath
{
    /// <summary>Slack when comparing a clock against a due time.</summary>
    public const double Epsilon = 1e-9;

    /// <summary>
    /// The seconds a float stands for as written: 0.1f becomes 0.1, not 0.10000000149. Without
    /// this a wait of 0.1 s would be due 1.5 ns after the sixth 60 Hz frame and slip a frame.
    /// </summary>
    public static double Seconds(float seconds)
    {
        if (!float.IsFinite(seconds)) return float.IsPositiveInfinity(seconds) ? double.PositiveInfinity : 0;
        return MathF.Abs(seconds) < 1e9f ? (double)(decimal)seconds : seconds;
    }
}
