using System.Runtime;
using Huegate.Drawing;
using Huegate.Engine.Scenes;

namespace Huegate.Desktop.Tests;

public sealed class YoungCollectorTests
{
    [Theory]
    [InlineData(3072, false, 8, 0, false, 1, true)] // a busy frame is left alone, and the light one after collects
    [InlineData(512, false, 1, 0, false, 1, false)] // too little to be worth a collection
    [InlineData(3072, true, 40, 300, true, 1, false)] // under a loading panel, however long the frame or much is built
    [InlineData(3072, false, 1, 10, true, 1, false)] // then nothing is left to collect
    [InlineData(3072, false, 1.6, 0, false, 0.3, true)] // the frame that built a window waits for a quieter one
    [InlineData(3072, false, 0.3, 300, false, 0.3, false)] // and while the window stands, quiet or not
    [InlineData(4300, false, 1.6, 300, true, 0.3, false)] // unless the young generation is filling up
    public void The_young_generation_is_collected_in_a_light_frame_or_under_a_panel_once_the_drawing_thread_has_allocated_enough(
        int allocatedKb, bool isLoading, double frameCpuMs, int youngObjects, bool collects, double nextFrameCpuMs, bool nextCollects)
    {
        OnFreshCollector(
            _ => Garbage(allocatedKb),
            (collector, before) =>
            {
                Assert.Equal(collects, collector.AfterFrame(isLoading, frameCpuMs, youngObjects));
                Assert.Equal(collects, GC.CollectionCount(0) > before);
                Assert.Equal(nextCollects, collector.AfterFrame(isLoading: false, nextFrameCpuMs, youngObjects));
            });
    }

    [Fact]
    public void A_window_just_built_is_left_to_stand_and_its_garbage_collected_once_it_has_closed()
    {
        OnFreshCollector(
            collector =>
            {
                Assert.False(collector.AfterFrame(isLoading: false, 0.3, youngObjects: 10));
                Garbage(3072);
            },
            (collector, _) =>
            {
                Assert.False(collector.AfterFrame(isLoading: false, 2.5, youngObjects: 130));
                Assert.False(collector.AfterFrame(isLoading: false, 0.3, youngObjects: 130));
                Assert.False(collector.AfterFrame(isLoading: false, 0.3, youngObjects: 140));
                Assert.True(collector.AfterFrame(isLoading: false, 0.3, youngObjects: 12));
            });
    }

    [Fact]
    public void What_goes_on_being_built_is_not_waited_for()
    {
        OnFreshCollector(
            collector =>
            {
                Garbage(3072);
                Assert.False(collector.AfterFrame(isLoading: false, 2.5, youngObjects: 130));
                Garbage(600);
            },
            (collector, _) => Assert.True(collector.AfterFrame(isLoading: false, 0.3, youngObjects: 180)));
    }

    [Theory]
    [InlineData(0, false, false)] // a middle generation with next to nothing in it is left to the runtime
    [InlineData(1500, false, true)] // one that has grown is taken by the quiet frame, before it makes a busy one collect it
    [InlineData(1500, true, false)] // unless the runtime has taken it since, as its own collections of it are seen
    public void A_light_frame_collects_the_middle_generation_too_once_it_has_grown_and_makes_no_garbage_doing_so(
        int keptKb, bool isMiddleCollectedSince, bool collectsMiddle)
    {
        var kept = new List<byte[]>();
        Attempt(isLast =>
        {
            kept.Clear();
            GC.Collect(1);
            for (var i = 0; i < keptKb; i++) kept.Add(new byte[1000]);
            // Windows kept between collections: what survives a young one lands in the middle generation.
            GC.Collect(0);
            var collector = new YoungCollector();
            if (isMiddleCollectedSince)
            {
                GC.Collect(1);
                collector.AfterFrame(isLoading: false, 0.3, youngObjects: 0);
            }

            var before = GC.CollectionCount(0);
            Garbage(3072);
            if (GC.CollectionCount(0) != before && !isLast) return false;

            var (middle, allocated) = (GC.CollectionCount(1), GC.GetAllocatedBytesForCurrentThread());
            var collects = collector.AfterFrame(isLoading: false, 0.3, youngObjects: 0);
            var garbage = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Assert.Equal((true, collectsMiddle, 0L), (collects, GC.CollectionCount(1) > middle, garbage));
            return true;
        });
        GC.KeepAlive(kept);
    }

