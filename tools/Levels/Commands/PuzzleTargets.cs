/*
 * Judges a full set of levels by the figures measured for them, and yields findings that pair a
 * verdict with a line of text. Findings gathers the checks on blind play, depth, choices,
 * mechanics, rising difficulty and time, while WindowLines lays out similar figures as a table.
 * Labels and play times come from the levels through ByNumber, measurements from the figures, so a
 * figure's number must have its level. Figures must be in ascending order, as neighbours are
 * compared by position, and no window may be empty, as its average would throw.
 */
using static Runtime.Definition.LevelDifficultyType;

namespace Huegate.Levels;

/// <summary>
/// Holds the set to being puzzles: blind play fails, stuck points are deep and offer choices, mechanics carry weight,
/// difficulty keeps rising, and every time limit leaves a thinking player room.
/// </summary>
public sealed class PuzzleTargets(List<Level> levels, List<Figures> figures)
{
    public const int FirstFullLevel = 20;
    public const int Window = 95;

    private const int EarlyNormalWins = 12;
    private const int NormalWins = 4;
    /// <summary>
    /// A Normal level 99 may still be won 12 times by blind play, level 100 only 4 times.
    /// </summary>
    private const int LateNormalFrom = 100;
    private const int FirstBreather = 30;
    private const int BreathersPerTen = 1;
    private const int ClearsOnlyUntil = 60;
    private const int ChoiceFrom = 60;
    private const double ChoiceShare = 0.5;
    private const double DeepNormalShare = 0.4;
    private const double CarryingShare = 0.6;

    /// <summary>
    /// ToDictionary throws on a repeated number, so a level may be in the set only once.
    /// </summary>
    private Dictionary<int, Level> ByNumber { get; } = levels.ToDictionary(level => level.Number);

    /// <summary>The most blind wins in 40 that a level of this number and label may allow without being a breather.</summary>
    public static int AllowedWins(int number, LevelDifficultyType difficulty) => difficulty != Normal
        ? 0
        : number < LateNormalFrom ? EarlyNormalWins : NormalWins;

    public static bool IsDeep(Figures figures) => figures.Depth >= Level.HardDepth;

    /// <summary>
    /// Windows start at 20, 115, 210 and so on, and the last is cut off at Level.Count. When
    /// Level.Count - 20 is a multiple of 95, that last window holds a single level.
    /// </summary>
    public IEnumerable<(int First, int Last)> Windows() => Enumerable.Range(0, (Level.Count - FirstFullLevel) / Window + 1)
        .Select(index => FirstFullLevel + index * Window)
        .Select(first => (first, Math.Min(Level.Count, first + Window - 1)));

    public IEnumerable<string> WindowLines()
    {
        yield return "window    blind  two-move  choice  carrying  hard  superhard";
        foreach (var (first, last) in Windows())
        {
            var inside = In(first, last).ToList();
            var shown = inside.FindAll(figure => figure.Shown.Length > 0);
            // The widths match the columns of the header above, so change both together. Where no
            // level shows a mechanic the share is printed as 0, since 0 / 0.0 would give NaN.
            yield return $"{first,3}-{last,-3}  {inside.Average(figure => figure.BlindRate),5:0.000}  "
                + $"{inside.Count(IsDeep) / (double)inside.Count,8:0%}  "
                + $"{inside.Count(figure => figure.HasChoice) / (double)inside.Count,6:0%}  "
                + $"{(shown.Count == 0 ? 0 : shown.Count(figure => figure.Carrying.Length > 0) / (double)shown.Count),8:0%}  "
                + $"{inside.Count(figure => ByNumber[figure.Number].Difficulty == Hard),4}  "
                + $"{inside.Count(figure => ByNumber[figure.Number].Difficulty == SuperHard),9}";
        }
    }

    public IEnumerable<(bool IsMet, string Text)> Findings() =>
        [.. BlindPlay(), .. Depth(), Choices(), .. Mechanics(), .. Rising(), Time()];

