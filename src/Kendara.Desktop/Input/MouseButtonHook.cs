using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kendara.Desktop.Input;

/// <summary>
/// Listens to the window's mouse-button callback itself, ahead of Raylib's own handler (which
/// it then calls, so Raylib sees everything as before). Raylib-cs offers only the state sampled
/// once a frame, in which a press and release between two frames cancel out; the callback sees
/// both. The setter is found as <see cref="WindowCallbacks"/> says; on Windows the window's
/// procedure gives the same (<see cref="WindowProcedure"/>). When neither can be had (a stripped
/// build, another platform) the host falls back to the sampled state and says so in the log.
/// </summary>
public static unsafe class MouseButtonHook
{
    const int LeftButton = 0;
    const int Press = 1;
    const int Release = 0;

    static ClickQueue? queue;
    static IntPtr previous;

    /// <summary>Installs the hook on the open window, feeding the queue; null when installed, else why not.</summary>
    public static string? Install(ClickQueue clicks)
    {
        if (OperatingSystem.IsWindows()) return WindowProcedure.Listen(clicks);
        var setter = WindowCallbacks.Setter("glfwSetMouseButtonCallback", out var window, out var problem);
        if (setter == IntPtr.Zero) return problem;
        queue = clicks;
        previous = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter)(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Called on the main thread, from inside Raylib's event polling at the end of a frame.
        if (button == LeftButton && action is Press or Release) queue?.Add(action == Press);
        if (previous != IntPtr.Zero)
            ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous)(window, button, action, mods);
    }
}
