namespace Kendara.Desktop.Bench;

/// <summary>Median, 99th percentile and longest of a set of frame times in milliseconds.</summary>
public readonly record struct Stats(double Median, double P99, double Max)
{
    public static Stats Of(IReadOnlyCollection<double> times)
    {
        var sorted = times.ToArray();
        Array.Sort(sorted);
        if (sorted.Length == 0) return default;
        return new Stats(sorted[sorted.Length / 2], sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)], sorted[^1]);
    }

    /// <summary>Runs a frame <paramref name="count"/> times and returns each one's milliseconds.</summary>
    public static List<double> Time(Action frame, int count)
    {
        var times = new List<double>(count);
        var watch = new System.Diagnostics.Stopwatch();
        for (var i = 0; i < count; i++)
        {
            watch.Restart();
            frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times;
    }
}
