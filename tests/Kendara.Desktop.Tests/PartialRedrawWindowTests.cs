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
        var environment = new Dictionary<string, string?> { [FramePresenter.CanvasVariable] = canvas ? "1" : null };
        var (partial, whole) = Shots(scene, ("partial", environment, []), ("whole", environment, ["--whole-frames"]));
        var (differing, worst, report) = Compare(partial, whole);
        Assert.True(differing <= 20 && worst <= 6, report);
    }

    /// <summary>
    /// What an opaque picture hides is left out of a frame (the menu's language box and the
    /// first-run box hide most of the menu under them): the frame must be the very same as one
    /// drawn with everything under them too.
    /// </summary>
    [WindowTheory]
    [InlineData("Menu")]
    [InlineData("Mulai")]
    public void Leaving_out_what_opaque_pictures_hide_changes_no_pixel(string scene)
    {
        var all = new Dictionary<string, string?> { [FramePlan.DrawHiddenVariable] = "1" };
        var (left, drawn) = Shots(scene, ("left out", new(), ["--whole-frames"]), ("drawn", all, ["--whole-frames"]));
        var (differing, _, report) = Compare(left, drawn);
        Assert.True(differing == 0, report);
    }

    /// <summary>Two screenshots of a scene after four seconds, run with the given environment and arguments.</summary>
    static (Picture, Picture) Shots(string scene, params (string Name, Dictionary<string, string?> Environment, string[] Extra)[] runs)
    {
        var folder = Directory.CreateTempSubdirectory("kendara-partial-").FullName;
        try
        {
            Picture Shot((string Name, Dictionary<string, string?> Environment, string[] Extra) run)
            {
                var file = Path.Combine(folder, run.Name + ".png");
                string[] args = ["--scene", scene, "--screenshot", file, "--after", "4", "--seed", "5", "--mute", "--no-ads",
                    "--data-dir", Path.Combine(folder, run.Name)];
                var result = HostProcess.Run(TimeSpan.FromSeconds(120), run.Environment, [.. args, .. run.Extra]);
                Assert.True(result.ExitCode == 0 && File.Exists(file), $"host exit {result.ExitCode}: {result.Stderr} {result.Stdout}");
                return Picture.Load(file);
            }

            return (Shot(runs[0]), Shot(runs[1]));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>How many pixels differ by more than one level, the most any does, and a line saying so.</summary>
    static (int Differing, int Worst, string Report) Compare(Picture a, Picture b)
    {
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
        var differing = 0;
        var worst = 0;
        (int x, int y) first = (-1, -1);
        for (var y = 0; y < b.Height; y++)
            for (var x = 0; x < b.Width; x++)
            {
                var (r, g, bl, _) = b[x, y];
                var d = Picture.Distance(a[x, y], (r, g, bl));
                if (d <= 1) continue;
                if (differing++ == 0) first = (x, y);
                worst = Math.Max(worst, d);
            }
        return (differing, worst,
            $"{differing} pixels differ (by up to {worst}), the first at {first}: {(differing > 0 ? $"{a[first.x, first.y]} against {b[first.x, first.y]}" : "")}");
    }
}
