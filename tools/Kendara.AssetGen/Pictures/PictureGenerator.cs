using System.Text.Json.Nodes;
using Kendara.AssetGen.Pictures.Preview;

namespace Kendara.AssetGen.Pictures;

/// <summary>
/// Draws every picture (the 26 vehicles and the interface kit) into assets/pictures, writes the
/// "pictures" and "sprites" manifest sections and regenerates the contact sheets in assets/preview.
/// Output is deterministic: fixed fonts, no randomness, no timestamps, stable ordering.
/// </summary>
public static class PictureGenerator
{
    public static int Run(string assetsFolder)
    {
        var jobs = PictureCatalog.All();
        WritePictures(assetsFolder, jobs);
        WriteManifest(assetsFolder, jobs, PictureCatalog.Sprites());
        ContactSheets.Write(assetsFolder, jobs);
        AppIcon.Write(assetsFolder);
        var bytes = jobs.Sum(j => new FileInfo(Path.Combine(assetsFolder, j.File)).Length);
        Console.WriteLine($"pictures: {jobs.Count} files, {bytes / 1024} KiB, font {Core.Fonts.BoldSource}");
        return 0;
    }

    /// <summary>Renders and writes the given pictures (in parallel; each file depends only on its job).</summary>
    public static void WritePictures(string assetsFolder, IReadOnlyList<PictureJob> jobs)
    {
        Parallel.ForEach(jobs, job =>
            WriteIfChanged(Path.Combine(assetsFolder, job.File), job.Render()));
    }

    /// <summary>Writes the bytes to the path, creating its folder, unless the file already holds them.</summary>
    internal static void WriteIfChanged(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            File.WriteAllBytes(path, bytes);
    }

    public static void WriteManifest(string assetsFolder, IReadOnlyList<PictureJob> jobs, IReadOnlyList<SpriteRect> sprites)
    {
        var pictures = jobs.Select(j => new JsonObject
        {
            ["key"] = j.Key,
            ["file"] = j.File,
            ["width"] = j.Width,
            ["height"] = j.Height,
        });
        var rects = sprites.Select(s => new JsonObject
        {
            ["key"] = s.Key,
            ["picture"] = s.Picture,
            ["x"] = s.X,
            ["y"] = s.Y,
            ["w"] = s.W,
            ["h"] = s.H,
        });
        Manifest.WriteSections(assetsFolder, new Dictionary<string, IEnumerable<JsonObject>>
        {
            ["pictures"] = pictures,
            ["sprites"] = rects,
        });
    }
}
