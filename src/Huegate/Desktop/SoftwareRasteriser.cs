using System.Runtime.InteropServices;

namespace Huegate.Desktop;

/// <summary>The software OpenGL that a machine without a graphics card draws with.</summary>
internal static class SoftwareRasteriser
{
    private const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>
    /// Its threads, unless the player chose their number. By default it starts one a core and wakes all of them for
    /// every pass, however few pixels that draws: a still screen's steps cost more in waking than in drawing, and with
    /// fifteen cores a board's frames drew no faster with all of them than with six, nor with six than with three.
    /// </summary>
    public const int Threads = 3;

    /// <summary>Call before the window is made: the rasteriser reads it when it starts.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux()) return;

        _ = SetNativeVariable(ThreadsVariable, $"{Threads}", overwrite: 0);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
