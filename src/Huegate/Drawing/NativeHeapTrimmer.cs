using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// Now and then hands the memory that the C allocator holds free back to the system. Textures, pictures and the
/// software rasteriser's buffers come and go all game long, and the allocator otherwise keeps the holes they leave.
/// </summary>
internal sealed class NativeHeapTrimmer : IThreadPoolWorkItem
{
    private const int FramesBetweenTrims = 1800;
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    private int _frames;
    private volatile bool _isTrimming;
    private static bool s_isMissing = !OperatingSystem.IsLinux();

    /// <summary>
    /// Has the allocator map each large block apart, and unmap it when it is freed. Left to itself, it raises that
    /// threshold to the largest block freed so far, and then the bitmaps and texture copies that come and go land in
    /// its heap, where they leave holes between smaller blocks that stay.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (s_isMissing) return;
        try
        {
            _ = SetOption(MmapThresholdOption, LargeBlockBytes);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            s_isMissing = true;
        }
    }

    /// <summary>Call after a frame that drew something.</summary>
    public void AfterDrawing()
    {
        if (s_isMissing || ++_frames < FramesBetweenTrims || _isTrimming) return;

        // On another thread, as a trim walks the whole heap.
        (_frames, _isTrimming) = (0, true);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    public void Execute()
    {
        try
        {
            _ = Trim(0);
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

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);
}
