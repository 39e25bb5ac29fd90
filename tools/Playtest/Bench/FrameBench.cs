using Huegate.Drawing;
using Newtonsoft.Json.Linq;

namespace Huegate.Playtest.Bench;

/// <summary>Frame times on the fullest board, drawn by the real renderer into a hidden window.</summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 900;
    private const int FramesPerSwing = 15;
    private const float SwingCells = 0.45f;
    private const float CellUnits = 2;

    // Half a minute, so that work done every few seconds, such as saving or an advertisement's refresh, is fairly shared.
    private const int IdleFrames = 1800;

    public static IEnumerable<(string Name, double Value, string Unit)> Run(Vector2Int size)
    {
        using var window = new OffscreenWindow(size);
        using var renderer = new FrameRenderer { WindowKeepsPicture = window.Window.KeepsPicture, PutIntoWindow = window.Window.PutIntoWindow };
        var level = FullestLevel();
        // Interstitials fill as in the shipped settings: a network that never fills retries all the time, which players do not meet.
        using var game = HeadlessGame.Start(
            level, interstitials: true, remote: new { profile_show_level = int.MaxValue }, options: FrameMeter.Options);
        using var meter = new FrameMeter(game, renderer, window.Window);
        game.Click("Play");
        game.WaitForBoard();
        game.WaitForTransition();
        game.Run(WarmUpFrames * HeadlessApp.FrameSeconds);

        var empty = Enumerable.Range(0, MeasuredFrames).Select(_ => meter.EmptyFrame()).ToList();
        var firstTouch = FirstTouchAllocation(game);
        var (frames, updates, cpu, dragAllocated, drawn) = Drag(game, meter);
        var allocated = IdleAllocation(game, meter);

        // Every block that the solution clears, and the win window's first opening.
        meter.Restart();
        game.DragSolution();
        game.WaitToSee("Well done!");
        var worst = meter.Frames.Max();
        var worstCpu = meter.Cpu.Max(frame => frame.Thread);

        return
        [
            ("bench_level", level, "level"),
            ("frame_median_ms", Percentile(frames, 0.5), "ms"),
            ("frame_p99_ms", Percentile(frames, 0.99), "ms"),
            ("frame_cpu_ms", Percentile([.. cpu.Select(frame => frame.Process)], 0.5), "ms"),
            ("frame_thread_cpu_ms", Percentile([.. cpu.Select(frame => frame.Thread)], 0.5), "ms"),
            ("empty_frame_ms", Percentile(empty, 0.5), "ms"),
            ("update_ms", Percentile(updates, 0.5), "ms"),
            ("alloc_bytes_per_frame", allocated, "B"),
            ("drag_alloc_bytes_per_frame", dragAllocated, "B"),
            ("first_touch_alloc_bytes", firstTouch, "B"),
            ("drag_drawn_px_per_frame", drawn, "px"),
            ("worst_hitch_ms", worst, "ms"),
            ("worst_hitch_thread_cpu_ms", worstCpu, "ms"),
        ];
    }

    /// <summary>
    /// The first touch starts the level, which saves every record once; apart from the drag, which is what a player
    /// does for the rest of the level.
    /// </summary>
    private static double FirstTouchAllocation(HeadlessGame game)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StartTimer();
        game.Run(Constant.TIME_SAVE_DATA_IN_MILLISECONDS / 1000.0 + 2 * HeadlessApp.FrameSeconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Holds the largest body and swings it to and fro by less than a cell, so that it stays on the board.</summary>
    private static (List<double> Frames, List<double> Updates, List<(double Process, double Thread)> Cpu, double Allocated, double Drawn) Drag(
        HeadlessGame game, FrameMeter meter)
    {
        var body = game.Blocks
            .Where(block => block.CanBeDragged && !block.IsCoveredByCrate)
            .MaxBy(block => block.BlockEntitySlots.Count)!;
        var held = game.Grab(body);
        var centre = HeadlessGame.ScreenPointOf(held);
        var swing = HeadlessGame.ScreenPointOf(held + new Vector3(SwingCells * CellUnits, 0, 0)) - centre;
        game.MovePointer(centre + swing, FramesPerSwing);

        meter.Restart();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var side = -1; meter.Frames.Count < MeasuredFrames; side = -side)
        {
            game.MovePointer(centre + side * swing, FramesPerSwing);
        }

        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)meter.Frames.Count;
        var measured = (meter.Frames.ToList(), meter.Updates.ToList(), meter.Cpu.ToList(), allocated, meter.Drawn.Average());
        game.ReleasePointer();
        return measured;
    }

    private static double IdleAllocation(HeadlessGame game, FrameMeter meter)
    {
        game.Run(1);
        meter.Restart();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
    }

    /// <summary>The level with the most bodies, then the most cells.</summary>
    private static int FullestLevel() => Enumerable.Range(1, Constant.MAX_LAYOUT_LEVEL)
        .Select(number => (Number: number, Level: JObject.Parse(File.ReadAllText(
            ContentFolder.Find(string.Format(Constant.ADDRESSABLE_DEFAULT_LEVEL_SCRIPTABLE_OBJECT_KEY_FORMAT, number) + ".json")!))["levelData"]!))
        .MaxBy(level => (level.Level["blocksData"]!.Count() + (level.Level["cratesData"]?.Count() ?? 0),
            (int)level.Level["gridWidth"]! * (int)level.Level["gridHeight"]!))
        .Number;

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
