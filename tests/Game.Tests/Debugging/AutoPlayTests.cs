/*
 * Drives the automatic solver, which replays recorded moves, both for single levels and in the
 * mode that goes on from level to level. Some tests replay shipped levels through the debug panel;
 * others register their own move list for a small board and trigger the replay directly. Whether a
 * replay left the board intact is judged by AssertSettled, which compares where the blocks are
 * drawn with what the grid has recorded.
 */
using Newtonsoft.Json;

namespace Runtime.Tests;

public sealed class AutoPlayTests
{
    [Fact]
    public void Auto_play_chains_levels_through_their_introductions_until_it_is_stopped()
    {
        using var game = HeadlessGame.Start(level: 1, introductions: true, settings: HeadlessGame.DebugSettings);
        game.OpenDebugPanel("Cheat Level");
        game.Cheat("Start Auto Play");
        game.RunUntil(() => DataManager.Config.LevelIndex == 17, seconds: 400);
        game.Cheat("Stop Auto Play");
        // Thirty more seconds give a mode that had not really stopped time to clear a block or
        // change the level, which the check below would catch.
        game.Run(30);

        Assert.Equal((17, 0), (game.Saved.Level, GameDirector.EntitiesManager.ClearedBlocksCount));
    }

    [Theory]
    [MemberData(nameof(Debuts))]
    public void A_replay_wins_the_level_that_introduces_a_mechanic(int level)
    {
        using var game = Solving(level);
        game.RunUntil(() => GameDirector.IsGameWin, seconds: 60);
    }

    // Without the gate that changes colour, which a replay leaves as it is.
    public static TheoryData<int> Debuts => [15, 25, 35, 44, 52, 61, 70, 85, 120, 170, 220, 270, 488];

    [Fact]
    public void A_stopped_replay_leaves_a_board_that_can_be_played_and_the_mode_carries_on()
    {
        using var game = Solving(8, "Start Auto Play");
        // The button's position is looked up beforehand, so the click can follow at once when a
        // block is caught in mid-move.
        var stop = game.PointOf("Stop Auto Solve Level");
        // Waits until a block is more than half a unit from its place, so the stop interrupts a
        // move and does not fall between two.
        game.RunUntil(() => game.Blocks.Exists(block => Drift(block) > 0.5f));
        game.ClickAt(stop);
        var stopped = Positions(game);
        game.Run(3);
        Assert.Equal(stopped, Positions(game));
        AssertSettled(game);

        // From level 8 this leads to level 9. Reaching 10 then takes a win that no button press
        // asks for, which shows the mode outlived the stopped replay.
        game.Cheat("Next Level");
        game.RunUntil(() => DataManager.Local.RealCurrentLevel == 10, seconds: 60);
    }

    [Fact]
    public void A_replay_does_not_move_the_next_level_s_blocks()
    {
        using var game = Solving(100);
        game.Cheat("Next Level");
        game.WaitForTransition();
        // Taken after the transition, so any later change can only come from moves of the
        // abandoned replay reaching the new board.
        var loaded = Positions(game);
        game.Run(5);

        Assert.Equal(loaded, Positions(game));
        Assert.Equal((101, 0), (game.Saved.Level, GameDirector.EntitiesManager.ClearedBlocksCount));
        AssertSettled(game);
    }

