namespace Huegate.Levels;

/// <summary>A finished level: its puzzle and solution, with the time, label and rating that follow from them.</summary>
public sealed record Level(int Number, Solution Solution, int PlayTime, LevelDifficultyType Difficulty)
{
    public const int Count = Constant.MAX_LAYOUT_LEVEL;
    public const int MinPlayTime = 45;

    /// <summary>Every time limit is at least this many times the solution at a person's pace.</summary>
    public const double TimeMargin = 1.5;

    public const int HardShifts = 5;
    public const int SuperHardShifts = 9;

    /// <summary>The slides in a row that a Hard level needs at some point, and a SuperHard one.</summary>
    public const int HardDepth = 2;

    public const int SuperHardDepth = 3;

    private const int MinBombSeconds = 20;
    private const double ThinkingSecondsPerClear = 1.5;
    private const int ProofPositions = 200_000;

    private int? _depth;

    public Puzzle Puzzle => Solution.Start.Puzzle;

    /// <summary>
    /// The level's Elo. It grows ever more slowly with the effort, so that the hardest levels leave no empty pool.
    /// </summary>
    public int Rating => RatingOf(Solution, Depth);

    /// <summary>The most slides in a row that the solution needs before anything can leave.</summary>
    public int Depth => _depth ??= new StuckPoints(Solution).Depth;

    /// <summary>True when it is proven that clears alone cannot win.</summary>
    public bool NeedsShift => Solution.Shifts > 0 && new Solver().ProveNeedsShift(Solution.Start, ProofPositions);

    public static Level Measure(int number, Solution solution)
    {
        var puzzle = solution.Start.Puzzle;
        foreach (var (index, _) in puzzle.Blocks.Index().Where(entry => entry.Item.Element == Element.TimerBomb))
        {
            var seconds = Math.Max(MinBombSeconds, TimeFor(solution, solution.MovesToDefuse(index)));
            puzzle = puzzle.WithBlock(index, bomb => bomb with { BombSeconds = seconds });
        }

        var timed = Solution.Play(puzzle, solution.Steps.Select(step => step.Move));
        var level = new Level(number, timed, Math.Max(MinPlayTime, TimeFor(timed, timed.Steps.Length)), default);
        return level with
        {
            Difficulty = level.NeedsShift ? DifficultyOf(solution.Shifts, level.Depth) : LevelDifficultyType.Normal,
        };
    }

    public static int RatingOf(Solution solution, int depth)
    {
        var searching = (solution.Steps.Length - solution.Shifts) * (1.2 - solution.Openness);
        var mechanics = solution.Start.Puzzle.Mechanics.Count();
        var effort = searching + 3.5 * solution.Shifts + 1.5 * solution.Jams + 5 * depth + 2 * mechanics;
        return (int)Math.Round(3200 * effort / (effort + 90));
    }

    /// <summary>A level is hard by the moves that it takes and by how far ahead they must be seen.</summary>
    public static LevelDifficultyType DifficultyOf(int shifts, int depth) => (shifts, depth) switch
    {
        ( >= SuperHardShifts, >= SuperHardDepth) => LevelDifficultyType.SuperHard,
        ( >= HardShifts, >= HardDepth) => LevelDifficultyType.Hard,
        _ => LevelDifficultyType.Normal,
    };

    /// <summary>The seconds to find and make the first moves of a solution, with the margin, rounded up to five.</summary>
    private static int TimeFor(Solution solution, int moves)
    {
        var thinking = ThinkingSecondsPerClear * solution.Steps.Take(moves).Count(step => step.Move.IsClear);
        return 5 * (int)Math.Ceiling((TimeMargin * solution.PaceOf(moves) + thinking) / 5);
    }
}
