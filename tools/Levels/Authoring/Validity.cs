/*
 * Checks a puzzle against the rules for its board, gates, locks, screws, groups and single blocks,
 * then against its level number and its time limits. The checks are lazy sequences of sentences,
 * empty when nothing is wrong, so a caller may stop at the first problem, as LevelFiles.Read does.
 * BlockProblem differs in giving one block's first problem or null. The way-out checks look at
 * each block alone and do not prove that the level can be won; replaying the solution does that.
 */
namespace Huegate.Levels;

/// <summary>The rules that every level keeps. Each problem is a sentence that names the record at fault.</summary>
public static class Validity
{
    public const int MaxScrewSets = 3;

    /// <summary>
    /// The order decides which problem a caller sees if it takes only the first. BlockProblem gives
    /// null for a sound block, and OfType drops those nulls.
    /// </summary>
    public static IEnumerable<string> Problems(Puzzle puzzle) =>
        BoardProblems(puzzle).Concat(GateProblems(puzzle)).Concat(LockProblems(puzzle)).Concat(ScrewProblems(puzzle))
            .Concat(GroupProblems(puzzle))
            .Concat(puzzle.Blocks.Select((_, i) => BlockProblem(puzzle, i) is { } problem ? $"blocksData[{i}] {problem}" : null))
            .OfType<string>();

    /// <summary>The problems of a puzzle at its place in the game.</summary>
    public static IEnumerable<string> Problems(Puzzle puzzle, int level)
    {
        foreach (var problem in Problems(puzzle)) yield return problem;

        // A mechanic may appear from its debut level onwards, and the debut level itself must use
        // it.
        foreach (var mechanic in puzzle.Mechanics.Where(mechanic => level < Debuts.Of(mechanic)))
        {
            yield return $"{mechanic.Name()} comes before its debut at level {Debuts.Of(mechanic)}";
        }

        if (Debuts.At(level) is { } debut && !puzzle.Uses(debut)) yield return $"{debut.Name()} is missing from its debut";
        if (level == 1 && !HasTutorialBlock(puzzle)) yield return "the tutorial needs a ShortL or TwoSquare with a free way up";
    }

    /// <summary>The time limits that leave a person too little margin over the solution.</summary>
    public static IEnumerable<string> TimeProblems(Level level)
    {
        var solution = level.Solution;
        // A pace of 40 seconds needs 1.5 * 40 = 60, while a pace of 20 gives 30 and falls back to
        // the minimum of 45. Level.TimeFor adds thinking time and rounds up, so its limits are no
        // tighter than this.
        var needed = Math.Max(Level.MinPlayTime, Level.TimeMargin * solution.Pace);
        if (level.PlayTime < needed) yield return $"playTime must be at least {Math.Ceiling(needed)}";

        foreach (var (i, bomb) in level.Puzzle.Blocks.Index().Where(entry => entry.Item.Element == Element.TimerBomb))
        {
            // A bomb is held only to the pace of the moves up to its defusal. The minimum play
            // time does not apply to it.
            needed = Level.TimeMargin * solution.PaceOf(solution.MovesToDefuse(i));
            if (bomb.BombSeconds < needed) yield return $"blocksData[{i}].bombDuration must be at least {Math.Ceiling(needed)}";
        }
    }

    /// <summary>What is wrong with a block's colours or place, or null.</summary>
    public static string? BlockProblem(Puzzle puzzle, int index)
    {
        // The checks run in order and the first failure is returned, so later ones can rely on the
        // block lying on floor that its colour may use.
        var block = puzzle.Blocks[index];
        if (!puzzle.Floor.Contains(block.Cells)) return "lies off the floor";
        if (!puzzle.FloorFor(block.Color).Contains(block.Cells)) return "starts on a path of another colour";
        // A blocker returns here, so it needs no gate.
        if (block.IsBlocker)
        {
            return block is { Inner: null, Element: Element.None } ? null : "is a blocker with a layer or an element";
        }

        if (block.Inner == block.Color) return "has the same colour inside and out";
        if (block.Inner is not null && block.Element == Element.Ice) return "has both a layer and ice";

        // The body holds this block alone, even if it is joined to others, and no other block
        // stands in its way.
        var outer = new Body(puzzle, [new Member(index, block)]);
        if (!HasWayOut(outer)) return "has no gate that it can reach";
        // An exit anchored at the starting place, at a gate of the block's own colour, means that
        // it could leave without being moved.
        if (outer.Exits.Any(exit => exit.Anchor == outer.Home && puzzle.Gates[exit.Gate].Color == block.Color))
        {
            return "starts matched";
        }

        if (block.Inner is not { } inner) return null;
        // The inner colour is tested from the block's starting place with all paths removed, so
        // this asks only whether the walls let it reach a gate. The paths matter in the next
        // check.
        if (!HasWayOut(new Body(puzzle with { Paths = [] }, [new Member(index, block, IsPeeled: true)])))
        {
            return "has no gate that its inner colour can reach";
        }

        // The layer can come off at any exit of the outer colour, so at each one the block's
        // shape, shifted to that anchor, must lie on floor that the inner colour may use.
        return outer.Exits.All(exit => puzzle.FloorFor(inner).Contains(outer.Shape << exit.Anchor))
            ? null
            : "can peel on a path of another colour";
    }

