using System.Diagnostics;
using Huegate.Desktop;
using Newtonsoft.Json;
using Runtime;

namespace Huegate.Playtest.Bench;

/// <summary>
/// Leaves the real game in its window untouched and reports the processor time of the whole process, in percent of
/// one core, over the first seconds after the scene shows and over the seconds after those, and that of the drawing
/// thread alone: the rest is the software rasteriser's threads and the runtime's. A motion's poses are copied in
/// instead of drawn only once its period has come round twice, so the first seconds are what a player who stays a
/// moment pays, and the later ones what the scene costs left alone.
/// </summary>
internal static class RestProbe
{
    private const double HomeSeconds = 2;
    private const double FirstSeconds = 6;
    private const double SteadySeconds = 8;
    private const int ReturningPlayersLevel = 5;

    // Its two bombs' fuses spark all the time.
    private const int BombLevel = 108;

    // A hard level, whose flame rocks over the board, with an obstacle whose ad button punches.
    private const int AdLevel = 56;

    /// <summary>What is left on the screen.</summary>
    public enum Scene
    {
        Home,
        FirstLevel,
        Level,
        Window,
        HeroWindow,
        BombLevel,
        AdLevel,

        /// <summary>A level left alone once its clock runs, as after a first touch: the hand and the time go on.</summary>
        ClockLevel,
    }

    /// <summary>A returning player starts on the home screen; a new one starts the first level by itself.</summary>
    public static void LayPlayer(string folder, Scene scene)
    {
        if (scene == Scene.FirstLevel) return;

        var record = new PlayerBasicInfoData
        {
            CurrentLevel = scene switch
            {
                Scene.BombLevel => BombLevel,
                Scene.AdLevel => AdLevel,
                _ => ReturningPlayersLevel,
            },
        };
        HeadlessGame.MarkIntroductionsSeen(record);
        var path = Path.Combine(folder, HeadlessGame.SavePath<PlayerBasicInfoData>());
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SafeFile.WriteAllText(path, JsonConvert.SerializeObject(record));
    }

    public static int Run(string folder, Scene scene, Vector2Int size)
    {
        using var display = OffscreenWindow.ProvideDisplay();
        string? result = null;
        new DesktopHost(folder, isVerbose: false).Run(GameApp.Definition, size, () => WatchAsync().Forget());
        if (result is null) return 1;

        Console.WriteLine(result);
        return 0;

        async Task WatchAsync()
        {
            await Wait.Until(() => GameInitializer.InitState == GameInitState.Finish);
            if (scene is Scene.Level or Scene.Window or Scene.BombLevel or Scene.AdLevel or Scene.ClockLevel)
            {
                await Wait.Seconds(HomeSeconds, unscaled: true);
                GameDirector.Instance.LoadLevelAndSwitchContext();
                await Wait.Until(() => GameDirector.IsGameplayBoardRunning && !SceneManager.IsInTransition);
            }

            if (scene == Scene.ClockLevel) GameDirector.Raise(GameActionType.CountDownLevel);

            var window = scene switch
            {
                Scene.Window => Constant.MODAL_SETTINGS,
                Scene.HeroWindow => Constant.MODAL_FOLLOW_FACEBOOK,
                _ => null,
            };
            if (window is not null)
            {
                ScreenNavigator.Open(window);
                await Wait.Until(() => ScreenNavigator.Instance.IsShowingModal(window));
            }

            // The watch resumes on the frame loop, so the thread's clock is the drawing thread's.
            var first = await MeasureAsync(FirstSeconds);
            var steady = await MeasureAsync(SteadySeconds);
            // A window that a returning player's home opens by itself would be measured instead.
            var isAsMeant = window is null ? !ScreenNavigator.Instance.IsOpeningAModal : ScreenNavigator.Instance.IsShowingModal(window);
            if (isAsMeant) result = FormattableString.Invariant($"{first.Process} {first.Thread} {steady.Process} {steady.Thread}");
            App.Quit();
        }
    }

    private static async Task<(double Process, double Thread)> MeasureAsync(double seconds)
    {
        var (cpu, thread, wall) = (CpuClock.Process, CpuClock.Thread, Stopwatch.GetTimestamp());
        await Wait.Seconds(seconds, unscaled: true);
        var elapsed = Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
        return (100 * (CpuClock.Process - cpu) / elapsed, 100 * (CpuClock.Thread - thread) / elapsed);
    }
}
