using static Runtime.Definition.BlockType;

namespace Huegate.Levels;

/// <summary>Packs a floor with blocks from one small family of shapes, symmetrically, and leaves a few pockets free.</summary>
public sealed class Tiler(Cells floor, Symmetry symmetry, Dice dice)
{
    private static readonly BlockType[][] s_families =
    [
        [Two, Three, TwoSquare],
        [Two, Three, ShortL],
        [TwoSquare, ShortL, Two],
        [TwoSquare, Rectangle, Two, One],
        [L, ReverseL, TwoSquare, Two],
        [L, ReverseL, ShortL, Three],
        [ShortT, ShortL, Two],
        [ShortT, L, ReverseL, TwoSquare],
        [Z, ReverseZ, ShortL, Two],
        [Z, ReverseZ, ShortT, Three],
        [U, ShortT, Two, One],
        [U, TwoSquare, ShortL],
        [Plus, ShortL, TwoSquare],
        [Plus, U, Three, ShortL],
        [Rectangle, Three, ShortL, L],
        [ShortL, TwoSquare, Three, ShortT],
    ];

    private static readonly BlockType[] s_centerpieces =
        [ThreeSquare, ThreeSquare, ThreeSquare, Plus, Plus, Rectangle, U, TwoSquare, ShortT];

    private static readonly Cells[] s_pockets =
        [Cells.At(0), .. Shapes.Blocks.Turns(Two)[..2], Shapes.Blocks.Turns(TwoSquare)[0]];

    private readonly List<Cells> _blocks = [];
    private readonly Cells _inside = floor & ~Cells.Union(Sides.All.Select(side => side.Rim(floor)));

    /// <summary>The floor that nothing has claimed yet.</summary>
    private Cells _room = floor;

    public static Theme PickTheme(Dice dice) => new(dice.Pick(s_families), dice.Chance(0.4) ? dice.Pick(s_centerpieces) : null);

    /// <summary>Claims a shape and its images somewhere at random; null when there is no such place.</summary>
    public Cells[]? Claim(Cells[] turns, Func<Cells[], bool>? suits = null)
    {
        foreach (var anchor in dice.Shuffled(_room.Points()))
        {
            if (ClaimAt(Cells.IndexOf(anchor.X, anchor.Y), turns, _room, suits) is { } orbit) return orbit;
        }

        return null;
    }

    /// <summary>Puts a block on the axis, away from the walls, if there is such a place.</summary>
    public bool PlaceCenterpiece(BlockType type)
    {
        var orbit = Claim(Shapes.Blocks.Turns(type), images => images is [var only] && _inside.Contains(only));
        _blocks.AddRange(orbit ?? []);
        return orbit is not null;
    }

    /// <summary>Fills the claimed crates and the rest of the floor, leaving at least some more cells free.</summary>
    public List<Cells> Fill(BlockType[] family, Cells[] crates, int freeCells)
    {
        while (freeCells > 0 && Claim([dice.Pick(s_pockets)]) is { } pockets) freeCells -= Cells.Union(pockets).Count;

        Pack(_room, family, mayLeaveGaps: true);
        _room = Cells.Union(crates);
        foreach (var crate in crates) Pack(crate, family, mayLeaveGaps: false);
        return _blocks;
    }

    private void Pack(Cells region, BlockType[] family, bool mayLeaveGaps)
    {
        while (_room.Overlaps(region))
        {
            var cell = (_room & region).First;
            BlockType[] fillers = mayLeaveGaps && dice.Chance(0.5) ? [Two] : [Two, One];
            var orbit = dice.Shuffled(family).OrderBy(type => type == One).Concat(fillers)
                .Select(type => ClaimAt(cell, Shapes.Blocks.Turns(type), region)).FirstOrDefault(found => found is not null);
            if (orbit is null) _room &= ~symmetry.Closure(Cells.At(cell));
            else _blocks.AddRange(orbit);
        }
    }

    private Cells[]? ClaimAt(int anchor, Cells[] turns, Cells region, Func<Cells[], bool>? suits = null)
    {
        foreach (var shape in dice.Shuffled(turns))
        {
            var cells = shape >> shape.First << anchor;
            if (cells.Count < shape.Count || !region.Contains(cells)) continue;
            if (symmetry.Place(cells, _room) is not { } orbit || suits?.Invoke(orbit) == false) continue;

            _room &= ~Cells.Union(orbit);
            return orbit;
        }

        return null;
    }
}

/// <summary>The shapes that give a board its character.</summary>
public sealed record Theme(BlockType[] Family, BlockType? Centerpiece);
