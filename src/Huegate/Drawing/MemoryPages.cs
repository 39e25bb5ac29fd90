using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>Memory's pages faulted in ahead of the frame that first writes them.</summary>
internal static unsafe partial class MemoryPages
{
    private const int PopulateWrite = 23;
    private const nuint PageBytes = 4096;

    private static bool s_isRefused = !OperatingSystem.IsLinux();

    /// <summary>
    /// Makes the pages of memory that the caller writes whole before it reads any of it. Asked of the kernel at once,
    /// they cost about half of what a fault each does; a kernel that can't is written through instead. What the memory
    /// holds after is not to be read.
    /// </summary>
    public static void Make(byte* memory, nuint bytes)
    {
        var (from, to) = (((nuint)memory + PageBytes - 1) & ~(PageBytes - 1), ((nuint)memory + bytes) & ~(PageBytes - 1));
        if (!s_isRefused && to > from)
        {
            try
            {
                if (Advise((nint)from, to - from, PopulateWrite) == 0) return;
            }
            catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
            {
            }

            s_isRefused = true;
        }

        NativeMemory.Clear(memory, bytes);
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);
}
