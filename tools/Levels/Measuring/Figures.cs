namespace Huegate.Levels;

/// <summary>What makes a level a puzzle, measured: blind play, depth, choice, the weight of its mechanics, and time.</summary>
public sealed record Figures(
    int Number,
    int BlindWins,
    int PatientBlindWins,
    int Depth,
    bool HasChoice,
    bool ClearsAlone,
    Mechanic[] Shown,
    Mechanic[] Carrying,
    double SecondsNeeded)
{
    /// <summary>The stripped boards are solved as a hard level is, so that a deep one is not called unsolvable.</summary>
    private static readonly SearchLimits s_stripped = new(Arrangements: 700, Shifts: 5);

    public double BlindRate => BlindWins / (double)BlindPlayer.Tries;

    /// <summary>The mechanics without which the level needs fewer shifts.</summary>
    public static Mechanic[] CarriersOf(Solution solution)
    {
        var solver = new Solver();
        var puzzle = solution.Start.Puzzle;
        return
        [
            .. puzzle.Mechanics.Where(mechanic =>
                solver.SolveBest(Position.Start(puzzle.Without(mechanic)), s_stripped) is { } easier
                && easier.Shifts < solution.Shifts),
        ];
    }

    public static Figures Of(Level level)
    {
        var (puzzle, solution) = (level.Puzzle, level.Solution);
        var stuck = new StuckPoints(solution);
        var carrying = CarriersOf(solution);
        return new Figures(
            level.Number,
            BlindPlayer.Wins(puzzle, level.Number, BlindPlayer.Slides),
            BlindPlayer.Wins(puzzle, level.Number, BlindPlayer.PatientSlides),
            level.Depth,
            stuck.HasChoice,
            !level.NeedsShift,
            puzzle.Mechanics.ToArray(),
            carrying,
            Math.Max(Level.MinPlayTime, Level.TimeMargin * solution.Pace));
    }
}
