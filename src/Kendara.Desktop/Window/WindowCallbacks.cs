using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kendara.Desktop.Window;

/// <summary>
/// Finds the windowing library's callback setters inside the Raylib binary, which does not
/// export them, in the binary's symbol table (Linux only). <see cref="ListenForRefresh"/> listens
/// to the window's refresh callback (on Windows, to its repaint message through
/// <see cref="WindowProcedure"/>): the window system lost what the window showed (it was
/// mapped, uncovered or restored) and it must be shown again.
/// </summary>
public static unsafe partial class WindowCallbacks
{
    static IntPtr previousRefresh;
    static volatile bool refreshNeeded;

    /// <summary>A callback setter of the windowing library and the open window, or zero and why not.</summary>
    public static IntPtr Setter(string name, out IntPtr window, out string? problem)
    {
        window = IntPtr.Zero;
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            problem = "the window callbacks are found on Linux only";
            return IntPtr.Zero;
        }
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
                problem = "the Raylib library could not be located";
            else
            {
                var known = NativeLibrary.GetExport(library, "GetWindowHandle");
                DlInfo info;
                if (dladdr(known, &info) == 0 || info.fname == IntPtr.Zero) problem = "the Raylib library's file is unknown";
                else if (ElfSymbols.Find(Marshal.PtrToStringUTF8(info.fname)!, name) is not { } offset)
                    problem = $"the windowing library's {name} is not in Raylib's symbol table";
                else if ((window = (IntPtr)Raylib.GetWindowHandle()) == IntPtr.Zero) problem = "no window";
                else return info.fbase + (nint)offset;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException)
        {
            problem = e.Message;
        }
        return IntPtr.Zero;
    }

    /// <summary>Listens to the window's refresh callback; null when installed, else why not.</summary>
    public static string? ListenForRefresh()
    {
        if (OperatingSystem.IsWindows()) return WindowProcedure.Listen(null);
        var setter = Setter("glfwSetWindowRefreshCallback", out var window, out var problem);
        if (setter == IntPtr.Zero) return problem;
        previousRefresh = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter)(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, void>)&OnRefresh);
        return null;
    }

    /// <summary>Whether the window must be shown again since this was last asked (the request is then taken).</summary>
    public static bool TakeRefresh()
    {
        var needed = refreshNeeded;
        refreshNeeded = false;
        return needed;
    }

    /// <summary>The window must be shown again (its repaint message on Windows).</summary>
    public static void MarkRefresh() => refreshNeeded = true;

    /// <summary>Whether a refresh waits to be taken.</summary>
    public static bool RefreshPending => refreshNeeded;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnRefresh(IntPtr window)
    {
        // Called on the main thread, from inside Raylib's event polling.
        refreshNeeded = true;
        if (previousRefresh != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, void>)previousRefresh)(window);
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
