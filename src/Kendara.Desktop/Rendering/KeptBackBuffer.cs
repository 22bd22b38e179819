using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// Whether the window's back buffer still holds the last frame after it is shown, so a frame
/// that changed in places can be redrawn there straight into the window. A software GL driver
/// keeps the back buffer in its own memory and copies it to the window at every swap; GPU
/// drivers may flip or discard it, so only a software renderer is trusted, and then only when
/// it is seen to keep two frames in a row. Checked once, while the window is still hidden.
/// </summary>
public static unsafe partial class KeptBackBuffer
{
    const uint Renderer = 0x1F01;
    const uint Rgba = 0x1908;
    const uint UnsignedByte = 0x1401;

    static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast" };

    /// <summary>
    /// Shows three frames in the hidden window (two colours, then nothing drawn) and reads the
    /// back buffer after each of the last two. <paramref name="renderer"/> is the GL renderer's name.
    /// </summary>
    public static bool Check(out string renderer)
    {
        renderer = "";
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            renderer = Marshal.PtrToStringAnsi(GetString(Renderer)) ?? "";
            if (!IsSoftware(renderer)) return false;
            var first = new Color(20, 200, 40, 255);
            var second = new Color(210, 30, 120, 255);
            Show(first);
            Show(second);
            if (!Holds(second)) return false;
            Show(null);
            return Holds(second);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    static void Show(Color? fill)
    {
        Raylib.BeginDrawing();
        if (fill is { } c) Raylib.ClearBackground(c);
        Raylib.EndDrawing();
    }

    /// <summary>Whether the corners and the middle of the back buffer are <paramref name="expected"/>.</summary>
    static bool Holds(Color expected)
    {
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        if (w < 4 || h < 4) return false;
        Span<(int x, int y)> spots = stackalloc (int, int)[] { (1, 1), (w - 2, 1), (w / 2, h / 2), (1, h - 2), (w - 2, h - 2) };
        foreach (var (x, y) in spots)
        {
            uint pixel = 0;
            ReadPixels(x, y, 1, 1, Rgba, UnsignedByte, &pixel);
            var r = (int)(pixel & 0xFF);
            var g = (int)((pixel >> 8) & 0xFF);
            var b = (int)((pixel >> 16) & 0xFF);
            if (Math.Abs(r - expected.R) > 2 || Math.Abs(g - expected.G) > 2 || Math.Abs(b - expected.B) > 2) return false;
        }
        return true;
    }

    /// <summary>Reads RGBA pixels of the framebuffer bound for reading (rows from the bottom) into <paramref name="into"/>.</summary>
    internal static void ReadRgba(int x, int y, int width, int height, void* into) => ReadPixels(x, y, width, height, Rgba, UnsignedByte, into);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* pixels);
}
