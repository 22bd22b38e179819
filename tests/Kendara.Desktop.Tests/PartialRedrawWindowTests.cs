namespace Kendara.Desktop.Tests;

/// <summary>
/// Frames redrawn only where they changed must end up showing exactly what whole frames show:
/// the same scene, seed and stepped clock run both ways, and the saved pictures are compared
/// pixel by pixel. The scenes keep moving on their own (drifting clouds and cars, twinkling
/// stars, the hint hand), so most of their frames are partial: redrawn in the window itself
/// where its back buffer keeps the last frame (the software GL of the test machines), and on
/// the canvas when asked to. Whole frames are blended in the window's own buffer, and canvas
/// frames' rounding may differ by a level or two on a few edge pixels; a region drawn in the
/// wrong place differs by far more, or on many pixels.
/// </summary>
public class PartialRedrawWindowTests
{
    [WindowTheory]
    [InlineData("Menu", false)]
    [InlineData("Menu", true)]
    [InlineData("MenulisHuruf", false)]
    public void Frames_redrawn_where_they_changed_match_frames_drawn_whole(string scene, bool canvas)
    {
        var folder = Directory.CreateTempSubdirectory("kendara-partial-").FullName;
        try
        {
            Picture Shot(string name, params string[] extra)
            {
                var file = Path.Combine(folder, name + ".png");
                string[] args = ["--scene", scene, "--screenshot", file, "--after", "4", "--seed", "5", "--mute", "--no-ads",
                    "--data-dir", Path.Combine(folder, name)];
                var environment = new Dictionary<string, string?> { [DesktopHost.CanvasVariable] = canvas ? "1" : null };
                var run = HostProcess.Run(TimeSpan.FromSeconds(120), environment, [.. args, .. extra]);
                Assert.True(run.ExitCode == 0 && File.Exists(file), $"host exit {run.ExitCode}: {run.Stderr} {run.Stdout}");
                return Picture.Load(file);
            }

            var partial = Shot("partial");
            var whole = Shot("whole", "--whole-frames");
            Assert.Equal((whole.Width, whole.Height), (partial.Width, partial.Height));
            var differing = 0;
            var worst = 0;
            (int x, int y) first = (-1, -1);
            for (var y = 0; y < whole.Height; y++)
                for (var x = 0; x < whole.Width; x++)
                {
                    var (r, g, b, _) = whole[x, y];
                    var d = Picture.Distance(partial[x, y], (r, g, b));
                    if (d <= 1) continue;
                    if (differing++ == 0) first = (x, y);
                    worst = Math.Max(worst, d);
                }
            Assert.True(differing <= 20 && worst <= 6,
                $"{differing} pixels differ (by up to {worst}), the first at {first}: {(differing > 0 ? $"{partial[first.x, first.y]} against {whole[first.x, first.y]}" : "")}");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
