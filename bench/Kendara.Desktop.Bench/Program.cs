using System.Diagnostics;
using System.Globalization;
using Kendara.Desktop;
using Kendara.Desktop.Bench;
using Kendara.Game.Scenes;
using Raylib_cs;

// Frame times of the desktop host at 1920x1080 (run under xvfb-run -s "-screen 0 1920x1080x24"):
// the showcase and a stress scene through the engine, and the stress scene's quads and texts
// drawn by a bare Raylib loop. The engine and bare frames of the stress scene alternate in
// blocks, so both see the same machine load and their ratio is the engine's overhead.
var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var f) && f >= 20 ? f : 600;
const int warmup = 60;
const int block = 20;
var data = Directory.CreateTempSubdirectory("kendara-bench-").FullName;
var options = new DesktopOptions { Scene = ShowcaseScene.Name, DataDirectory = data, Mute = true, NoAds = true, Seed = 1, Uncapped = true };

var rows = new List<(string name, Stats stats)>();
using (var host = DesktopHost.Open(options, new BenchGame()))
{
    var step = new List<double>();
    var watch = new Stopwatch();
    void EngineFrame()
    {
        host.BeginFrame();
        watch.Restart();
        host.Step();
        step.Add(watch.Elapsed.TotalMilliseconds);
        Raylib.BeginDrawing();
        host.Draw();
        Raylib.EndDrawing();
    }

    Run(EngineFrame, warmup);
    step.Clear();
    rows.Add(("showcase, engine: frame", Stats.Of(Run(EngineFrame, frames))));
    rows.Add(("showcase, engine: step (update + draw list)", Stats.Of(step)));

    host.Runtime.LoadSceneNow(StressScene.Name);
    Run(EngineFrame, warmup);
    using var bare = new BareLoop(host.DrawListOf(host.Runtime)!, host.Assets, host.Renderer.Fonts.RegularPath);
    if (bare.QuadCount != StressScene.Sprites || bare.TextCount != StressScene.Texts)
        Console.Error.WriteLine($"warning: the bare loop draws {bare.QuadCount} quads and {bare.TextCount} texts");
    Run(bare.DrawFrame, warmup);
    step.Clear();
    var engineTimes = new List<double>();
    var bareTimes = new List<double>();
    for (var done = 0; done < frames; done += block)
    {
        engineTimes.AddRange(Run(EngineFrame, block));
        bareTimes.AddRange(Run(bare.DrawFrame, block));
    }
    rows.Add(($"stress ({StressScene.Sprites} sprites, {StressScene.Texts} texts), engine: frame", Stats.Of(engineTimes)));
    rows.Add(("stress, engine: step (update + draw list)", Stats.Of(step)));
    rows.Add(("stress, bare Raylib loop: frame", Stats.Of(bareTimes)));
    Console.WriteLine($"window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {frames} frames a case after {warmup} warm-up frames, no frame cap, renderer {Rlgl.GetVersion()}");
}
Directory.Delete(data, true);

Console.WriteLine($"{"case",-58} {"median ms",10} {"p99 ms",10}");
foreach (var (name, s) in rows) Console.WriteLine($"{name,-58} {s.Median,10:0.000} {s.P99,10:0.000}");
var engine = rows[2].stats;
var bareStats = rows[4].stats;
Console.WriteLine($"engine overhead on the stress scene (engine / bare): median x{engine.Median / bareStats.Median:0.00}, p99 x{engine.P99 / bareStats.P99:0.00}");
return 0;

static List<double> Run(Action frame, int count)
{
    var times = new List<double>(count);
    var watch = new Stopwatch();
    for (var i = 0; i < count; i++)
    {
        watch.Restart();
        frame();
        times.Add(watch.Elapsed.TotalMilliseconds);
    }
    return times;
}

readonly record struct Stats(double Median, double P99)
{
    public static Stats Of(List<double> times)
    {
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return new Stats(sorted[sorted.Length / 2], sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)]);
    }
}
