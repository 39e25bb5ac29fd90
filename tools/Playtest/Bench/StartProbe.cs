using System.Diagnostics;
using Huegate.Desktop;
using Runtime;

namespace Huegate.Playtest.Bench;

/// <summary>Starts the real game in a window and reports when its Play button first takes a click.</summary>
internal static class StartProbe
{
    public static int Run(string folder, Vector2Int size)
    {
        using var display = OffscreenWindow.ProvideDisplay();
        var startedAt = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double? milliseconds = null;
        new DesktopHost(folder, isVerbose: false).Run(GameApp.Definition, size, () => WatchAsync().Forget());
        if (milliseconds is not { } result) return 1;

        Console.WriteLine(result);
        return 0;

        async Task WatchAsync()
        {
            await Wait.Until(AcceptsPlay);
#pragma warning disable RS0030 // Measures the real time that a start takes.
            milliseconds = (DateTime.UtcNow - startedAt).TotalMilliseconds;
#pragma warning restore RS0030
            App.Quit();
        }
    }

    // The first player's level starts by itself, so any control that a click reaches counts.
    private static bool AcceptsPlay() =>
        GameInitializer.InitState == GameInitState.Finish && HeadlessApp.ClickTargets().Count > 0;
}
