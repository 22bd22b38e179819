namespace Kendara.Desktop.Platform;

/// <summary>The desktop systems whose own data folders the game follows.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where the game keeps its preferences and its log by default, in each system's own place:
/// the user's roaming AppData on Windows, Application Support on macOS, the XDG data folder on
/// Linux (and any other Unix). <c>--data-dir</c> overrides it.
/// </summary>
public static class DataFolders
{
    /// <summary>The system the game runs on.</summary>
    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>The default folder on this system for this user.</summary>
    public static string Default() => For(Current, Environment.GetEnvironmentVariable, f => Environment.GetFolderPath(f));

    /// <summary>The default folder on <paramref name="system"/>, given the user's environment and special folders.</summary>
    public static string For(DesktopSystem system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> special)
    {
        var home = special(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = variable(system == DesktopSystem.Windows ? "USERPROFILE" : "HOME") ?? "";
        if (string.IsNullOrEmpty(home)) home = ".";
        switch (system)
        {
            case DesktopSystem.Windows:
                var appData = special(Environment.SpecialFolder.ApplicationData);
                if (string.IsNullOrEmpty(appData)) appData = variable("APPDATA") ?? "";
                if (string.IsNullOrEmpty(appData)) appData = Path.Combine(home, "AppData", "Roaming");
                return Path.Combine(appData, "Kendara");
            case DesktopSystem.MacOS:
                // .NET's ApplicationData is ~/.config on macOS, not the system's own place.
                return Path.Combine(home, "Library", "Application Support", "Kendara");
            default:
                var xdg = variable("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "kendara");
                return Path.Combine(home, ".local", "share", "kendara");
        }
    }

    /// <summary>
    /// Where releases before this one kept the progress on Windows and macOS (the Linux folder,
    /// under the user's profile), or null on Linux, where the folder has not moved.
    /// </summary>
    public static string? Earlier(DesktopSystem system, Func<Environment.SpecialFolder, string> special)
    {
        if (system == DesktopSystem.Linux) return null;
        var home = special(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share", "kendara");
    }

    /// <summary>On Windows and macOS, when <paramref name="folder"/> is this user's default, brings an earlier release's folder there (see <see cref="MoveEarlier"/>).</summary>
    public static string? MoveEarlierToDefault(string folder) =>
        folder == Default() ? MoveEarlier(folder, Earlier(Current, f => Environment.GetFolderPath(f))) : null;

    /// <summary>
    /// Moves an earlier release's folder to <paramref name="folder"/> when only the earlier one
    /// exists, so an update keeps the child's stars; says what it did, or null when there was
    /// nothing to move. When the move fails, the earlier folder stays where it was, whole.
    /// </summary>
    public static string? MoveEarlier(string folder, string? earlier)
    {
        if (earlier == null || Directory.Exists(folder) || !Directory.Exists(earlier)) return null;
        if (!Directory.EnumerateFileSystemEntries(earlier).Any()) return null;
        try
        {
            var parent = Path.GetDirectoryName(Path.GetFullPath(folder));
            if (!string.IsNullOrEmpty(parent)) Directory.CreateDirectory(parent);
            Directory.Move(earlier, folder);
            return $"data: moved the progress from {earlier} to {folder}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"data: could not move {earlier} to {folder} ({e.Message}); starting afresh there, the earlier folder is left as it was";
        }
    }
}
