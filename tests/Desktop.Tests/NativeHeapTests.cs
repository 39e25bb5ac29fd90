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

        var last = LeaveHoles();
        var before = ResidentBytes();
        new NativeHeapTrimmer().Execute();
        var after = ResidentBytes();
        NativeMemory.Free((void*)last);

        Assert.InRange(before - after, Blocks * (long)BlockBytes / 2, long.MaxValue);
    }

    [Fact]
    public unsafe void What_a_level_drawn_under_its_panel_left_free_goes_back_as_the_panel_lifts()
    {
        if (!OperatingSystem.IsLinux()) return;

        var trimmer = new NativeHeapTrimmer();
        Panel(trimmer);
        trimmer.AfterFrame(isLoading: true);
        Assert.True(SpinWait.SpinUntil(() => !trimmer.IsTrimming, TimeSpan.FromMinutes(1)));

        // The board's first frames, drawn beneath the panel after the trim as it came up.
        var last = LeaveHoles();
        var before = ResidentBytes();
        trimmer.AfterFrame(isLoading: false);
        Assert.True(SpinWait.SpinUntil(() => !trimmer.IsTrimming, TimeSpan.FromMinutes(1)));
        var after = ResidentBytes();
        NativeMemory.Free((void*)last);

        Assert.InRange(before - after, Blocks * (long)BlockBytes / 2, long.MaxValue);
    }

    [Fact]
    public void Managed_memory_that_a_level_no_longer_holds_goes_back_to_the_system_under_the_next_loading_panel()
    {
        var trimmer = new NativeHeapTrimmer();
        Panel(trimmer);

        // Large arrays that lived long enough to be kept, then let go, as a torn-down board's are.
        var arrays = Enumerable.Range(0, Blocks / 4).Select(_ => new byte[4 * BlockBytes]).ToList();
        GC.Collect();
        arrays.Clear();
        GC.Collect();
        var before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Panel(trimmer);
        var after = GC.GetGCMemoryInfo().TotalCommittedBytes;

        // An ordinary full collection gives back none of it at once; the heap still keeps some room to grow into.
        Assert.InRange(before - after, Blocks * (long)BlockBytes / 4, long.MaxValue);
    }

    private static void Panel(NativeHeapTrimmer trimmer)
    {
        trimmer.AfterFrame(isLoading: true);
        trimmer.AfterFrame(isLoading: false);
        Assert.True(SpinWait.SpinUntil(() => !trimmer.IsTrimming, TimeSpan.FromMinutes(1)));
    }

    // Fifty megabytes in pieces that the allocator keeps in its heap, all freed but the last, so nothing is freed at the top.
    private static unsafe nint LeaveHoles()
    {
        var blocks = new List<nint>();
        for (var i = 0; i < Blocks; i++)
        {
            var block = NativeMemory.Alloc(BlockBytes);
            NativeMemory.Fill(block, BlockBytes, 1);
            blocks.Add((nint)block);
        }

        foreach (var block in blocks[..^1]) NativeMemory.Free((void*)block);
        return blocks[^1];
    }

    private static long ResidentBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
