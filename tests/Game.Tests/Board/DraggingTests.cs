/*
 * Drives blocks with a simulated pointer and checks where they stop, how they follow the hand and
 * what a drag sets off. The tests draw a small board as text, move the pointer through board.Game,
 * by whole drags or by separate grab, move and release calls, and then read cells, the board's
 * state or the shared counters in DataManager and GameDirector.
 */
namespace Runtime.Tests;

public sealed class DraggingTests
{
    /// <summary>
    /// Columns count from the cell right of the left wall, and the lane is row 1 of three. In
    /// "#ab.P.#" with a red P, blue b at column 1 must stop at 2, before the path, and so holds its
    /// red partner a at 1. With P and b blue it is a that the path stops, at 2, while b stands on
    /// it.
    /// </summary>
    [Theory]
    [InlineData("#a....#", "", 4)]
    [InlineData("#a..b.#", "blue b", 2)]
    [InlineData("#a..b.#", "blue b; crate=5 b", 2)]
    [InlineData("#a..#.#", "", 2)]
    [InlineData("#a..P.#", "blue P", 2)]
    [InlineData("#a..P.#", "red P", 4)]
    [InlineData("#ab.P.#", "red P; blue b; joined a b", 1)]
    [InlineData("#ab.P.#", "blue P b; joined a b", 2)]
    [InlineData("#a....2", "blue 2", 4)]
    public void A_flick_stops_at_the_first_thing_in_its_way(string lane, string rules, int column)
    {
        // Gate 1 is lime and a is red, so the block cannot leave, and 40 steps are far more than
        // the lane's five cells.
        using var board = new BoardPlay($"#1#####\n#.....#\n{lane}\n#.....#\n#######\nred a; lime 1\n{rules}");
        board.Game.Drag(board['a'], new Vector2Int(40, 0));
        Assert.Equal((column, 1), board.CellOf('a'));
    }

    /// <summary>
    /// The block starts at (0, 0) and is dropped between cells, nearest to (1, 1).
    /// </summary>
    [Fact]
    public void A_held_block_is_under_the_pointer_by_the_next_frame_and_snaps_when_dropped()
    {
        using var board = new BoardPlay("#1###\n#...#\n#...#\n#a..#\n#####\nred a; lime 1");
        var held = board.Game.Grab(board['a']) + new Vector3(2.7f, 1.3f, 0);
        board.Game.MovePointer(HeadlessGame.ScreenPointOf(held));
        Assert.True(Vector3.Distance(held, board['a'].Transform.Position) < 0.01f);

        board.Game.ReleasePointer();
        Assert.Equal((1, 1), board.CellOf('a'));
    }

    [Theory]
    [InlineData("")]
    [InlineData("joined a b")]
    public void The_checks_made_every_frame_of_a_drag_make_no_garbage(string rules)
    {
        // Gate 1 matches neither block, so the gate lookup runs its course and finds nothing.
        using var board = new BoardPlay($"#1#####\n#.....#\n#ab...#\n#.....#\n#######\nred a; blue b; lime 1\n{rules}");
        var body = board['a'].ControlledBlockDragger!;
        var held = board.Game.Grab(body);
        board.Game.MovePointer(HeadlessGame.ScreenPointOf(held + new Vector3(0, 0.3f, 0)));
        // The first pass may size the lists that later passes reuse.
        board.Game.Board.CanFitBlock(body);
        board.Game.Board.GetBlockMatchedGateData(body);

        var before = GC.GetAllocatedBytesForCurrentThread();
        board.Game.Board.CanFitBlock(body);
        var (gate, _) = board.Game.Board.GetBlockMatchedGateData(body);
        // The counter is read while the arguments are evaluated, before the assertion itself can
        // allocate.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Null(gate);
    }

    [Fact]
    public void A_swipe_whose_movement_comes_with_the_release_still_counts()
    {
        using var board = new BoardPlay(BoardPlay.Lanes);
        var held = board.Game.Grab(board['a']);
        // Moves the input alone, without MovePointer, so the release is what brings the movement
        // to the game.
        board.Game.Input.MoveTo(HeadlessGame.ScreenPointOf(held + new Vector3(0, 5, 0)));
        board.Game.ReleasePointer();
        Assert.Equal("b c d", board.State);
    }

