namespace Huegate.Levels;

/// <summary>
/// Plays a puzzle as a person would: it clears whatever can leave, looks for the fewest shifts when nothing can, and takes
/// clears back only where their order can lose the level. Its limits therefore also bound how hard a level may be.
/// </summary>
public sealed class Solver
{
    /// <summary>The number of ways of choosing between equally good moves that a final solution is the best of.</summary>
    public const int Styles = 36;

    private const int MaxTakeBacks = 40;
    private const int SearchesPerSolution = 3;

    private readonly ShiftSearch _shiftSearch = new();
    private readonly List<Step> _steps = [];
    private readonly HashSet<ulong> _seen = [];
    private SearchLimits _limits;
    private int _style;
    private int _arrangementsLeft;
    private int _takeBacks;
    private bool _orderMatters;

    /// <summary>The furthest that the last attempt got.</summary>
    public Position Furthest { get; private set; } = null!;

    /// <summary>The last attempt had to take a clear back.</summary>
    public bool Stumbled => _takeBacks > 0;

    /// <summary>The shortest solution of all styles.</summary>
    public Solution? SolveBest(Position start, SearchLimits limits) =>
        Enumerable.Range(0, Styles).Select(style => Solve(start, limits, style)).OfType<Solution>().MinBy(found => found.Shifts);

    public Solution? Solve(Position start, SearchLimits limits, int style)
    {
        (_limits, _style, _takeBacks, Furthest) = (limits, style, 0, start);
        _arrangementsLeft = limits.Arrangements * SearchesPerSolution;
        _orderMatters = HasShiftingGates(start.Puzzle);
        _steps.Clear();
        _seen.Clear();
        return Win(start) ? new Solution([.. _steps]) : null;
    }

    /// <summary>True when no order of clears alone wins. False when one does, or when there are too many to try.</summary>
    public bool ProveNeedsShift(Position start, int maxPositions)
    {
        // Otherwise a clear only ever makes room, and one order stands for all.
        var tryAll = HasShiftingGates(start.Puzzle) || start.Bodies.Any(body => body.Lingers);
        _seen.Clear();
        return IsDeadEnd(start);

        bool IsDeadEnd(Position position)
        {
            if (position.IsWon || _seen.Count >= maxPositions) return false;
            if (position.IsLost || !_seen.Add(position.Fingerprint)) return true;

            return position.Clears.Take(tryAll ? int.MaxValue : 1).All(clear => IsDeadEnd(position.After(clear)));
        }
    }

    private static bool HasShiftingGates(Puzzle puzzle) =>
        puzzle.Gates.Any(gate => gate.Doors != Doors.None || gate.HasCover || gate.Cycle.Length > 0);

    private bool Win(Position position)
    {
        if (position.Cleared > Furthest.Cleared) Furthest = position;
        if (position.IsWon) return true;
        if (position.IsLost || (_orderMatters && !_seen.Add(position.Fingerprint))) return false;

        var mark = _steps.Count;
        if (position.Clears.Length == 0) position = Untangle(position);
        foreach (var clear in Choices(position))
        {
            _steps.Add(new Step(position, clear));
            if (Win(position.After(clear))) return true;

            _steps.RemoveAt(_steps.Count - 1);
            if (!_orderMatters || ++_takeBacks > MaxTakeBacks) break;
        }

        _steps.RemoveRange(mark, _steps.Count - mark);
        return false;
    }

    private Position Untangle(Position position)
    {
        var movable = Enumerable.Range(0, position.Bodies.Length).Where(position.CanDrag).ToArray();
        if (_arrangementsLeft <= 0 || !movable.Any(body => position.Bodies[body].Exits.Any(exit => position.IsOpen(exit))))
        {
            return position;
        }

        Array.Sort(Array.ConvertAll(movable, body => Taste(position.Bodies[body])), movable);
        var whim = Hashing.Place(_style, position.Cleared);
        var shifts = _shiftSearch.Find(position, movable, new Cells(whim, Hashing.Mix(whim)), _limits);
        _arrangementsLeft -= _shiftSearch.Visited;
        foreach (var shift in shifts ?? [])
        {
            _steps.Add(new Step(position, shift));
            position = position.After(shift);
        }

        return position;
    }

    /// <summary>The clears worth trying: bombs first, and one for each member and gate.</summary>
    private IEnumerable<Move> Choices(Position position) => position.Clears
        .Where(clear => !position.Bodies[clear.Body].Lingers || AutoPlayRoute.EndsAt(position, clear))
        .DistinctBy(clear => (clear.Body, clear.Member, clear.Gate))
        .OrderBy(clear => new Step(position, clear).ClearsBomb ? 0 : Taste(position.Bodies[clear.Body]));

    private ulong Taste(Body body) => Hashing.Place(_style, body.Members[0].Index);
}

/// <summary>How far the solver looks when nothing can leave: arrangements of the board, and shifts in a row.</summary>
public readonly record struct SearchLimits(int Arrangements, int Shifts)
{
    /// <summary>For levels made by hand, which may be as deep as their designer likes.</summary>
    public static SearchLimits Patient => new(100_000, 12);
}
