/*
 * Checks a level design record field by field and builds a Puzzle from it. ToPuzzle creates a
 * reader for one design; the constructor validates the board size first, because the later
 * position checks depend on it. Read then walks the lists through Each, which notes the record
 * being read so that Fault can name it. The small helpers return the value they have checked, so
 * checks sit inside the expressions that use the values. The first bad value ends the reading with
 * a ContentException.
 */
namespace Huegate.Levels;

/// <summary>Turns a design record into a puzzle. A value that makes no sense is reported by the name of its field.</summary>
public sealed class DesignReader
{
    private const int MinSide = 2;
    private const int MaxCounter = 99;

    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Prefix for error messages, such as "blocksData[3].", set by Each. It is still empty while
    /// the constructor checks the board's own fields.
    /// </summary>
    private string _record = "";

    private DesignReader(LevelDesignData design)
    {
        _width = Within(design.gridWidth, MinSide, Cells.MaxWidth, nameof(design.gridWidth));
        _height = Within(design.gridHeight, MinSide, Cells.MaxHeight, nameof(design.gridHeight));
        Known(design.difficultyType, nameof(design.difficultyType));
    }

    public static Puzzle ToPuzzle(LevelDesignData design) => new DesignReader(design).Read(design);

    private Puzzle Read(LevelDesignData design)
    {
        // Obstacle cells count from 0, while the path cells below count from 1.
        var holes = Each(design.obstacleCoordinates, nameof(design.obstacleCoordinates), cell => ReadCell(cell, 0, ""));
        // A colour of -1 is accepted but marks a cell without a path, which is filtered out when
        // Paths is built. The remaining cells are merged into one ColorPath per colour.
        var pathCells = Each(design.gridColorPathsData, nameof(design.gridColorPathsData), path => new ColorPath(
            ReadCell(path.gridCoordinate, 1, $"{nameof(path.gridCoordinate)}."),
            Within(path.colorTypeValue, -1, Puzzle.Colors - 1, nameof(path.colorTypeValue))));
        // The playable cells are the full rectangle minus the holes.
        return new Puzzle(_width, _height, Cells.Rectangle(0, 0, _width, _height) & ~Cells.Union(holes))
        {
            Gates = Each(design.gatesData, nameof(design.gatesData), ReadGate),
            Blocks = Each(design.blocksData, nameof(design.blocksData), ReadBlock),
            Crates = Each(design.cratesData, nameof(design.cratesData), ReadCrate),
            Paths =
            [
                .. pathCells.Where(cell => cell.Color >= 0)
                    .GroupBy(cell => cell.Color, cell => cell.Cells, (color, cells) => new ColorPath(Cells.Union(cells), color)),
            ],
            CoversReversed = design.isGateMovingOpenCloseMechanicInversed,
        };
    }

    /// <summary>
    /// Accepts coordinates that start at first and shifts them to start at 0. On a board 8 wide
    /// with first 1, x may be 1 to 8, and 8 becomes column 7.
    /// </summary>
    private Cells ReadCell(LevelDesignGridCoordinateData cell, int first, string prefix) => Cells.At(
        Within(cell.x, first, _width - 1 + first, prefix + nameof(cell.x)) - first,
        Within(cell.y, first, _height - 1 + first, prefix + nameof(cell.y)) - first);