    [Theory]
    [InlineData("no way", 1)]
    [InlineData("off its axis", 1)]
    [InlineData("unknown gate", 1)]
    [InlineData("wrong gate", 1)]
    [InlineData("unknown block", 0)]
    public void A_move_that_cannot_be_made_ends_the_replay_and_a_missing_block_is_skipped(string fault, int warnings)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "horizontal d");
        var (a, d) = (board['a'].UId, board['d'].UId);
        // A valid move that takes block a out through gate 1. It also follows each faulty move in
        // the list, to show whether the replay went on.
        var clearA = new SolvingMoveData { isClearedMove = true, blockUId = a, clearedGateUId = board.Gate('1').OwnerModel.EntityUId };
        // Each fault changes one thing: a direction that is blocked, a direction across the
        // block's axis, a gate id that is not on the board, another block's gate, or a block id
        // that is not there.
        var first = fault switch
        {
            "no way" => new SolvingMoveData { blockUId = a, moveDirection = new(1, 0) },
            "off its axis" => new SolvingMoveData { blockUId = d, moveDirection = new(0, 1) },
            "unknown gate" => clearA with { clearedGateUId = 999 },
            "wrong gate" => clearA with { blockUId = board['b'].UId },
            _ => clearA with { blockUId = 999 },
        };
        // The move list is looked up by level name, so it has to be registered before the replay
        // is triggered.
        AssetLibrary.RegisterText(
            $"LevelSolvingData/LevelSolvingData_{BoardPlay.PlainLevel}",
            JsonConvert.SerializeObject(new LevelSolvingData { solvingMovesData = [first, clearA] }));

        GameDirector.Instance.TriggerAutoSolveLevel();
        board.Game.Run(2);

        Assert.Equal(warnings, board.Game.LogLines.Count(line => line.StartsWith("[AutoPlay]")));
        // With a faulty move the replay ends before the valid one, so all four blocks remain. With
        // an unknown block the replay skips to the valid move, a leaves, and "b c d" is left.
        Assert.Equal(warnings == 1 ? "a b c d" : "b c d", board.State);
        AssertSettled(board.Game);
    }

    [Theory]
    [InlineData("lock=1 1; key b")]
    [InlineData("screws=red a; screwdriver=red b")]
    public void A_replay_waits_for_a_flying_tool(string rules)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        var locked = board['a'];
        // Builds the move that sends a block out through a gate, using the ids the board gave
        // them.
        SolvingMoveData Clear(char block, char gate) =>
            new() { isClearedMove = true, blockUId = board[block].UId, clearedGateUId = board.Gate(gate).OwnerModel.EntityUId };
        AssetLibrary.RegisterText(
            $"LevelSolvingData/LevelSolvingData_{BoardPlay.PlainLevel}",
            JsonConvert.SerializeObject(new LevelSolvingData { solvingMovesData = [Clear('b', '2'), Clear('a', '1')] }));
        // Checked on every step: as long as a cannot be dragged it must rest in its place. A
        // replay that moved a before the tool from b had arrived would fail here, even if the
        // final board were right.
        board.Game.Stepped += () => Assert.True(locked.CanBeDragged || Drift(locked) < 0.001f);

        GameDirector.Instance.TriggerAutoSolveLevel();
        board.Game.Run(3);

        Assert.Equal("c d", board.State);
    }

    /// <summary>
    /// Starts a saved game at the level, enters it and presses the given button. The caller owns
    /// the game and must dispose it.
    /// </summary>
    private static HeadlessGame Solving(int level, string button = "Start Auto Solve Level")
    {
        var game = HeadlessGame.Start(level: level, settings: HeadlessGame.DebugSettings, save: record => record.PlayerName = "Ada");
        game.EnterLevel();
        game.OpenDebugPanel("Cheat Level");
        game.Cheat(button);
        return game;
    }

    private static List<Vector3> Positions(HeadlessGame game) => game.Blocks.ConvertAll(block => block.Transform.Position);

    /// <summary>
    /// How far a block is drawn from the centre of the cells the grid gives it; zero when it is at
    /// rest.
    /// </summary>
    private static float Drift(BlockEntity block) =>
        Vector3.Distance(block.Transform.Position, GameDirector.GridManager.GetBlockCenterWorldPosition(block));

    /// <summary>
    /// Both halves are needed: a block may be drawn in the right place while its cells are marked
    /// free, and other blocks could then move into it.
    /// </summary>
    private static void AssertSettled(HeadlessGame game) => Assert.All(game.Blocks, block =>
    {
        Assert.InRange(Drift(block), 0, 0.001f);
        Assert.All(GameDirector.GridManager.GetBlockGridCoordinates(block), cell => Assert.True(game.Board.OwnerModel.IsOccupied(cell)));
    });
}
