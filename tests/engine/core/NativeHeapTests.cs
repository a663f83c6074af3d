using System.Runtime.InteropServices;

namespace Orvenda.Engine.Tests;

public sealed class NativeHeapTests
{
    /// <summary>The C library marks a block that has pages of its own in the size word just before it.</summary>
    private const long MappedOnItsOwn = 0x2;

    [Fact]
    public void Large_blocks_keep_pages_of_their_own_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        NativeHeap.KeepLargeBlocksApart();
        // Left to itself, the heap takes a freed 20 MB block as its new limit, and the next scene's 16 MB buffer is
        // carved out of the heap, where it stays as a hole once freed. (Smaller blocks may fill holes that are already
        // there, so a block larger than any hole shows the limit.)
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(20 * 1024 * 1024));

        var block = Marshal.AllocHGlobal(16 * 1024 * 1024);
        try
        {
            Assert.True((Marshal.ReadInt64(block, -8) & MappedOnItsOwn) != 0, "The block is in the shared heap.");
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
