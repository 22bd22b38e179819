using System.Runtime.InteropServices;

namespace Kendara.Desktop;

/// <summary>
/// Hands memory freed by native code (decoded pictures, released textures of a software GL)
/// back to the system. The C library keeps freed blocks for reuse; after a scene's pictures
/// are released that is tens of megabytes the game will not need again soon.
/// </summary>
static partial class NativeMemory
{
    static bool unavailable = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true; // not glibc
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
