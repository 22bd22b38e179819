namespace Kendara.Bench;

/// <summary>
/// What saving the preference store costs a frame. A frame that changes a preference hands a
/// snapshot to the writer thread and goes on; the disk write (temporary file, flush to disk,
/// rename, folder flush) happens beside the frames. The last row waits for that write inside the
/// call, which is what every saving frame used to pay.
/// </summary>
public static class SaveBench
{
    sealed class Scorer : Behaviour
    {
        public bool saving;
        int score;

        protected override void Update()
        {
            if (saving) PlayerPrefs.SetInt("BestScoreTebakNama", ++score);
        }
    }

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("kendara-bench-save-").FullName;
        try
        {
            var catalog = new SceneCatalog();
            catalog.Register("Bench", _ => new GameObject("Scorer").AddComponent<Scorer>());
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, LogToConsole = false, DataDirectory = folder }, catalog);
            runtime.LoadSceneNow("Bench");
            // A store of the game's size: the first-run entries and a few dozen more.
            for (var i = 0; i < 60; i++) runtime.Prefs.SetInt($"Huruf{i}", i % 4);
            runtime.Tick();
            var scorer = Object.FindObjectOfType<Scorer>()!;

            Harness.Measure("Frame, no preference changed", runtime.Tick, iterations: 2000);
            scorer.saving = true;
            Harness.Measure("Frame that changes a preference (saved off the frame)", runtime.Tick, iterations: 2000);
            scorer.saving = false;
            var n = 0;
            Harness.Measure("A save written to disk before returning", () =>
            {
                runtime.Prefs.SetInt("BestScoreTebakNama", ++n);
                runtime.Prefs.Flush();
            }, warmup: 50, iterations: 1000);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
