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

    /// <returns>Per event, the longest frame, the most processor time of the drawing thread in a frame, and how much of
    /// that frame's time went to the game's step rather than to drawing.</returns>
    public static IEnumerable<(string Event, double WorstMs, double WorstThreadCpuMs, double StepMs)> Run(Vector2Int size)
    {
        using var window = new OffscreenWindow(size);
        using var renderer = new FrameRenderer { WindowKeepsPicture = window.Window.KeepsPicture };
        using var game = HeadlessGame.Start(level: Level, coins: 5000, liveEvents: true, save: GiveBoosters);
        using var meter = new FrameMeter(game, renderer, window.Window);
        var rows = new List<(string, double, double, double)>();

        void Measure(string name, Action action)
        {
            meter.Restart();
            try
            {
                action();
                var worst = Enumerable.Range(0, meter.Cpu.Count).MaxBy(frame => meter.Cpu[frame].Thread);
                rows.Add((name, meter.Frames.Max(), meter.Cpu[worst].Thread, meter.Updates[worst]));
            }
            catch (Exception exception) when (exception is HeadlessException or InvalidOperationException)
            {
                Console.Error.WriteLine($"{name}: {exception.Message}");
                rows.Add((name, double.NaN, double.NaN, double.NaN));
            }
        }

        Measure("home-first-frames", () => game.Run(Settling));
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
