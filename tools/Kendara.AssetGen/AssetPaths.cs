namespace Kendara.AssetGen;

/// <summary>Finds the repository's assets folder from wherever the tool is started.</summary>
public static class AssetPaths
{
    public static string FindAssetsFolder() =>
        TryFindAssetsFolder() ?? throw new InvalidOperationException("Kendara.sln not found above the current folder; pass the assets folder as the second argument.");

    /// <summary>The assets folder beside Kendara.sln above the current folder or the tool, or null.</summary>
    public static string? TryFindAssetsFolder()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Kendara.sln")))
                    return Path.Combine(dir.FullName, "assets");
            }
        }
        return null;
    }
}
