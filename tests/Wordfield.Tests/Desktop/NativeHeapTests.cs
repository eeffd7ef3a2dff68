using System.Runtime.InteropServices;
using Wordfield.Desktop;

namespace Wordfield.Tests.Desktop;

public class NativeHeapTests
{
    [Fact]
    public void Memory_the_c_heap_frees_goes_back_to_the_system_once_the_limit_is_set()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.False(NativeHeap.ReturnFreedMemory());
            return;
        }
        const int Block = 64 * 1024, Blocks = 256;   // 16 MiB in blocks below the size glibc maps on their own
        long kept = 0, held = 0;
        var worker = new Thread(() =>
        {
            // a large block freed raises glibc's own limit to twice its size, as raylib's textures do in the game
            Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 << 20));
            Assert.True(NativeHeap.ReturnFreedMemory());
            long before = HeapBytes();
            var blocks = new nint[Blocks];
            for (int i = 0; i < Blocks; i++)
            {
                blocks[i] = Marshal.AllocHGlobal(Block);
                for (int page = 0; page < Block; page += 4096) Marshal.WriteByte(blocks[i], page, 1);
            }
            held = HeapBytes() - before;
            for (int i = Blocks - 1; i >= 0; i--) Marshal.FreeHGlobal(blocks[i]);
            kept = HeapBytes() - before;
        });
        worker.Start();
        worker.Join();
        Assert.True(held >= 15L << 20, $"the blocks took {held >> 10} KiB of heap");
        Assert.True(kept < 4L << 20, $"{kept >> 10} KiB of freed heap kept");
    }

    /// <summary>The bytes glibc holds from the system for its heaps (not counting blocks mapped on their own).</summary>
    private static long HeapBytes() => (long)MallInfo2().Arena;

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo MallInfo2();
}
