/*
 * Checks that preferences survive restarts, failed or interrupted saves, damaged files and killed
 * processes. Some tests go through PlayerPrefs in a headless app, while others open a
 * PreferenceStore directly on the file, where Flush carries out the save before the test looks at
 * the disk. Opening a second store on the same path stands for the next start of the game: it
 * shows what really reached the disk, and it is also the moment when leftovers are cleared and
 * damaged files moved aside.
 */
using System.Diagnostics;
using System.Text;

namespace Kendara.Engine.Tests.Core;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// files, and Dispose removes the folder afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("kendara-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    string PrefsPath => Path.Combine(folder, PreferenceStore.FileName);

    HeadlessApp StartIn() => HeadlessApp.Start(new HeadlessOptions { DataDirectory = folder, UseRepositoryAssets = false });

    /// <summary>
    /// Hands out the logger as well, because the store reports damage and failed saves there and
    /// not by throwing.
    /// </summary>
    static PreferenceStore Open(string path, out Logger log)
    {
        log = new Logger(null, console: false);
        return new PreferenceStore(path, log);
    }

    [Fact]
    public void Values_keep_their_type_across_a_restart_without_an_explicit_save()
    {
        var app = StartIn();
        PlayerPrefs.SetInt("tingkat", 7);
        PlayerPrefs.SetFloat("volume", 0.35f);
        PlayerPrefs.SetString("nama", "Bus \"kota\" ü");
        PlayerPrefs.SetInt("gone", 1);
        PlayerPrefs.DeleteKey("gone");
        app.Step();

        // Restart returns a new app that replaces the old one in this variable, which a using
        // declaration would not allow; hence the try and finally.
        app = app.Restart();
        try
        {
            Assert.Equal(7, PlayerPrefs.GetInt("tingkat"));
            Assert.Equal(0.35f, PlayerPrefs.GetFloat("volume"));
            Assert.Equal("Bus \"kota\" ü", PlayerPrefs.GetString("nama"));
            Assert.False(PlayerPrefs.HasKey("gone"));
            // A value read as another type is missing, as in the stores game code was written for.
            Assert.Equal(-1, PlayerPrefs.GetInt("volume", -1));
            Assert.Equal("none", PlayerPrefs.GetString("tingkat", "none"));
            Assert.Equal(0f, PlayerPrefs.GetFloat("nama"));

            // DeleteAll has to reach the disk like any other change, which the third start below
            // confirms.
            PlayerPrefs.DeleteAll();
            app.Step();
        }
        finally
        {
            app.Dispose();
        }
        using var again = StartIn();
        Assert.False(PlayerPrefs.HasKey("tingkat"));
        Assert.False(PlayerPrefs.HasKey("nama"));
    }

    sealed class PowerCut : Exception { }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_previous_file_whole()
    {
        var store = Open(PrefsPath, out _);
        store.SetInt("tingkat", 3);
        store.Flush();
        var before = File.ReadAllBytes(PrefsPath);

        store.SetInt("tingkat", 4);
        store.SetString("extra", new string('x', 10_000));
        // The hook runs when the new content is complete in the .tmp file but has not yet taken
        // the place of the real one. Throwing here leaves both files behind, and Flush does not
        // pass the exception on.
        store.BeforeReplace = () => throw new PowerCut();
        store.Flush();

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.True(File.Exists(PrefsPath + ".tmp"));

        // The next start reads the old file and clears away the unfinished one.
        var reopened = Open(PrefsPath, out var log);
        Assert.Equal(3, reopened.GetInt("tingkat"));
        Assert.False(reopened.HasKey("extra"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        // An unfinished save is an expected leftover, so clearing it away gives no log line.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_retried_until_it_succeeds()
    {
        var store = Open(PrefsPath, out var log);
        var failures = 2;
        store.BeforeReplace = () =>
        {
            // The counter is compared before it drops: the first two attempts see 2 and 1 and
            // throw, the third sees 0 and goes through.
            if (failures-- > 0) throw new IOException("disk busy");
        };
        store.SetInt("a", 1);
        store.Flush();
        store.Flush();
        Assert.Single(log.Lines, l => l.Contains("disk busy"));
        Assert.False(File.Exists(PrefsPath));

        // Nothing was set again since the failures, so this save works only because the store
        // still counts the value as unsaved.
        store.Flush();
        Assert.Equal(1, Open(PrefsPath, out _).GetInt("a"));
    }

    [Fact]
    public void Snapshots_handed_over_while_the_disk_is_busy_collapse_into_the_last_one()
    {
        var written = new List<string>();
        using var busy = new ManualResetEventSlim(false);
        using var started = new ManualResetEventSlim(false);
        // The callback runs on the writer's own thread and blocks on busy, standing in for a slow
        // disk. The list is locked because the test's thread shares it.
        var writer = new PreferenceWriter<string>(snapshot =>
        {
            started.Set();
            busy.Wait();
            lock (written) written.Add(snapshot);
            return true;
        });
        writer.Submit("A");
        // A must already be in the callback before B and C arrive; otherwise it could be replaced
        // as well and the result would depend on timing.
        Assert.True(started.Wait(5000));
        writer.Submit("B");
        writer.Submit("C");
        // B and C were both handed over during the write of A, so the later one took the place of
        // the earlier and only C is still to be written.
        busy.Set();
        Assert.True(writer.WaitUntilWritten(TimeSpan.FromSeconds(5)));
        writer.Dispose();
        Assert.Equal(new[] { "A", "C" }, written);
    }

    /// <summary>
    /// A valid file is a JSON object in which each key holds an object with exactly one member,
    /// named after the type, with floats written as strings. Each case breaks one of these rules or
    /// the value itself; 99999999999, for example, is beyond the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles() => new()
    {
        { "not json", Encoding.UTF8.GetBytes("{\"tingkat\": {\"int\": 3") },
        { "empty", Array.Empty<byte>() },
        { "binary", new byte[] { 0xff, 0x00, 0xfe, 0x12 } },
        { "an array", Encoding.UTF8.GetBytes("[1, 2]") },
        { "a bare value", Encoding.UTF8.GetBytes("{\"tingkat\": 3}") },
        { "two values", Encoding.UTF8.GetBytes("{\"tingkat\": {\"int\": 3, \"float\": \"1\"}}") },
        { "an unknown type", Encoding.UTF8.GetBytes("{\"tingkat\": {\"bool\": true}}") },
        { "a word for a number", Encoding.UTF8.GetBytes("{\"tingkat\": {\"int\": \"three\"}}") },
        { "a float without a value", Encoding.UTF8.GetBytes("{\"v\": {\"float\": null}}") },
        { "a float that is no number", Encoding.UTF8.GetBytes("{\"v\": {\"float\": \"abc\"}}") },
        { "an int too large", Encoding.UTF8.GetBytes("{\"tingkat\": {\"int\": 99999999999}}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_with_a_log_line_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = Open(PrefsPath, out var log);

        Assert.False(store.HasKey("tingkat"), what);
        Assert.False(File.Exists(PrefsPath));
        // The damaged content must survive byte for byte under the new name, so that it can still
        // be examined.
        var aside = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("moved aside"));

        // Moving the file aside must leave a working store: a new value can be saved under the
        // normal name and read back.
        store.SetInt("tingkat", 1);
        store.Flush();
        Assert.Equal(1, Open(PrefsPath, out _).GetInt("tingkat"));
    }

    [Fact]
    public void The_game_starts_on_a_corrupt_store()
    {
        File.WriteAllText(PrefsPath, "garbage");
        using var app = StartIn();
        Assert.False(PlayerPrefs.HasKey("tingkat"));
        Assert.Contains(app.Logs, l => l.Contains("moved aside"));
    }

    [Fact]
    public void A_wrong_typed_entry_is_dropped_alone_and_the_file_kept_aside()
    {
        File.WriteAllText(PrefsPath, """
            {"GDPR": {"int": 123}, "tingkat": {"int": "three"}, "nama": {"string": "Bajaj"}, "bad": {"float": "x"}}
            """);
        // GDPR and nama are well formed and stay, while the other two entries are dropped. One log
        // line names both, and the whole original is kept aside because it still holds what was
        // dropped.
        var store = Open(PrefsPath, out var log);
        Assert.Equal((123, "Bajaj"), (store.GetInt("GDPR"), store.GetString("nama")));
        Assert.False(store.HasKey("tingkat") || store.HasKey("bad"));
        Assert.Contains(log.Lines, l => l.Contains("'tingkat'") && l.Contains("'bad'") && l.Contains("moved aside"));
        Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));

        // The clean entries are written back at the next save without being set again.
        store.SaveIfDirty();
        store.Flush();
        Assert.Equal(123, Open(PrefsPath, out _).GetInt("GDPR"));
    }

    [Fact]
    public void Damaged_files_set_aside_within_one_second_keep_every_copy()
    {
        var copies = new[] { "first", "second", "third" };
        foreach (var text in copies)
        {
            // The three rounds follow each other quickly, so a name built from the time in seconds
            // alone would collide and lose a copy.
            File.WriteAllText(PrefsPath, text);
            Open(PrefsPath, out _).Dispose();
        }
        var kept = Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(copies.Order(), kept);
    }

    [Fact]
    public void A_file_far_larger_than_a_store_is_set_aside_unread_and_values_too_long_are_refused()
    {
        // The text is valid JSON from start to end and ends with a good tingkat entry, so only its
        // size can be the reason for setting it aside. It is plain ASCII, which makes its length
        // in characters equal to its length in bytes.
        var big = new StringBuilder("{");
        for (var i = 0; big.Length <= PreferenceStore.MaxFileBytes; i++) big.Append($"\"k{i}\": {{\"string\": \"{new string('x', 1000)}\"}},");
        big.Append("\"tingkat\": {\"int\": 3}}");
        File.WriteAllText(PrefsPath, big.ToString());

        var store = Open(PrefsPath, out var log);
        Assert.False(store.HasKey("tingkat"));
        Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Contains(log.Lines, l => l.Contains("moved aside"));

        // One character over the limit is the shortest value that is refused. The caller gets no
        // exception, only a log line.
        store.SetString("huge", new string('x', PreferenceStore.MaxStringLength + 1));
        Assert.False(store.HasKey("huge"));
        Assert.Contains(log.Lines, l => l.Contains("'huge' not stored"));
    }

    [Fact]
    public void The_data_folder_and_its_files_are_private_to_the_user()
    {
        // Unix file modes don't exist on Windows, and reading them there throws.
        if (OperatingSystem.IsWindows()) return;
        // Neither folder of this path exists yet, so the app has to create them itself and its own
        // choice of mode is what gets checked.
        var data = Path.Combine(folder, "fresh", "kendara");
        var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = data, UseRepositoryAssets = false });
        PlayerPrefs.SetInt("GDPR", 123);
        app.Step();
        app.Dispose();
        Assert.Equal(DataFolder.FolderMode, File.GetUnixFileMode(data));
        Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(PathIn(data, PreferenceStore.FileName)));
        Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(PathIn(data, Logger.FileName)));

        // Files an earlier version left readable by everyone are made private as they are next written.
        var old = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(PathIn(data, Logger.FileName), old);
        File.SetUnixFileMode(PathIn(data, PreferenceStore.FileName), old);
        app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = data, UseRepositoryAssets = false });
        // A value different from the stored 123 makes sure that the file is really written again.
        PlayerPrefs.SetInt("GDPR", 124);
        app.Step();
        app.Dispose();
        Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(PathIn(data, PreferenceStore.FileName)));
        Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(PathIn(data, Logger.FileName)));
    }

    static string PathIn(string dir, string name) => Path.Combine(dir, name);

    /// <summary>
    /// A child process saves in a loop (Kendara.SaveLoop) and is killed at a random moment, over
    /// and over: after each kill the file holds one whole round of values, never a mix or a torn
    /// file, and the rounds only go forward.
    /// </summary>
    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_save_every_time()
    {
        var loop = Path.Combine(AppContext.BaseDirectory, "Kendara.SaveLoop.dll");
        // The .NET SDK sets this variable to the dotnet it runs under; without it the one on the
        // search path is used.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        // The fixed seed repeats the delays, but where each kill falls in the save still depends
        // on the machine.
        var rng = new System.Random(11);
        var lastRound = 0;
        var advanced = 0;
        for (var kill = 0; kill < 200; kill++)
        {
            var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(loop);
            start.ArgumentList.Add(folder);
            using (var child = Process.Start(start)!)
            {
                // Blocks until the child reports that it is saving; null means that it ended
                // without a word, and its error output then goes into the failure message.
                var ready = child.StandardOutput.ReadLine();
                if (ready != "ready") Assert.Fail($"the save loop did not start: {ready} {child.StandardError.ReadToEnd()}");
                Thread.Sleep(rng.Next(0, 25));
                child.Kill();
                // The child must be gone before the file is opened, or it could still write while
                // the store reads.
                child.WaitForExit();
            }
            var store = Open(PrefsPath, out var log);
            // GetInt gives 0 when nothing was saved. Otherwise the round number is enough to work
            // out each expected string again, so a file mixing two rounds would show up as a wrong
            // value.
            var round = store.GetInt("round");
            // Round 0: killed before its first save was on disk.
            foreach (var (key, value) in SaveRound.Values(round))
                Assert.True(round == 0 ? !store.HasKey(key) : store.GetString(key) == value, $"after kill {kill}: '{key}' is not round {round}'s value");
            Assert.True(round >= lastRound, $"after kill {kill}: round {round} went back from {lastRound}");
            Assert.DoesNotContain(log.Lines, l => l.Contains("moved aside"));
            // The child writes its first round before the kills may start; beyond it, the kill fell mid-loop.
            if (round > lastRound + 1) advanced++;
            // The folder is kept between kills, so the next child's result is measured against the
            // round reached here.
            lastRound = round;
            store.Dispose();
        }
        Assert.Empty(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));
        // Guards the test itself: if nearly all kills came before the loop got going, the checks
        // above would pass without having tried an interrupted save.
        Assert.True(advanced > 20, $"only {advanced} of 200 kills fell while the loop was saving");
    }
}
