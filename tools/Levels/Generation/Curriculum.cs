namespace Huegate.Levels;

/// <summary>What a generated level should be like. The solver's figures decide afterwards what it is called.</summary>
public sealed record Brief(int Number, int Width, int Height, int Shifts, Mechanic[] Mechanics, bool HasBlockers, bool IsPlain)
{
    /// <summary>The slides in a row that some stuck point should need.</summary>
    public int Depth { get; init; } = 1;

    /// <summary>The blind wins in 40 that a level must stay within, and those that the generator aims below.</summary>
    public int MaxBlindWins { get; init; } = BlindPlayer.Tries;

    public int BlindWins { get; init; }

    /// <summary>The level eases off after a hard one or a debut.</summary>
    public bool IsBreather { get; init; }

    public LevelDifficultyType Difficulty => Level.DifficultyOf(Shifts, Depth);

    public SearchLimits Limits => Difficulty switch
    {
        LevelDifficultyType.Normal => new SearchLimits(Arrangements: 250, Shifts: 3),
        LevelDifficultyType.Hard => new SearchLimits(Arrangements: 500, Shifts: 4),
        _ => new SearchLimits(Arrangements: 700, Shifts: 5),
    };
}

/// <summary>The plan of the whole set: growing boards, a sawtooth of difficulty, and mechanics that keep coming back.</summary>
public static class Curriculum
{
    /// <summary>Levels after a debut that practise the new mechanic alone.</summary>
    private const int PracticeLevels = 2;

    /// <summary>A mechanic is favoured for this many levels after its debut.</summary>
    private const int FreshLevels = 30;

    private const int FirstPeak = PuzzleTargets.FirstFullLevel;
    private const int FirstPuzzle = PuzzleTargets.FirstFullLevel;
    private const int LateFrom = 100;
    private const int FirstSuperHard = 30;
    private const int Period = 20;
    private const int FullGrownAt = 520;

    /// <summary>Where the peaks fall within a period; the last is the highest.</summary>
    private static readonly int[][] s_peaks = [[3, 7, 11, 14, 19], [2, 6, 10, 14, 18], [4, 8, 12, 16, 19], [3, 6, 10, 13, 18]];

    /// <summary>For each stretch of the set, the blind wins in 40 that an ordinary level may allow, and its aim.</summary>
    private static readonly int[] s_maxBlindWins = [12, 4, 3, 2, 1, 0];

    private static readonly double[] s_blindWins = [6, 3.4, 2.4, 1.5, 0.7, 0];

    private const double GoldenRatio = 1.6180339887498949;
    private const double Silver = 2.4142135623730951;

    private static readonly (int Width, int Height)[] s_sizes =
        [(5, 5), (5, 6), (6, 6), (5, 7), (6, 7), (6, 8), (7, 7), (7, 8), (6, 9), (7, 9), (8, 8), (8, 9), (7, 10), (8, 10)];

    /// <summary>Mechanics that cannot share a level, or that would make it a lottery together.</summary>
    private static readonly Mechanic[][] s_rivals =
    [
        [Mechanic.LockedBlock, Mechanic.DoorLock],
        [Mechanic.Gate, Mechanic.MovingOpenCloseGate, Mechanic.DoorColorChanger],
        [Mechanic.CarvedBlock, Mechanic.DoorColorChanger],
    ];

