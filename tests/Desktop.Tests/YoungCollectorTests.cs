using System.Runtime;
using Huegate.Drawing;

namespace Huegate.Desktop.Tests;

public sealed class YoungCollectorTests
{
    [Theory]
    [InlineData(3072, false, 8, false, 1, true)] // a busy frame is left alone, and the light one after collects
    [InlineData(512, false, 1, false, 1, false)] // too little to be worth a collection
    [InlineData(3072, true, 40, true, 1, false)] // under a loading panel, however long the frame
    [InlineData(3072, false, 1, true, 1, false)] // then nothing is left to collect
    [InlineData(3072, false, 1.6, false, 0.3, true)] // the frame that built a window waits for a quieter one
    [InlineData(4300, false, 1.6, true, 0.3, false)] // unless the young generation is filling up
    public void The_young_generation_is_collected_in_a_light_frame_or_under_a_panel_once_the_drawing_thread_has_allocated_enough(
        int allocatedKb, bool isLoading, double frameCpuMs, bool collects, double nextFrameCpuMs, bool nextCollects)
    {
        for (var attempt = 0; ; attempt++)
        {
            GC.Collect(0);
            var collector = new YoungCollector();
            var before = GC.CollectionCount(0);
            Garbage(allocatedKb);
            // A collection that another test's thread set off meanwhile would rightly start the count again.
            if (GC.CollectionCount(0) != before && attempt < 3) continue;

            Assert.Equal(collects, collector.AfterFrame(isLoading, frameCpuMs));
            Assert.Equal(collects, GC.CollectionCount(0) > before);
            Assert.Equal(nextCollects, collector.AfterFrame(isLoading: false, nextFrameCpuMs));
            return;
        }
    }

    [Fact]
    public void Called_every_frame_it_times_the_frames_itself_and_collects_in_the_next_light_one()
    {
        for (var attempt = 0; ; attempt++)
        {
            GC.Collect(0);
            var collector = new YoungCollector();
            var before = GC.CollectionCount(0);
            collector.AfterFrame(isLoading: false);
            Garbage(3072);
            if (GC.CollectionCount(0) != before && attempt < 3) continue;

            // The frame in which enough became due is not timed; the one after it is, and is light.
            collector.AfterFrame(isLoading: false);
            collector.AfterFrame(isLoading: false);
            Assert.Equal(before + 1, GC.CollectionCount(0));
            collector.AfterFrame(isLoading: false);
            Assert.Equal(before + 1, GC.CollectionCount(0));
            return;
        }
    }

    [Fact]
    public void Through_the_start_nothing_is_collected_until_a_loading_frame_allocates_next_to_nothing_and_then_once()
    {
        for (var attempt = 0; ; attempt++)
        {
            GC.Collect();
            var collector = new YoungCollector();
            YoungCollector.HoldOffThroughStart();
            var before = GC.CollectionCount(0);
            // Far more than any young generation holds, in the frames that load the game.
            for (var frame = 0; frame < 3; frame++)
            {
                Garbage(24 << 10);
                collector.AfterFrame(isLoading: true);
            }

            // A collection that another test set off ends the hold, as it would in the game.
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion && attempt < 3) continue;

            Assert.Equal(before, GC.CollectionCount(0));
            collector.AfterFrame(isLoading: true);
            Assert.Equal(before + 1, GC.CollectionCount(0));
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Garbage(3072);
            collector.AfterFrame(isLoading: true);
            Assert.Equal(before + 2, GC.CollectionCount(0));
            return;
        }
    }

    // Small arrays, as a window's objects are, so that they are born in the young generation.
    private static void Garbage(int kilobytes)
    {
        for (var i = 0; i < kilobytes; i++) GC.KeepAlive(new byte[1000]);
    }
}
