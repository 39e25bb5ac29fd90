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

    private const int MinBombSeconds = 20;
    private const double ThinkingSecondsPerClear = 1.5;
    private const double ThinkingSecondsPerShift = 7;
    private const int ProofPositions = 200_000;

    public Puzzle Puzzle => Solution.Start.Puzzle;

    /// <summary>
    /// The level's Elo. It grows ever more slowly with the effort, so that the hardest levels leave no empty pool.
    /// </summary>
    public int Rating
    {
        get
        {
            var searching = (Solution.Steps.Length - Solution.Shifts) * (1.2 - Solution.Openness);
            var effort = searching + 2.5 * Solution.Shifts + 1.5 * Solution.Jams + 2 * Puzzle.Mechanics.Count();
            return (int)Math.Round(3200 * effort / (effort + 70));
        }
    }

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
        return level with { Difficulty = level.NeedsShift ? DifficultyOf(solution.Shifts) : LevelDifficultyType.Normal };
    }

    public static LevelDifficultyType DifficultyOf(int shifts) => shifts switch
    {
        >= SuperHardShifts => LevelDifficultyType.SuperHard,
        >= HardShifts => LevelDifficultyType.Hard,
        _ => LevelDifficultyType.Normal,
    };

    /// <summary>The seconds to find and make the first moves of a solution, rounded up to five.</summary>
    private static int TimeFor(Solution solution, int moves)
    {
        var thinking =
            solution.Steps.Take(moves).Sum(step => step.Move.IsClear ? ThinkingSecondsPerClear : ThinkingSecondsPerShift);
        return 5 * (int)Math.Ceiling((TimeMargin * solution.PaceOf(moves) + thinking) / 5);
    }
}