    private Gate ReadGate(LevelDesignGateData gate)
    {
        var size = Within(gate.size, Constant.GRID_GATE_MIN_SIZE, Constant.GRID_GATE_MAX_SIZE, nameof(gate.size));
        var side = Known(gate.locationOrientationType, nameof(gate.locationOrientationType));
        var (x, y) = side.Outward();
        var shape = side.IsFlat() ? Cells.Rectangle(0, 0, size, 1) : Cells.Rectangle(0, 0, 1, size);
        // A gate's position lies outside the board, so it is moved one cell, which is two units,
        // against the outward direction to find the cells it serves. On a board 6 high with an
        // outward step of (0, 1), a vertical position of 7 becomes 5, which is row 5, the top one.
        var served = Place(shape, gate.horizontalPositionValue - 2 * x, gate.verticalPositionValue - 2 * y);
        // Checked here because the Cycle below reads the list without a null check, and an empty
        // Cycle means that the gate does not change colour.
        if (gate is { hasColorChange: true, colorChangeGateIds: null or [] })
        {
            throw Fault(nameof(gate.colorChangeGateIds), "is empty");
        }

        // Counters are read only when their flag is set, so a leftover count behind a cleared flag
        // is ignored rather than reported.
        return new Gate(side, served.Box, ReadColor(gate.gateId, nameof(gate.gateId)))
        {
            HasStar = gate.hasStar,
            Doors = !gate.hasOpenCloseMechanic ? Doors.None : gate.isClosedAtFirst ? Doors.Closed : Doors.Open,
            Ice = gate.hasIce ? ReadCounter(gate.iceCount, nameof(gate.iceCount)) : 0,
            Locks = gate.hasLock ? ReadCounter(gate.lockedCount, nameof(gate.lockedCount)) : 0,
            HasCover = gate.hasMovingOpenCloseMechanic,
            Cycle = gate.hasColorChange
                ? [.. gate.colorChangeGateIds!.Select(id => ReadColor(id, nameof(gate.colorChangeGateIds)))]
                : [],
        };
    }

    private Block ReadBlock(LevelDesignBlockData block)
    {
        var turns = ReadTurns(block.rotationX, block.rotationY, block.rotationZ);
        var shape = Shapes.Blocks.Turns(Known(block.blockType, nameof(block.blockType)))[turns];
        var cells = Place(shape, block.horizontalPositionValue, block.verticalPositionValue);
        // Settles the block's single element before the block is built, since the screw ids below
        // depend on it. Layer, group and axis are not elements and may accompany one.
        var element = ReadElement(block);
        // A blocker's matchedGateId is neither used nor checked.
        var color = block.isBlocker ? Block.BlockerColor : ReadColor(block.matchedGateId, nameof(block.matchedGateId));
        var screws = block.screwsMatchedData ?? [];
        // The bomb's duration is cut to whole seconds before the check, so 90.7 becomes 90 and 0.5
        // is refused as 0. Scissors carry exactly one screw id, Ropes one for each entry of their
        // list, and other blocks none.
        return new Block(cells, color)
        {
            Axis = Known(block.visualDirectionType, nameof(block.visualDirectionType)).Turned(turns),
            Inner = block.hasLayer ? ReadColor(block.layerMatchedGateId, nameof(block.layerMatchedGateId)) : null,
            Group = block.isJoinedGroup ? Within(block.joinedGroupId, 0, int.MaxValue, nameof(block.joinedGroupId)) : null,
            Element = element,
            Ice = block.hasIce ? ReadCounter(block.iceCount, nameof(block.iceCount)) : 0,
            BombSeconds = block.hasBomb ? Within((int)block.bombDuration, 1, int.MaxValue, nameof(block.bombDuration)) : 0,
            ScrewIds = element switch
            {
                Element.Scissors => [ReadColor(block.screwdriverId, nameof(block.screwdriverId))],
                Element.Ropes => [.. screws.Select(set => ReadColor(set.screwdriverId, nameof(block.screwsMatchedData)))],
                _ => [],
            },
        };
    }

    private Element ReadElement(LevelDesignBlockData block)
    {
        (bool IsSet, string Field, Element Element)[] flags =
        [
            (block.hasStar, nameof(block.hasStar), Element.Star),
            (block.hasIce, nameof(block.hasIce), Element.Ice),
            (block.hasBomb, nameof(block.hasBomb), Element.TimerBomb),
            (block.isKey, nameof(block.isKey), Element.Key),
            (block.isLock, nameof(block.isLock), Element.Lock),
            (block.isScrewdriver, nameof(block.isScrewdriver), Element.Scissors),
            (block.isScrewLock, nameof(block.isScrewLock), Element.Ropes),
        ];
        // FindAll keeps the order of the table, so a block with both hasStar and isKey is reported
        // as "isKey cannot go with hasStar".
        return Array.FindAll(flags, flag => flag.IsSet) switch
        {
            [] => Element.None,
            [var only] => only.Element,
            var set => throw Fault(set[1].Field, $"cannot go with {set[0].Field}: a block has one element"),
        };
    }

