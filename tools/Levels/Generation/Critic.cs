namespace Huegate.Levels;

/// <summary>A puzzle with its score. Without a solution the score says how far play got.</summary>
public sealed record Review(Puzzle Puzzle, double Score, Solution? Solution, int[] Suspects, bool IsFit = false)
{
    /// <summary>The mechanics make the level harder, or it shows none that could.</summary>
    public bool Carries { get; init; } = true;
}

/// <summary>Scores a puzzle against its brief by solving it.</summary>
public sealed class Critic(Brief brief)
{
    private const double Unsolved = -1000;

    /// <summary>A knot that only one way of playing runs into is not the puzzle's merit, so several are tried.</summary>
    private const int QuickStyles = 4;

    private const int QuickProofPositions = 300;
    private const int ArrangementsWhileUnsolved = 60;
    private const double ShiftWeight = 8;
    private const double OpennessWeight = 40;
    private const double FlawWeight = 10;
    private const double DepthWeight = 8;
    private const double BlindWeight = 3;
    private const double CarryWeight = 12;
    private const double BreatherWeight = 0.04;
    private const int MinBombMoves = 3;
    private const int MaxBombMoves = 10;

    private readonly Solver _solver = new();

    /// <summary>A quick review, which stops as soon as the puzzle is seen to score less than the bar.</summary>
    public Review Glance(Puzzle puzzle, double bar) => Judge(
        puzzle, bar, QuickStyles, bar < Unsolved ? brief.Limits with { Arrangements = ArrangementsWhileUnsolved } : brief.Limits);

    /// <summary>A full review, which also sees whether the mechanics carry the puzzle.</summary>
    public Review Study(Puzzle puzzle)
    {
        var review = Judge(puzzle, double.MinValue, Solver.Styles, brief.Limits);
        if (review.Solution is not { } solution || !puzzle.Mechanics.Any(mechanic => mechanic != Mechanic.Bomb)) return review;

        return Figures.CarriersOf(solution).Length > 0
            ? review with { Score = review.Score + CarryWeight }
            : review with { Carries = false };
    }

    private Review Judge(Puzzle puzzle, double bar, int styles, SearchLimits limits)
    {
        var start = Position.Start(puzzle);
        if (_solver.Solve(start, limits, style: 0) is not { } solution)
        {
            var stuck = _solver.Furthest;
            return new Review(puzzle, Unsolved - stuck.ClearsLeft, null, BlocksOf(stuck));
        }

        var (score, isFit) = Score(solution);
        for (var style = 1; style < styles && score >= bar; style++)
        {
            var other = _solver.Solve(start, limits, style);
            if (other is null || other.Shifts >= solution.Shifts) continue;

            solution = other;
            (score, isFit) = Score(solution);
        }

        if (score >= bar && solution.Shifts > 0 && !_solver.ProveNeedsShift(start, QuickProofPositions))
        {
            (score, isFit) = (score - 2 * FlawWeight, false);
        }

        // A puzzle resists a player who does not look ahead: it wins by seeing which slides lead on.
        if (score >= bar)
        {
            var depth = new StuckPoints(solution).Depth;
            var wins = BlindPlayer.Wins(puzzle, brief.Number, BlindPlayer.Slides);
            var aim = brief.BlindWins;

            // An ordinary level is as deep and as open to luck as the plan says, so that difficulty rises evenly.
            var isNormal = brief.Difficulty == LevelDifficultyType.Normal;
            var depthMiss = isNormal ? Math.Abs(depth - brief.Depth) : Math.Max(0, brief.Depth - depth);
            score -= DepthWeight * depthMiss + BlindWeight * Math.Max(0, wins - aim) + Math.Max(0, aim - wins);

            // A breather must rate below the hard level before it, which is not known here, so lower is better.
            if (brief.IsBreather) score -= BreatherWeight * Level.RatingOf(solution, depth);
            isFit = isFit && depthMiss == 0 && wins <= brief.MaxBlindWins
                && Level.DifficultyOf(solution.Shifts, depth) == brief.Difficulty
                && (brief.Difficulty != LevelDifficultyType.SuperHard
                    || BlindPlayer.Wins(puzzle, brief.Number, BlindPlayer.PatientSlides) == 0);
        }

        return new Review(puzzle, score, solution, BlocksOf(start), isFit);
    }

