/*
 * Checks which xdg-open the desktop platform runs for a link, using small shell scripts planted in
 * a temporary folder. Each script leaves a marker file beside itself, so the marker that appears
 * tells which one ran. The search path is handed to the platform as a function, leaving the real
 * PATH alone, but the working folder belongs to the whole process and has to be put back.
 */
namespace Kendara.Desktop.Tests;

/// <summary>Changes the process's working folder, so it runs alone.</summary>
[CollectionDefinition(nameof(WorkingFolder), DisableParallelization = true)]
public sealed class WorkingFolder;

/// <summary>The privacy link's opener is the one on the program search path, never one lying in the working folder.</summary>
[Collection(nameof(WorkingFolder))]
public sealed class OpenerTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("kendara-opener-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>A recording opener: writes the address it was given to "opened" beside itself.</summary>
    string Opener(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "xdg-open");
        // printf adds no newline, so the marker holds exactly the first argument and can be
        // compared as it is.
        File.WriteAllText(file, "#!/bin/sh\nprintf '%s' \"$1\" > \"$(dirname \"$0\")/opened\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return Path.Combine(folder, "opened");
    }

    [Fact]
    public void The_opener_is_taken_from_the_absolute_folders_of_the_search_path()
    {
        if (OperatingSystem.IsWindows()) return;
        var planted = Opener(Path.Combine(root, "download"));
        var relative = Opener(Path.Combine(root, "download", "bin"));
        var real = Opener(Path.Combine(root, "system"));
        var logs = new List<string>();
        // From the download folder, "." and the empty entry would lead to the planted script and
        // "bin" to the relative one; the last entry is the one absolute folder.
        var platform = new DesktopPlatform(logs.Add, () => string.Join(':', ".", "bin", "", Path.Combine(root, "system")));

        var before = Environment.CurrentDirectory;
        Environment.CurrentDirectory = Path.Combine(root, "download");
        try
        {
            platform.OpenUrl("https://kendara.example.org/privacy?a=1&b=2");
        }
        finally
        {
            // Restored even on failure, before Dispose deletes the folder and before other tests
            // run.
            Environment.CurrentDirectory = before;
        }

        // The opener runs as its own process, so its marker is polled for up to 5 seconds (100
        // times 50 ms).
        for (var i = 0; i < 100 && !File.Exists(real); i++) Thread.Sleep(50);
        Assert.Equal("https://kendara.example.org/privacy?a=1&b=2", File.ReadAllText(real));
        Assert.False(File.Exists(planted) || File.Exists(relative));
        Assert.Empty(logs);
    }

    [Fact]
    public void Without_an_opener_on_the_search_path_the_link_is_logged_not_run()
    {
        var planted = Opener(Path.Combine(root, "download"));
        var logs = new List<string>();
        // The "empty" folder is never created, so the single absolute entry offers nothing.
        // OpenUrl must return normally and log it.
        new DesktopPlatform(logs.Add, () => ".:" + Path.Combine(root, "empty")).OpenUrl("https://kendara.example.org/");
        Assert.False(File.Exists(planted));
        Assert.Contains(logs, l => l.Contains("no xdg-open"));
    }
}
