using System.Runtime.InteropServices;

namespace Kendara.Desktop.Platform;

/// <summary>
/// Hands memory freed by native code (decoded pictures, released textures of a software GL)
/// back to the system. The C library keeps freed blocks for reuse; after a scene's pictures
/// are released that is tens of megabytes the game will not need again soon.
/// </summary>
static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();
    const int MmapThreshold = -3;
    const int LargeBlock = 4 * 1024 * 1024;

    /// <summary>
    /// Blocks of 4 MB and more (the backgrounds' pixels, on their way and in a software GL's
    /// texture storage) get pages of their own, handed back as soon as they are freed, and the
    /// C library stops moving that size and its trimming threshold up to the largest block freed
    /// so far, which left tens of megabytes unreturned after the pictures of a scene were loaded
    /// (about 20 MB of the menu's memory). Smaller blocks stay in the heap: the renderer's
    /// buffers of every frame would otherwise be mapped and unmapped again each time.
    /// </summary>
    public static void GiveLargeBlocksTheirOwnPages()
    {
        if (unavailable) return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