    private static int[] BlocksOf(Position position) =>
        [.. position.Bodies.SelectMany(body => body.Members).Where(m => !m.Block.IsBlocker).Select(m => m.Index)];

    private (double Score, bool IsFit) Score(Solution solution)
    {
        var start = solution.Start;
        var flaws = Flaws(solution);
        var score = -ShiftWeight * Math.Abs(solution.Shifts - brief.Shifts)
            + 2 * Math.Min(solution.Jams, 5)
            - OpennessWeight * solution.Openness
            - FlawWeight * flaws
            - Drabness(start.Puzzle)
            - 2 * Math.Max(0, start.Leavers - 2)
            - (start.Leavers == 0 && brief.Difficulty == LevelDifficultyType.Normal ? 4 : 0);
        return (score, flaws == 0);
    }

    /// <summary>
    /// Counts what would make the level a poor one: idle gates and mechanics, and an opening that plays itself.
    /// </summary>
    private int Flaws(Solution solution)
    {
        var (start, puzzle) = (solution.Start, solution.Start.Puzzle);
        var clears = Array.FindAll(solution.Steps, step => step.Move.IsClear);
        var flaws =
            Math.Max(0, start.Leavers - start.Bodies.Length / 3) + brief.Mechanics.Count(mechanic => !puzzle.Uses(mechanic));
        foreach (var (index, gate) in puzzle.Gates.Index())
        {
            var through = Array.FindAll(clears, step => step.Move.Gate == index);
            flaws += gate.Cycle.Append(gate.Color).Count(color => !through.Any(step => step.Member.Color == color));
            if (gate.HasStar && !through.Any(step => step.Member.Block.Element == Element.Star)) flaws++;
        }

        flaws += puzzle.Paths.Count(path => !solution.Steps.Any(step => Crosses(step, path)));

        // An advertisement button floats over a path, and would hide a one-cell block that stood there.
        flaws += puzzle.Blocks.Count(block =>
            block.Cells.Count == 1 && puzzle.Paths.Any(path => block.Colors.Contains(path.Color)));

        // A bomb should take some digging, and run out well before the level does; the last tool should take some too.
        flaws += solution.Steps.Index().Count(entry =>
            entry.Item.ClearsBomb && (entry.Index + 1 is < MinBombMoves or > MaxBombMoves || Progress(entry.Item) > 0.6));
        if (clears.Any(step => step.SendsTool) && Progress(clears.Last(step => step.SendsTool)) < 0.35) flaws++;
        return flaws;

        double Progress(Step step) => step.Before.Cleared / (double)clears.Length;
    }

    private static bool Crosses(Step step, ColorPath path)
    {
        var (position, move) = step;
        return step.Member.Color == path.Color
            && !step.Body.Flood(position.Anchors[move.Body], position.Fits(move.Body) & step.Body.Fits(path.Cells)).Has(move.To);
    }

    /// <summary>Grows when a few colours rule the board, and when blocks of one colour run together.</summary>
    private static double Drabness(Puzzle puzzle)
    {
        var blocks = Array.FindAll(puzzle.Blocks, block => !block.IsBlocker);
        var counts = blocks.CountBy(block => block.Color).Select(pair => pair.Value).ToList();
        var mean = counts.Average();
        var touching = blocks.Sum(a => blocks.Count(b =>
            a.Color == b.Color && a.Cells.First < b.Cells.First && a.Cells.Neighbours.Overlaps(b.Cells)));
        var areas = blocks.GroupBy(block => block.Color, (_, same) => same.Sum(block => block.Cells.Count)).ToList();
        return 0.4 * counts.Sum(count => (count - mean) * (count - mean)) + touching + 3 * areas.Max() / areas.Average();
    }
}
