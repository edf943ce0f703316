using System.Runtime.InteropServices;

namespace Lumetta.Engine.Window;

/// <summary>
/// The C heap the software renderer keeps its textures in. The C library raises its threshold for giving
/// large blocks mappings of their own each time such a block is freed; past that, a released texture leaves
/// a hole in the heap that only a block of its size can use, and the process grows as pictures come and go.
/// A fixed threshold gives every texture-sized block back to the system the moment it is released.
/// Each thread that allocates also gets a heap of its own, up to eight a core, and keeps what it freed:
/// a few heaps serve the rasterizing workers as well.
/// </summary>
static partial class NativeHeap
{
    /// <summary>mallopt's M_MMAP_THRESHOLD.</summary>
    const int MmapThreshold = -3;

    /// <summary>Blocks from this size up get their own mapping: a 256 x 256 picture and larger.</summary>
    const int LargeBlock = 256 * 1024;

    /// <summary>mallopt's M_ARENA_MAX.</summary>
    const int ArenaMax = -8;

    /// <summary>As many heaps as pictures rasterize at once.</summary>
    const int Heaps = 4;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    /// <summary>Asks the C library to keep large blocks in mappings of their own and few heaps; elsewhere than Linux's usual C library it does nothing.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetOption(MmapThreshold, LargeBlock);
            SetOption(ArenaMax, Heaps);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) keeps large blocks apart already.
        }
    }

    /// <summary>
    /// Hands the pages no block uses, inside the heaps as well as at their tops, back to the system; elsewhere
    /// than Linux's usual C library it does nothing.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no trim to ask for.
        }
    }
}
