namespace Huegate.Levels;

/// <summary>
/// What a finger drags: one block or a joined group. It knows where it fits and where it leaves on an empty board; a
/// place is the index of its anchor, the first of its cells.
/// </summary>
public sealed class Body
{
    private readonly int[] _offsets;
    private readonly DirectionType _axis;
    private readonly Cells _room;

    public Body(Puzzle puzzle, Member[] members)
    {
        Members = members;
        _axis = members.Length == 1 ? members[0].Block.Axis : DirectionType.Free;
        var cells = Cells.None;
        foreach (var member in members)
        {
            cells |= member.Block.Cells;
            UId = UId * Puzzle.UIdLimit + puzzle.BlockUId(member.Index);
        }

        Home = cells.First;
        Shape = cells >> Home;
        _offsets = new int[cells.Count];
        _room = ~Cells.None;
        var count = 0;
        foreach (var member in members)
        {
            var floor = puzzle.FloorFor(member.Color);
            foreach (var cell in member.Block.Cells)
            {
                _offsets[count++] = cell - Home;
                _room &= floor >> (cell - Home);
            }
        }

        Exits = FindExits(puzzle.Gates);
    }

    public Member[] Members { get; }
    public uint UId { get; }

    /// <summary>The anchor at the start of the level.</summary>
    public int Home { get; }

    /// <summary>The cells, relative to the anchor.</summary>
    public Cells Shape { get; }

    /// <summary>Every place at which a member may match a gate, in the order in which the game tries them.</summary>
    public Exit[] Exits { get; }

    /// <summary>Something stays on the board after a clear, so it matters where the clear happens.</summary>
    public bool Lingers => Members.Length > 1 || Members[0].HasLayer;

    /// <summary>The places one step from the given ones, along the body's axis.</summary>
    public Cells Spread(Cells places) => _axis switch
    {
        DirectionType.Horizontal => places.Beside,
        DirectionType.Vertical => places.AboveAndBelow,
        _ => places.Neighbours,
    };

    /// <summary>The places at which the body fits between the obstacles.</summary>
    public Cells Fits(Cells obstacles)
    {
        var covered = Cells.None;
        foreach (var offset in _offsets) covered |= obstacles >> offset;
        return _room & ~covered;
    }

    /// <summary>The places reached from a start by way of open places.</summary>
    public Cells Flood(int start, Cells open)
    {
        var reached = Cells.At(start);
        while (true)
        {
            var grown = reached | Spread(reached) & open;
            if (grown == reached) return reached;

            reached = grown;
        }
    }

    private Exit[] FindExits(Gate[] gates)
    {
        var exits = new List<Exit>();
        for (var member = 0; member < Members.Length; member++)
        {
            var (block, color) = (Members[member].Block, Members[member].Color);
            var box = block.Cells.Box;
            for (var index = 0; index < gates.Length; index++)
            {
                var gate = gates[index];
                if (!gate.EverShows(color) || (block.Element == Element.Star && !gate.HasStar)) continue;

                for (var slack = 0; slack <= gate.Size - gate.Side.Span(box); slack++)
                {
                    if (Against(gate, box, slack) is not { } offset) continue;

                    var anchor = Home + offset;
                    if (anchor is < 0 or >= Cells.Capacity || !_room.Has(anchor)) continue;

                    var cells = block.Cells.Shifted(offset);
                    var step = gate.Side.Step();
                    var wayOut = (cells.Shifted(step) | cells.Shifted(2 * step)) & box.Cells.Shifted(offset) & ~cells;
                    exits.Add(new Exit(anchor, index, member, color, wayOut));
                }
            }
        }

        return [.. exits];
    }

    /// <summary>The change of index that puts a box against a gate, some cells along its opening.</summary>
    private static int? Against(Gate gate, Box box, int slack)
    {
        var served = gate.Served;
        var (x, y) = gate.Side switch
        {
            Side.Top => (served.X + slack, served.Y - box.Height + 1),
            Side.Down => (served.X + slack, served.Y),
            Side.Left => (served.X, served.Y + slack),
            _ => (served.X - box.Width + 1, served.Y + slack),
        };
        return x < 0 || y < 0 ? null : Cells.IndexOf(x - box.X, y - box.Y);
    }
}

/// <summary>A block within a body.</summary>
public readonly record struct Member(int Index, Block Block, bool IsPeeled = false)
{
    public bool HasLayer => Block.Inner is not null && !IsPeeled;
    public int Color => IsPeeled ? Block.Inner!.Value : Block.Color;
}

/// <summary>A place at which a member matches a gate, provided that no other block lies in <paramref name="WayOut"/>.</summary>
public readonly record struct Exit(int Anchor, int Gate, int Member, int Color, Cells WayOut);
