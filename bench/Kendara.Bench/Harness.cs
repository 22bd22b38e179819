using System.Diagnostics;
using System.Runtime;

namespace Kendara.Bench;

/// <summary>
/// A plain timing harness: warm up, then time each call separately with the high-resolution
/// clock and report mean, median, 99th percentile and the bytes allocated per call.
/// </summary>
public static class Harness
{
    public static void PrintHeader()
    {
        Console.WriteLine($".NET {Environment.Version}, {Environment.ProcessorCount} cores, server GC {GCSettings.IsServerGC}, {(Debugger.IsAttached ? "debugger attached" : "no debugger")}");
#if DEBUG
        Console.WriteLine("warning: Debug build; run with -c Release for numbers worth comparing");
#endif
        Console.WriteLine($"{"case",-44} {"mean µs",9} {"median",9} {"p99",9} {"min",9} {"B/call",9}");
    }

    /// <summary>Times <paramref name="call"/> <paramref name="iterations"/> times after <paramref name="warmup"/> untimed calls.</summary>
    public static void Measure(string name, Action call, int warmup = 500, int iterations = 5000)
    {
        for (var i = 0; i < warmup; i++) call();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var samples = new double[iterations];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < iterations; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            call();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)iterations;

        Array.Sort(samples);
        var mean = samples.Average();
        var median = samples[iterations / 2];
        var p99 = samples[Math.Min(iterations - 1, (int)Math.Ceiling(iterations * 0.99) - 1)];
        Console.WriteLine($"{name,-44} {mean,9:F1} {median,9:F1} {p99,9:F1} {samples[0],9:F1} {allocated,9:F0}");
    }
}