    /// <summary>
    /// Floods from the starting place with no obstacles but the floor's own limits, then looks for
    /// an exit among the places reached.
    /// </summary>
    private static bool HasWayOut(Body body)
    {
        var reached = body.Flood(body.Home, body.Fits(Cells.None));
        return body.Exits.Any(exit => reached.Has(exit.Anchor));
    }

    private static IEnumerable<string> BoardProblems(Puzzle puzzle)
    {
        // All is true for an empty list, so a puzzle without blocks is reported here too.
        if (puzzle.Blocks.All(block => block.IsBlocker)) yield return "blocksData has no block to clear";
        // Gates, blocks and crates share one range of UIds, and the extra 1 counts against it as
        // well. A total equal to the limit still passes.
        if (1 + puzzle.Gates.Length + puzzle.Blocks.Length + puzzle.Crates.Length > Puzzle.UIdLimit)
        {
            yield return $"the UIds reach {Puzzle.UIdLimit}";
        }

        foreach (var i in Overlapping(puzzle.Blocks.Select(block => block.Cells)))
        {
            yield return $"blocksData[{i}] overlaps a block";
        }

        foreach (var i in Overlapping(puzzle.Crates.Select(crate => crate.Cells)))
        {
            yield return $"cratesData[{i}] overlaps a crate";
        }

        foreach (var (i, crate) in puzzle.Crates.Index())
        {
            if (!puzzle.Floor.Contains(crate.Cells)) yield return $"cratesData[{i}] lies off the floor";
        }

        var paths = puzzle.Paths.Select(path => path.Cells).ToList();
        // Paths may touch, but no cell may belong to two of them.
        if (Overlapping(paths).Any() || !puzzle.Floor.Contains(Cells.Union(paths)))
        {
            yield return "gridColorPathsData has a cell twice or off the floor";
        }

        var holes = puzzle.InnerHoles.ToList();
        if (holes.Any(a => holes.Any(b => a != b && a.Beside.AboveAndBelow.Overlaps(b))))
        {
            yield return "obstacleCoordinates has two inner groups that touch diagonally";
        }
    }

    private static IEnumerable<string> GateProblems(Puzzle puzzle)
    {
        foreach (var (i, gate) in puzzle.Gates.Index())
        {
            if (!gate.Side.Rim(puzzle.Floor).Contains(gate.Served.Cells)) yield return $"gatesData[{i}] is not on a wall";
            if (gate is { Ice: > 0, Locks: > 0 }) yield return $"gatesData[{i}] has both ice and a lock";
            if (gate.HasCover && !MayCarryCover(gate)) yield return $"gatesData[{i}] starts a cover on ice or doors";
            // Looks only at earlier gates, so an overlap is reported at the later one. Gates on
            // different sides may serve the same corner cell.
            if (puzzle.Gates.Take(i).Any(other => other.Side == gate.Side && other.Served.Cells.Overlaps(gate.Served.Cells)))
            {
                yield return $"gatesData[{i}] overlaps a gate";
            }
        }

        var covers = puzzle.Gates.Count(gate => gate.HasCover);
        // At least one suitable gate must be left over: two covers need three gates without ice or
        // doors.
        if (covers > 0 && puzzle.Gates.Count(MayCarryCover) <= covers)
        {
            yield return "gatesData leaves the covers no gate to go to";
        }

        static bool MayCarryCover(Gate gate) => gate is { Ice: 0, Doors: Doors.None };
    }