    /// <summary>Levels that blind play wins more often than their label allows.</summary>
    public IEnumerable<Figures> Breathers() => In(FirstFullLevel, Level.Count)
        .Where(figure => figure.BlindWins > AllowedWins(figure.Number, ByNumber[figure.Number].Difficulty));

    private IEnumerable<(bool, string)> BlindPlay()
    {
        var breathers = Breathers().ToList();
        // A breather is out of place before level 30, and on a Hard or SuperHard level at any
        // number. One such level fails the check, however few breathers there are in total.
        var early = breathers.FindAll(figure => figure.Number < FirstBreather || ByNumber[figure.Number].Difficulty != Normal);
        // Each breather is paired with the next one, so 41, 42, 43 counts as two in a row.
        var inRow = breathers.Zip(breathers.Skip(1)).Count(pair => pair.Second.Number == pair.First.Number + 1);
        // The quota is one breather for ten levels from level 30 on, rounded down: 85 such levels
        // would allow 8.
        var allowed = (Level.Count - FirstBreather + 1) * BreathersPerTen / 10;
        yield return (
            early.Count == 0 && inRow == 0 && breathers.Count <= allowed,
            $"blind play, {BlindPlayer.Tries} tries of at most {BlindPlayer.Slides} slides, wins Normal levels "
                + $"{FirstFullLevel}-{LateNormalFrom - 1} at most {EarlyNormalWins} times, later ones at most {NormalWins}, "
                + $"Hard and SuperHard never: {breathers.Count} breathers exceed that (at most {allowed}, from level "
                + $"{FirstBreather}, never two in a row): {inRow} in a row, {early.Count} not allowed"
                + List(early));

        var superHard = In(FirstFullLevel, Level.Count).Where(figure => ByNumber[figure.Number].Difficulty == SuperHard).ToList();
        var won = superHard.FindAll(figure => figure.PatientBlindWins > 0);
        yield return (
            won.Count == 0,
            $"blind play with {BlindPlayer.PatientSlides} slides wins {won.Count} of {superHard.Count} SuperHard levels"
                + List(won));

        // Level 60 itself may still be won by clears alone, as may any level where a mechanic
        // debuts.
        var clearsOnly = In(ClearsOnlyUntil + 1, Level.Count)
            .Where(figure => figure.ClearsAlone && Debuts.At(figure.Number) is null).ToList();
        yield return (
            clearsOnly.Count == 0,
            $"after level {ClearsOnlyUntil}, {clearsOnly.Count} levels but the debuts are won by clears alone"
                + List(clearsOnly));
    }

    private IEnumerable<(bool, string)> Depth()
    {
        // If no level has a label, nothing is shallow and the check passes as "0 of 0".
        foreach (var (label, depth) in new[] { (Hard, Level.HardDepth), (SuperHard, Level.SuperHardDepth) })
        {
            var labelled = figures.FindAll(figure => ByNumber[figure.Number].Difficulty == label);
            var shallow = labelled.FindAll(figure => figure.Depth < depth);
            yield return (
                shallow.Count == 0,
                $"{labelled.Count - shallow.Count} of {labelled.Count} {label} levels need {depth} slides in a row somewhere"
                    + List(shallow));
        }

        var normal = In(LateNormalFrom, Level.Count).Where(figure => ByNumber[figure.Number].Difficulty == Normal).ToList();
        var deep = normal.Count(IsDeep);
        // Multiplying by the count avoids a division by zero: without Normal levels, 0 >= 0
        // passes. Of 50 Normal levels, at least 20 must be deep.
        yield return (
            deep >= DeepNormalShare * normal.Count,
            $"from level {LateNormalFrom}, {deep} of {normal.Count} Normal levels ({Share(deep, normal.Count)}) need "
                + $"{Level.HardDepth} slides in a row somewhere (at least {DeepNormalShare:0%})");
    }

