/*
 * Checks where saved progress is kept on each system and how an older folder is carried over to
 * that place. The folder choice runs against made-up environment variables and special folders
 * passed in as lookups, so Windows, macOS and Linux rows can be tried on one machine. The move
 * runs on real directories under a temporary root, and its steps build on each other: move once,
 * refuse a second time, then find nothing to move.
 */
using Kendara.Desktop.Platform;

namespace Kendara.Desktop.Tests;

public sealed class DataFoldersTests
{
    const string WinHome = @"C:\Users\ani";
    const string WinRoaming = @"C:\Users\ani\AppData\Roaming";

    /// <summary>system, XDG_DATA_HOME, APPDATA, the profile folder, .NET's ApplicationData, the expected folder's parts.</summary>
    public static TheoryData<DesktopSystem, string?, string?, string, string, string[]> Cases => new()
    {
        { DesktopSystem.Windows, null, WinRoaming, WinHome, WinRoaming, [WinRoaming, "Kendara"] },
        // No special folder from .NET: the APPDATA variable, else the usual place under the profile.
        { DesktopSystem.Windows, null, @"D:\Roaming", WinHome, "", [@"D:\Roaming", "Kendara"] },
        { DesktopSystem.Windows, null, null, WinHome, "", [WinHome, "AppData", "Roaming", "Kendara"] },
        // XDG_DATA_HOME is a Unix setting: Windows and macOS keep to their own places.
        { DesktopSystem.Windows, "/xdg", WinRoaming, WinHome, WinRoaming, [WinRoaming, "Kendara"] },
        { DesktopSystem.MacOS, "/xdg", null, "/Users/ani", "/Users/ani/.config", ["/Users/ani", "Library", "Application Support", "Kendara"] },
        { DesktopSystem.Linux, null, null, "/home/ani", "/home/ani/.config", ["/home/ani", ".local", "share", "kendara"] },
        { DesktopSystem.Linux, "/data/xdg", null, "/home/ani", "/home/ani/.config", ["/data/xdg", "kendara"] },
        // A relative XDG_DATA_HOME is to be ignored, as the XDG rules say.
        { DesktopSystem.Linux, "xdg", null, "/home/ani", "/home/ani/.config", ["/home/ani", ".local", "share", "kendara"] },
    };

    /// <summary>
    /// In the table a null variable means unset, and an empty ApplicationData means .NET knows no
    /// such folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_the_progress_in_its_own_place(DesktopSystem system, string? xdg, string? appData, string home, string roaming, string[] expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        // Folders other than these two answer with an empty string, which is also how .NET reports
        // a special folder it cannot find.
        var folder = DataFolders.For(system, v => variables.GetValueOrDefault(v), f => f switch
        {
            Environment.SpecialFolder.UserProfile => home,
            Environment.SpecialFolder.ApplicationData => roaming,
            _ => "",
        });
        // The expected parts are joined here, not written out in the table, so the separator is
        // that of the machine running the test.
        Assert.Equal(Path.Combine(expected), folder);
    }

    [Fact]
    public void An_earlier_folder_moves_once_and_never_over_a_newer_one()
    {
        var root = Directory.CreateTempSubdirectory("kendara-folders-").FullName;
        try
        {
            var earlier = Path.Combine(root, "old", "kendara");
            // Its parent AppData does not exist yet, so the move below succeeds only if missing
            // parents are created.
            var folder = Path.Combine(root, "AppData", "Kendara");
            Directory.CreateDirectory(earlier);
            File.WriteAllText(Path.Combine(earlier, "prefs.json"), "{\"stars\":3}");

            // A non-null result means that something was moved; null means that nothing was
            // touched.
            Assert.NotNull(DataFolders.MoveEarlier(folder, earlier));
            Assert.Equal("{\"stars\":3}", File.ReadAllText(Path.Combine(folder, "prefs.json")));
            Assert.False(Directory.Exists(earlier));

            // Both there (a second install's folder came back): the current one is kept as it is.
            Directory.CreateDirectory(earlier);
            // Different content from the first file, so an overwrite would show in the next read.
            File.WriteAllText(Path.Combine(earlier, "prefs.json"), "{}");
            Assert.Null(DataFolders.MoveEarlier(folder, earlier));
            Assert.Equal("{\"stars\":3}", File.ReadAllText(Path.Combine(folder, "prefs.json")));
            Assert.Null(DataFolders.MoveEarlier(Path.Combine(root, "none"), Path.Combine(root, "missing")));
        }
        finally
        {
            // Runs even when an assertion fails, and deletes recursively because the folders still
            // hold files.
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Linux_has_no_earlier_folder()
    {
        Assert.Null(DataFolders.Earlier(DesktopSystem.Linux, _ => "/home/ani"));
        // The earlier Windows folder has the same layout under the profile as the Linux default,
        // which is why Linux itself has nothing to move.
        Assert.Equal(Path.Combine(WinHome, ".local", "share", "kendara"), DataFolders.Earlier(DesktopSystem.Windows, _ => WinHome));
    }
}
