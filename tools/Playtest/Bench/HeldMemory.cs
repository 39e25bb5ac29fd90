using System.Runtime.InteropServices;
using Huegate.Drawing;
using SkiaSharp;

namespace Huegate.Playtest.Bench;

/// <summary>
/// Where the resident memory is: the managed heap, what the renderer holds, the C allocator's heap in use and free, and
/// the resident size by kind of mapping, as the resident size alone cannot tell a cache from a hole in a heap.
/// </summary>
internal static class HeldMemory
{
    private const double Megabyte = 1 << 20;

    public static string Describe(RendererHoldings held)
    {
        var gc = GC.GetGCMemoryInfo();
        // The game runs with the invariant culture, so numbers print with a point.
        var ephemeral = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        var text = $"gc_heap_mb {GC.GetTotalMemory(false) / Megabyte:0.0} gc_committed_mb {gc.TotalCommittedBytes / Megabyte:0.0} "
            + $"gen0_collections {GC.CollectionCount(0)} last_young_pause_ms {ephemeral.PauseDurations[0].TotalMilliseconds:0.00} "
            + $"textures {held.Textures} texts {held.Texts} texture_mb {held.TextureBytes / Megabyte:0.0} "
            + $"meshes {held.Meshes} mesh_mb {held.MeshBytes / Megabyte:0.0} programs {held.Programs} "
            + $"picture_cache_mb {SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte:0.0} "
            + $"glyph_cache_mb {SKGraphics.GetFontCacheUsed() / Megabyte:0.0} glyph_cache_count {SKGraphics.GetFontCacheCountUsed()}";
        if (!OperatingSystem.IsLinux()) return text;

        // First, as reading the mappings makes a young generation's worth of garbage, which would count as held.
        var (privately, files) = ResidentByKind();
        var heap = MallInfo();
        var (brk, anonymous, code) = ResidentByMapping();
        return text + $" rss_anon_mb {privately:0.0} rss_file_mb {files:0.0}"
            + $" malloc_used_mb {heap.Used / Megabyte:0.0} malloc_free_mb {heap.Free / Megabyte:0.0} "
            + $"malloc_heaps {Heaps()} heap_rss_mb {brk:0.0} anon_rss_mb {anonymous:0.0} jit_code_rss_mb {code:0.0}";
    }

    /// <summary>The resident memory that is not the libraries' file pages; 0 where the system does not say.</summary>
    public static double PrivateMegabytes() => OperatingSystem.IsLinux() ? ResidentByKind().Anonymous : 0;

    // The libraries' pages count in the resident size too, and the system may drop and reload them at any time, so
    // the resident size can move with no change in what the game holds.
    private static (double Anonymous, double Files) ResidentByKind()
    {
        var (anonymous, files) = (0.0, 0.0);
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            switch (line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            {
                case ["RssAnon:", var kilobytes, ..]:
                    anonymous = long.Parse(kilobytes) * 1024 / Megabyte;
                    break;
                case ["RssFile:", var kilobytes, ..]:
                    files = long.Parse(kilobytes) * 1024 / Megabyte;
                    break;
            }
        }

        return (anonymous, files);
    }

    // The C allocator's report names each of its heaps (arenas) once.
    private static int Heaps()
    {
        var path = Path.GetTempFileName();
        try
        {
            var file = OpenFile(path, "w");
            if (file == 0) return -1;
            _ = DescribeHeaps(0, file);
            _ = CloseFile(file);
            return File.ReadAllText(path).Split("<heap nr=").Length - 1;
        }
        finally
        {
            File.Delete(path);
        }
    }

    // The C allocator's main heap, anonymous mappings (the managed heap, other arenas, large blocks, the software
    // rasteriser's buffers) and the runtime's compiled code.
    private static (double Heap, double Anonymous, double Code) ResidentByMapping()
    {
        var (heap, anonymous, code) = (0L, 0L, 0L);
        var name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields is ["Rss:", var kilobytes, ..])
            {
                var bytes = long.Parse(kilobytes) * 1024;
                if (name == "[heap]") heap += bytes;
                else if (name == "") anonymous += bytes;
                else if (name.Contains("doublemapper", StringComparison.Ordinal)) code += bytes;
            }
            else if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                name = fields.Length >= 6 ? fields[5] : "";
            }
        }

        return (heap / Megabyte, anonymous / Megabyte, code / Megabyte);
    }

    [DllImport("libc", EntryPoint = "fopen")]
    private static extern nint OpenFile([MarshalAs(UnmanagedType.LPStr)] string path, [MarshalAs(UnmanagedType.LPStr)] string mode);

    [DllImport("libc", EntryPoint = "fclose")]
    private static extern int CloseFile(nint file);

    [DllImport("libc", EntryPoint = "malloc_info")]
    private static extern int DescribeHeaps(int options, nint file);

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapInfo MallInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct HeapInfo(
        nuint Arena, nuint FreeChunks, nuint FastBins, nuint MappedRegions, nuint MappedBytes,
        nuint MaxTotal, nuint FastFree, nuint Used, nuint Free, nuint Releasable);
}
