using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>The calling thread's processor time, which a busy machine inflates far less than the wall clock.</summary>
internal static class ThreadClock
{
    private const int ThreadTime = 3;

    private static bool s_isMissing = !OperatingSystem.IsLinux();

    /// <summary>In ms; NaN without a clock for the thread.</summary>
    public static double Ms()
    {
        if (s_isMissing) return double.NaN;
        try
        {
            return GetTime(ThreadTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;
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