    [Fact]
    public void What_a_loading_panel_built_is_old_by_the_time_it_lifts_and_then_left_alone()
    {
        Attempt(isLast =>
        {
            var collector = new YoungCollector();
            var built = new object[300];
            for (var i = 0; i < built.Length; i++) built[i] = new object();

            Assert.True(collector.AfterFrame(isLoading: true, 30, youngObjects: built.Length));
            Assert.True(collector.AfterFrame(isLoading: true, 1, youngObjects: 0));
            // The runtime may keep a collection's few survivors where they were, as when another test's thread sets
            // one off in between: only a panel that never makes them old fails every time.
            if (GC.GetGeneration(built[^1]) != GC.MaxGeneration && !isLast) return false;

            Assert.Equal(GC.MaxGeneration, GC.GetGeneration(built[^1]));
            Assert.False(collector.AfterFrame(isLoading: true, 1, youngObjects: 0));
            Assert.False(collector.AfterFrame(isLoading: false, 0.3, youngObjects: 0));
            return true;
        });
    }

    [Fact]
    public void Called_every_frame_it_times_the_frames_itself_and_collects_in_the_next_light_one()
    {
        OnFreshCollector(
            collector =>
            {
                collector.AfterFrame(isLoading: false);
                Scene.CountYoungFromNow();
                Garbage(3072);
            },
            (collector, before) =>
            {
                // The frame in which enough became due is not timed; the one after it is, and is light.
                collector.AfterFrame(isLoading: false);
                collector.AfterFrame(isLoading: false);
                Assert.Equal(before + 1, GC.CollectionCount(0));
                collector.AfterFrame(isLoading: false);
                Assert.Equal(before + 1, GC.CollectionCount(0));
            });
    }

    [Fact]
    public void Through_the_start_nothing_is_collected_until_a_loading_frame_allocates_next_to_nothing_and_then_once()
    {
        Attempt(isLast =>
        {
            GC.Collect();
            // As the game does: the host holds off before the renderer is made.
            YoungCollector.HoldOffThroughStart();
            var collector = new YoungCollector();
            var before = GC.CollectionCount(0);
            // Far more than any young generation holds, in the frames that load the game.
            for (var frame = 0; frame < 3; frame++)
            {
                Garbage(24 << 10);
                collector.AfterFrame(isLoading: true);
            }

            // A collection that another test set off ends the hold, as it would in the game.
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion && !isLast) return false;

            Assert.Equal(before, GC.CollectionCount(0));
            collector.AfterFrame(isLoading: true);
            Assert.Equal(before + 1, GC.CollectionCount(0));
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Garbage(3072);
            collector.AfterFrame(isLoading: true);
            Assert.Equal(before + 2, GC.CollectionCount(0));
            return true;
        });
    }

    // Another test's thread may collect while one of these runs: an attempt it disturbed is made again, and the last of
    // four is asserted whatever happened.
    private static void Attempt(Func<bool, bool> attempt)
    {
        var tries = 0;
        while (!attempt(tries == 3)) tries++;
    }

    /// <summary>Arranges a collector made just after a collection, and asserts on it unless another collection came between.</summary>
    private static void OnFreshCollector(Action<YoungCollector> arrange, Action<YoungCollector, int> assert) =>
        Attempt(isLast =>
        {
            GC.Collect(0);
            var collector = new YoungCollector();
            var before = GC.CollectionCount(0);
            arrange(collector);
            // A collection that another test's thread set off meanwhile would rightly start the count again.
            if (GC.CollectionCount(0) != before && !isLast) return false;

            assert(collector, before);
            return true;
        });

    // Small arrays, as a window's objects are, so that they are born in the young generation.
    private static void Garbage(int kilobytes)
    {
        for (var i = 0; i < kilobytes; i++) GC.KeepAlive(new byte[1000]);
    }
}
