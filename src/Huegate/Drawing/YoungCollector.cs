using System.Runtime;
using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// Collects the managed heap's young generation in a frame that has room for it, once the drawing thread has allocated
/// enough since the last collection. Left to itself, the collector runs when the young generation is full, on the
/// thread whose allocation fills it, which for the drawing thread is most often the frame that allocates most: a window
/// being built, with a few ms of collection (more on a busy machine) on top. What other threads allocate is left to
/// them, as their collections cost the drawing thread no work.
/// </summary>
internal sealed class YoungCollector
{
    // A third of the young generation's budget: a window built later still fits in the rest without a collection.
    private const long AllocatedBytes = 2 << 20;

    // What was just built, a window most often, lives on, and copying it out costs a collection up to several ms: it
    // waits for a frame with next to nothing else in it, such as one that draws nothing.
    private const double LightFrameMs = 1;

    // Past this, waiting longer for a quiet frame risks the collector running by itself in a busy one.
    private const long PressingBytes = 4 << 20;

    // The drawing thread's processor time of a frame still light enough once the collection is pressing.
    private const double FairFrameMs = 2;

    private const int ThreadClock = 3;

    // The start allocates about 90 MB before its panel lifts, and much of what it builds lives on: with a young
    // generation of 6 MB that took 15 young collections and 5 older ones, each copying again what the start had built
    // so far, about a tenth of a second of its processor time. Held off, the start is collected once, under the panel.
    private const long StartBytes = 192L << 20;

    // A loading frame that allocates no more than this has built all there is: the panel only waits to fade.
    private const long WaitingFrameBytes = 256 << 10;

    private static bool s_isMissing = !OperatingSystem.IsLinux();
    private static bool s_isHeldOff;

    private int _collections = GC.CollectionCount(0);
    private long _allocatedThen = GC.GetAllocatedBytesForCurrentThread();
    private double _lastCpuMs = double.NaN;
    private long _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>
    /// Holds collections off from here until the start's panel has nothing left to load, where one collection takes
    /// what the start made. Call once, as the process starts; a collection started by other means ends the hold.
    /// </summary>
    public static void HoldOffThroughStart()
    {
        try
        {
            s_isHeldOff = GC.TryStartNoGCRegion(StartBytes, disallowFullBlockingGC: true);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Then the start collects as any other time does.
        }
    }

    /// <summary>Call at the end of each frame, on the drawing thread.</summary>
    public void AfterFrame(bool isLoading)
    {
        if (s_isHeldOff && HoldsOff(isLoading)) return;

        // The thread's clock is a system call, so it is read only while a collection is due: the first frame then is
        // not timed, and the next is timed from its end.
        if (!IsDue)
        {
            _lastCpuMs = double.NaN;
            return;
        }

        var cpuMs = ThreadCpuMs();
        _lastCpuMs = AfterFrame(isLoading, cpuMs - _lastCpuMs) ? ThreadCpuMs() : cpuMs;
    }

    private bool IsDue
    {
        get
        {
            var (collections, allocated) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
            if (collections != _collections) (_collections, _allocatedThen) = (collections, allocated);
            return allocated - _allocatedThen >= AllocatedBytes;
        }
    }

    // Until a loading frame allocates next to nothing, or the first frame past loading.
    private bool HoldsOff(bool isLoading)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var frameBytes = allocated - _allocatedBefore;
        _allocatedBefore = allocated;
        if (isLoading && frameBytes > WaitingFrameBytes) return true;

        s_isHeldOff = false;
        // Otherwise it ended by itself: the start allocated more than was held off, and was collected then.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return false;

        GC.EndNoGCRegion();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (_collections, _allocatedThen) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
        return true;
    }

    /// <returns>Whether it collected.</returns>
    internal bool AfterFrame(bool isLoading, double frameCpuMs)
    {
        if (!IsDue) return false;

        // Under a loading panel nobody sees how long a frame takes.
        var isPressing = GC.GetAllocatedBytesForCurrentThread() - _allocatedThen >= PressingBytes;
        if (!(isLoading || frameCpuMs <= (isPressing ? FairFrameMs : LightFrameMs))) return false;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (_collections, _allocatedThen) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
        return true;
    }

    // Without a clock for the thread no frame counts as light, and only loading panels collect.
    private static double ThreadCpuMs()
    {
        if (s_isMissing) return double.NaN;
        try
        {
            return GetTime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            s_isMissing = true;
            return double.NaN;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
