namespace Kendara.Desktop.Rendering;

/// <summary>
/// The 16:9 area of the window that the game draws into, in framebuffer pixels from the
/// window's top-left corner; the rest of the window is black bars.
/// </summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    /// <summary>The largest 16:9 rectangle centred in a framebuffer of the given size.</summary>
    public static Viewport Fit(int framebufferWidth, int framebufferHeight)
    {
        var fw = Math.Max(1, framebufferWidth);
        var fh = Math.Max(1, framebufferHeight);
        int w, h;
        if ((long)fw * AspectHeight > (long)fh * AspectWidth)
        {
            h = fh;
            w = (int)Math.Round(fh * (double)AspectWidth / AspectHeight);
        }
        else
        {
            w = fw;
            h = (int)Math.Round(fw * (double)AspectHeight / AspectWidth);
        }
        w = Math.Clamp(w, 1, fw);
        h = Math.Clamp(h, 1, fh);
        return new Viewport((fw - w) / 2, (fh - h) / 2, w, h);
    }

    /// <summary>A framebuffer point (y down) as an engine point: pixels from the viewport's bottom-left.</summary>
    public Kendara.Engine.Vector2 ToEngine(float framebufferX, float framebufferY) =>
        new(framebufferX - X, Y + Height - framebufferY);

    /// <summary>An engine point as a framebuffer point (y down).</summary>
    public System.Numerics.Vector2 ToFramebuffer(float engineX, float engineY) =>
        new(X + engineX, Y + Height - engineY);

    /// <summary>True when the framebuffer point lies inside the viewport.</summary>
    public bool Contains(float framebufferX, float framebufferY) =>
        framebufferX >= X && framebufferX < X + Width && framebufferY >= Y && framebufferY < Y + Height;
}
