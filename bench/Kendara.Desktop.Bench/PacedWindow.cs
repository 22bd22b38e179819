using System.Diagnostics;
using Raylib_cs;

namespace Kendara.Desktop.Bench;

/// <summary>
/// The game as a player runs it (wall clock, frames drawn only on change, waits between), in a
/// 1920×1080 window, with the time of each frame's own work (engine step and drawing, not the
/// waits) recorded.
/// </summary>
public sealed class PacedWindow : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("kendara-bench-").FullName;
    readonly Stopwatch watch = new();
    readonly bool wholeFrames;

    /// <param name="wholeFrames">Every frame drawn whole, as before frames were redrawn only where they changed.</param>
    public PacedWindow(string scene, bool wholeFrames = false)
    {
        this.wholeFrames = wholeFrames;
        Host = DesktopHost.Open(new DesktopOptions { Scene = scene, DataDirectory = data, Mute = true, NoAds = true, Seed = 1, WholeFrames = wholeFrames }, new BenchGame());
        Raylib.SetWindowPosition(0, 0);
        Raylib.SetWindowSize(1920, 1080);
    }

    public DesktopHost Host { get; }

    /// <summary>Milliseconds of work of each frame run so far (waits left out).</summary>
    public List<double> Work { get; } = new();

    /// <summary>Of each drawn frame, the share of the window's pixels it redrew (1 for a whole frame).</summary>
    public List<double> Redrawn { get; } = new();

    /// <summary>Of each drawn frame, the pixels its commands were drawn over (see <see cref="RaylibRenderer.PixelsCovered"/>).</summary>
    public List<long> Covered { get; } = new();

    /// <summary>Of each frame's work, the engine's step (input, updates, a scene load, the draw list).</summary>
    public List<double> Steps { get; } = new();

    /// <summary>Runs the game's own loop for the given wall-clock seconds.</summary>
    public void RunFor(double seconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until && Host.Running) Frame();
    }

    /// <summary>One pass of the host's loop, as Program.cs runs it.</summary>
    public void Frame()
    {
        watch.Restart();
        Host.BeginFrame();
        Host.Step();
        Steps.Add(watch.Elapsed.TotalMilliseconds);
        if (!Host.NeedsDraw())
        {
            Work.Add(watch.Elapsed.TotalMilliseconds);
            Host.Wait();
            return;
        }
        Redrawn.Add(RedrawnShare());
        Raylib.BeginDrawing();
        Host.Draw();
        Covered.Add(Host.Renderer.PixelsCovered);
        Raylib.EndDrawing();
        Work.Add(watch.Elapsed.TotalMilliseconds);
        Host.Pacer.EndDrawnFrame();
    }

    /// <summary>The share of the window the frame about to be drawn redraws (regions may overlap: an upper bound).</summary>
    double RedrawnShare()
    {
        var plan = Host.Plan;
        if (plan.Whole || wholeFrames) return 1;
        var screen = (double)Raylib.GetRenderWidth() * Raylib.GetRenderHeight();
        return Math.Min(1, plan.Regions.Sum(r => r.Area) / screen);
    }

    /// <summary>Resident memory of the process in MB, after a full collection and after native memory is handed back.</summary>
    public static double ResidentMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(data, true);
    }
}
