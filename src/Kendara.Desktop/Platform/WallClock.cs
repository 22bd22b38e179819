using System.Diagnostics;
using Kendara.Engine;

namespace Kendara.Desktop.Platform;

/// <summary>Frame time measured on a stopwatch: real seconds between two frames.</summary>
public sealed class WallClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    double last;

    /// <summary>Real seconds since the clock was made.</summary>
    public double Now => watch.Elapsed.TotalSeconds;

    public double NextFrameDelta()
    {
        var now = Now;
        var dt = now - last;
        last = now;
        return dt;
    }
}
