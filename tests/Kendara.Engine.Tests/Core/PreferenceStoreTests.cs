using System.Text;

namespace Kendara.Engine.Tests.Core;

public class PreferenceStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("kendara-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    string PrefsPath => Path.Combine(folder, PreferenceStore.FileName);

    HeadlessApp StartIn() => HeadlessApp.Start(new HeadlessOptions { DataDirectory = folder, UseRepositoryAssets = false });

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
        store.Save();
        var before = File.ReadAllBytes(PrefsPath);

        store.SetInt("tingkat", 4);
        store.SetString("extra", new string('x', 10_000));
        store.BeforeReplace = () => throw new PowerCut();
        Assert.Throws<PowerCut>(store.Save);

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.True(File.Exists(PrefsPath + ".tmp"));

        // The next start reads the old file and clears away the unfinished one.
        var reopened = Open(PrefsPath, out var log);
        Assert.Equal(3, reopened.GetInt("tingkat"));
        Assert.False(reopened.HasKey("extra"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_retried_until_it_succeeds()
    {
        var store = Open(PrefsPath, out var log);
        var failures = 2;
        store.BeforeReplace = () =>
        {
            if (failures-- > 0) throw new IOException("disk busy");
        };
        store.SetInt("a", 1);
        store.Save();
        store.Save();
        Assert.Single(log.Lines, l => l.Contains("disk busy"));
        Assert.False(File.Exists(PrefsPath));

        store.Save();
        Assert.Equal(1, Open(PrefsPath, out _).GetInt("a"));
    }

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
        var aside = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("moved aside"));

        store.SetInt("tingkat", 1);
        store.Save();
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
}
