namespace Huegate.Levels;

/// <summary>The board between two moves. Immutable: a move gives a new position.</summary>
public sealed partial class Position
{
    private readonly Timetable _timetable;
    private readonly byte[] _anchors;
    private readonly GateColor[] _gateColors;
    private readonly int _keysMissing;
    private readonly int _screwsOpened;
    private readonly ulong _blockedGates;
    private readonly ulong _heldBodies;
    private readonly Cells _crates;
    private Move[]? _clears;

    private Position(
        Puzzle puzzle, Timetable timetable, Body[] bodies, byte[] anchors, GateColor[] gateColors, Progress progress)
    {
        Puzzle = puzzle;
        Bodies = bodies;
        _timetable = timetable;
        _anchors = anchors;
        _gateColors = gateColors;
        (Cleared, KeysUsed, _keysMissing, _screwsOpened) = progress;
        _crates = timetable.Crates(Cleared);
        _blockedGates = timetable.BlockedGates(Cleared);

        var keysNeeded = 0;
        for (var gate = 0; gate < puzzle.Gates.Length; gate++)
        {
            keysNeeded += puzzle.Gates[gate].Locks;
            if (puzzle.Gates[gate].Locks > 0 && KeysUsed < keysNeeded) _blockedGates |= 1UL << gate;
        }

        for (var body = 0; body < bodies.Length; body++)
        {
            Occupied |= bodies[body].Shape << anchors[body];
            foreach (var member in bodies[body].Members)
            {
                if (IsHeld(member)) _heldBodies |= 1UL << body;
            }
        }
    }

    public Puzzle Puzzle { get; }
    public Body[] Bodies { get; }
    public ReadOnlySpan<byte> Anchors => _anchors;

    /// <summary>The cells under blocks.</summary>
    public Cells Occupied { get; }

    /// <summary>The clears so far, peels included.</summary>
    public int Cleared { get; }

    public int KeysUsed { get; }
    public int ClearsLeft => _timetable.TotalClears - Cleared;
    public bool IsWon => ClearsLeft == 0;

    /// <summary>The game has ended the level, because every block that is left has only blocked gates.</summary>
    public bool IsLost { get; private init; }

    /// <summary>Every way to clear a block from here, the ways of one body side by side.</summary>
    public Move[] Clears => _clears ??= FindClears();

    /// <summary>How many bodies can clear a block from here.</summary>
    public int Leavers
    {
        get
        {
            var bodies = 0UL;
            foreach (var clear in Clears) bodies |= 1UL << clear.Body;
            return BitOperations.PopCount(bodies);
        }
    }

    /// <summary>A hash that tells positions of one puzzle apart.</summary>
    public ulong Fingerprint
    {
        get
        {
            var hash = Hashing.Mix((ulong)_screwsOpened);
            for (var body = 0; body < Bodies.Length; body++)
            {
                foreach (var member in Bodies[body].Members)
                {
                    hash ^= Hashing.Place(member.Index + (member.IsPeeled ? Puzzle.UIdLimit : 0), _anchors[body]);
                }
            }

            foreach (var gate in _gateColors)
            {
                hash = Hashing.Mix(hash + (ulong)(gate.Color * Puzzle.Colors + gate.Upcoming.Length));
            }

            return hash;
        }
    }

    public static Position Start(Puzzle puzzle)
    {
        Body[] bodies =
        [
            .. puzzle.Bodies.Select(blocks => new Body(puzzle, Array.ConvertAll(blocks, i => new Member(i, puzzle.Blocks[i])))),
        ];
        var anchors = Array.ConvertAll(bodies, body => (byte)body.Home);
        var colors = Array.ConvertAll(puzzle.Gates, GateColor.Of);
        return new Position(puzzle, new Timetable(puzzle), bodies, anchors, colors, new Progress(0, 0, puzzle.Keys, 0));
    }

    public bool CanDrag(int body) => (_heldBodies >> body & 1) == 0;

    /// <summary>The gate takes this colour now.</summary>
    public bool IsOpen(in Exit exit) => (_blockedGates >> exit.Gate & 1) == 0 && _gateColors[exit.Gate].Color == exit.Color;

    public Reach ReachOf(int body) => ReachOf(body, _anchors[body], Occupied);

    /// <summary>Where a draggable body could go if it stood at the anchor and the blocks lay on the given cells.</summary>
    public Reach ReachOf(int index, int anchor, Cells occupied)
    {
        var body = Bodies[index];
        var cells = body.Shape << anchor;
        var others = occupied & ~cells;
        var matches = Matches(body, others);
        if (matches.Has(anchor)) return new Reach(Cells.None, Cells.At(anchor));
        if (!body.Spread(cells).Overlaps(Puzzle.Floor & ~occupied)) return default;

        // A body leaves at the first place that matches, so no drag passes through one.
        var fits = body.Fits(others | _crates);
        var reached = body.Flood(anchor, fits & ~matches);
        return new Reach(reached & ~Cells.At(anchor), body.Spread(reached) & matches & fits);
    }

    /// <summary>The places at which a body fits, whether or not it can get there.</summary>
    public Cells Fits(int body) => Bodies[body].Fits(OthersThan(body) | _crates);

    /// <summary>Whether a member would match this exit's gate if its body stood there.</summary>
    public bool Takes(int body, in Exit exit) => IsOpen(exit) && !exit.WayOut.Overlaps(OthersThan(body));

    /// <summary>The fewest steps that a drag takes.</summary>
    public int Travel(Move move)
    {
        var open = ReachOf(move.Body).Stops | Cells.At(move.To);
        var reached = Cells.At(_anchors[move.Body]);
        var steps = 0;
        for (; !reached.Has(move.To); steps++) reached |= Bodies[move.Body].Spread(reached) & open;
        return steps;
    }

    private Cells OthersThan(int body) => Occupied & ~(Bodies[body].Shape << _anchors[body]);

    private Cells Matches(Body body, Cells others)
    {
        var matches = Cells.None;
        foreach (ref readonly var exit in body.Exits.AsSpan())
        {
            if (IsOpen(exit) && !exit.WayOut.Overlaps(others)) matches |= Cells.At(exit.Anchor);
        }

        return matches;
    }

    private Move[] FindClears()
    {
        var clears = new List<Move>();
        for (var body = 0; body < Bodies.Length; body++)
        {
            if (!CanDrag(body)) continue;

            var places = ReachOf(body).Exits;
            foreach (var exit in Bodies[body].Exits)
            {
                if (!places.Has(exit.Anchor) || !Takes(body, exit)) continue;

                clears.Add(new Move(body, exit.Anchor, exit.Gate, exit.Member));
                places &= ~Cells.At(exit.Anchor);
            }
        }

        return [.. clears];
    }

    private bool IsHeld(Member member) => _timetable.IsHeld(member.Index, Cleared) || member.Block.Element switch
    {
        Element.Lock => _keysMissing > 0,
        Element.Ropes => member.Block.ScrewIds.Any(IsScrewedIn),
        _ => false,
    };

    private bool IsScrewedIn(int id) => (_screwsOpened >> id & 1) == 0;

    private readonly record struct Progress(int Cleared, int KeysUsed, int KeysMissing, int ScrewsOpened);
}

/// <summary>The places at which a drag can end: where the body stays, and where it clears.</summary>
public readonly record struct Reach(Cells Stops, Cells Exits);

/// <summary>A drag of a position's body to an anchor. With a gate it clears a member; without, it is a shift.</summary>
public readonly record struct Move(int Body, int To, int Gate = -1, int Member = 0)
{
    public bool IsClear => Gate >= 0;
}