    private Crate ReadCrate(CrateData crate)
    {
        var turns = ReadTurns(crate.rotationX, crate.rotationY, crate.rotationZ);
        var shape = Shapes.Crates.Turns(Known(crate.crateType, nameof(crate.crateType)))[turns];
        var cells = Place(shape, crate.horizontalPositionValue, crate.verticalPositionValue);
        return new Crate(cells, ReadCounter(crate.counter, nameof(crate.counter)));
    }

    /// <summary>
    /// Gives quarter turns from 0 to 3, used as an index into a shape's turned forms; 270 gives 3.
    /// Equivalent angles such as -90 or 360 are refused.
    /// </summary>
    private int ReadTurns(float rotationX, float rotationY, float rotationZ)
    {
        if (rotationX != 0 || rotationY != 0) throw Fault(rotationX != 0 ? nameof(rotationX) : nameof(rotationY), "must be 0");

        return rotationZ is 0 or 90 or 180 or 270
            ? (int)rotationZ / 90
            : throw Fault(nameof(rotationZ), "must be 0, 90, 180 or 270");
    }

    /// <summary>A shape with the centre of its bounding box at a world position.</summary>
    private Cells Place(Cells shape, float horizontalPositionValue, float verticalPositionValue) => shape << Cells.IndexOf(
        FirstCell(horizontalPositionValue, shape.Box.Width, _width, nameof(horizontalPositionValue)),
        FirstCell(verticalPositionValue, shape.Box.Height, _height, nameof(verticalPositionValue)));

    /// <summary>
    /// Finds the first column or row of a shape from its centre. World positions have 0 at the
    /// middle of the board and cells two units apart.
    /// </summary>
    private int FirstCell(float center, int length, int boardLength, string field)
    {
        // On a board 6 wide, a shape 2 wide centred at 0 starts at (0 + 6 - 2) / 2 = 2. Centred at
        // 1 it would start at 2.5, which is refused.
        var first = (center + boardLength - length) / 2;
        // NaN and infinity are no integers either, so they stop here and never reach the cast.
        if (!float.IsInteger(first)) throw Fault(field, "lies between cells");

        return first >= 0 && first + length <= boardLength ? (int)first : throw Fault(field, "lies off the board");
    }

    private int ReadColor(int color, string field) => Within(color, 0, Puzzle.Colors - 1, field);

    private int ReadCounter(int counter, string field) => Within(counter, 1, MaxCounter, field);

    /// <summary>
    /// Both ends are inclusive. A max of int.MaxValue stands for no upper limit and is worded as
    /// "or more".
    /// </summary>
    private int Within(int value, int min, int max, string field) => value >= min && value <= max
        ? value
        : throw Fault(field, $"must be {min} {(max == int.MaxValue ? "or more" : $"to {max}")}, not {value}");

    /// <summary>
    /// An enum field can hold a number that no member has, which would otherwise only fail later,
    /// in a shape lookup or a switch.
    /// </summary>
    private T Known<T>(T value, string field) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw Fault(field, $"is {value}, which is no {typeof(T).Name}");

    /// <summary>
    /// A null list counts as empty. The results are collected into an array at once, so each record
    /// is read while its own prefix is set; a lazy sequence could report the wrong record.
    /// </summary>
    private TResult[] Each<T, TResult>(List<T>? records, string field, Func<T, TResult> read) =>
    [
        .. (records ?? []).Select((record, index) =>
        {
            _record = $"{field}[{index}].";
            return read(record);
        }),
    ];

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private ContentException Fault(string field, string problem) => new($"{_record}{field} {problem}");
}
