/*
 * Works out in advance what each count of clears does to the board, so that a `Position` can look
 * it up. The constructor fills one entry per count from 0 to `TotalClears`, upwards, because
 * covers move on from where the previous count left them. Blocks get thresholds instead of
 * entries. Locks, keys and screws depend on more than the count, so `Position` adds them itself.
 */
namespace Huegate.Levels;

/// <summary>Everything that depends on the number of clears alone: doors, ice, covers and crates.</summary>
public sealed class Timetable
{
    private readonly ulong[] _blockedGates;
    private readonly Cells[] _crates;
    private readonly int[] _uncoveredAt;
    private readonly int[] _freeAt;

    public Timetable(Puzzle puzzle)
    {
        // A blocker counts for nothing, a plain block for one and a layered block for two, so one
        // of each makes 3.
        TotalClears = puzzle.Blocks.Sum(block => block.IsBlocker ? 0 : block.Inner is null ? 1 : 2);
        _blockedGates = new ulong[TotalClears + 1];
        _crates = new Cells[TotalClears + 1];
        var circle = puzzle.Uses(Mechanic.MovingOpenCloseGate) ? Circle(puzzle) : [];
        // These are places in `circle`, not gate indexes, and the loop below moves them on.
        var covers = Enumerable.Range(0, circle.Length).Where(place => puzzle.Gates[circle[place]].HasCover).ToArray();
        for (var clears = 0; clears <= TotalClears; clears++)
        {
            for (var gate = 0; gate < puzzle.Gates.Length; gate++)
            {
                if (IsShut(puzzle.Gates[gate], clears)) _blockedGates[clears] |= 1UL << gate;
            }

            for (var cover = 0; cover < covers.Length; cover++)
            {
                if (clears > 0) covers[cover] = NextCarrier(puzzle, circle, covers[cover], clears);
                _blockedGates[clears] |= 1UL << circle[covers[cover]];
            }

            foreach (var crate in puzzle.Crates)
            {
                if (clears < crate.Counter) _crates[clears] |= crate.Cells;
            }
        }

        _uncoveredAt = new int[puzzle.Blocks.Length];
        _freeAt = new int[puzzle.Blocks.Length];
        foreach (var (index, block) in puzzle.Blocks.Index())
        {
            foreach (var crate in puzzle.Crates)
            {
                // Where several crates cover a block, the one that breaks last decides.
                if (crate.Cells.Overlaps(block.Cells)) _uncoveredAt[index] = Math.Max(_uncoveredAt[index], crate.Counter);
            }

            // The clear that breaks a crate already cracks the ice under it.
            _freeAt[index] = block.Element == Element.Ice
                ? Math.Max(_uncoveredAt[index] - 1, 0) + block.Ice
                : _uncoveredAt[index];
        }
    }

    /// <summary>The clears that win the level, peels included.</summary>
    public int TotalClears { get; }

    /// <summary>One bit for each gate that is closed, iced or covered.</summary>
    public ulong BlockedGates(int clears) => _blockedGates[clears];

    public Cells Crates(int clears) => _crates[clears];

    public bool IsUnderCrate(int block, int clears) => clears < _uncoveredAt[block];

    /// <summary>
    /// A block with ice 2 under a crate of counter 3 is held until 2 + 2 = 4 clears; without the
    /// crate, until 2.
    /// </summary>
    public bool IsHeld(int block, int clears) => clears < _freeAt[block];

    /// <summary>
    /// Doors swap with each clear: those that start closed are shut at even counts, those that
    /// start open at odd ones.
    /// </summary>
    private static bool IsShut(Gate gate, int clears) =>
        clears < gate.Ice || gate.Doors == (clears % 2 == 0 ? Doors.Closed : Doors.Open);

    /// <summary>The gates counter-clockwise from the top of the left side.</summary>
    private static int[] Circle(Puzzle puzzle) =>
    [
        .. Enumerable.Range(0, puzzle.Gates.Length).OrderBy(index =>
        {
            // Adding both ends gives twice the gate's middle, which sorts gates along a side
            // without fractions; the minus sign reverses the direction.
            var (side, served, _) = puzzle.Gates[index];
            return side switch
            {
                Side.Left => (0, -served.Y - served.Top),
                Side.Down => (1, served.X + served.Right),
                Side.Right => (2, served.Y + served.Top),
                _ => (3, -served.X - served.Right),
            };
        }),
    ];

    /// <summary>
    /// Looks for the nearest gate without doors or remaining ice. From place 0 of 4 it tries 3, 2,
    /// 1, or 1, 2, 3 when reversed. If none will do, the cover stays.
    /// </summary>
    private static int NextCarrier(Puzzle puzzle, int[] circle, int place, int clears)
    {
        for (var distance = 1; distance < circle.Length; distance++)
        {
            var next = (place + circle.Length + (puzzle.CoversReversed ? distance : -distance)) % circle.Length;
            var gate = puzzle.Gates[circle[next]];
            if (gate.Doors == Doors.None && clears >= gate.Ice) return next;
        }

        return place;
    }
}
