using System.Diagnostics;
using Kendara.Game.Scenes;

namespace Kendara.Desktop.Bench;

/// <summary>
/// What a screen costs while nobody touches it: the share of one core the whole process uses
/// (the game's thread, the software renderer's threads, everything), and its resident memory.
/// </summary>
public static class StillScreen
{
    public static void Run(string scene, double seconds)
    {
        using var window = new PacedWindow(scene);
        // Long enough for the fade-in and for the runtime's background compilation to settle.
        window.RunFor(8);
        var drawn = window.Host.Pacer.FramesDrawn;
        var frames = window.Work.Count;
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        window.RunFor(seconds);
        self.Refresh();
        var share = (self.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
        var fps = (window.Host.Pacer.FramesDrawn - drawn) / wall.Elapsed.TotalSeconds;
        var steps = (window.Work.Count - frames) / wall.Elapsed.TotalSeconds;
        Report.Line($"{scene,-16} cpu {share * 100,6:0.0} % of one core, {fps,5:0.0} frames drawn/s, {steps,5:0.0} engine frames/s, memory {PacedWindow.ResidentMb(),6:0} MB");
    }

    /// <summary>The still hub and the menu with its drifting clouds.</summary>
    public static readonly string[] Scenes = { HubScene.Name, MenuScene.Name };
}
