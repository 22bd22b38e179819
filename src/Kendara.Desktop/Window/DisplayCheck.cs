using System.Runtime.InteropServices;

namespace Kendara.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. Raylib carries on after its windowing library fails
/// to start and then crashes, so the host asks first and reports a missing display instead.
/// The check's own connection to the X server stays open until the window is up: an X server
/// started without -noreset resets when its last client leaves, and a check that disconnected
/// at once could leave exactly as the windowing library connects, which then fails.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>A held connection to the display (or none, on Wayland or other systems); dispose it once the window is up.</summary>
    public sealed class Hold : IDisposable
    {
        IntPtr display;

        internal Hold(IntPtr display) => this.display = display;

        public void Dispose()
        {
            if (display == IntPtr.Zero) return;
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    /// <summary>Connects to the display and keeps the connection; null with the reason when no display is reachable.</summary>
    public static Hold? Connect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new Hold(IntPtr.Zero);
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            problem = "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
            return null;
        }
        if (string.IsNullOrEmpty(x11)) return new Hold(IntPtr.Zero);
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero) return new Hold(display);
            if (!string.IsNullOrEmpty(wayland)) return new Hold(IntPtr.Zero);
            problem = $"the X display '{x11}' cannot be reached";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (!string.IsNullOrEmpty(wayland)) return new Hold(IntPtr.Zero);
            problem = "the X11 client library (libX11) is not installed";
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
