using System.Runtime;
using Huegate.Engine.Scenes;

namespace Huegate.Drawing;

/// <summary>
/// Collects the managed heap's young generation in a frame that has room for it, once the drawing thread has allocated
/// enough since the last collection. Left to itself, the collector runs when the young generation is full, on the
/// thread whose allocation fills it, which for the drawing thread is most often the frame that allocates most: a window
/// being built, with a few ms of collection (more on a busy machine) on top. What other threads allocate is left to
/// them, as their collections cost the drawing thread no work.
/// </summary>
/// <remarks>
/// What a collection costs is what it copies out: what lives on of all that was made since the last one. A window just
/// built lives on until it closes, and copying it took 5 to 11 ms in a frame that had nothing else to do; once it has
/// closed, the same collection is mostly garbage and costs about a ms. So while what was built since the last collection
/// stands, the collector waits for a loading panel, for it to go, or until the young generation presses.
/// </remarks>
internal sealed class YoungCollector
{
    // A third of the young generation's budget: a window built later still fits in the rest without a collection.
    private const long AllocatedBytes = 2 << 20;

    // Made in one frame and still in the scene, this many objects are something built, a window most often (the lose
    // window has about 120); what comes and goes in a level makes a few a frame.
    private const int BuiltObjects = 32;

    // What is built stands until no more than this is left of the objects made since the one before it.
    private const int FewObjects = 24;

    // Allocated since something was built, this much says that building goes on, as a list that makes its rows a few a
    // frame: the young generation fills with what lives on whether the collection waits or not, and one collection of
    // it all costs more than two of its halves.
    private const long BuildingOnBytes = 512 << 10;

    // What was just built lives on, and copying it out costs a collection several ms: it waits for a frame with next
    // to nothing else in it, such as one that draws nothing.
    private const double LightFrameMs = 1;

    // Past this, waiting longer for a quiet frame risks the collector running by itself in a busy one.
    private const long PressingBytes = 4 << 20;

    // The drawing thread's processor time of a frame still light enough once the collection is pressing.
    private const double FairFrameMs = 2;

    // What the middle generation may hold before a quiet frame's collection takes it too. Windows opened one after
    // another leave their templates kept, and the runtime, once that generation is over its budget, raises a young
    // collection to it: copying out the 1.7 to 1.9 MB it had come to took 5 to 6 ms, in a window's first frames.
    private const long MiddleBytes = 768 << 10;

    private const int NothingBuilt = -1;

    // The start allocates about 90 MB before its panel lifts, and much of what it builds lives on: with a young
    // generation of 6 MB that took 15 young collections and 5 older ones, each copying again what the start had built
    // so far, on whichever thread filled it. Held off, it is collected under the panel as what any panel built is.
    private const long StartBytes = 192L << 20;

    // A loading frame that allocates no more than this has built all there is: the panel only waits to fade.
    private const long WaitingFrameBytes = 256 << 10;

    private static bool s_isHeldOff;

    private int _collections = GC.CollectionCount(0);
    private long _allocatedThen = GC.GetAllocatedBytesForCurrentThread();
    private double _lastCpuMs = double.NaN;
    private int _lastYoung;
    private int _youngBeforeBuilt = NothingBuilt;
    private long _allocatedWhenBuilt;
    private bool _isRipening;
    private long _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    private int _middleCollections = GC.CollectionCount(1);

    // What the heap held after the last collection, and after the last one of the middle generation: all that the young
    // collections kept since lies between them.
    private long _heldAfterCollection;
    private long _heldAfterMiddle;

    public YoungCollector()
    {
        // Read once: the runtime's reading of a generation is an object of its own, garbage in any frame that made it.
        _heldAfterCollection = GC.GetTotalMemory(forceFullCollection: false);
        _heldAfterMiddle = _heldAfterCollection - GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[1].SizeAfterBytes;
    }

    /// <summary>
    /// Holds collections off from here until the start's panel has nothing left to load, where what the start made is
    /// collected as what any panel built is. Call once, as the process starts; a collection started by other means ends
    /// the hold.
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

