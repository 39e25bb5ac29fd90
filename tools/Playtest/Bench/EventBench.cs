using System.Reflection;
using Huegate.Drawing;

namespace Huegate.Playtest.Bench;

/// <summary>
/// The worst frame of each thing that happens now and then, drawn by the real renderer, in a process of its own so
/// that what is done only the first time is counted.
/// </summary>
internal static class EventBench
{
    private const int Level = 40;
    private const int BoosterStock = 3;
    private const double Settling = 1.5;

    /// <returns>
    /// Per event, the longest frame, the most processor time of the drawing thread in a frame, and how much of that
    /// frame's time and of that processor time went to the game's step rather than to drawing, and how long the drawing
    /// thread spent in that frame compiling code met for the first time, and how long the process was paused in it
    /// for collections of the managed heap; then apart, the most
    /// processor time of the drawing thread in a frame that a loading panel hid, as work is moved there on purpose. NaN
    /// where there was no such frame.
    /// </returns>
    public static IEnumerable<EventRow> Run(Vector2Int size)
    {
        // As the desktop host does from its first line, so that the start's panel carries its one collection.
        YoungCollector.HoldOffThroughStart();
        using var window = new OffscreenWindow(size);
        ShaderFiller.Start(size);
        using var renderer = new FrameRenderer { WindowKeepsPicture = window.Window.KeepsPicture, PutIntoWindow = window.Window.PutIntoWindow };
        using var game = HeadlessGame.Start(
            level: Level, coins: 5000, liveEvents: true, save: GiveBoosters, options: FrameMeter.Options, waitForStart: false);
        using var meter = new FrameMeter(game, renderer, window.Window);
        var rows = new List<EventRow>();

        void Measure(string name, Action action)
        {
            meter.Restart();
            try
            {
                action();
                var frames = Enumerable.Range(0, meter.Cpu.Count).ToLookup(frame => meter.Loading[frame]);
                var worst = frames[false].DefaultIfEmpty(-1).MaxBy(frame => frame < 0 ? 0 : meter.Cpu[frame].Thread);
                var panel = frames[true].Select(frame => meter.Cpu[frame].Thread).DefaultIfEmpty(double.NaN).Max();
                rows.Add(worst < 0
                    ? new EventRow(name, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, panel)
                    : new EventRow(
                        name, frames[false].Max(frame => meter.Frames[frame]), meter.Cpu[worst].Thread, meter.Updates[worst],
                        meter.UpdateCpu[worst], meter.Compiling[worst], meter.Collecting[worst], panel));
            }
            catch (Exception exception) when (exception is HeadlessException or InvalidOperationException)
            {
                Console.Error.WriteLine($"{name}: {exception.Message}");
                rows.Add(new EventRow(name, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN));
            }
        }

        // Drawn from the first frame, as the window draws it: what the loading panel hides is drawn behind it.
        Measure("start-loading-panel", () => game.RunUntil(() => GameInitializer.InitState != GameInitState.DataLoading && !App.IsLoading));
        Measure("home-first-frames", () =>
        {
            game.WaitForStart();
            game.Run(Settling);
        });
        Measure("start-windows", () => CloseAll(game));
        Measure("menu-page-swipe", () => Swipe(game));
        Measure("level-load-and-transition", () => EnterLevel(game));

        var moves = new Queue<SolvingMoveData>(AssetLibrary.Load<LevelSolvingData>($"LevelSolvingData/LevelSolvingData_{Level}").solvingMovesData);
        Measure("first-clear", () => PlayThroughClear(game, moves));
        Measure("later-clear", () => PlayThroughClear(game, moves));
        Measure("win", () =>
        {
            while (moves.TryDequeue(out var move) && !GameDirector.IsGameEnded) game.Drag(move);
            game.WaitToSee("Well done!");
            game.Run(Settling);
        });
        Measure("back-to-home", () =>
        {
            game.Click("Next");
            game.Run(3);
            CloseAll(game);
        });
        Measure("next-level-load", () => EnterLevel(game));
        foreach (var booster in (string[])["Freezer", "Hammer", "Magnet"])
        {
            Measure($"booster-{booster.ToLowerInvariant()}", () => UseBooster(game, booster));
        }

        foreach (var key in ModalKeys())
        {
            Measure($"open {key}", () =>
            {
                // Within a frame, as a click opens it, not between two.
                SynchronizationContext.Current!.Post(_ => ScreenNavigator.Open(key, DataFor(key)), null);
                game.Run(Settling);
            });
            CloseAll(game);
        }

        return rows;
    }

    private static void GiveBoosters(PlayerBasicInfoData record)
    {
        foreach (var booster in (ResourceType[])[ResourceType.FreezerBooster, ResourceType.HammerBooster, ResourceType.MagnetBooster])
        {
            record.ResourcesDictionary[booster] = BoosterStock;
        }
    }

    private static void EnterLevel(HeadlessGame game)
    {
        game.Click("Play");
        game.WaitForBoard();
        game.WaitForTransition();
    }

    private static void CloseAll(HeadlessGame game)
    {
        ScreenNavigator.Instance.PopAllModals();
        game.Run(Settling);
    }

    private static void Swipe(HeadlessGame game)
    {
        var middle = Screen.Size / 2;
        game.Drag(middle + new Vector2(Screen.Width / 3, 0), middle - new Vector2(Screen.Width / 3, 0));
        game.Run(Settling);
        game.Drag(middle - new Vector2(Screen.Width / 3, 0), middle + new Vector2(Screen.Width / 3, 0));
        game.Run(Settling);
    }

    private static void PlayThroughClear(HeadlessGame game, Queue<SolvingMoveData> moves)
    {
        while (moves.TryDequeue(out var move))
        {
            game.Drag(move);
            if (move.isClearedMove) break;
        }

        // The debris falls a while after the block has gone.
        game.Run(Settling);
    }

    private static void UseBooster(HeadlessGame game, string booster)
    {
        // Boosters wait for the timer, which starts at the first touch.
        if (!GameDirector.IsGameCountDownStarted) game.StartTimer();
        game.Click(booster);
        if (booster != "Freezer") game.Tap(game.Blocks.Last(block => !block.IsCoveredByCrate && block.CanBeDragged));
        game.Run(3);
    }

    // A window that shows nothing without its data is opened as the game opens it.
    private static ModalData? DataFor(string key) =>
        key == Constant.MODAL_NEW_MECHANIC ? new NewMechanicModalData(GameplayMechanicType.PointerBlock) : null;

    /// <summary>Every window that has a layout, in the order of their names.</summary>
    private static IEnumerable<string> ModalKeys() => typeof(Constant)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.Name.StartsWith("MODAL_", StringComparison.Ordinal))
        .Select(field => (string)field.GetRawConstantValue()!)
        .Where(AssetLibrary.TemplateKeys.Contains);
}

internal readonly record struct EventRow(
    string Event, double WorstMs, double WorstThreadCpuMs, double StepMs, double StepThreadCpuMs, double CompilingMs, double CollectingMs,
    double PanelThreadCpuMs);