    /// <summary>
    /// The way leads two cells right, two up and two right to the gate above column 4. Both 3.7 and
    /// 3.65 aim at column 2, so the pointer is not held to exact cell centres. The block is won
    /// without a release.
    /// </summary>
    [Fact]
    public void A_sloppy_drag_finds_its_way_round_the_corners_of_a_tight_corridor()
    {
        using var board = new BoardPlay("#####1#\n###...#\n###.###\n#a..###\n#######\nred 1 a");
        var start = board.Game.Grab(board['a']);
        foreach (var (x, y) in new[] { (3.7f, 0.5f), (3.65f, 3.7f), (8.4f, 3.7f) })
            board.Game.MovePointer(HeadlessGame.ScreenPointOf(start + new Vector3(x, y, 0)), frames: 12);

        board.Game.Step();
        Assert.Equal("Won", board.State);
    }

    [Fact]
    public void Wild_dragging_never_leaves_a_block_on_a_cell_that_it_may_not_have()
    {
        using var board = new BoardPlay("""
            #1######
            #aa..b.#
            #a.P.b.#
            #..P...#
            #cc.#.d#
            #.ee..d#
            #f...gg#
            ########
            red a P; blue b c; lime d e; pink f g; cyan 1; joined c e; crate=9 f
            """, adjust: design => design.playTime = 900);
#pragma warning disable RS0030 // The drags have a seed of their own, apart from the game's draws.
        // A fixed seed repeats the same drags on each run, so a failure can be reproduced.
        var random = new Random(1);
#pragma warning restore RS0030
        // No block is cyan like gate 1, so all seven stay on the board to be checked. The letters
        // taken in turn leave out f, which sits under a crate.
        for (var drag = 0; drag < 150; drag++)
        {
            var held = board.Game.Grab(board["abcdeg"[drag % 6]]);
            for (var frame = 0; frame < 6; frame++)
            {
                // Up to 10 units either way on each axis, measured from the grab point and not
                // from the last frame.
                var jerk = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0) * 20;
                board.Game.MovePointer(HeadlessGame.ScreenPointOf(held + jerk));
            }

            board.Game.ReleasePointer();
            // Starts with the wall inside the board, so a block on it counts as an overlap.
            var taken = new HashSet<Vector2Int> { new(3, 2) };
            foreach (var symbol in "abcdefg")
            {
                board.CellOf(symbol);
                foreach (var cell in board[symbol].GetObjectBound().gridCoordinates)
                {
                    Assert.True(taken.Add(cell), $"{symbol} overlaps something at {cell}");
                    if (symbol != 'a')
                        Assert.Equal(BoardColors.None, board.Game.Board.OwnerModel.GetGridSlotColorPathValue(cell));
                }
            }
        }

        // The lower bound shows that the drags really moved blocks; the upper one is a single move
        // per drag.
        Assert.InRange(DataManager.Transitioned.LevelMovesCount, 30, 150);
    }

    /// <summary>
    /// "aUD" goes up and back in one drag, so it ends on the cell it began on and adds nothing.
    /// </summary>
    [Fact]
    public void Only_a_block_that_ends_somewhere_else_counts_as_a_move()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "blue 1");
        board.Play("aUD bU aU");
        Assert.Equal(1, DataManager.Transitioned.LevelMovesCount);
    }

    [Theory]
    [InlineData("ice=1 a", AudioConstants.GRID_CLICK_ROCK_BLOCK)]
    [InlineData("lock a; key b", AudioConstants.PLACE_BLOCK)]
    public void Touching_a_stuck_block_answers_and_starts_the_timer(string rules, string sound)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        board.Play("aU");
        // Gives the answer to the touch time to end, so that the scale is back to one when it is
        // read.
        board.Game.Run(0.5);

        Assert.Contains(sound, board.Game.Sounds);
        Assert.True(GameDirector.IsGameCountDownStarted);
        Assert.Equal(((0, 1), Vector3.One), (board.CellOf('a'), board['a'].Transform.LocalScale));
    }
}
