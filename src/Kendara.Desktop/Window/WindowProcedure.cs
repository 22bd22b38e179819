using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kendara.Desktop.Window;

/// <summary>
/// On Windows, the window's procedure subclassed: every message is shown to
/// <see cref="WindowMessages"/> and then handed to the procedure it had (the windowing
/// library's), so Raylib sees everything as before. Installed once, for the click queue and
/// the repaint signal alike.
/// </summary>
public static unsafe partial class WindowProcedure
{
    const int WindowProcedureIndex = -4;

    static readonly WindowMessages Messages = new(WindowCallbacks.MarkRefresh);
    static IntPtr previous;
    static string? problem;
    static bool tried;

    /// <summary>Listens to the open window's messages (the clicks too, when given); null when listening, else why not.</summary>
    public static string? Listen(ClickQueue? clicks)
    {
        if (!tried) Install();
        if (problem == null && clicks != null) Messages.Clicks = clicks;
        return problem;
    }

    static void Install()
    {
        tried = true;
        if (!OperatingSystem.IsWindows())
        {
            problem = "the window procedure is Windows's only";
            return;
        }
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero)
        {
            problem = "no window";
            return;
        }
        Marshal.SetLastPInvokeError(0);
        previous = SetWindowLongPtrW(window, WindowProcedureIndex, (IntPtr)(delegate* unmanaged[Stdcall]<IntPtr, uint, IntPtr, IntPtr, IntPtr>)&Procedure);
        if (previous == IntPtr.Zero) problem = $"the window procedure could not be replaced (error {Marshal.GetLastPInvokeError()})";
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvStdcall) })]
    static IntPtr Procedure(IntPtr window, uint message, IntPtr wParam, IntPtr lParam)
    {
        // Called on the main thread, from inside Raylib's event polling.
        Messages.Handle(message);
        // A button message holds its place in lParam as a move does, and its keys in wParam.
        if (WindowMessages.MovesFirst(message)) CallWindowProcW(previous, window, WindowMessages.MouseMove, wParam, lParam);
        return CallWindowProcW(previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial IntPtr SetWindowLongPtrW(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallWindowProcW(IntPtr previous, IntPtr window, uint message, IntPtr wParam, IntPtr lParam);
}
