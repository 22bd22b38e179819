using Kendara.Game;
using Raylib_cs;

namespace Kendara.Desktop.Bench;

/// <summary>
/// Frame times at 1920×1080 with every frame drawn: each of the game's scenes and the stress
/// scene through the engine, against a bare Raylib loop drawing the same quads and texts over
/// the same area. Engine and bare frames alternate in blocks, so both see the same machine load.
/// </summary>
public static class SceneFrames
{
    const int Warmup = 90;
    const int Block = 20;

    /// <param name="only">Scenes to measure; empty for all.</param>
    public static void Run(int frames, string[] only)
    {
        var data = Directory.CreateTempSubdirectory("kendara-bench-").FullName;
        var game = new BenchGame();
        var options = new DesktopOptions { DataDirectory = data, Mute = true, NoAds = true, Seed = 1, Uncapped = true };
        using (var host = DesktopHost.Open(options, game))
        {
            void EngineFrame()
            {
                host.BeginFrame();
                host.Step();
                Raylib.BeginDrawing();
                host.Draw();
                Raylib.EndDrawing();
            }

            Report.Line($"window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, renderer {Rlgl.GetVersion()}, {frames} frames a case after {Warmup} warm-up frames, every frame drawn");
            var empty = Stats.Of(Stats.Time(() =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
                Raylib.EndDrawing();
            }, Warmup + frames))
                .Median;
            Report.Line($"an empty frame (clear and present): {empty:0.00} ms");
            Report.Line($"{"scene",-22} {"quads",6} {"texts",6} {"engine ms",10} {"bare ms",9} {"ratio",6}");
            var worst = 0.0;
            var slowest = 0.0;
            foreach (var scene in Scenes().Where(s => only.Length == 0 || only.Contains(s)))
            {
                host.Runtime.LoadSceneNow(scene);
                Stats.Time(EngineFrame, Warmup);
                var list = host.DrawListOf(host.Runtime)!;
                using var bare = new BareLoop(list, f => host.Renderer.Textures.Load(f), host.Renderer.Fonts.RegularPath);
                Stats.Time(bare.DrawFrame, Block);
                var engineTimes = new List<double>();
                var bareTimes = new List<double>();
                for (var done = 0; done < frames; done += Block)
                {
                    engineTimes.AddRange(Stats.Time(EngineFrame, Block));
                    bareTimes.AddRange(Stats.Time(bare.DrawFrame, Block));
                }
                var e = Stats.Of(engineTimes);
                var b = Stats.Of(bareTimes);
                var ratio = e.Median / b.Median;
                if (host.Runtime.ActiveScene.name != scene)
                {
                    // A scene that moves on by itself (the splash): its later frames are another scene's.
                    Report.Line($"{scene,-22} {bare.QuadCount,6} {bare.TextCount,6}   (went on to {host.Runtime.ActiveScene.name} while measured; not compared)");
                    continue;
                }
                if (scene != StressScene.Name)
                {
                    worst = Math.Max(worst, ratio);
                    slowest = Math.Max(slowest, e.Median);
                }
                Report.Line($"{scene,-22} {bare.QuadCount,6} {bare.TextCount,6} {e.Median,10:0.00} {b.Median,9:0.00} {ratio,6:0.00}");
            }
            Report.Line($"slowest scene median {slowest:0.00} ms; largest engine / bare ratio x{worst:0.00}");
        }
        Directory.Delete(data, true);
    }

    /// <summary>The game's scenes in name order, then the stress scene.</summary>
    public static IEnumerable<string> Scenes() =>
        DesktopHost.Scenes(new KendaraGame()).Names.Order(StringComparer.Ordinal).Append(StressScene.Name);
}
