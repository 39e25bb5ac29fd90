/*
 * Deals mechanics onto a coloured puzzle and later varies them, returning a changed copy of the
 * puzzle. A deal on blocks or gates first strips its own mechanic, then picks at random among
 * those that carry no other, so earlier deals stay in place. Picks may yield fewer than asked for.
 * Dress must have coloured the gates and filled the palette first, as some deals draw from it.
 * Nothing here tests whether a block still has a way out; Dress and Vary recolour blocks after the
 * deals.
 */
namespace Huegate.Levels;

public sealed partial class Dresser
{
    private const int MaxGroupCells = 8;

    /// <summary>Nothing is held back for more than this share of the level.</summary>
    private const double MaxWait = 0.6;

    /// <summary>Takes a mechanic off the board and deals it out anew.</summary>
    private Puzzle Deal(Puzzle puzzle, Mechanic mechanic) => mechanic switch
    {
        Mechanic.PointerBlock => DealArrows(puzzle),
        Mechanic.LayerBlock => DealLayers(puzzle),
        Mechanic.StoneBlock => DealIce(Without(puzzle, Element.Ice)),
        Mechanic.CarvedBlock => Give(Without(puzzle, Element.Star), Element.Star, _dice.Roll(2, 2 + BlockCount / 9)),
        Mechanic.LockedBlock => DealLock(Without(puzzle, Element.Lock, Element.Key)),
        Mechanic.CombinedBlock => DealGroups(puzzle),
        Mechanic.Gate => DealGates(puzzle, _dice.Roll(2, 1 + puzzle.Gates.Length / 3), gate => gate with { Doors = Doors.None },
            (gate, rank) => gate with { Doors = rank % 2 == 0 ? Doors.Closed : Doors.Open }),
        Mechanic.Bomb => Give(Without(puzzle, Element.TimerBomb), Element.TimerBomb, _dice.Roll(1, 1 + BlockCount / 12)),
        Mechanic.ScrewBlock => DealScrews(Without(puzzle, Element.Ropes, Element.Scissors)),
        Mechanic.ColorfulPath =>
            puzzle with { Paths = [.. puzzle.Paths.Select(path => path with { Color = _dice.Pick(_palette) })] },
        Mechanic.StoneDoor => DealGates(puzzle, _dice.Roll(1, puzzle.Gates.Length / 2 - 1), gate => gate with { Ice = 0 },
            (gate, _) => gate with { Ice = Wait() }),
        Mechanic.MovingOpenCloseGate => DealGates(
            puzzle with { CoversReversed = _dice.Chance(0.5) }, _dice.Roll(1, puzzle.Gates.Length / 3),
            gate => gate with { HasCover = false }, (gate, _) => gate with { HasCover = true }),
        Mechanic.Box => puzzle with { Crates = [.. puzzle.Crates.Select(crate => crate with { Counter = Wait() })] },
        Mechanic.DoorLock => DealGateLocks(Without(puzzle, Element.Key)),
        _ => puzzle,
    };

    /// <summary>A small change to a mechanic where it has one, and now and then a new deal.</summary>
    private Puzzle Adjust(Puzzle puzzle, Mechanic mechanic) => _dice.Chance(0.3) ? Deal(puzzle, mechanic) : mechanic switch
    {
        Mechanic.StoneBlock =>
            Change(puzzle, PickBlocks(puzzle, 1, block => block.Ice > 0), block => block with { Ice = Wait() }),
        Mechanic.LockedBlock or Mechanic.DoorLock => HandOn(puzzle, Element.Key),
        Mechanic.CarvedBlock => HandOn(puzzle, Element.Star),
        Mechanic.Bomb => HandOn(puzzle, Element.TimerBomb),
        Mechanic.ScrewBlock => HandOn(puzzle, Element.Scissors),
        Mechanic.Box => puzzle.WithCrate(_dice.Index(puzzle.Crates.Length), crate => crate with { Counter = Wait() }),
        Mechanic.ColorfulPath =>
            puzzle.WithPath(_dice.Index(puzzle.Paths.Length), path => path with { Color = _dice.Pick(_palette) }),
        _ => Deal(puzzle, mechanic),
    };

    /// <summary>
    /// With 20 blocks this gives 2 to 12. On a tiny board, where the upper bound falls below 2,
    /// Roll still returns 2.
    /// </summary>
    private int Wait() => _dice.Roll(2, (int)(MaxWait * BlockCount));

