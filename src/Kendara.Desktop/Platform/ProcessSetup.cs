using Raylib_cs;

namespace Kendara.Desktop.Platform;

/// <summary>
/// What holds for the whole process, set once at start before any window, picture or sound:
/// how the C library hands freed memory back (see <see cref="NativeHeap"/>) and how much the
/// native library reports.
/// </summary>
public static class ProcessSetup
{
    public static void Apply()
    {
        NativeHeap.GiveLargeBlocksTheirOwnPages();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }
}
