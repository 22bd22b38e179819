using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// The window's picture, kept in a texture of the framebuffer's size. A frame that changes a
/// little is redrawn into it only where it changed, and the whole is then copied to the window
/// (a straight copy, no filtering or blending), so a small moving thing costs what it covers
/// instead of every layer of the screen. Where the GL driver cannot make one, <see cref="Usable"/>
/// is false and the host draws every frame whole into the window.
/// </summary>
public sealed unsafe partial class FrameCanvas : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;

    RenderTexture2D target;
    bool failed;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;
    public bool Usable => !failed;

    /// <summary>
    /// Gives the canvas the framebuffer's size. True when it already had it and still holds
    /// the last picture; false when it was made anew (or cannot be made), so the next frame
    /// must be drawn whole.
    /// </summary>
    public bool Fit(int width, int height)
    {
        if (failed) return false;
        if (target.Id != 0 && width == Width && height == Height) return true;
        Release();
        var fbo = Rlgl.LoadFramebuffer();
        var tex = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (fbo == 0 || tex == 0)
        {
            failed = true;
            return false;
        }
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(tex);
            failed = true;
            return false;
        }
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = tex, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        return false;
    }

    /// <summary>Draws into the canvas until <see cref="End"/> (in framebuffer pixels, no DPI scaling).</summary>
    public void Begin() => Raylib.BeginTextureMode(target);

    public void End() => Raylib.EndTextureMode();

    /// <summary>Copies the canvas to the window's back buffer (scissor off, between BeginDrawing and EndDrawing).</summary>
    public void Present()
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // The binding declares this one without its arguments; raylib's own takes the two
    // rectangles as corners (x0, y0, x1, y1) and copies with nearest filtering.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    void Release()
    {
        if (target.Id == 0) return;
        Rlgl.UnloadTexture(target.Texture.Id);
        Rlgl.UnloadFramebuffer(target.Id);
        target = default;
    }

    public void Dispose() => Release();
}
