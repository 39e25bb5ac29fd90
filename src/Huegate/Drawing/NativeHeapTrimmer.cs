using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// Hands the memory that the C allocator and the managed heap hold free back to the system while a loading panel
/// shows, where the player can't feel it. Textures, pictures and the software rasteriser's buffers come and go all game
/// long, and the allocator otherwise keeps the holes they leave; the managed heap keeps what it once needed committed.
/// </summary>
internal sealed class NativeHeapTrimmer : IThreadPoolWorkItem
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;
    // Down to 64 KB the heap kept almost no holes, but the drawing thread paid about 2 ms more in its worst frames
    // mapping and faulting in the blocks of that size that come and go every frame.
    private const int LargeBlockBytes = 128 << 10;
    private const int Arenas = 2;

    // The rasteriser's blocks are a little over 64 KB, and a busy frame on a board takes a few hundred. 14 MB is about
    // what the heap's holes come to late in a long game; with 24 the busiest frame of each level stayed resident until
    // the next panel, and the game held 6 to 10 MB more all through an hour.
    private const int RoomBlockBytes = 64 << 10;
    private const int RoomBlocks = 224;

    // A frame whose blocks all lay in the room faults in next to none; a window's fade over a board taking its blocks
    // from the top faulted in 600 pages a frame.
    private const long FaultedPagesWithoutRoom = 128;

    // The drawing thread's processor time of a frame light enough to carry making the room again, up to about a ms more.
    private const double LightFrameMs = 2;

    // The allocator's own: what a free leaves at the heap's top beyond this goes back to the system at once.
    private const int TopGivenBackBytes = 128 << 10;

    // Above what the menus' busiest frames take and free, a window opening among them included.
    private const int TopKeptInMenusBytes = 32 << 20;

    private bool _wasLoading;
    private bool _keepsTop;
    private bool _isPastStart;
    private bool _isRoomShort;
    private long _faults;
    private volatile bool _isTrimming;
    private bool _compactsManaged;
    private static bool s_isMissing = !OperatingSystem.IsLinux();
    // The heap the blocks come from is the drawing thread's; the block kept above the room in it.
    [ThreadStatic] private static nint s_above;

    /// <summary>
    /// Has the allocator map each large block apart, and unmap it when it is freed. Left to itself, it raises that
    /// threshold to the largest block freed so far, and then the bitmaps and texture copies that come and go land in
    /// its heap, where they leave holes between smaller blocks that stay.
    /// </summary>
    /// <remarks>
    /// Also keeps the allocator to a few heaps. By itself it gives each thread that allocates at once a heap of its own
    /// (the rasteriser's, the text painters', the art warmer's), and each fragments apart and is seldom given back.
    /// Call before the window opens: the allocator settles its limit for good when it makes its ninth heap.
    /// </remarks>
    public static void KeepHeapsCompact()
    {
        if (s_isMissing) return;
        try
        {
            _ = SetOption(MmapThresholdOption, LargeBlockBytes);
            _ = SetOption(ArenaMaxOption, Arenas);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            s_isMissing = true;
        }
    }

    public bool IsTrimming => _isTrimming;

    /// <summary>
    /// Call after each frame; trims once as each loading panel comes up. Where no world shows, as on the home screen, the
    /// heap keeps its free top until the next panel: there the rasteriser's blocks are taken at the top of a heap just
    /// trimmed and freed at each frame's end, and each frame would fault them all in again, a few ms of the drawing
    /// thread in a step of the screen's motions. A board leaves holes of its own that its frames use again, and keeping
    /// the top there would bring the bitmaps of its windows into the heap to stay.
    /// </summary>
    /// <param name="startMs">The drawing thread's clock as the frame began, <see cref="ThreadClock.Ms"/>.</param>
    public void AfterFrame(bool isLoading, bool showsWorld = true, double startMs = double.NaN)
    {
        var begins = isLoading && !_wasLoading;
        _wasLoading = isLoading;
        KeepTop(!isLoading && !showsWorld);
        // Once the start's allocations have settled, and again in each frame of a panel after it, since what the panel
        // builds lasts and takes the room's holes. Not beside a trim, which holds the heap while it walks it.
        if (isLoading && _isPastStart && !_isTrimming) KeepRoomForFrames();
        else if (!isLoading && showsWorld && _isPastStart) KeepRoomBetweenPanels(startMs);
        if (!begins || _isTrimming) return;

        // On another thread, as a trim walks the whole heap.
        _isTrimming = true;
        _compactsManaged = _isPastStart;
        _isPastStart = true;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    // What lasts of windows opened one after another over a board, their art and texts, takes the room's holes too, and
    // no panel comes between them: a frame whose blocks came from the top makes the room again in the next light one.
    private void KeepRoomBetweenPanels(double startMs)
    {
        if (s_isMissing) return;

        var faults = MinorFaults();
        var isShort = faults - _faults > FaultedPagesWithoutRoom;
        if (!isShort && _isRoomShort && ThreadClock.Ms() - startMs <= LightFrameMs)
        {
            KeepRoomForFrames();
            faults = MinorFaults();
            _isRoomShort = false;
        }

        _isRoomShort |= isShort;
        _faults = faults;
    }

    public void Execute()
    {
        try
        {
            // Not under the start's panel: the home screen's first frames then paid for faulting it all back in.
            if (_compactsManaged) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            if (!s_isMissing) _ = Trim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not every C library has it; the memory then stays as it is.
            s_isMissing = true;
        }
        finally
        {
            _isTrimming = false;
        }
    }

    private void KeepTop(bool keeps)
    {
        if (keeps == _keepsTop || s_isMissing) return;

        _keepsTop = keeps;
        try
        {
            _ = SetOption(TrimThresholdOption, keeps ? TopKeptInMenusBytes : TopGivenBackBytes);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            s_isMissing = true;
        }
    }

    /// <summary>
    /// Leaves room in the calling thread's heap for the blocks the software rasteriser takes and frees every frame, under
    /// one block that stays. Without it the room forms by chance, once something long-lived lands above a busy frame's
    /// blocks, some levels into the game; until then each frame's blocks lie at the heap's top, go back to the system as
    /// they are freed, and are faulted in afresh by the next frame. With it the first levels' frames reuse their pages as
    /// the later ones' do; the trims under the panels still hand back what no frame has touched since. What lasts, as a
    /// level's meshes and compiled shaders do, takes the room's holes in turn: when they no longer hold all the blocks,
    /// the rest is made above them and the block that stays moves up, so the heap grows by what was taken alone.
    /// </summary>
    internal static unsafe void KeepRoomForFrames()
    {
        if (s_isMissing) return;

        Span<nint> blocks = stackalloc nint[RoomBlocks];
        var highest = (nint)0;
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = (nint)NativeMemory.Alloc(RoomBlockBytes);
            highest = Math.Max(highest, blocks[i]);
        }

        // Taken after all the others, so from the heap's top, above them, once no hole is left above them; kept.
        if (highest > s_above)
        {
            Span<nint> below = stackalloc nint[RoomBlocks];
            var belowCount = 0;
            var above = (nint)NativeMemory.Alloc(RoomBlockBytes);
            while (above < highest && belowCount < below.Length)
            {
                below[belowCount++] = above;
                above = (nint)NativeMemory.Alloc(RoomBlockBytes);
            }

            foreach (var block in below[..belowCount]) NativeMemory.Free((void*)block);
            if (s_above != 0) NativeMemory.Free((void*)s_above);
            s_above = above;
        }

        foreach (var block in blocks) NativeMemory.Free((void*)block);
    }

    private static long MinorFaults() => ThreadMinorFaults() ?? 0;

    /// <summary>The pages the calling thread has faulted in so far that needed no reading; null where it can't be told.</summary>
    internal static long? ThreadMinorFaults()
    {
        const int thread = 1;
        return GetUsage(thread, out var usage) == 0 ? usage.MinorFaults : null;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetUsage(int who, out Usage usage);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Usage
    {
        public readonly long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public readonly long MaxResident, SharedText, UnsharedData, UnsharedStack;
        public readonly long MinorFaults, MajorFaults, Swaps, BlockInputs, BlockOutputs, MessagesSent, MessagesReceived, Signals;
        public readonly long VoluntarySwitches, InvoluntarySwitches;
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);
}