    private static IEnumerable<string> LockProblems(Puzzle puzzle)
    {
        var lockBlocks = puzzle.Blocks.Count(block => block.Element == Element.Lock);
        var gateLocks = puzzle.Gates.Sum(gate => gate.Locks);
        if (lockBlocks > 1) yield return "blocksData has a second lock, which no key would open";
        if (lockBlocks > 0 && gateLocks > 0) yield return "a lock block would take the keys of the locked gates";
        // The larger count is enough because the rule above forbids having both kinds. Two gates
        // with 1 and 2 locks need three keys.
        if (Math.Max(lockBlocks, gateLocks) > puzzle.Keys) yield return "there are too few keys for the locks";
    }

    private static IEnumerable<string> ScrewProblems(Puzzle puzzle)
    {
        var drivers =
            puzzle.Blocks.Where(block => block.Element == Element.Scissors).SelectMany(block => block.ScrewIds).ToList();
        // Shared by all the blocks with screws, so a screwdriver id may appear in only one set on
        // the whole board.
        var used = new HashSet<int>();
        foreach (var (i, block) in puzzle.Blocks.Index().Where(entry => entry.Item.Element == Element.Ropes))
        {
            var field = $"blocksData[{i}].screwsMatchedData";
            if (block.ScrewIds.Length is 0 or > MaxScrewSets) yield return $"{field} needs 1 to {MaxScrewSets} sets";
            foreach (var id in block.ScrewIds)
            {
                if (!used.Add(id)) yield return $"{field} repeats screwdriver {id}";
                if (!drivers.Contains(id)) yield return $"{field} has no screwdriver {id} on the board";
            }
        }
    }

    private static IEnumerable<string> GroupProblems(Puzzle puzzle)
    {
        // A body is a list of block indexes, and its problems are reported under the first of
        // them.
        foreach (var body in puzzle.Bodies)
        {
            var (name, blocks) = ($"blocksData[{body[0]}]", Array.ConvertAll(body, i => puzzle.Blocks[i]));
            var cells = Cells.Union(blocks.Select(block => block.Cells));
            // A crate must cover all of a body or none of it, and this holds for single blocks as
            // well as groups.
            if (puzzle.Crates.Any(crate => crate.Cells.Overlaps(cells) && !crate.Cells.Contains(cells)))
            {
                yield return $"{name} lies partly under a crate";
            }

            // The rules below concern joined blocks only, so a block without a group is done here.
            if (blocks[0].Group is null) continue;

            if (blocks.Length < 2) yield return $"{name} is joined to nothing";
            if (cells.Islands().Count() > 1) yield return $"{name} is in a group that is not edge-connected";
            if (blocks.Any(block => block.Axis != DirectionType.Free)) yield return $"{name} is in a group with an arrow";
        }
    }

    /// <summary>The game puts its hint on the first such block whose colour's first gate is on top.</summary>
    private static bool HasTutorialBlock(Puzzle puzzle)
    {
        // Both the block and the gate are the first in array order, so reordering either array can
        // move the hint. A block whose colour has no gate does not qualify.
        var hinted = puzzle.Blocks.FirstOrDefault(block =>
            Constant.TUTORIAL_BLOCK_TYPES.Contains(Shapes.Blocks.Identify(block.Cells).Type)
            && puzzle.Gates.FirstOrDefault(gate => gate.Color == block.Color)?.Side == Side.Top);
        if (hinted is null) return false;

        // Limiting the hinted block to vertical moves leaves only clears that go straight, with
        // the other blocks still in their starting places.
        var upright =
            Position.Start(puzzle.WithBlock(Array.IndexOf(puzzle.Blocks, hinted), b => b with { Axis = DirectionType.Vertical }));
        // The body is recognised by its home cell, which must be the first cell of the hinted
        // block.
        return upright.Clears.Any(clear =>
            upright.Bodies[clear.Body].Home == hinted.Cells.First && puzzle.Gates[clear.Gate].Side == Side.Top);
    }

    /// <summary>
    /// Gives the index of each set that shares a cell with an earlier one, so the first of a
    /// clashing pair is not named. A clashing set still joins the taken cells and counts against
    /// those after it.
    /// </summary>
    private static IEnumerable<int> Overlapping(IEnumerable<Cells> sets)
    {
        var taken = Cells.None;
        foreach (var (index, set) in sets.Index())
        {
            if (taken.Overlaps(set)) yield return index;
            taken |= set;
        }
    }
}
