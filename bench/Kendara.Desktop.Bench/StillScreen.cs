using System.Diagnostics;
using Kendara.Engine;
using Kendara.Game.Scenes;

namespace Kendara.Desktop.Bench;

/// <summary>
/// What a screen costs while nobody touches it: the share of one core the whole process uses
/// (the game's thread, the software renderer's threads, everything), and its resident memory.
/// Screens that move on their own are measured twice: as the game draws them (only where a
/// frame changed) and with every frame drawn whole.
/// </summary>
public static class StillScreen
{
    /// <summary>A screen to measure: its scene, and whether the player has chosen a language before (no first language box on the menu).</summary>
    public sealed record Case(string Name, string Scene, bool Returning, bool Moving);

    public static readonly Case[] Cases =
    {
        new("hub", HubScene.Name, true, false),
        new("menu-first", MenuScene.Name, false, true),
        new("menu", MenuScene.Name, true, true),
        new("tracing", "MenulisHuruf", true, true),
        new("aturhuruf", "GameAturHuruf", true, true),
    };

    /// <summary>The child processes to run: each case, and each moving one once more drawn whole.</summary>
    public static IEnumerable<string[]> Runs() =>
        Cases.SelectMany(c => c.Moving ? new[] { new[] { c.Name }, new[] { c.Name, "whole" } } : new[] { new[] { c.Name } });

    public static void Run(string name, bool whole, double seconds)
    {
        var @case = Cases.FirstOrDefault(c => c.Name == name) ?? throw new ArgumentException($"no still case '{name}'");
        using var window = new PacedWindow(@case.Scene, whole);
        if (@case.Returning)
        {
            PlayerPrefs.SetInt(FirstLanguageBox.ChosenKey, 1);
            window.Host.Runtime.LoadSceneNow(@case.Scene);
        }
        // Long enough for the fade-in and for the runtime's background compilation to settle.
        window.RunFor(8);
        var drawn = window.Host.Pacer.FramesDrawn;
        var redrawnBefore = window.Redrawn.Count;
        var frames = window.Work.Count;
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        window.RunFor(seconds);
        self.Refresh();
        var share = (self.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
        var fps = (window.Host.Pacer.FramesDrawn - drawn) / wall.Elapsed.TotalSeconds;
        var steps = (window.Work.Count - frames) / wall.Elapsed.TotalSeconds;
        var redrawn = window.Redrawn.Skip(redrawnBefore).DefaultIfEmpty(0).Average();
        var layers = window.Covered.Skip(redrawnBefore).DefaultIfEmpty(0).Average() / (1920.0 * 1080);
        var label = $"{@case.Name} ({@case.Scene}){(whole ? ", whole frames" : "")}";
        Report.Line($"{label,-40} cpu {share * 100,6:0.0} % of one core, {fps,5:0.0} frames drawn/s ({redrawn * 100,3:0} % of the window each, drawn over {layers:0.00} times the window), {steps,5:0.0} engine frames/s, memory {PacedWindow.ResidentMb(),6:0} MB");
    }
}
