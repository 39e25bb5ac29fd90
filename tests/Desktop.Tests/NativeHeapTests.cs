using System.Diagnostics;
using System.Runtime.InteropServices;
using Huegate.Drawing;

namespace Huegate.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int Blocks = 800;
    private const int BlockBytes = 64 << 10;

    [Fact]
    public unsafe void Memory_that_native_code_freed_in_the_middle_of_its_heap_goes_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux()) return;

        // Fifty megabytes in pieces that the allocator keeps in its heap; the last one stays, so nothing is freed at the top.
        var blocks = new List<nint>();
        for (var i = 0; i < Blocks; i++)
        {
            var block = NativeMemory.Alloc(BlockBytes);
            NativeMemory.Fill(block, BlockBytes, 1);
            blocks.Add((nint)block);
        }

        foreach (var block in blocks[..^1]) NativeMemory.Free((void*)block);
        var before = ResidentBytes();
        new NativeHeapTrimmer().Execute();
        var after = ResidentBytes();
        NativeMemory.Free((void*)blocks[^1]);

        Assert.InRange(before - after, Blocks * (long)BlockBytes / 2, long.MaxValue);
    }

    private static long ResidentBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
