using System.Runtime.InteropServices;

namespace Brisketvale.Desktop;

/// <summary>
/// The C library's allocator, which holds the pixels of baked pictures and the graphics driver's textures. glibc
/// raises the size from which a block gets pages of its own each time it frees such a block, up to 32 MB; beyond
/// that, pictures and textures come from its heaps, which keep what is freed in their middle, and an hour of screens
/// left the window hundreds of MB that nothing used. A fixed size gives every large block back as it is freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The size from which a block gets pages of its own, glibc's first.</summary>
    public const int OwnPagesFrom = 128 << 10;

    private const int MmapThreshold = -3;

    /// <summary>Keeps large blocks on pages of their own; false where the C library is not glibc.</summary>
    public static bool GiveBackLargeBlocks()
    {
        try
        {
            return OperatingSystem.IsLinux() && SetOption(MmapThreshold, OwnPagesFrom) == 1;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
