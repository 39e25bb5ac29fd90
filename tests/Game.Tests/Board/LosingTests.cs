/*
 * Plays levels into their losing ends, by shut gates, bombs and time, and checks what a continue
 * restores. The tests build on the four lanes of BoardPlay.Lanes, add rules, play moves and run
 * the clock, then read board.State or board.Endings. Several go on through board.Continue, which
 * needs a loss to have come first.
 */
namespace Runtime.Tests;

public sealed class LosingTests
{
    /// <summary>
    /// Gate 1 loses one ice for each block cleared, so ice=4 is at 1 after b, c and d, and a is
    /// stuck. An open gate flips with each clear and is closed after three. Red gate 2 would still
    /// take red a, which averts the loss, until the star on a bars it from that plain gate.
    /// </summary>
    [Theory]
    [InlineData("ice=4 1", "bU cU dU", "a 1:ice1 FailedGate")]
    [InlineData("open 1", "bU cU dU", "a 1:closed FailedGate")]
    [InlineData("ice=4 1; red 2 b", "bU cU dU", "a 1:ice1")]
    [InlineData("ice=4 1; red 2 b; star a 1", "bU cU dU", "a 1:ice1 FailedGate")]
    [InlineData("ice=9 1; blue b", "cU dU", "a b 1:ice7")]
    [InlineData("lock=1 1; key d", "bU cU dU aU", "Won")]
    [InlineData("lock=2 1; key d", "bU cU dU", "a 1:lock1 FailedGate")]
    [InlineData("ice=9 1; inner=red d", "bU cU dU", "a d 1:ice6")]
    public void The_level_is_lost_when_only_shut_gates_are_left(string rules, string moves, string expected)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        board.Play(moves);
        Assert.Equal(expected, board.State);
    }

    /// <summary>
    /// Three clears leave ice=4 at 1 and "open 1" closed, so one step opens either. A second step
    /// would close the latter again, and a could not win.
    /// </summary>
    [Theory]
    [InlineData("ice=4 1")]
    [InlineData("open 1")]
    [InlineData("cover 2")]
    public void A_continue_after_a_loss_at_the_gates_steps_them_once(string rules)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        board.Play("dU bU cU");
        board.Game.WaitToSee("No Way Out!");
        board.Continue();
        board.Play("aU");
        Assert.Equal([LevelEndType.Won], board.Endings);
    }

    [Fact]
    public void A_bomb_ticks_from_the_first_touch_and_gets_new_time_from_a_continue()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "bomb a b");
        // Longer than the fuse, which the last checks put between 9 and 11 seconds, so a bomb that
        // ticked before the touch would have gone off.
        board.Game.RunFast(12);
        board.Play("bU");
        board.Game.RunFast(9);
        Assert.Equal("a:bomb c d", board.State);

        board.Game.Run(2);
        Assert.Equal("a c d FailedBombExplode", board.State);
        board.Continue();
        Assert.Equal("a:bomb c d", board.State);

        // The continue sets the bomb to revive_time, so one second more is enough to blow it up
        // again.
        board.Game.RunFast(DataManager.Local.UserSegmentScript.revive_time + 1);
        Assert.Equal("a c d FailedBombExplode", board.State);
    }

    [Fact]
    public void A_bomb_waits_under_a_crate_and_during_a_freeze()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "crate=2 a b; bomb a");
        board.Play("cU");
        // The bomb is still under the crate here, at 1 after the first clear; d then breaks it
        // open.
        board.Game.RunFast(12);
        board.Play("dU");
        board.Arm("Freezer");
        // Well past the fuse on its own, so only the freeze can have held the bomb back.
        board.Game.RunFast(18);
        Assert.Empty(board.Endings);

        board.Game.Run(3);
        Assert.Equal([LevelEndType.FailedBombExplode], board.Endings);
    }

    [Fact]
    public void A_block_that_is_held_when_time_runs_out_settles_and_can_be_played_on()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "blue 1");
        var held = board.Game.Grab(board['a']);
        board.Game.MovePointer(HeadlessGame.ScreenPointOf(held + new Vector3(0, 1.4f, 0)));
        // Outlasts the level's time while the block hangs between two cells.
        board.Game.RunFast(61);
        board.Game.ReleasePointer();
        Assert.Equal((0, 2), board.CellOf('a'));

        board.Continue();
        board.Play("aD");
        Assert.Equal((0, 1), board.CellOf('a'));
    }

    [Fact]
    public void A_last_block_that_is_hammered_after_time_ran_out_wins_only_with_a_continue()
    {
        using var board = new BoardPlay(BoardPlay.Lanes);
        board.Play("bU cU dU");
        board.Aim("Hammer", 'a');
        // Raised by hand between the aimed hammer and its hit, so the board empties after the
        // level is already lost.
        GameDirector.EventDispatcher.RaiseLevelEnded(LevelEndType.FailedOutOfTime);
        board.Game.Run(2);
        Assert.Equal("FailedOutOfTime", board.State);

        DataManager.Local.UserSegmentScript.is_mega_revive = 1;
        board.ClickPlayOn();
        Assert.Equal("Won", board.State);
    }

    [Fact]
    public void A_mega_revive_hammers_a_block_for_free()
    {
        using var board = new BoardPlay(BoardPlay.Lanes);
        DataManager.Local.UserSegmentScript.is_mega_revive = 1;
        // Read before the continue, to show that the second block to go costs no hammer from the
        // stock.
        var hammers = DataManager.Local.GetResource(ResourceType.HammerBooster);
        board.Play("aU");
        board.Game.RunFast(61);
        board.Continue();

        Assert.Equal((2, hammers), (board.Game.Blocks.Count, DataManager.Local.GetResource(ResourceType.HammerBooster)));
    }
}
