using Kendara.Game;

namespace Kendara.Desktop.Bench;

/// <summary>
/// Visits every scene twice through the real fade (the game's own transition), as a player
/// would, and reports the longest frame while scenes change and the memory after each round.
/// </summary>
public static class SceneChanges
{
    public static void Run()
    {
        var scenes = DesktopHost.Scenes(new KendaraGame()).Names.Where(n => n != Kendara.Game.Scenes.ShowcaseScene.Name).ToList();
        using var window = new PacedWindow(Kendara.Game.Scenes.HubScene.Name);
        window.RunFor(2);
        var memory = new List<double>();
        var longestOfRound = new List<double>();
        var longest = 0.0;
        var longestStep = 0.0;
        var all = new List<double>();
        var slowScene = "";
        for (var round = 1; round <= 2; round++)
        {
            var roundLongest = 0.0;
            foreach (var scene in scenes)
            {
                window.Work.Clear();
                window.Steps.Clear();
                window.Host.Runtime.MakeCurrent();
                SceneFader.instance?.LoadLevel(scene);
                // Fade out, load, fade in, then the release of what the scene does not use.
                window.RunFor(3.2);
                all.AddRange(window.Work.Where((_, i) => window.Work[i] > window.Steps[i] + 0.5));
                var worst = window.Work.Count > 0 ? window.Work.Max() : 0;
                roundLongest = Math.Max(roundLongest, worst);
                if (worst > longest)
                {
                    longest = worst;
                    longestStep = window.Steps[window.Work.IndexOf(worst)];
                    slowScene = scene;
                }
            }
            memory.Add(PacedWindow.ResidentMb());
            longestOfRound.Add(roundLongest);
        }
        Report.Line($"{scenes.Count} scenes visited twice through the fade; longest frame {longest:0.0} ms (changing to {slowScene}; {longestStep:0.0} ms of it the engine's step); median drawn frame {Stats.Of(all).Median:0.0} ms");
        Report.Line($"longest frame of round 1 {longestOfRound[0]:0.0} ms, of round 2 {longestOfRound[1]:0.0} ms");
        Report.Line($"memory after round 1 {memory[0]:0} MB, after round 2 {memory[1]:0} MB (x{memory[1] / memory[0]:0.00})");
    }
}
