/*
 * Checks the complete set for variety, puzzle quality, progression and time limits. Each group of
 * checks yields verdicts with texts that state the measured numbers, and Findings strings them
 * together, so a failed check does not stop the later ones. The levels must be in ascending order:
 * the first to use a mechanic counts as its debut, and neighbours and stretches are taken by
 * position. Signature reduces a puzzle to a text, by which Variety finds repeats.
 */
using static Runtime.Definition.LevelDifficultyType;

namespace Huegate.Levels;

/// <summary>Holds the whole set to what makes it a good one.</summary>
public sealed class SetReview(List<Level> levels)
{
    private const int FirstFullLevel = 20;
    private const double MinCover = 0.6;
    private const int MinReturns = 20;
    private const int MaxDebutCells = 36;
    private const int Stretch = 95;
    private const int PoolWidth = 100;

    public IEnumerable<(bool IsMet, string Text)> Findings() => [.. Variety(), .. Puzzles(), .. Progression(), .. Times()];

    /// <summary>A text that is the same for two puzzles exactly when one is the other mirrored, rotated or recoloured.</summary>
    public static string Signature(Puzzle puzzle) =>
        Enumerable.Range(0, 8).Select(view => Signature(puzzle, view)).Min(StringComparer.Ordinal)!;

    /// <summary>
    /// Writes the puzzle as it looks in one of eight views. The public overload takes the smallest
    /// of the eight texts, so a mirrored or rotated puzzle arrives at the same one.
    /// </summary>
    private static string Signature(Puzzle puzzle, int view)
    {
        // Sorting by shape makes the text independent of the order in which the puzzle lists its
        // pieces. A gate is described by the cells one step behind it and by its own colour
        // followed by its cycle.
        var pieces = puzzle.Blocks.Select(block => (Shape: Seen(block.Cells.Points()), block.Colors))
            .Concat(puzzle.Gates.Select(gate => (Shape: Seen(gate.Behind(1)), Colors: gate.Cycle.Prepend(gate.Color).ToArray())))
            .OrderBy(piece => piece.Shape, StringComparer.Ordinal).ToList();
        // Colours are replaced by their order of first appearance, so 7, 2, 7 and 4, 9, 4 both
        // read as 0, 1, 0 and recolouring makes no difference.
        var colors = pieces.SelectMany(piece => piece.Colors).Distinct().ToList();
        var texts = pieces.Select(piece => $"{piece.Shape}:{string.Concat(piece.Colors.Select(color => colors.IndexOf(color)))}");
        return string.Join('|', texts.Prepend(Seen(puzzle.Floor.Points())));

        // Cells are sorted after the mapping, because mirroring changes the order in which they
        // come.
        string Seen(IEnumerable<(int X, int Y)> cells) => string.Concat(cells.Select(cell =>
        {
            // Bit 1 mirrors x, bit 2 mirrors y and bit 4 swaps the axes; together they give the
            // four rotations, plain and mirrored. On a board 5 wide, view 5 takes (0, 2) to (4, 2)
            // and then to (2, 4).
            var x = (view & 1) == 0 ? cell.X : puzzle.Width - 1 - cell.X;
            var y = (view & 2) == 0 ? cell.Y : puzzle.Height - 1 - cell.Y;
            return (view & 4) == 0 ? (x, y) : (y, x);
        }).Order());
    }

    private IEnumerable<(bool, string)> Variety()
    {
        foreach (var mechanic in Enum.GetValues<Mechanic>())
        {
            var uses = levels.FindAll(level => level.Puzzle.Uses(mechanic));
            var (debut, returns) = (uses.FirstOrDefault(), uses.Skip(1).ToList());
            // Both kinds of return are required below: some levels with this mechanic alone and
            // some that mix it with others.
            var alone = returns.Count(level => level.Puzzle.Mechanics.Count() == 1);
            yield return (
                debut?.Number == Debuts.Of(mechanic) && debut.Puzzle.Floor.Count <= MaxDebutCells
                    && returns.Count >= MinReturns && alone > 0 && alone < returns.Count,
                $"{mechanic.Name()} debuts at {debut?.Number} on {debut?.Puzzle.Floor.Count} cells "
                    + $"and returns in {returns.Count} levels, alone in {alone}");
        }

        var blockers = levels.Count(level => level.Puzzle.Blocks.Any(block => block.IsBlocker));
        yield return (blockers > 0, $"{blockers} levels have blockers");
        yield return Usage("block", level => level.Puzzle.Blocks.Select(block => Shapes.Blocks.Identify(block.Cells).Type));
        yield return Usage("crate", level => level.Puzzle.Crates.Select(crate => Shapes.Crates.Identify(crate.Cells).Type));

        var shaped = levels.Count(level => !level.Puzzle.Holes.IsEmpty);
        var holed = levels.Count(level => level.Puzzle.InnerHoles.Any());
        // At least a third must be shaped: of 100 levels, 34 pass and 33 do not.
        yield return (shaped * 3 >= levels.Count, $"{shaped} boards are no plain rectangle; {holed} have a hole");

        var distinct = levels.DistinctBy(level => Signature(level.Puzzle)).Count();
        yield return (distinct == levels.Count, $"{distinct} levels differ under mirroring, rotation and recolouring");
    }

