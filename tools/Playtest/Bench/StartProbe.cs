using System.Diagnostics;
using System.Runtime;
using Huegate.Desktop;
using Runtime;

namespace Huegate.Playtest.Bench;

/// <summary>
/// Starts the real game in a window and reports, from the process's start, when the window first showed a picture, when
/// the game's first frame was shown and when its Play button first takes a click, and the processor time spent by then,
/// with the part of it spent compiling methods that were not compiled ahead of time.
/// </summary>
internal static class StartProbe
{
    public static int Run(string folder, Vector2Int size)
    {
        using var display = OffscreenWindow.ProvideDisplay();
        var startedAt = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        (double Shown, double Ready, double Cpu, double JitMs, long JitMethods)? figures = null;
        var covered = double.NaN;
        new DesktopHost(folder, isVerbose: false).Run(GameApp.Definition, size, () => WatchAsync().Forget(), () => covered = SinceStart());
        if (figures is not { } result) return 1;

        Console.WriteLine($"{covered} {result.Shown} {result.Ready} {result.Cpu} {result.JitMs} {result.JitMethods}");
        return 0;

        async Task WatchAsync()
        {
            // The first frame is presented before the second one is stepped.
            await Wait.Frames(2);
            var shown = SinceStart();
            await Wait.Until(AcceptsPlay);
            figures = (shown, SinceStart(), CpuClock.Process, JitInfo.GetCompilationTime().TotalMilliseconds, JitInfo.GetCompiledMethodCount());
            App.Quit();
        }

#pragma warning disable RS0030 // Measures the real time that a start takes.
        double SinceStart() => (DateTime.UtcNow - startedAt).TotalMilliseconds;
#pragma warning restore RS0030
    }

    // The first player's level starts by itself, so any control that a click reaches counts.
    private static bool AcceptsPlay() =>
        GameInitializer.InitState == GameInitState.Finish && HeadlessApp.ClickTargets().Count > 0;
}
