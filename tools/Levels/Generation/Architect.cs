/*
 * Draws random layouts until one meets the limits on density, block count and gates. Draw repeats
 * TryDraw, which sets the outline, claims cells for crates and paths, fills in the blocks and
 * lastly lets PlaceGates put gates on the rim. Gates come last because their number and size
 * depend on the blocks. A null from TryDraw only means that this attempt failed, and Draw has no
 * limit on attempts. Theme, crate type and draw count last as long as the Architect, across calls
 * of Draw.
 */
namespace Huegate.Levels;

/// <summary>A board whose blocks are placed but not yet coloured.</summary>
public sealed record Layout(Puzzle Puzzle, Symmetry Symmetry);

/// <summary>Draws layouts for a brief: the outline, crates, paths, blocks and gates.</summary>
public sealed class Architect(Brief brief, Dice dice)
{
    private const int MaxBlocks = 27;
    private const int MaxGates = 11;
    private const double MinCover = 0.64;
    private const int MinBlocks = 7;

    /// <summary>A hole comes with an advertisement button, which a new player should be spared.</summary>
    private const int FirstLevelWithHoles = 20;

    /// <summary>Shapes are kept for many draws, or the ones that pack most easily would fill the whole set.</summary>
    private const int DrawsPerTheme = 1500;

    /// <summary>A leaving block slides this many cells, and should not cross the board again.</summary>
    private const int ExitLength = 3;

    /// <summary>
    /// Repeats act as weights: four of the six entries are Mirror.
    /// </summary>
    private static readonly Func<int, int, Symmetry>[] s_styles =
        [Symmetry.Mirror, Symmetry.Mirror, Symmetry.Mirror, Symmetry.Mirror, Symmetry.HalfTurn, Symmetry.Quadrants];

    private static readonly BlockType[] s_pathShapes =
        [BlockType.Two, BlockType.Three, BlockType.Three, BlockType.TwoSquare, BlockType.ShortL];

    private CrateType _crateType = dice.Pick(Enum.GetValues<CrateType>());
    private Theme _theme = Tiler.PickTheme(dice);
    private int _draws;

    /// <summary>Draws until a layout is dense enough and not mere crumbs.</summary>
    public Layout Draw()
    {
        while (true)
        {
            if (++_draws % DrawsPerTheme == 0)
            {
                (_theme, _crateType) = (Tiler.PickTheme(dice), dice.Pick(Enum.GetValues<CrateType>()));
            }

            if (TryDraw() is { } layout) return layout;
        }
    }

    private Layout? TryDraw()
    {
        var (width, height) = (brief.Width, brief.Height);
        var style = dice.Pick(s_styles)(width, height);
        var floor = brief.IsPlain ? Cells.Rectangle(0, 0, width, height) : new Outlines(width, height, dice).Draw(style);
        // One layout in fifty is filled without symmetry, while its outline and gates still follow
        // the style.
        var symmetry = dice.Chance(0.02) ? Symmetry.None(width, height) : style;
        var tiler = new Tiler(floor, symmetry, dice);

        var crates = Claim(Mechanic.Box, Shapes.Crates.Turns(_crateType), floor.Count * 3 / 10);
        var paths = Claim(Mechanic.ColorfulPath, Shapes.Blocks.Turns(dice.Pick(s_pathShapes)), floor.Count / 7);
        if (crates is null || paths is null) return null;
        if (_theme.Centerpiece is { } centerpiece && !tiler.PlaceCenterpiece(centerpiece)) return null;

        var pathCells = Cells.Union(paths).Count;
        // Between 13% and 25% of the floor is to stay free of blocks, plus half the path cells. A
        // floor of 60 cells without paths gives 7 to 15.
        var free = (int)(floor.Count * (0.13 + 0.12 * dice.Fraction())) + pathCells / 2;
        var blocks = tiler.Fill(_theme.Family, crates, free - pathCells - 2);
        var cover = Cells.Union(blocks).Count;
        // Too many small blocks: more than a fifth have a single cell, or the average is below 2.5
        // cells. Of 20 blocks, 4 single cells pass and 5 do not; 20 blocks must cover at least 50
        // cells.
        var isCrumbs = blocks.Count(block => block.Count == 1) * 5 > blocks.Count || blocks.Count * 2.5 > cover;
        if (isCrumbs || blocks.Count is < MinBlocks or > MaxBlocks) return null;
        if (cover < MinCover * floor.Count || Math.Abs(floor.Count - cover - free) > 3) return null;

        var puzzle = new Puzzle(width, height, floor)
        {
            Blocks = [.. blocks.OrderBy(block => block.First).Select(block => new Block(block, 0))],
            Crates = [.. crates.Select(crate => new Crate(crate, 1))],
            Paths = [.. paths.Select(path => new ColorPath(path, 0))],
        };
        if (brief.Number < FirstLevelWithHoles && puzzle.InnerHoles.Any()) return null;

        // The aim is two gates for five blocks, rounded down, plus the roll: 17 blocks give 6
        // before it. The cap is one below MaxGates because gates are added by whole orbits, which
        // can overshoot the count; more than 11 are rejected.
        var gates = PlaceGates(puzzle, style, Math.Clamp(blocks.Count * 2 / 5 + dice.Roll(0, 1), 4, MaxGates - 1));
        return gates.Count is >= 4 and <= MaxGates ? new Layout(puzzle with { Gates = [.. gates] }, symmetry) : null;

        // An empty array means that the brief does not ask for the mechanic, null that no room was
        // found for it. Only null ends the attempt.
        Cells[]? Claim(Mechanic mechanic, Cells[] turns, int maxCells) =>
            brief.Mechanics.Contains(mechanic) ? tiler.Claim(turns, orbit => Cells.Union(orbit).Count <= maxCells) : [];
    }

    private List<Gate> PlaceGates(Puzzle puzzle, Symmetry symmetry, int count)
    {
        var gates = new List<Gate>();
        var walls = new HashSet<(int X, int Y)>();
        var innerHoles = Cells.Union(puzzle.InnerHoles);
        // The cap on attempts ends the loop when the rim has no room left. Fewer gates than asked
        // may then come back, and the caller decides whether they are enough.
        for (var attempt = 0; attempt < 200 && gates.Count < count; attempt++)
        {
            var side = dice.Pick(Sides.All);
            // A gate is at least as wide as the span of a randomly picked block. The repeated 2
            // makes it the likelier minimum.
            var size = Math.Max(side.Span(dice.Pick(puzzle.Blocks).Cells.Box), dice.Pick(1, 2, 2));
            var rim = side.Rim(puzzle.Floor);
            var (x, y) = dice.Pick([.. rim.Points()]);
            var served = side.IsFlat() ? new Box(x, y, size, 1) : new Box(x, y, 1, size);
            if (!rim.Contains(served.Cells)) continue;

            var orbit = symmetry.Orbit(new Gate(side, served, 0));
            var slots = orbit.SelectMany(gate => gate.Behind(1)).ToList();
            var lane = Enumerable.Range(1, ExitLength).SelectMany(orbit[0].Behind);
            // Gates must not share a slot, neither within the orbit nor with gates placed before.
            if (slots.Distinct().Count() < slots.Count || walls.Overlaps(slots)) continue;
            // The three cells beyond the orbit's first gate must hold neither floor nor an inner
            // hole, so a gate cannot open into a notch or hole of the board.
            if (lane.Any(cell => (puzzle.Floor | innerHoles).Has(cell.X, cell.Y))) continue;

            walls.UnionWith(slots);
            gates.AddRange(orbit);
        }

        return gates;
    }
}
