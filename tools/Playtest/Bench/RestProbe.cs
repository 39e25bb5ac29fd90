using System.Diagnostics;
using Huegate.Desktop;
using Newtonsoft.Json;
using Runtime;

namespace Huegate.Playtest.Bench;

/// <summary>
/// Leaves the real game in its window untouched and reports the processor time of the whole process, in
/// percent of one core, over some seconds of the real clock, and that of the drawing thread alone: the rest is the
/// software rasteriser's threads and the runtime's.
/// </summary>
internal static class RestProbe
{
    private const double SettleSeconds = 4;
    private const double MeasuredSeconds = 10;
    private const int ReturningPlayersLevel = 5;

    /// <summary>A returning player starts on the home screen; a new one starts the first level by itself.</summary>
    public static void LayReturningPlayer(string folder)
    {
        var record = new PlayerBasicInfoData { CurrentLevel = ReturningPlayersLevel };
        HeadlessGame.MarkIntroductionsSeen(record);
        var path = Path.Combine(folder, HeadlessGame.SavePath<PlayerBasicInfoData>());
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SafeFile.WriteAllText(path, JsonConvert.SerializeObject(record));
    }

    /// <summary>What is left on the screen: the home screen, the first level, or a returning player's level or a window over it.</summary>
    public enum Scene
    {
        Home,
        FirstLevel,
        Level,
        Window,
    }

    public static int Run(string folder, Scene scene, Vector2Int size)
    {
        using var display = OffscreenWindow.ProvideDisplay();
        (double Process, double Thread)? percent = null;
        new DesktopHost(folder, isVerbose: false).Run(GameApp.Definition, size, () => WatchAsync().Forget());
        if (percent is not { } result) return 1;

        Console.WriteLine(FormattableString.Invariant($"{result.Process} {result.Thread}"));
        return 0;

        async Task WatchAsync()
        {
            await Wait.Until(() => GameInitializer.InitState == GameInitState.Finish);
            if (scene is Scene.Level or Scene.Window)
            {
                await Wait.Seconds(SettleSeconds, unscaled: true);
                GameDirector.Instance.LoadLevelAndSwitchContext();
                await Wait.Until(() => GameDirector.IsGameplayBoardRunning && !SceneManager.IsInTransition);
            }

            if (scene == Scene.Window) ScreenNavigator.Open(Constant.MODAL_SETTINGS);
            await Wait.Seconds(SettleSeconds, unscaled: true);
            // The watch resumes on the frame loop, so the thread's clock is the drawing thread's.
            var (cpu, thread, wall) = (CpuClock.Process, CpuClock.Thread, Stopwatch.GetTimestamp());
            await Wait.Seconds(MeasuredSeconds, unscaled: true);
            var elapsed = Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
            percent = (100 * (CpuClock.Process - cpu) / elapsed, 100 * (CpuClock.Thread - thread) / elapsed);
            App.Quit();
        }
    }
}
