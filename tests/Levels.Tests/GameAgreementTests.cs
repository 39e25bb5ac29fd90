/*
 * Checks that the solver's model of a level and the real game agree on what a player can do. One
 * test plays levels at random and, before each move, compares the reach of every body in the
 * model's Position with a flood made by the game's own checks; it then makes the same move on both
 * sides and compares the result. The other test replays a solved level on changed boards and
 * expects GameProof to name the move that fails. The model and the game are advanced in step, so a
 * difference shows up at the first position that has it.
 */
using Runtime.Definition;
using Runtime.Gameplay.Manager;

namespace Huegate.Levels.Tests;

public sealed class GameAgreementTests
{
    private const int MaxMoves = 40;

    /// <summary>For each mechanic, the last level that has it: these are the ones that mix the most.</summary>
    public static TheoryData<int> MixedLevels()
    {
        // This is a lazy query, so each search below reads levels from the last one down and stops
        // at the first match. A mechanic that no level uses makes First throw.
        var latest = Enumerable.Range(1, Level.Count).Reverse().Select(LevelFiles.Shipped.Read);
        var mechanics = Enum.GetValues<GameplayMechanicType>();
        // One level can be the last for several mechanics, so repeated numbers are dropped.
        return [.. mechanics.Select(mechanic => latest.First(level => level.Puzzle.Uses(mechanic)).Number).Distinct()];
    }

    // Winning by the stored moves shows only that the model allows too little. Its proofs also need it to allow enough.
    [Theory]
    [MemberData(nameof(MixedLevels))]
    public void The_model_and_the_game_allow_the_same_moves_in_aimless_play(int number)
    {
        var position = LevelFiles.Shipped.Read(number).Solution.Start;
        // Seeded with the level number, so a failing game plays out the same way when run again.
        var dice = new Dice(1, number);
        using var game = GameProof.Enter(number);
        for (var count = 0; count < MaxMoves && !position.IsWon && !position.IsLost; count++)
        {
            var moves = new List<Move>();
            for (var body = 0; body < position.Bodies.Length; body++)
            {
                // A body that cannot be dragged has an empty reach, the same value that
                // ReachInGame returns for it.
                var reach = position.CanDrag(body) ? position.ReachOf(body) : default;
                Assert.Equal(reach, ReachInGame(game, position, body));
                // Only stops become slides here. Moves through a gate come from position.Clears.
                foreach (var stop in reach.Stops) moves.Add(new Move(body, stop));
            }

            // With both kinds on offer, a clear is taken four times in five and a slide otherwise.
            // If there is just one kind, it is used without asking the dice, and if there is none
            // the game ends here, neither won nor lost.
            var move = position.Clears.Length > 0 && (moves.Count == 0 || dice.Chance(0.8)) ? dice.Pick(position.Clears)
                : moves.Count > 0 ? dice.Pick(moves) : (Move?)null;
            if (move is null) break;

            // The step is recorded from the position before the move, so the drag must come before
            // position is replaced.
            game.Drag(SolutionRecords.ToRecord(new Step(position, move.Value)));
            position = position.After(move.Value);
            Assert.Equal((position.IsWon, position.IsWon || position.IsLost), (GameDirector.IsGameWin, GameDirector.IsGameEnded));
        }
    }

    [Theory]
    [InlineData("red 1; ice=1 1", "move 1 (body 3 by 0, 2 through gate 1) fails")]
    [InlineData("bomb b", "move 2 (body 4 by 0, -2 through gate 2) comes too late: the level has ended as FailedBombExplode")]
    public void The_proof_names_the_move_that_the_game_refuses(string change, string failure)
    {
        const int number = 3;
        const string board = "#1##\n#..#\n#.b#\n#a.#\n#..#\n##2#\nred 1 a; blue 2 b\n";
        var solution = new Solver().SolveBest(Position.Start(Sketch.Parse(board)), SearchLimits.Patient)!;
        var moves = SolutionRecords.ToRecord(Level.Measure(number, solution));
        // Block a (body 3) rises two cells in its own column and b (body 4) sinks two in the
        // other, so either order solves the board. Sorting by id puts a first, which the expected
        // messages rely on.
        moves.solvingMovesData = [.. moves.solvingMovesData.OrderBy(move => move.blockUId)];

        // The unchanged board must pass, so that the failures below can only come from the change.
        Assert.Null(Prove(Sketch.Parse(board)));
        // The change lands on a line of its own because the board ends in a line break. Block 1 is
        // b, whose one-second bomb goes off before the second move.
        Assert.StartsWith(failure, Prove(Sketch.Parse(board + change).WithBlock(1, block => block with { BombSeconds = 1 })));

        string? Prove(Puzzle puzzle) => GameProof.Failure(number, moves, new HeadlessOptions
        {
            Assets = HeadlessGame.LevelAssets(number, DesignWriter.ToRecord(puzzle, Level.MinPlayTime, default)),
        });
    }

    /// <summary>Floods the board with the game's own tests for a step and for a match.</summary>
    private static Reach ReachInGame(HeadlessGame game, Position position, int index)
    {
        var body = GameDirector.EntitiesManager.GetBlockDragger(position.Bodies[index].UId)!;
        if (!body.CanBeDragged || body.Blocks.Any(block => block.IsCoveredByCrate)) return default;

        var start = body.GetAnchorCoordinate();
        // Frees the cells under the body, which would otherwise stand in its own way during the
        // flood.
        body.GetCoordinatesAtAnchorCoordinate(start).ForEach(cell => game.Board.SetSlotStatus(cell, false));
        var (stops, exits) = (Cells.None, Cells.None);
        foreach (var anchor in game.Routes(body).Keys)
        {
            // Only the distance from the start is carried over: an anchor two cells above the
            // start in the game becomes the model's anchor moved by (0, 2).
            var place = Cells.At(position.Anchors[index] + Cells.IndexOf(anchor.X - start.X, anchor.Y - start.Y));
            // Leaving is tested first, so the start can count as an exit. It is never a stop,
            // since staying put is no move.
            if (game.WouldLeaveAt(body, anchor)) exits |= place;
            else if (anchor != start) stops |= place;
        }

        // Marks the body's cells as taken again, before the next body is flooded or a move is
        // dragged.
        game.Board.RefreshGridStatus();
        return new Reach(stops, exits);
    }
}
