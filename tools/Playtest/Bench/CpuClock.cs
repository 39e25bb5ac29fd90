using System.Runtime.InteropServices;

namespace Huegate.Playtest.Bench;

/// <summary>
/// Processor time, which a loaded machine inflates far less than the wall clock. The process's counts the software
/// rasteriser's threads as well.
/// </summary>
internal static class CpuClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    /// <summary>In milliseconds, of every thread of the process.</summary>
    public static double Process => Read(ProcessClock);

    /// <summary>In milliseconds, of the calling thread.</summary>
    public static double Thread => Read(ThreadClock);

    private static double Read(int clock) =>
        GetTime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
