using Raylib_cs;

namespace Kendara.Desktop.Rendering;

/// <summary>The ways a drawn frame reaches the window (see <see cref="FramePresenter"/>).</summary>
public enum PresentWay
{
    /// <summary>Every frame is drawn whole, straight into the window.</summary>
    WholeFrames,
    /// <summary>The window's back buffer keeps the last frame: a frame that changed in places is redrawn there, in the window itself.</summary>
    KeptBackBuffer,
    /// <summary>A frame that changed in places is redrawn there on a canvas that keeps the picture, which is then copied to the window.</summary>
    Canvas,
}

/// <summary>
/// Presents the frames: draws each one whole or only where it changed, in the way chosen once
/// when the window opens (<see cref="ChooseWay"/>), and leaves it in the window's back buffer
/// for the swap. A whole frame (a new scene, a fade, a resized window) always goes straight
/// into the window.
/// </summary>
public sealed class FramePresenter : IDisposable
{
    /// <summary>Set to 1, frames that change in places go through the canvas even where the window keeps its frame.</summary>
    public const string CanvasVariable = "KENDARA_FRAME_CANVAS";

    readonly RaylibRenderer renderer;
    readonly FramePlan plan;
    readonly FrameCanvas? canvas;
    readonly FrameCheck? check;
    /// <summary>The canvas holds the picture last shown (false after a whole frame drawn straight to the window).</summary>
    bool canvasCurrent;
    /// <summary>The framebuffer size of the last frame drawn into a window that keeps it.</summary>
    (int w, int h) keptSize;
    int presented;

    /// <param name="check">Compares every frame drawn in places with it drawn whole (see <see cref="FrameCheck"/>).</param>
    public FramePresenter(RaylibRenderer renderer, FramePlan plan, PresentWay way, FrameCheck? check = null)
    {
        this.renderer = renderer;
        this.plan = plan;
        Way = way;
        if (way == PresentWay.Canvas) canvas = new FrameCanvas();
        if (way != PresentWay.WholeFrames) this.check = check;
        else check?.Dispose();
    }

    public PresentWay Way { get; }

    /// <summary>
    /// Picks the way for this window, once, while it is still hidden and nothing has been
    /// drawn: whole frames when partial ones are not wanted; otherwise the window itself when
    /// its back buffer is seen to keep the last frame (see <see cref="KeptBackBuffer"/>), unless
    /// <see cref="CanvasVariable"/> asks for the canvas; the canvas elsewhere.
    /// </summary>
    public static PresentWay ChooseWay(bool partialFrames, Action<string> log)
    {
        if (!partialFrames)
        {
            log("window: every frame is drawn whole");
            return PresentWay.WholeFrames;
        }
        var name = "";
        var keeps = Environment.GetEnvironmentVariable(CanvasVariable) != "1" && KeptBackBuffer.Check(out name);
        log(keeps
            ? $"window: {name} keeps the last frame, so frames that change in places are redrawn there in the window"
            : $"window: frames that change in places are redrawn on a canvas copied to the window ({(name == "" ? "renderer unknown" : name)})");
        return keeps ? PresentWay.KeptBackBuffer : PresentWay.Canvas;
    }

    /// <summary>
    /// Draws the frame the plan remembers into the window's back buffer (between BeginDrawing
    /// and EndDrawing): only where it changed when the plan allows it and the way can,
    /// otherwise whole.
    /// </summary>
    public void Present(float dpiScale)
    {
        var inPlaces = !plan.Whole;
        switch (Way)
        {
            case PresentWay.KeptBackBuffer:
                IntoWindow(inPlaces, dpiScale);
                break;
            case PresentWay.Canvas:
                ThroughCanvas(inPlaces, dpiScale);
                break;
            default:
                Whole(dpiScale);
                break;
        }
        presented++;
    }

    /// <summary>
    /// Draws the frame whole or in places. A picture or glyph set that arrives while the frame
    /// is drawn (its upload is part of drawing) shows only in the pieces drawn after it: the
    /// frame is then drawn again whole, as the plan does for a frame after an arrival.
    /// </summary>
    void Draw(bool inPlaces, float dpiScale)
    {
        var arrivals = plan.Arrivals;
        plan.Plan(inPlaces);
        renderer.Draw(plan, dpiScale, bars: !inPlaces || plan.Whole);
        renderer.EndFrame();
        if (plan.Arrivals == arrivals) return;
        plan.Plan(inPlaces: false);
        renderer.Draw(plan, dpiScale, bars: true);
        renderer.EndFrame();
    }

    void Whole(float dpiScale) => Draw(false, dpiScale);

    void InPlaces(float dpiScale) => Draw(true, dpiScale);

    /// <summary>
    /// The window keeps its last frame: a frame that changed in places is redrawn there, in the
    /// window itself. The first frame, drawn while the window is hidden, also redraws a corner
    /// that way, so the software renderer builds that code at start.
    /// </summary>
    void IntoWindow(bool inPlaces, float dpiScale)
    {
        var size = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (inPlaces && presented > 0 && size == keptSize)
        {
            InPlaces(dpiScale);
            check?.Compare(plan, renderer, presented);
        }
        else
        {
            Whole(dpiScale);
            if (presented == 0)
            {
                plan.PlanAreas([new ScreenRect(0, 0, 64, 64)], int.MaxValue);
                renderer.Draw(plan, dpiScale, bars: false);
                renderer.EndFrame();
            }
        }
        keptSize = size;
    }

    /// <summary>
    /// The window may lose its frame once shown: a frame that changed in places is redrawn there
    /// on the canvas, which is then copied to the window; a whole frame goes straight to the
    /// window. The first frame, drawn while the window is still hidden, goes through the canvas:
    /// the software renderer builds its code for drawing there and for the copy then, not in the
    /// middle of the first animation (about 60 ms once).
    /// </summary>
    void ThroughCanvas(bool inPlaces, float dpiScale)
    {
        var canvas = this.canvas!;
        var partial = inPlaces || presented == 0;
        var kept = partial && canvas.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) && canvasCurrent;
        if (!partial || !canvas.Usable)
        {
            // A whole frame goes straight to the window; the canvas no longer matches it.
            Whole(dpiScale);
            canvasCurrent = false;
            return;
        }
        canvas.Begin();
        if (kept) InPlaces(1);
        else Whole(1);
        canvas.End();
        canvas.Present();
        canvasCurrent = true;
        if (kept) check?.Compare(plan, renderer, presented);
    }

    public void Dispose()
    {
        check?.Dispose();
        canvas?.Dispose();
    }
}
