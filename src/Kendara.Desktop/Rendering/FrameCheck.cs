using Raylib_cs;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// A check on frames drawn in places, for tests and for a driver that may show them wrongly:
/// after each such frame the same frame is drawn whole on a canvas of its own, and the two are
/// compared pixel by pixel. A frame where they differ is logged with how many pixels, by how
/// much and where the first is; every 30 frames compared, how many were and how many differed.
/// </summary>
public sealed unsafe class FrameCheck : IDisposable
{
    /// <summary>Set to 1, every frame drawn in places is compared with the same frame drawn whole.</summary>
    public const string Variable = "KENDARA_FRAME_CHECK";
    /// <summary>Levels a channel may differ by (rounding of blends on a texture and in the window).</summary>
    const int Tolerance = 2;

    readonly FrameCanvas canvas = new();
    readonly Action<string> log;
    byte[] shown = [];
    byte[] whole = [];
    int compared;
    int differed;

    public FrameCheck(Action<string> log) => this.log = log;

    /// <summary>A check when <see cref="Variable"/> asks for one (Linux only, where the pixels can be read back).</summary>
    public static FrameCheck? FromEnvironment(Action<string> log) =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Variable) == "1" ? new FrameCheck(log) : null;

    /// <summary>
    /// Compares the window's back buffer, which holds the frame just drawn in places, with the
    /// plan's frame drawn whole (between BeginDrawing and EndDrawing, after the frame is drawn).
    /// </summary>
    public void Compare(FramePlan plan, RaylibRenderer renderer, long frame)
    {
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        if (w <= 0 || h <= 0) return;
        var size = w * h * 4;
        if (shown.Length != size)
        {
            shown = new byte[size];
            whole = new byte[size];
        }
        fixed (byte* p = shown) KeptBackBuffer.ReadRgba(0, 0, w, h, p);
        canvas.Fit(w, h);
        if (!canvas.Usable) return;
        var arrivals = plan.Arrivals;
        canvas.Begin();
        plan.Plan(inPlaces: false);
        renderer.Draw(plan, 1, bars: true);
        renderer.EndFrame();
        fixed (byte* p = whole) KeptBackBuffer.ReadRgba(0, 0, w, h, p);
        canvas.End();
        // A picture or glyph set that came while the check drew would show only in its frame
        // (the next frame is drawn whole for it): nothing to compare.
        if (plan.Arrivals != arrivals) return;
        compared++;

        var differing = 0;
        var worst = 0;
        var first = -1;
        for (var i = 0; i < size; i += 4)
        {
            var d = Math.Max(Math.Abs(shown[i] - whole[i]), Math.Max(Math.Abs(shown[i + 1] - whole[i + 1]), Math.Abs(shown[i + 2] - whole[i + 2])));
            if (d <= Tolerance) continue;
            if (differing++ == 0) first = i / 4;
            worst = Math.Max(worst, d);
        }
        if (differing > 0)
        {
            differed++;
            // Rows were read from the bottom.
            var (x, y) = (first % w, h - 1 - first / w);
            log($"frame check: frame {frame} drawn in places differs from it drawn whole at {differing} pixels (by up to {worst}), the first at ({x}, {y})");
        }
        if (compared % SummaryEvery == 0) log($"frame check: {compared} frames drawn in places compared with them drawn whole, {differed} differed");
    }

    const int SummaryEvery = 30;

    public void Dispose() => canvas.Dispose();
}
