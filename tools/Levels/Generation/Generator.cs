namespace Huegate.Levels;

/// <summary>
/// Makes one level: it draws layouts and climbs from each by small changes of colour and mechanic towards the brief. Effort
/// is counted in reviews, never in time, so the result depends on the seed and the number alone.
/// </summary>
public sealed class Generator
{
    public const int DefaultSeed = 1;

    /// <summary>Changes without progress after which a layout is given up.</summary>
    private const int Patience = 200;

    private const int PatienceWhileUnsolved = 40;
    private const int MinReviews = 2000;

    /// <summary>
    /// After so many reviews the best level of the right difficulty will do, even if it misses the brief's shifts.
    /// </summary>
    private const int AmpleReviews = 6000;

    /// <summary>After so many reviews a level whose mechanics change nothing will do.</summary>
    private const int IdleMechanicReviews = 15_000;

    /// <summary>After so many reviews the closest valid level is taken, and the report shows what it misses.</summary>
    private const int MaxReviews = 40_000;

    private readonly Brief _brief;
    private readonly Dice _dice;
    private readonly Critic _critic;
    private Review? _best;
    private Review? _idleBest;
    private Review? _closest;
    private int _reviews;

    private Generator(Brief brief, Dice dice) => (_brief, _dice, _critic) = (brief, dice, new Critic(brief));

    public static Level Make(int number, int seed) => Level.Measure(number, Sketch.HandMade().TryGetValue(number, out var sketch)
        ? Solve(Sketch.Parse(sketch), number)
        : new Generator(Curriculum.BriefFor(number, seed), new Dice(seed, number)).Search());

    private static Solution Solve(Puzzle puzzle, int number)
    {
        if (Validity.Problems(puzzle, number).FirstOrDefault() is { } problem) throw new ContentException(problem);

        return new Solver()
            .SolveBest(Position.Start(puzzle), SearchLimits.Patient) ?? throw new ContentException("no solution found");
    }

    private Solution Search()
    {
        var architect = new Architect(_brief, _dice);
        while (_best?.Solution is null || _reviews < (_best.Solution.Shifts == _brief.Shifts ? MinReviews : AmpleReviews))
        {
            if (_best is null && _reviews > IdleMechanicReviews && _idleBest?.Solution is { } idle) return idle;
            if (++_reviews > MaxReviews)
            {
                return _closest?.Solution ?? throw new ContentException("no layout meets the brief");
            }

            var dresser = new Dresser(_brief, architect.Draw(), _dice);
            if (dresser.Dress() is { } puzzle) Climb(puzzle, dresser);
        }

        return _best.Solution;
    }

    private void Climb(Puzzle puzzle, Dresser dresser)
    {
        var current = _critic.Glance(puzzle, double.MinValue);
        for (var stale = 0; stale < (current.Solution is null ? PatienceWhileUnsolved : Patience); stale++)
        {
            if (dresser.Vary(current.Puzzle, current.Suspects) is not { } varied) continue;

            _reviews++;
            var review = _critic.Glance(varied, current.Score);
            if (review.Score < current.Score) continue;

            if (review.Solution is not null && review.Score > (_closest?.Score ?? double.MinValue)
                && !Validity.Problems(varied).Any())
            {
                _closest = review;
            }

            if (review.IsFit && review.Score > (_best?.Score ?? double.MinValue))
            {
                review = _critic.Study(varied);
                if (review.Score < current.Score) continue;

                if (review.IsFit && review.Score > (_best?.Score ?? double.MinValue) && !Validity.Problems(varied).Any())
                {
                    if (review.Carries) _best = review;
                    else if (review.Score > (_idleBest?.Score ?? double.MinValue)) _idleBest = review;
                }
            }

            if (review.Score > current.Score) stale = 0;
            current = review;
        }
    }
}