    /// <summary>One mechanic a block keeps the board readable.</summary>
    private static bool IsPlain(Block block) =>
        block is { IsBlocker: false, Element: Element.None, Inner: null, Group: null, Axis: DirectionType.Free };

    private static bool IsInSight(Puzzle puzzle, Block block) => IsPlain(block) && !IsCrated(puzzle, block);

    private static Puzzle All(Puzzle puzzle, Func<Block, Block> change) =>
        puzzle with { Blocks = [.. puzzle.Blocks.Select(change)] };

    /// <summary>
    /// Ice and screw ids belong to the element, so they go with it; axis, group and inner colour
    /// stay.
    /// </summary>
    private static Block Bare(Block block) => block with { Element = Element.None, Ice = 0, ScrewIds = [] };

    private static Puzzle Without(Puzzle puzzle, params Element[] elements) =>
        All(puzzle, block => elements.Contains(block.Element) ? Bare(block) : block);

    private Puzzle Give(Puzzle puzzle, Element element, int count, int minCells = 1, params int[] screwIds) => Change(
        puzzle,
        PickBlocks(puzzle, count, block => IsInSight(puzzle, block) && block.Cells.Count >= minCells),
        block => block with { Element = element, ScrewIds = screwIds });

    /// <summary>
    /// The old holder still carries the element while Give picks, so it is not plain and cannot be
    /// chosen again. Its screw ids move along, which keeps scissors paired with their ropes.
    /// </summary>
    private Puzzle HandOn(Puzzle puzzle, Element element) =>
        PickBlocks(puzzle, 1, block => block.Element == element) is [var holder]
            ? Give(puzzle, element, 1, screwIds: puzzle.Blocks[holder].ScrewIds).WithBlock(holder, Bare)
            : puzzle;

    private Puzzle DealArrows(Puzzle puzzle)
    {
        // Old arrows go first, since a block with an axis is not plain and could not be picked
        // again.
        puzzle = All(puzzle, block => block with { Axis = DirectionType.Free });
        var forSquares = _dice.Pick(DirectionType.Horizontal, DirectionType.Vertical);
        // More mechanics in the brief mean fewer arrows: with 20 blocks and two mechanics the
        // upper bound is 1 + 20 / 4 = 6.
        var count = _dice.Roll(2, 1 + BlockCount / (2 + _brief.Mechanics.Length));
        return Change(puzzle, PickOrbits(puzzle, count, block => IsInSight(puzzle, block) && AxisOf(block) is not null),
            block => block with { Axis = AxisOf(block)!.Value });

        // Along the block where a gate lies that way, else across it.
        DirectionType? AxisOf(Block block)
        {
            var box = block.Cells.Box;
            var along =
                box.Width == box.Height ? forSquares : box.Width > box.Height ? DirectionType.Horizontal : DirectionType.Vertical;
            return HasGate(along) ? along : HasGate(along.Turned(1)) ? along.Turned(1) : null;

            // A gate counts when its served span covers the block's whole side: a block from 3 to
            // 5 fits a gate serving 2 to 6. Blocks standing in between are not considered.
            bool HasGate(DirectionType axis) => puzzle.Gates.Any(gate => axis == DirectionType.Vertical
                ? gate.Side.IsFlat() && gate.Served.X <= box.X && box.Right <= gate.Served.Right
                : !gate.Side.IsFlat() && gate.Served.Y <= box.Y && box.Top <= gate.Served.Top);
        }
    }

    private Puzzle DealLayers(Puzzle puzzle)
    {
        puzzle = All(puzzle, block => block with { Inner = null });
        // Asks for plain blocks, not blocks in sight, so one under a crate may get a layer too.
        var picked = PickOrbits(puzzle, _dice.Roll(2, BlockCount / 4), block => IsPlain(block) && block.Cells.Count > 1);
        return Change(puzzle, picked, block => block with { Inner = _dice.Pick(_palette) });
    }

    private Puzzle DealIce(Puzzle puzzle) => Change(
        puzzle,
        PickOrbits(puzzle, _dice.Roll(2, BlockCount / 4), block => IsInSight(puzzle, block)),
        block => block with { Element = Element.Ice, Ice = Wait() });

    /// <summary>
    /// The lock is placed first, while the blocks of three or more cells are still free; the keys
    /// then go to other plain blocks.
    /// </summary>
    private Puzzle DealLock(Puzzle puzzle) =>
        Give(Give(puzzle, Element.Lock, 1, minCells: 3), Element.Key, _dice.Roll(2, 2 + BlockCount / 10));