    private (bool, string) Choices()
    {
        var later = In(ChoiceFrom, Level.Count).ToList();
        var choosing = later.Count(figure => figure.HasChoice);
        return (
            choosing >= ChoiceShare * later.Count,
            $"from level {ChoiceFrom}, {choosing} of {later.Count} levels ({Share(choosing, later.Count)}) have a stuck "
                + $"point where most slides bring no clear nearer (at least {ChoiceShare:0%})");
    }

    private IEnumerable<(bool, string)> Mechanics()
    {
        // Levels that show no mechanic stay out of the share, or they would pull it down without
        // saying anything about mechanics.
        var shown = figures.FindAll(figure => figure.Shown.Length > 0);
        var carried = shown.Count(figure => figure.Carrying.Length > 0);
        yield return (
            carried >= CarryingShare * shown.Count,
            $"in {carried} of the {shown.Count} levels with a mechanic ({Share(carried, shown.Count)}), taking one away "
                + $"leaves fewer shifts (at least {CarryingShare:0%})");

        var debuts = figures.FindAll(figure => Debuts.At(figure.Number) is { } mechanic && mechanic != Mechanic.Bomb);
        // Value is there, because debuts keeps only levels for which Debuts.At gave a mechanic.
        // The debuting mechanic itself must carry the level; another one doing so does not count.
        var idle = debuts.FindAll(figure => !figure.Carrying.Contains(Debuts.At(figure.Number)!.Value));
        yield return (
            idle.Count == 0,
            $"{debuts.Count - idle.Count} of {debuts.Count} debuts need more shifts with their mechanic than without"
                + " (the bomb's is time)" + List(idle));
    }

    private IEnumerable<(bool, string)> Rising()
    {
        var windows = Windows().Select(window => In(window.First, window.Last).ToList()).ToList();
        var rates = windows.ConvertAll(inside => inside.Average(figure => figure.BlindRate));
        // A mean must be strictly below the one before it, so two equal windows fail. Means that
        // print alike to three decimals can still pass, as the unrounded values are compared.
        yield return (
            rates.Zip(rates.Skip(1)).All(pair => pair.Second < pair.First),
            $"blind play's mean win rate falls from each {Window} levels to the next: "
                + string.Join(", ", rates.Select(rate => $"{rate:0.000}")));

        var shares = windows.ConvertAll(inside => inside.Count(IsDeep) / (double)inside.Count);
        yield return (
            shares.Zip(shares.Skip(1)).All(pair => pair.Second > pair.First),
            $"the share with {Level.HardDepth} slides in a row somewhere rises: "
                + string.Join(", ", shares.Select(share => $"{share:0%}")));
    }

    private (bool, string) Time()
    {
        var shortOfTime = figures.FindAll(figure => ByNumber[figure.Number].PlayTime < figure.SecondsNeeded);
        // The least margin is for the text only. The verdict rests on the levels whose play time
        // is below SecondsNeeded.
        var margin = levels.Min(level => level.PlayTime / level.Solution.Pace);
        return (
            shortOfTime.Count == 0,
            $"every limit is at least {Level.MinPlayTime} s and {Level.TimeMargin} times the solution at "
                + $"{Solution.SecondsPerMove} s a move, its travel and {Solution.SecondsPerShift} s a shift: {shortOfTime.Count} "
                + $"fall short; the least margin is {margin:0.00}" + List(shortOfTime));
    }

    private IEnumerable<Figures> In(int first, int last) =>
        figures.Where(figure => figure.Number >= first && figure.Number <= last);

    /// <summary>
    /// The divisor is at least 1, so that 0 of 0 prints as 0% and not as NaN.
    /// </summary>
    private static string Share(int part, int whole) => $"{part / (double)Math.Max(1, whole):0%}";

    /// <summary>
    /// Ends a finding with the numbers of the failing levels, or with nothing if there are none. 23
    /// failing levels give the first 20 numbers and " ...".
    /// </summary>
    private static string List(List<Figures> failing) => failing.Count == 0
        ? ""
        : $": {string.Join(" ", failing.Take(20).Select(figure => figure.Number))}{(failing.Count > 20 ? " ..." : "")}";
}
