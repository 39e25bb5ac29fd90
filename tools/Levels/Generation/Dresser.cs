namespace Huegate.Levels;

/// <summary>
/// Gives a layout its colours and mechanics, and offers small changes to them. Null means that a try did not work out.
/// </summary>
public sealed partial class Dresser
{
    /// <summary>The colours in an order in which neighbours are easy to tell apart; a level takes a run of them.</summary>
    private static readonly int[] s_wheel = [0, 6, 2, 4, 8, 5, 1, 7, 3, 9];

    private readonly Brief _brief;
    private readonly Layout _layout;
    private readonly Dice _dice;
    private readonly int[][] _blockOrbits;
    private readonly Queue<int> _unusedColors;
    private int[] _palette = [];

    public Dresser(Brief brief, Layout layout, Dice dice)
    {
        (_brief, _layout, _dice) = (brief, layout, dice);
        var blocks = layout.Puzzle.Blocks;
        _blockOrbits =
        [
            .. Enumerable.Range(0, blocks.Length).GroupBy(i => layout.Symmetry.Closure(blocks[i].Cells))
                .Select(orbit => orbit.ToArray()),
        ];

        // Cream is close to stone and ice, so only boards with many colours get it.
        var start = dice.Index(s_wheel.Length - 1);
        _unusedColors = new Queue<int>([.. s_wheel[start..^1], .. s_wheel[..start], s_wheel[^1]]);
    }

    private int BlockCount => _layout.Puzzle.Blocks.Length;

    public Puzzle? Dress()
    {
        var puzzle = ColorGates(_layout.Puzzle);
        _palette = [.. puzzle.Gates.SelectMany(gate => gate.Cycle.Append(gate.Color)).Distinct()];
        if (_brief.HasBlockers) puzzle = AddBlockers(puzzle);

        foreach (var mechanic in _brief.Mechanics) puzzle = Deal(puzzle, mechanic);
        return Enumerable.Range(0, BlockCount)
            .Aggregate((Puzzle?)puzzle, (sofar, block) => sofar is null ? null : Recolor(sofar, block));
    }

    /// <param name="suspects">The blocks most worth recolouring.</param>
    public Puzzle? Vary(Puzzle puzzle, int[] suspects)
    {
        var roll = _dice.Fraction();
        if (roll < 0.3 && _brief.Mechanics.Length > 0) return Mended(Adjust(puzzle, _dice.Pick(_brief.Mechanics)));

        var block = _dice.Pick(suspects);
        if (roll < 0.75)
        {
            return Recolor(puzzle, block) is { } changed && changed.Blocks[block] != puzzle.Blocks[block] ? changed : null;
        }

        var other = _dice.Index(BlockCount);
        var (a, b) = (puzzle.Blocks[block], puzzle.Blocks[other]);
        if (a.Color == b.Color || a.IsBlocker || b.IsBlocker) return null;

        puzzle = puzzle.WithBlock(block, _ => a with { Color = b.Color }).WithBlock(other, _ => b with { Color = a.Color });
        return Validity.BlockProblem(puzzle, block) is null && Validity.BlockProblem(puzzle, other) is null ? puzzle : null;
    }

    private Puzzle ColorGates(Puzzle puzzle)
    {
        var gates = _dice.Shuffled(Enumerable.Range(0, puzzle.Gates.Length));
        var changes = _brief.Mechanics.Contains(Mechanic.DoorColorChanger);
        var stars = _brief.Mechanics.Contains(Mechanic.CarvedBlock) ? _dice.Roll(1, gates.Length >= 7 ? 2 : 1) : 0;
        var colors = Math.Min(gates.Length - Math.Max(stars, _dice.Pick(0, 0, 1)), changes ? 6 : 9);
        foreach (var (rank, gate) in gates.Index())
        {
            // A star gate repeats the colour of a plain one, or the star would make no difference.
            var color = rank < colors ? _unusedColors.Dequeue() : puzzle.Gates[gates[rank - colors]].Color;
            puzzle = puzzle.WithGate(gate, g => g with { Color = color, HasStar = rank >= colors && rank - colors < stars });
        }

        if (!changes) return puzzle;

        // A changing gate has its colours to itself; otherwise it could be left waiting for a colour that has gone elsewhere.
        var changers = gates.Where(gate => puzzle.Gates.Count(other => other.Color == puzzle.Gates[gate].Color) == 1)
            .OrderByDescending(gate => puzzle.Gates[gate].Size).Take(_dice.Roll(1, BlockCount >= 16 ? 2 : 1)).ToList();
        return changers.Aggregate(puzzle, (sofar, gate) => sofar.WithGate(gate, g => g with
        {
            Cycle = [.. Enumerable.Range(0, _dice.Roll(1, 3 - changers.Count)).Select(_ => _unusedColors.Dequeue())],
        }));
    }

    private Puzzle AddBlockers(Puzzle puzzle)
    {
        var maxCells = 2 + BlockCount / 7;
        var picked = PickOrbits(
            puzzle, _dice.Roll(1, 1 + BlockCount / 10), block => block.Cells.Count <= maxCells && !IsCrated(puzzle, block));
        return Change(puzzle, picked, block => block with { Color = Block.BlockerColor });
    }

    private Puzzle? Recolor(Puzzle puzzle, int index)
    {
        var block = puzzle.Blocks[index];
        if (block.IsBlocker) return puzzle;

        foreach (var color in _dice.Shuffled(_palette))
        {
            int?[] inners = block.Inner is null ? [null] : [.. _dice.Shuffled(_palette).Take(3)];
            foreach (var inner in inners)
            {
                var changed = puzzle.WithBlock(index, _ => block with { Color = color, Inner = inner });
                if (Validity.BlockProblem(changed, index) is null) return changed;
            }
        }

        return null;
    }

    /// <summary>Recolours the blocks that a change has left without a way out.</summary>
    private Puzzle? Mended(Puzzle? puzzle)
    {
        for (var block = 0; block < BlockCount && puzzle is not null; block++)
        {
            if (Validity.BlockProblem(puzzle, block) is not null) puzzle = Recolor(puzzle, block);
        }

        return puzzle;
    }

    private static bool IsCrated(Puzzle puzzle, Block block) => puzzle.Crates.Any(crate => crate.Cells.Overlaps(block.Cells));

    private static Puzzle Change(Puzzle puzzle, IEnumerable<int> blocks, Func<Block, Block> change) =>
        blocks.Aggregate(puzzle, (sofar, block) => sofar.WithBlock(block, change));

    /// <summary>About so many blocks, in whole sets of mirror images, so that a mechanic makes a pattern.</summary>
    private List<int> PickOrbits(Puzzle puzzle, int count, Func<Block, bool> suits)
    {
        var picked = new List<int>();
        foreach (var orbit in _dice.Shuffled(_blockOrbits).Where(orbit => orbit.All(block => suits(puzzle.Blocks[block]))))
        {
            if (picked.Count < count && picked.Count + orbit.Length <= count + 2) picked.AddRange(orbit);
        }

        return picked;
    }

    private int[] PickBlocks(Puzzle puzzle, int count, Func<Block, bool> suits) =>
        [.. _dice.Shuffled(Enumerable.Range(0, BlockCount)).Where(block => suits(puzzle.Blocks[block])).Take(count)];
}