    public static Brief BriefFor(int number, int seed)
    {
        var dice = new Dice(seed, -number);
        var growth = Math.Min(1, Math.Sqrt(Math.Max(0, number - 8) / (double)FullGrownAt));
        var peak = PeakAt(number, seed);
        var isBreather = PeakAt(number - 1, seed) != LevelDifficultyType.Normal || Practised(number) is not null;
        var shifts = peak switch
        {
            LevelDifficultyType.SuperHard => Level.SuperHardShifts + (int)(growth * dice.Roll(1, 4)),
            LevelDifficultyType.Hard => Level.HardShifts + (int)(growth * dice.Roll(1, 3)),
            _ when isBreather => dice.Roll(0, 1 + (int)(growth * 1.5)),
            _ => dice.Roll(1 + (int)(growth * 1.2), 2 + (int)(growth * 2.5)),
        };

        var largest = 2 + (int)Math.Round(growth * (s_sizes.Length - 3));
        var below = peak != LevelDifficultyType.Normal ? dice.Roll(0, 3) : isBreather ? dice.Roll(1, 7) : dice.Roll(0, 4);
        var (width, height) = s_sizes[Math.Max(1 + largest / 3, largest - below)];
        var most = Math.Min(1 + (int)(growth * 3.2), width * height / 16);
        var count = isBreather ? dice.Roll(1, Math.Min(most, 2)) : dice.Roll(most / 2 + 1, most);
        var mechanics = Practised(number) is { } fresh
            ? [fresh]
            : Mechanics(number, dice.Chance(0.2 - 0.17 * growth) ? 0 : count, dice);
        var hasBlockers = Practised(number) is null && dice.Chance(0.2);
        var isPlain = dice.Chance(0.4);

        // Ever more of the ordinary levels need two slides in a row somewhere, and blind play ever less.
        // An even spread rather than dice, so that each stretch of the set gets its share.
        var spread = number * GoldenRatio % 1;
        var deepShare = number < LateFrom ? 0.1 : 0.3 + 0.5 * (number - LateFrom) / (Level.Count - LateFrom);
        var depth = peak switch
        {
            LevelDifficultyType.SuperHard => Level.SuperHardDepth,
            LevelDifficultyType.Hard => Level.HardDepth,
            _ when number >= FirstPuzzle && spread < deepShare => Level.HardDepth,
            _ => number >= FirstPuzzle ? 1 : Math.Min(1, shifts),
        };
        shifts = Math.Max(shifts, depth);
        var window = Math.Clamp((number - FirstPuzzle) / PuzzleTargets.Window, 0, s_blindWins.Length - 1);
        var brief = new Brief(number, width, height, shifts, mechanics, hasBlockers, isPlain)
        {
            Depth = depth,
            IsBreather = isBreather,
        };
        if (number < FirstPuzzle) return brief with { BlindWins = BlindPlayer.Tries };

        var allowed = Math.Min(s_maxBlindWins[window], PuzzleTargets.AllowedWins(number, brief.Difficulty));
        var aim = (int)(s_blindWins[window] + (number * Silver % 1));
        return brief with { MaxBlindWins = allowed, BlindWins = Math.Min(allowed, aim) };
    }

    private static Mechanic? Practised(int number) =>
        Enumerable.Range(1, PracticeLevels).Select(back => Debuts.At(number - back)).FirstOrDefault(debut => debut is not null);

    private static LevelDifficultyType PeakAt(int number, int seed)
    {
        var peaks = new Dice(seed, Level.Count + number / Period).Pick(s_peaks);
        var isPeak = number >= FirstPeak && peaks.Contains(number % Period);
        if (!isPeak || Debuts.At(number) is not null || Debuts.At(number - 1) is not null) return LevelDifficultyType.Normal;

        return number % Period == peaks[^1] && number >= FirstSuperHard
            ? LevelDifficultyType.SuperHard
            : LevelDifficultyType.Hard;
    }

    private static Mechanic[] Mechanics(int number, int count, Dice dice)
    {
        var known = Enum.GetValues<Mechanic>().Where(mechanic => Debuts.Of(mechanic) < number).ToList();
        var chosen = new List<Mechanic>();
        while (chosen.Count < count && known.Count > 0)
        {
            var mechanic = dice.Pick(known, Weight);
            chosen.Add(mechanic);
            known.RemoveAll(other =>
                other == mechanic || s_rivals.Any(rivals => rivals.Contains(mechanic) && rivals.Contains(other)));
        }

        return [.. chosen.Order()];

        // A late mechanic has fewer levels left in which to come back.
        double Weight(Mechanic mechanic) => (number - Debuts.Of(mechanic) < FreshLevels ? 2.5 : 1)
            * Math.Sqrt(Level.Count / (double)(Level.Count - Debuts.Of(mechanic)));
    }
}
