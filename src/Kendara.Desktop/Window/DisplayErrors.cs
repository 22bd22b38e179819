using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kendara.Desktop.Window;

/// <summary>
/// What the X server says when the window goes away by other means than its close button: with
/// no window manager the server itself destroys the window (a desktop tool or a session ending),
/// or drops the connection. Xlib's default answers print an X error and end the process at once,
/// unsaved and with nothing in the log. Here an error about the game's window ends the run
/// through the normal path (the frame loop sees <see cref="WindowLost"/>, the store is saved,
/// exit code 0); a lost connection saves and logs from the handler, then exits 0, since Xlib
/// allows no return from it.
/// </summary>
public static unsafe partial class DisplayErrors
{
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    static Action<string>? log;
    static Action? connectionLost;
    static int reported;

    /// <summary>Set once an X error said the window no longer exists.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>Why the window was lost.</summary>
    public static string? Reason { get; private set; }

    /// <summary>Takes over Xlib's error answers for the process (X11 only; elsewhere nothing happens).</summary>
    public static void Install(Action<string> logLine, Action onConnectionLost)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        log = logLine;
        connectionLost = onConnectionLost;
        try
        {
            Reinstall();
            _ = XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log = null;
        }
    }

    /// <summary>Puts the error answer back in place, in case the windowing library reset it to Xlib's default.</summary>
    public static void Reinstall()
    {
        if (log != null) _ = XSetErrorHandler(&OnError);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int type;
        public IntPtr display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnError(IntPtr display, XErrorEvent* e)
    {
        var text = $"X error {e->error_code} (request {e->request_code}.{e->minor_code}, resource 0x{e->resourceid:x})";
        if (e->error_code is BadWindow or BadDrawable)
        {
            if (!WindowLost) Reason = $"the display destroyed the window ({text})";
            WindowLost = true;
        }
        else if (reported++ < 10) log?.Invoke(text);
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnConnectionLost(IntPtr display)
    {
        try
        {
            log?.Invoke("the connection to the display was lost; saving and closing");
            connectionLost?.Invoke();
        }
        finally
        {
            Environment.Exit(0);
        }
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
