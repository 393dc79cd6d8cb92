using System.Runtime.InteropServices;
using Penalty.Desktop.Host;

namespace Penalty.Tests.Desktop;

/// <summary>The window's large native blocks (the GL driver's pictures and targets) are mapped on their own, so
/// that freeing one gives it back to the system rather than leaving a hole in the heap.</summary>
public class NativeHeapTests
{
    [Fact]
    public void After_a_large_block_is_freed_the_next_large_block_is_still_mapped_on_its_own()
    {
        NativeHeap.KeepLargeBlocksApart();
        // Left to itself, the C library would from now on carve blocks of up to this size from the heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var before = NativeHeap.MappedAloneBytes()!.Value;
        var block = Marshal.AllocHGlobal(1 << 20);
        try
        {
            Assert.True(NativeHeap.MappedAloneBytes()!.Value - before >= 1 << 20);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
