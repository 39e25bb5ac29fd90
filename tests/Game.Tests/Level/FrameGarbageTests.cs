namespace Runtime.Tests;

/// <summary>What a player spends most frames on, looking and dragging, makes no garbage for the collector to stop play for.</summary>
public sealed class FrameGarbageTests
{
    private const int Frames = 150;

    // The fullest board, with the interstitial filled as the shipped settings fill it.
    private const int Level = 494;

    [Fact]
    public void Frames_at_rest_before_and_after_the_first_touch_and_while_dragging_allocate_nothing()
    {
        using var game = HeadlessGame.Start(Level, interstitials: true);
        game.EnterLevel();
        game.WaitForBoard();
        game.Run(3);
        Assert.Empty(AllocatingFrames(game, () => game.Step()));

        var body = game.Blocks.Where(block => block.CanBeDragged && !block.IsCoveredByCrate).MaxBy(block => block.BlockEntitySlots.Count)!;
        var held = game.Grab(body);
        var centre = HeadlessGame.ScreenPointOf(held);
        var swing = HeadlessGame.ScreenPointOf(held + new Vector3(0.9f, 0, 0)) - centre;
        // The first touch starts the level, which is saved once; that pass is not a dragging frame.
        game.MovePointer(centre + swing, frames: 60);
        var side = -1;
        Assert.Empty(AllocatingFrames(game, () => game.MovePointer(centre + (side = -side) * swing, frames: 15)));

        game.ReleasePointer();
        game.Run(1);
        // The clock's text changes every second of these.
        Assert.True(GameDirector.IsGameplayCountDownRunning);
        Assert.Empty(AllocatingFrames(game, () => game.Step()));
    }

    private static List<(int Frame, long Bytes)> AllocatingFrames(HeadlessGame game, Action step)
    {
        var frames = new List<(int, long)>(Frames);
        var last = 0L;
        void Count()
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (now != last) frames.Add((Time.FrameCount, now - last));
            last = GC.GetAllocatedBytesForCurrentThread();
        }

        game.Stepped += Count;
        try
        {
            var start = Time.FrameCount;
            last = GC.GetAllocatedBytesForCurrentThread();
            while (Time.FrameCount - start < Frames) step();
        }
        finally
        {
            game.Stepped -= Count;
        }

        return frames;
    }
}
