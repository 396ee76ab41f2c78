using System.Runtime.InteropServices;
using Brisketvale.Desktop;

namespace Brisketvale.Tests;

public class NativeHeapTests
{
    // glibc marks a block on pages of its own in the size word before it.
    private const long OwnPages = 2;

    [Fact]
    public void A_large_block_gets_pages_of_its_own_however_large_the_last_one_freed()
    {
        Assert.True(NativeHeap.GiveBackLargeBlocks());
        // Left to itself, glibc would serve blocks of up to this size from its heaps after freeing it.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var block = Marshal.AllocHGlobal(1 << 20);
        var size = Marshal.ReadInt64(block, -sizeof(long));
        Marshal.FreeHGlobal(block);
        Assert.Equal(OwnPages, size & OwnPages);
    }
}
