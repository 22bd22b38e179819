/*
 * Checks how failures and log lines are held down over long runs. One test lets two behaviours
 * throw in each frame for ten simulated minutes, then reads the runtime's error log, the log file
 * and the lines in memory. The other writes straight to a Logger until its file must rotate. Both
 * work in a temporary folder of their own, which a finally block deletes.
 */
namespace Kendara.Engine.Tests.Core;

/// <summary>Errors from game code are told in full once per call site and then counted, within bounded memory and log.</summary>
public class ErrorLogTests
{
    sealed class Faulty : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    sealed class FaultyLate : Behaviour
    {
        /// <summary>
        /// The remainder gives seven different messages from one throwing line, so errors grouped
        /// by message text would keep seven entries here instead of one.
        /// </summary>
        protected internal override void LateUpdate() => throw new ArgumentException("late " + Time.frameCount % 7);
    }

    [Fact]
    public void Ten_minutes_of_an_update_that_always_throws_keep_one_trace_a_count_and_a_small_log()
    {
        var folder = Directory.CreateTempSubdirectory("kendara-errors-").FullName;
        try
        {
            var catalog = new SceneCatalog();
            // FailOnError is off because the exceptions are the subject of the test and must not
            // end the run.
            using var app = HeadlessApp.Start(new HeadlessOptions { Catalog = catalog, DataDirectory = folder, UseRepositoryAssets = false, FailOnError = false });
            Boot.Make<Faulty>("Faulty");
            Boot.Make<FaultyLate>("Late");
            var frames = HeadlessApp.FramesFor(600);
            app.Step(frames);

            var errors = app.Runtime.ErrorLog;
            // 600 s make 36000 frames with two exceptions each, so 72000 are counted. The boot
            // frame adds none, as the behaviours are made after it.
            Assert.Equal(2 * frames, errors.Count);
            // One full trace per call site, though the late one's message changes every frame.
            Assert.Equal(2, errors.Kept.Count);
            // Update runs before LateUpdate within a frame, so Faulty's trace is kept first. The
            // kept text is also the key for CountOf.
            var first = errors.Kept[0];
            Assert.Contains("Faulty.Update on 'Faulty'", first);
            Assert.Contains("boom", first);
            Assert.Contains(" at ", first);
            Assert.Equal(frames, errors.CountOf(first));

            var log = File.ReadAllText(Path.Combine(folder, Logger.FileName));
            Assert.True(log.Length < 32 * 1024, $"the log grew to {log.Length} bytes");
            Assert.Contains("(repeated: 10000 times so far)", log);
            Assert.True(app.Logs.Count < 50, $"{app.Logs.Count} lines held in memory");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_log_file_is_rotated_when_it_grows_past_its_limit_during_a_run()
    {
        var folder = Directory.CreateTempSubdirectory("kendara-log-").FullName;
        try
        {
            // The inner block closes the logger before the sizes are read and the folder is
            // deleted.
            using (var log = new Logger(folder, console: false))
            {
                var line = new string('x', 1000);
                // Writes at least three million characters, enough to push the file past its limit
                // and leave a ".1" file beside the current one.
                for (var i = 0; i < 3000; i++) log.Info(line);
            }
            var current = new FileInfo(Path.Combine(folder, Logger.FileName));
            var older = new FileInfo(Path.Combine(folder, Logger.FileName + ".1"));
            Assert.True(current.Length <= Logger.MaxFileBytes && older.Length <= Logger.MaxFileBytes, $"{current.Length} and {older.Length}");
            Assert.True(older.Exists && current.Length > 0);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
