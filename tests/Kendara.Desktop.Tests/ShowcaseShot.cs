using Kendara.Engine;

namespace Kendara.Desktop.Tests;

/// <summary>
/// One run of the real host under the display: the showcase scene for one second of stepped
/// frames, saved as PNG. Without a display nothing runs and <see cref="Skipped"/> says why.
/// </summary>
public sealed class ShowcaseShot : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("kendara-shot-").FullName;

    public ShowcaseShot()
    {
        if (!HostProcess.HasDisplay)
        {
            Skipped = "no display (DISPLAY is not set); run the tests under xvfb-run, as .ci/run does";
            return;
        }
        var file = Path.Combine(folder, "showcase.png");
        Run = HostProcess.Run(TimeSpan.FromSeconds(120), "--scene", "Showcase", "--screenshot", file, "--after", "1",
            "--data-dir", Path.Combine(folder, "data"), "--mute", "--seed", "3");
        if (Run.ExitCode == 0 && File.Exists(file)) Shot = Picture.Load(file);
        DataFolder = Path.Combine(folder, "data");
    }

    public string? Skipped { get; }
    public HostProcess.Result? Run { get; }
    public Picture? Shot { get; }
    public string? DataFolder { get; }

    /// <summary>A picture file of the repository's assets, decoded.</summary>
    public static Picture Asset(string key)
    {
        var folder = ManifestAssets.FindFolder(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no assets folder");
        var sprite = new ManifestAssets(folder).LoadSprite(key);
        return Picture.Load(Path.Combine(folder, sprite.file!));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