        if (_collections != GC.CollectionCount(0)) Scene.CountYoungFromNow();
        // The thread's clock is a system call, so it is read only while a collection is due: the first frame then is
        // not timed, and the next is timed from its end. A loading panel's frames need no timing. Without a clock for the
        // thread no frame counts as light, and only loading panels collect.
        var isTimed = !isLoading && IsDue;
        var cpuMs = isTimed ? ThreadClock.Ms() : double.NaN;
        var collects = AfterFrame(isLoading, cpuMs - _lastCpuMs, Scene.YoungObjects);
        if (collects) Scene.CountYoungFromNow();
        _lastCpuMs = collects && isTimed ? ThreadClock.Ms() : cpuMs;
    }

    private bool IsDue
    {
        get
        {
            var (collections, allocated) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
            if (collections != _collections)
            {
                (_collections, _allocatedThen) = (collections, allocated);
                (_lastYoung, _youngBeforeBuilt) = (0, NothingBuilt);
                Held();
            }

            return allocated - _allocatedThen >= AllocatedBytes;
        }
    }

    // Until a loading frame allocates next to nothing, or the first frame past loading; then the frame collects what
    // the start made as any frame under a panel collects what it built.
    private bool HoldsOff(bool isLoading)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var frameBytes = allocated - _allocatedBefore;
        _allocatedBefore = allocated;
        if (isLoading && frameBytes > WaitingFrameBytes) return true;

        s_isHeldOff = false;
        // Otherwise it ended by itself: the start allocated more than was held off, and was collected then.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        return false;
    }

    /// <summary>Call every frame, with the scene's objects made since the last collection and still there.</summary>
    /// <returns>Whether it collected.</returns>
    internal bool AfterFrame(bool isLoading, double frameCpuMs, int youngObjects)
    {
        var isDue = IsDue;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (youngObjects - _lastYoung >= BuiltObjects && _youngBeforeBuilt == NothingBuilt)
            (_youngBeforeBuilt, _allocatedWhenBuilt) = (_lastYoung, allocated);
        else if (_youngBeforeBuilt != NothingBuilt && youngObjects <= _youngBeforeBuilt + FewObjects) _youngBeforeBuilt = NothingBuilt;
        _lastYoung = youngObjects;

        if (isLoading)
        {
            // Under a loading panel nobody sees how long a frame takes. What it built, a board or a screen, is collected
            // there twice, which makes it old: else the first young collections after the panel copy it out, and a
            // collection of the middle generation a while later copies it once more, each a few ms in a light frame.
            var isBuilt = youngObjects > FewObjects;
            if (!(isDue || isBuilt || _isRipening)) return false;

            _isRipening = isDue || isBuilt;
            Collect(1);
            return true;
        }

        if (!isDue) return false;

        var isPressing = allocated - _allocatedThen >= PressingBytes;
        var isBuiltStanding = _youngBeforeBuilt != NothingBuilt && allocated - _allocatedWhenBuilt < BuildingOnBytes;
        if (!(isPressing ? frameCpuMs <= FairFrameMs : !isBuiltStanding && frameCpuMs <= LightFrameMs)) return false;

        Collect(IsMiddleGrown() ? 1 : 0);
        return true;
    }

    // Large objects made since count too: a collection of the middle generation leaves them and costs no more for them.
    private bool IsMiddleGrown() => _heldAfterCollection - _heldAfterMiddle >= MiddleBytes;

    private void Collect(int generation)
    {
        GC.Collect(generation, GCCollectionMode.Forced, blocking: true);
        (_collections, _allocatedThen) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
        (_lastYoung, _youngBeforeBuilt) = (0, NothingBuilt);
        Held();
    }

    // A collection the runtime made is seen at the end of its frame, with what the frame made after it counted as held.
    private void Held()
    {
        _heldAfterCollection = GC.GetTotalMemory(forceFullCollection: false);
        if (GC.CollectionCount(1) == _middleCollections) return;

        _middleCollections = GC.CollectionCount(1);
        _heldAfterMiddle = _heldAfterCollection;
    }
}
