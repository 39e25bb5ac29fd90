namespace Huegate.Levels;

/// <summary>A level's board as it starts, in cells rather than world units.</summary>
public sealed partial record Puzzle(int Width, int Height, Cells Floor)
{
    public const int Colors = (int)EntityColorType.Blocker;

    /// <summary>The game's UIds stay below this, so that a group's UId can fold its members'.</summary>
    public const int UIdLimit = 50;

    public Gate[] Gates { get; init; } = [];
    public Block[] Blocks { get; init; } = [];
    public Crate[] Crates { get; init; } = [];
    public ColorPath[] Paths { get; init; } = [];

    /// <summary>Covers travel counter-clockwise instead of clockwise.</summary>
    public bool CoversReversed { get; init; }

    public Cells Holes => Cells.Rectangle(0, 0, Width, Height) & ~Floor;
    public int Keys => Blocks.Count(block => block.Element == Element.Key);

    /// <summary>The share of the floor under blocks and crates.</summary>
    public double Cover =>
        Cells.Union(Blocks.Select(block => block.Cells).Concat(Crates.Select(crate => crate.Cells))).Count / (double)Floor.Count;

    /// <summary>The groups of holes that do not reach the edge; the game offers to remove the largest.</summary>
    public IEnumerable<Cells> InnerHoles => Holes.Islands().Where(Cells.Rectangle(1, 1, Width - 2, Height - 2).Contains);

    /// <summary>The blocks that move as one, by index: each group, and each other block alone.</summary>
    public IEnumerable<int[]> Bodies =>
        Blocks.Index().GroupBy(entry => entry.Item.Group ?? ~entry.Index, entry => entry.Index).Select(body => body.ToArray());

    public IEnumerable<Mechanic> Mechanics => Enum.GetValues<Mechanic>().Where(Uses);

    public static uint GateUId(int gate) => (uint)(1 + gate);

    public uint BlockUId(int block) => (uint)(1 + Gates.Length + block);

    public bool Uses(Mechanic mechanic) => mechanic switch
    {
        Mechanic.PointerBlock => Blocks.Any(block => block.Axis != DirectionType.Free),
        Mechanic.LayerBlock => Blocks.Any(block => block.Inner is not null),
        Mechanic.StoneBlock => Has(Element.Ice),
        Mechanic.CarvedBlock => Has(Element.Star),
        Mechanic.LockedBlock => Has(Element.Lock),
        Mechanic.CombinedBlock => Blocks.Any(block => block.Group is not null),
        Mechanic.Gate => Gates.Any(gate => gate.Doors != Doors.None),
        Mechanic.Bomb => Has(Element.TimerBomb),
        Mechanic.ScrewBlock => Has(Element.Ropes),
        Mechanic.ColorfulPath => Paths.Length > 0,
        Mechanic.StoneDoor => Gates.Any(gate => gate.Ice > 0),
        Mechanic.MovingOpenCloseGate => Gates.Any(gate => gate.HasCover),
        Mechanic.Box => Crates.Length > 0,
        Mechanic.DoorColorChanger => Gates.Any(gate => gate.Cycle.Length > 0),
        Mechanic.DoorLock => Gates.Any(gate => gate.Locks > 0),
        _ => false,
    };

    /// <summary>The floor that a block of this colour may enter.</summary>
    public Cells FloorFor(int color)
    {
        var floor = Floor;
        foreach (var path in Paths)
        {
            if (path.Color != color) floor &= ~path.Cells;
        }

        return floor;
    }

    public Puzzle WithBlock(int index, Func<Block, Block> change) => this with { Blocks = Changed(Blocks, index, change) };

    public Puzzle WithGate(int index, Func<Gate, Gate> change) => this with { Gates = Changed(Gates, index, change) };

    public Puzzle WithCrate(int index, Func<Crate, Crate> change) => this with { Crates = Changed(Crates, index, change) };

    public Puzzle WithPath(int index, Func<ColorPath, ColorPath> change) => this with { Paths = Changed(Paths, index, change) };

    private bool Has(Element element) => Blocks.Any(block => block.Element == element);

    private static T[] Changed<T>(T[] items, int index, Func<T, T> change)
    {
        T[] copy = [.. items];
        copy[index] = change(items[index]);
        return copy;
    }
}

/// <summary>A block where it starts. <see cref="Color"/> is the outer colour of a layered block.</summary>
public sealed record Block(Cells Cells, int Color)
{
    public const int BlockerColor = (int)EntityColorType.Blocker;

    public DirectionType Axis { get; init; }
    public int? Inner { get; init; }
    public int? Group { get; init; }
    public Element Element { get; init; }
    public int Ice { get; init; }
    public int BombSeconds { get; init; }

    /// <summary>The id of the screwdriver that the block carries, or the ids that open its screws.</summary>
    public int[] ScrewIds { get; init; } = [];

    public bool IsBlocker => Color == BlockerColor;
    public int[] Colors => Inner is { } inner ? [Color, inner] : [Color];
}

/// <summary>How a gate's doors start.</summary>
public enum Doors
{
    None,
    Open,
    Closed,
}

/// <summary>A gate and the floor cells that it serves.</summary>
public sealed record Gate(Side Side, Box Served, int Color)
{
    public bool HasStar { get; init; }
    public Doors Doors { get; init; }
    public int Ice { get; init; }
    public int Locks { get; init; }
    public bool HasCover { get; init; }

    /// <summary>The colours that follow <see cref="Color"/>, before it comes round again.</summary>
    public int[] Cycle { get; init; } = [];

    public int Size => Side.Span(Served);

    public bool EverShows(int color) => Color == color || Cycle.Contains(color);

    /// <summary>The cells some steps outward of the served ones; they may lie off the board.</summary>
    public IEnumerable<(int X, int Y)> Behind(int depth) =>
        Served.Cells.Points().Select(cell => (cell.X + depth * Side.Outward().X, cell.Y + depth * Side.Outward().Y));
}

/// <summary>A crate and the clears that break it.</summary>
public sealed record Crate(Cells Cells, int Counter);

/// <summary>Floor that only one colour may enter.</summary>
public sealed record ColorPath(Cells Cells, int Color);