    private (bool, string) Usage<T>(string kind, Func<Level, IEnumerable<T>> shapes) where T : struct, Enum
    {
        // Distinct counts a shape once for a level, however often it occurs there. Unused shapes
        // get no entry at all, so only the comparison with the size of the enum reveals them, and
        // the rarest is the rarest of those in use.
        var counts =
            levels.SelectMany(level => shapes(level).Distinct()).CountBy(shape => shape).OrderBy(use => use.Value).ToList();
        var all = Enum.GetValues<T>().Length;
        var rarest = counts.FirstOrDefault();
        return (
            counts.Count == all,
            $"{counts.Count} of {all} {kind} shapes are used; the rarest, {rarest.Key}, in {rarest.Value} levels");
    }

    private IEnumerable<(bool, string)> Puzzles()
    {
        var full = levels.FindAll(level => level.Number >= FirstFullLevel);
        var covers = full.Where(level => Debuts.At(level.Number) is null).Select(level => level.Puzzle.Cover).ToList();
        yield return (
            covers.Min() >= MinCover,
            $"from level {FirstFullLevel} the cover is at least {covers.Min():0%}, {covers.Average():0%} on average");

        // Exactly a third is still allowed: with 9 bodies, 3 may leave at once, while 4 make the
        // level loose.
        var loose = full.Count(level => level.Solution.Start.Leavers * 3 > level.Solution.Start.Bodies.Length);
        yield return (loose == 0, $"in {loose} of those levels more than a third of the bodies can leave on the first move");

        var tangled = full.FindAll(level => level.NeedsShift);
        var labelled = full.Count(level => level.Difficulty != Normal);
        var labelledTangled = tangled.Count(level => level.Difficulty != Normal);
        // At least half of these levels must need a shift, and so must all that are labelled Hard
        // or SuperHard.
        yield return (
            tangled.Count * 2 >= full.Count && labelledTangled == labelled,
            $"{tangled.Count} of those {full.Count} cannot be won by clears alone, "
                + $"with {labelledTangled} of the {labelled} hard ones");
    }

    private IEnumerable<(bool, string)> Progression()
    {
        var (first, largest) =
            (levels[0].Puzzle, levels.Select(level => level.Puzzle).MaxBy(puzzle => puzzle.Width * puzzle.Height)!);
        yield return Rising(
            $"boards grow from {first.Width}x{first.Height} to {largest.Width}x{largest.Height}; mean cells",
            level => level.Puzzle.Floor.Count);
        yield return Rising("difficulty rises; mean rating", level => level.Rating);

        var (hard, superHard) =
            (levels.Count(level => level.Difficulty == Hard), levels.Count(level => level.Difficulty == SuperHard));
        // The aim is a fifth Hard and a twentieth SuperHard, each within 15%. For 100 levels that
        // means 17 to 23 Hard and exactly 5 SuperHard.
        yield return (
            IsAbout(hard, levels.Count / 5.0) && IsAbout(superHard, levels.Count / 20.0),
            $"{hard} levels are Hard and {superHard} SuperHard");

        // The last level has no successor and is not judged. A Hard level followed by a SuperHard
        // one counts as a peak without relief.
        var peaks = levels.Zip(levels.Skip(1)).Where(pair => pair.First.Difficulty != Normal).ToList();
        var relieved = peaks.Count(pair => pair.Second.Difficulty == Normal && pair.Second.Rating < pair.First.Rating);
        yield return (relieved == peaks.Count, $"an easier level follows {relieved} of {peaks.Count} hard ones");

        var mislabelled = levels.Count(level => level.Difficulty != Level.Measure(level.Number, level.Solution).Difficulty);
        yield return (mislabelled == 0, $"{mislabelled} labels differ from what the solution measures");

        // Integer division puts a rating of 437 into pool 4. The pools must begin at 0 or 1 and
        // have no gap: 1, 2, 4 spans four pools but fills three, and fails.
        var pools = levels.Select(level => level.Rating / PoolWidth).Distinct().Order().ToList();
        yield return (
            pools[0] <= 1 && pools[^1] - pools[0] + 1 == pools.Count,
            $"ratings fill {pools.Count} pools from {pools[0] * PoolWidth} to {pools[^1] * PoolWidth}");

        static bool IsAbout(int count, double target) => Math.Abs(count - target) <= 0.15 * target;
    }

    /// <summary>Later stretches may level off, but none falls back by more than chance would have it.</summary>
    private (bool, string) Rising(string text, Func<Level, int> figure)
    {
        var means = levels.Chunk(Stretch).Select(stretch => stretch.Average(figure)).ToList();
        // Means of 20, 24, 23.5 and 27 pass: the last exceeds 26, and the dip to 23.5 stays above
        // 97% of 24, which is 23.28. The last stretch may be shorter than the others.
        var isRising = means[^1] > 1.3 * means[0] && means.Zip(means.Skip(1)).All(pair => pair.Second > 0.97 * pair.First);
        return (isRising, $"{text} of each {Stretch} levels: {string.Join(", ", means.Select(mean => $"{mean:0}"))}");
    }

    private IEnumerable<(bool, string)> Times()
    {
        var margin = levels.Min(level => level.PlayTime / level.Solution.Pace);
        yield return (
            !levels.SelectMany(Validity.TimeProblems).Any(),
            $"time limits run from {levels.Min(level => level.PlayTime)} to {levels.Max(level => level.PlayTime)} s, "
                + $"at least {margin:0.0} times the solution; bombs have their margin too");
    }
}
