using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kendara.Desktop;

/// <summary>
/// Listens to the window's mouse-button callback itself, ahead of Raylib's own handler (which
/// it then calls, so Raylib sees everything as before). Raylib-cs offers only the state sampled
/// once a frame, in which a press and release between two frames cancel out; the callback sees
/// both. The windowing library inside the Raylib binary does not export its functions, so the
/// setter is found in the binary's symbol table. When that fails (a stripped build, another
/// platform) the host falls back to the sampled state and says so in the log.
/// </summary>
public static unsafe partial class MouseButtonHook
{
    const int LeftButton = 0;
    const int Press = 1;
    const int Release = 0;

    static ClickQueue? queue;
    static IntPtr previous;

    /// <summary>Installs the hook on the open window, feeding the queue; null when installed, else why not.</summary>
    public static string? Install(ClickQueue clicks)
    {
        if (!OperatingSystem.IsLinux()) return "the button hook is built for Linux only";
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
                return "the Raylib library could not be located";
            var known = NativeLibrary.GetExport(library, "GetWindowHandle");
            DlInfo info;
            if (dladdr(known, &info) == 0 || info.fname == IntPtr.Zero) return "the Raylib library's file is unknown";
            var file = Marshal.PtrToStringUTF8(info.fname)!;
            var offset = ElfSymbols.Find(file, "glfwSetMouseButtonCallback");
            if (offset == null) return "the windowing library's button callback setter is not in Raylib's symbol table";
            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero) return "no window";

            queue = clicks;
            var setter = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(info.fbase + (nint)offset.Value);
            previous = setter(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException)
        {
            return e.Message;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Called on the main thread, from inside Raylib's event polling at the end of a frame.
        if (button == LeftButton && action is Press or Release) queue?.Add(action == Press);
        if (previous != IntPtr.Zero)
            ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous)(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public IntPtr fname;
        public IntPtr fbase;
        public IntPtr sname;
        public IntPtr saddr;
    }

    [LibraryImport("libc.so.6")]
    private static partial int dladdr(IntPtr address, DlInfo* info);
}
