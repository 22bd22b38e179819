using System.Diagnostics;
using Kendara.Engine;
using Raylib_cs;

namespace Kendara.Desktop;

/// <summary>
/// Keeps a still screen cheap. After each engine frame it decides whether the window must be
/// drawn (the picture, the viewport or the window's state changed); when it need not, it waits
/// instead of drawing and swapping: until the next frame while the engine has work of its own
/// (a routine waiting a frame, an animation, a sound), otherwise until input arrives or the
/// engine's next timed sequence or delayed call is due. The engine runs on the wall clock, so a
/// frame after a wait sees the whole wait in its time and every timed wait ends on time. A wait
/// is never longer than <see cref="MaxWaitSeconds"/>: Update hooks that watch the time
/// themselves run at least that often, and the engine's frame never exceeds its longest step.
/// A screen nobody has touched for <see cref="CalmAfterSeconds"/> that still moves on its own
/// (drifting clouds) is drawn at most every <see cref="CalmFrameSeconds"/>; the engine still
/// runs every frame, and the first touch brings back every frame. While the picture keeps
/// changing, frames come every 1/60 s whatever the engine foresees, since Update hooks move
/// things it cannot see coming.
/// </summary>
public sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60;
    public const double MaxWaitSeconds = 0.2;
    public const double CalmAfterSeconds = 1;
    public const double CalmFrameSeconds = 1.0 / 30;

    readonly FramePlan shown;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart;
    double lastDrawAt = double.NegativeInfinity;
    double lastInputAt;
    bool focused = true;
    bool minimized;
    bool changing;

    /// <param name="enabled">False draws every frame (screenshots and frame-time benchmarks).</param>
    /// <param name="plan">What the window shows, which tells whether a frame looks different.</param>
    public FramePacer(bool enabled, FramePlan plan)
    {
        Enabled = enabled;
        shown = plan;
    }

    public bool Enabled { get; }
    public long FramesDrawn { get; private set; }
    public long FramesSkipped { get; private set; }

    /// <summary>Whether the picture held still at the last look (nothing visible changed).</summary>
    public bool Still => !changing;

    /// <summary>Makes the next frame be drawn whatever it shows.</summary>
    public void Repaint() => shown.Invalidate();

    /// <summary>Marks the start of a frame, from which the wait of an undrawn frame is measured.</summary>
    public void BeginFrame() => frameStart = clock.Elapsed.TotalSeconds;

    /// <summary>Whether this frame must be drawn: something visible changed, or the window needs repainting.</summary>
    public bool NeedsDraw(DrawList? game, DrawList overlay, Viewport viewport, InputState input)
    {
        if (!Enabled)
        {
            shown.Update(game, overlay, viewport);
            return Drawn(true);
        }
        if (Touched(input)) lastInputAt = frameStart;
        var calm = frameStart - lastInputAt >= CalmAfterSeconds;
        // Half a frame of slack: frames start on a 1/60 s rhythm that jitters.
        if (calm && frameStart - lastDrawAt < CalmFrameSeconds - FrameSeconds / 2) return Drawn(false);
        var f = Raylib.IsWindowFocused();
        var m = Raylib.IsWindowMinimized();
        if (f != focused || m != minimized)
        {
            // A window coming back may have lost what it showed.
            focused = f;
            minimized = m;
            shown.Invalidate();
        }
        if (m) return Drawn(false);
        changing = shown.Update(game, overlay, viewport);
        return Drawn(changing);
    }

    /// <summary>
    /// An undrawn frame: takes the window's input (as drawing would have), then sleeps until the
    /// next frame, or frame after frame, looking at the input between them, until the engine is
    /// due (<paramref name="secondsUntilDue"/> from the frame's start) or the input has news.
    /// </summary>
    public void Wait(double secondsUntilDue, RaylibInput input)
    {
        // A picture that changed at the last look is likely moving (an Update hook moving
        // something, which the engine cannot foresee): the next frame comes on time.
        if (changing) secondsUntilDue = 0;
        var next = frameStart + FrameSeconds;
        var until = frameStart + Math.Clamp(secondsUntilDue, FrameSeconds, MaxWaitSeconds);
        // Nobody has touched the window for a while: its input is looked at half as often (no
        // event is lost, they wait in the window's queue; the first touch is seen at most 1/30 s on).
        var look = frameStart - lastInputAt >= CalmAfterSeconds ? CalmFrameSeconds : FrameSeconds;
        Raylib.PollInputEvents();
        while (next < until - 0.0005 && !input.HasNews() && !Raylib.IsWindowResized() && !WindowCallbacks.RefreshPending)
        {
            SleepUntil(next);
            next += look;
            Raylib.PollInputEvents();
        }
        SleepUntil(Math.Min(next, until));
    }

    /// <summary>
    /// After a drawn frame: the next frame starts no sooner than 1/60 s after this one began
    /// (the window's own frame cap counts from the last frame it showed, which may be several
    /// frames back when frames in between were not drawn).
    /// </summary>
    public void EndDrawnFrame()
    {
        if (Enabled) SleepUntil(frameStart + FrameSeconds);
    }

    void SleepUntil(double at)
    {
        var left = at - clock.Elapsed.TotalSeconds;
        if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    bool Drawn(bool draw)
    {
        if (draw)
        {
            FramesDrawn++;
            lastDrawAt = frameStart;
        }
        else FramesSkipped++;
        return draw;
    }

    static bool Touched(InputState input) =>
        input.pointerHeld || input.pointerDown || input.pointerUp || input.pointerDelta != Vector2.zero || input.scrollDelta != 0
        || input.keysHeld.Count > 0 || input.keysDown.Count > 0 || input.keysUp.Count > 0 || input.touches.Count > 0;
}