    private Puzzle DealScrews(Puzzle puzzle)
    {
        var locks = _dice.Roll(1, 1 + BlockCount / 12);
        var ids = new Queue<int>(_dice.Shuffled(s_wheel[..^1]));
        for (var i = 0; i < locks; i++)
        {
            // The more roped blocks, the fewer sets each may have. The array is filled at once, so
            // each id leaves the queue a single time and no two roped blocks share one.
            int[] sets = [.. Enumerable.Range(0, _dice.Roll(1, Validity.MaxScrewSets + 1 - locks)).Select(_ => ids.Dequeue())];
            puzzle = Give(puzzle, Element.Ropes, 1, minCells: Math.Max(2, sets.Length), sets);
            // Every id gets its own scissors block, so a block with three sets asks for three more
            // plain blocks.
            puzzle = sets.Aggregate(puzzle, (sofar, id) => Give(sofar, Element.Scissors, 1, screwIds: id));
        }

        return puzzle;
    }

    private Puzzle DealGroups(Puzzle puzzle)
    {
        puzzle = All(puzzle, block => block with { Group = null });
        var wanted = _dice.Roll(1, 1 + BlockCount / 9);
        // Ten attempts bound the search on a crowded board. Each image counts as a group, so the
        // total can pass the number wanted: with one wanted, two images make two groups.
        for (int attempt = 0, groups = 0; attempt < 10 && groups < wanted; attempt++)
        {
            var cells = GrowGroup(puzzle, _dice.Pick(2, 2, 3));
            // Worked out anew on each attempt, because blocks grouped earlier are no longer plain
            // and must not be taken twice.
            var room = Cells.Union(puzzle.Blocks.Where(block => IsInSight(puzzle, block)).Select(block => block.Cells));
            foreach (var image in cells.IsEmpty ? [] : _layout.Symmetry.Place(cells, room) ?? [])
            {
                var group = ++groups;
                puzzle = All(puzzle, block => image.Contains(block.Cells) ? block with { Group = group } : block);
            }
        }

        return puzzle;
    }

    /// <summary>The cells of some touching blocks, or none.</summary>
    private Cells GrowGroup(Puzzle puzzle, int members)
    {
        var cells = Cells.None;
        for (var i = 0; i < members; i++)
        {
            // The first block may lie anywhere; later ones must touch the cells gathered so far
            // and keep the total within the limit.
            var next = PickBlocks(puzzle, 1, block => IsInSight(puzzle, block) && !cells.Overlaps(block.Cells)
                && (cells.IsEmpty || cells.Neighbours.Overlaps(block.Cells)) && (cells | block.Cells).Count <= MaxGroupCells);
            // Here i is the number of blocks found so far. If the third of three is missing, the
            // pair is still a group; a single block is not.
            if (next is not [var block]) return i < 2 ? Cells.None : cells;

            cells |= puzzle.Blocks[block].Cells;
        }

        return cells;
    }

    private Puzzle DealGateLocks(Puzzle puzzle)
    {
        var gates = _dice.Roll(1, 2);
        // One gate gets 1 to 3 locks, two get 1 or 2 each, so there are at most four in all.
        puzzle = DealGates(
            puzzle, gates, gate => gate with { Locks = 0 }, (gate, _) => gate with { Locks = _dice.Roll(1, 4 - gates) });
        // Counts the locks really fitted, since fewer gates than asked for may have been free.
        return Give(puzzle, Element.Key, puzzle.Gates.Sum(gate => gate.Locks));
    }

    private Puzzle DealGates(Puzzle puzzle, int count, Func<Gate, Gate> strip, Func<Gate, int, Gate> fit)
    {
        // The stripped gates go into a new array, so the puzzle passed in keeps its own. Stripping
        // before the filter also lets gates that held this mechanic be chosen again.
        var gates = Array.ConvertAll(puzzle.Gates, gate => strip(gate));

        // The narrowest gates come last: a counter or a button would hide their colour.
        var plain = _dice.Shuffled(Enumerable.Range(0, gates.Length))
            .Where(gate => gates[gate] is { HasStar: false, Doors: Doors.None, Ice: 0, Locks: 0, HasCover: false, Cycle: [] })
            .OrderBy(gate => gates[gate].Size == 1);
        // The list is settled before the loop writes to the array that the filter reads. Ranks
        // count from 0, so a deal of open and closed gates alternates, starting with a closed one.
        foreach (var (rank, gate) in plain.Take(count).Index().ToList()) gates[gate] = fit(gates[gate], rank);
        return puzzle with { Gates = gates };
    }
}
