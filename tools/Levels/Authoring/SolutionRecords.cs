/*
 * Turns the steps of a solution into stored moves, and turns stored moves back into steps by
 * playing them from the start position. A stored move names its body and gate by UId and gives the
 * distance moved, so FindMove has to look for the legal move that matches. Reading a record thus
 * also checks that its moves are possible under the current rules and end in a win.
 */
namespace Huegate.Levels;

/// <summary>Converts between a solution and the record that the game stores.</summary>
public static class SolutionRecords
{
    public static LevelSolvingData ToRecord(Level level)
    {
        var doors = level.Puzzle.Gates.Count(gate => gate.Doors != Doors.None);
        return new LevelSolvingData
        {
            levelIndex = level.Number,
            solvingMovesData = Array.ConvertAll(level.Solution.Steps, ToRecord),
            solvedTime = (float)Math.Round(level.Solution.Pace, 1),
            stagnationLevel = level.Solution.Shifts,
            isOpenCloseGateLevel = doors > 0,
            openCloseGateElementsCount = doors,
        };
    }

    /// <summary>Plays a stored solution by the rules, and names the first move that breaks them.</summary>
    public static Solution ToSolution(Puzzle puzzle, LevelSolvingData record)
    {
        var position = Position.Start(puzzle);
        var steps = new List<Step>();
        foreach (var stored in record.solvingMovesData)
        {
            // Each move is looked up in the position left by the moves before it, so one wrong
            // move stops the replay there.
            var move = FindMove(position, stored) ?? throw Fault("is not possible");
            var next = position.After(move);
            if (next.IsLost) throw Fault("loses the level at the gates");

            // The step keeps the position before the move. Faults are raised before this line, so
            // steps.Count is still the index of the faulty move.
            steps.Add(new Step(position, move));
            position = next;

            ContentException Fault(string problem) => new($"{Describe(steps.Count, stored)} {problem}");
        }

        return position.IsWon ? new Solution([.. steps]) : throw new ContentException("the solution ends before the win");
    }

    /// <summary>
    /// Counts moves from 1, so index 0 reads as "move 1".
    /// </summary>
    public static string Describe(int index, SolvingMoveData move) =>
        $"move {index + 1} (body {move.blockUId} by {move.moveDirection.X}, {move.moveDirection.Y}"
        + (move.isClearedMove ? $" through gate {move.clearedGateUId})" : ")");

    /// <summary>
    /// A move that clears nothing stores 0 for the gate and its colour. The bomb time is -1 unless
    /// the move clears a bomb.
    /// </summary>
    public static SolvingMoveData ToRecord(Step step) => new()
    {
        isClearedMove = step.Move.IsClear,
        blockUId = step.Body.UId,
        moveDirection = new Vector2Int(step.Offset.X, step.Offset.Y),
        branchingCount = step.Before.Leavers,
        clearedGateUId = step.Move.IsClear ? Puzzle.GateUId(step.Move.Gate) : 0,
        clearedGateId = step.Move.IsClear ? step.Member.Color : 0,
        isBomb = step.ClearsBomb,
        bombTime = step.ClearsBomb ? step.Member.Block.BombSeconds : -1,
    };

    /// <summary>
    /// Gives null when no body has the stored UId, when the body cannot be dragged, or when no
    /// legal move has the stored offset.
    /// </summary>
    private static Move? FindMove(Position position, SolvingMoveData stored)
    {
        var body = Array.FindIndex(position.Bodies, body => body.UId == stored.blockUId);
        if (body < 0 || !position.CanDrag(body)) return null;

        // A clear must match the stored gate as well as the offset. A slide is tried against each
        // cell where the body can stop.
        var moves = stored.isClearedMove
            ? position.Clears.Where(clear => clear.Body == body && Puzzle.GateUId(clear.Gate) == stored.clearedGateUId)
            : position.ReachOf(body).Stops.Points().Select(stop => new Move(body, Cells.IndexOf(stop.X, stop.Y)));
        // The cast to Move? makes an empty search give null instead of a default Move that would
        // pass for a real one.
        return moves.Where(move => new Step(position, move).Offset == (stored.moveDirection.X, stored.moveDirection.Y))
            .Cast<Move?>().FirstOrDefault();
    }
}
