using System.Runtime.InteropServices;
using Huegate.Drawing;

namespace Huegate.Desktop.Tests;

public sealed class MemoryPagesTests
{
    private const int Bytes = 8 << 20;

    [Theory]
    [InlineData(0)] // as allocated, just past the allocator's own header
    [InlineData(4000)] // starting near a page's end
    public unsafe void Memory_made_ahead_is_written_without_faulting_its_pages_in(int offset)
    {
        if (!OperatingSystem.IsLinux()) return;

        long faults = 0;
        // On a thread of its own, so that no other work of the test run is counted.
        var thread = new Thread(() =>
        {
            // Fresh memory, mapped apart at this size.
            var memory = (byte*)NativeMemory.Alloc(Bytes + (nuint)offset);
            try
            {
                MemoryPages.Make(memory + offset, Bytes);
                var before = MinorFaults();
                NativeMemory.Fill(memory + offset, Bytes, 7);
                faults = MinorFaults() - before;
            }
            finally
            {
                NativeMemory.Free(memory);
            }
        });
        thread.Start();
        thread.Join();

        // At most the two pages it only partly covers; unmade, all 2048 would fault.
        Assert.InRange(faults, 0, 2);
    }

    private static long MinorFaults() => NativeHeapTrimmer.ThreadMinorFaults() ?? throw new InvalidOperationException("No fault count");
}
