using System.Diagnostics;
using System.Runtime.InteropServices;
using Huegate.Drawing;

namespace Huegate.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int Blocks = 800;
    private const int BlockBytes = 64 << 10;
    // What the software rasteriser takes for each frame: a busy frame on a board, in its blocks.
    private const int RasteriserBlockBytes = 65_552;
    private const int FrameBlocks = 200;
    private const int PageBytes = 4096;
    // More than the room the trimmer leaves: what windows opened over a board keep, their art and texts.
    private const int KeptBlocks = 240;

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

    [Fact]
    public void Once_a_level_has_loaded_a_frames_blocks_are_not_faulted_in_afresh_by_the_next_frame()
    {
        if (!OperatingSystem.IsLinux()) return;

        var faults = FaultsOfTheNextFrame(_ => Frame());

        Assert.InRange(faults, 0, FrameBlocks * RasteriserBlockBytes / PageBytes / 8);
    }

    [Fact]
    public void Room_that_what_lasts_took_between_panels_is_made_again_after_a_frame_that_faulted_its_blocks_in()
    {
        if (!OperatingSystem.IsLinux()) return;

        nint[] kept = [];
        var faults = FaultsOfTheNextFrame(trimmer =>
        {
            kept = Filled(KeptBlocks, BlockBytes);
            // Its blocks came from the heap's top; the next frame is light.
            Frame();
            trimmer.AfterFrame(isLoading: false, showsWorld: true, ThreadClock.Ms());
            trimmer.AfterFrame(isLoading: false, showsWorld: true, ThreadClock.Ms());
            Frame();
        });
        Free(kept);

        Assert.InRange(faults, 0, FrameBlocks * RasteriserBlockBytes / PageBytes / 8);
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

    private static void Frame() => Free(Filled(FrameBlocks, RasteriserBlockBytes));

    private static unsafe nint[] Filled(int count, int bytes)
    {
        var blocks = new nint[count];
        for (var i = 0; i < blocks.Length; i++)
        {
            var block = NativeMemory.Alloc((nuint)bytes);
            NativeMemory.Fill(block, (nuint)bytes, 1);
            blocks[i] = (nint)block;
        }

        return blocks;
    }

    private static unsafe void Free(nint[] blocks)
    {
        foreach (var block in blocks) NativeMemory.Free((void*)block);
    }

    // On a thread of its own, whose heap holds nothing other tests left: two panels, what the test does, then one frame.
    private static long FaultsOfTheNextFrame(Action<NativeHeapTrimmer> before)
    {
        long faults = 0;
        var thread = new Thread(() =>
        {
            var trimmer = new NativeHeapTrimmer();
            Panel(trimmer);
            Panel(trimmer);
            before(trimmer);
            var first = MinorFaults();
            Frame();
            faults = MinorFaults() - first;
        });
        thread.Start();
        thread.Join();
        return faults;
    }

    private static long MinorFaults() => NativeHeapTrimmer.ThreadMinorFaults() ?? throw new InvalidOperationException("No fault count");

    private static long ResidentBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
