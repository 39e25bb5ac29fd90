/*
 * Builds the design record of a puzzle, the reverse of what DesignReader does. ToRecord fills in
 * the board's own fields and makes one record for each gate, block and crate. Center turns cell
 * boxes into world positions, and the shape catalogues turn cells back into a type and a number of
 * quarter turns. Numbering, positions and flags must stay in step with DesignReader, or a written
 * level will not read back as the same puzzle.
 */
namespace Huegate.Levels;

/// <summary>Turns a level into the game's design record.</summary>
public static class DesignWriter
{
    /// <summary>
    /// Used twice by CameraFor: negated as a camera coordinate, and as the distance from which the
    /// field of view is computed.
    /// </summary>
    private const float CameraDistance = 25.5f;
    private const float CameraTilt = -15;
    private const float CameraHeight = -6.8f;

    public static LevelDesignData ToRecord(Level level) => ToRecord(level.Puzzle, level.PlayTime, level.Difficulty);

    /// <summary>
    /// Path cells are written counting from 1 and holes from 0, as DesignReader expects. A path
    /// becomes one record per cell, each repeating the path's colour.
    /// </summary>
    public static LevelDesignData ToRecord(Puzzle puzzle, int playTime, LevelDifficultyType difficulty) => new()
    {
        gridWidth = puzzle.Width,
        gridHeight = puzzle.Height,
        playTime = playTime,
        difficultyType = difficulty,
        cameraData = CameraFor(puzzle),
        isGateMovingOpenCloseMechanicInversed = puzzle.CoversReversed,
        gridColorPathsData =
        [
            .. puzzle.Paths.SelectMany(
                path => path.Cells.Points(),
                (path, cell) => new LevelDesignGridColorPathData(new(cell.X + 1, cell.Y + 1), path.Color)),
        ],
        obstacleCoordinates = [.. puzzle.Holes.Points().Select(cell => new LevelDesignGridCoordinateData(cell.X, cell.Y))],
        gatesData = [.. puzzle.Gates.Select((_, index) => GateRecord(puzzle, index))],
        blocksData = [.. puzzle.Blocks.Select((_, index) => BlockRecord(puzzle, index))],
        cratesData = [.. puzzle.Crates.Select(crate => CrateRecord(puzzle, crate))],
    };

    /// <summary>Used only for a board size that the camera table lacks.</summary>
    private static LevelDesignCameraData CameraFor(Puzzle puzzle)
    {
        // Takes whichever of height and width needs the larger view. For a board 8 wide and 10
        // high that is 11.5 / 0.6 = 19.17 against 9.5 * 16 / 9 = 16.89, so the height decides and
        // the angle below rounds to 74 degrees.
        var halfView = Math.Max((puzzle.Height + 1.5) / 0.6, (puzzle.Width + 1.5) * 16 / 9);
        var fov = Math.Round(double.RadiansToDegrees(2 * Math.Atan(halfView / CameraDistance)));
        return new LevelDesignCameraData(0, CameraHeight, -CameraDistance, CameraTilt, (float)fov);
    }

    /// <summary>
    /// Adds the first and last cell in each direction and subtracts the board's last index, which
    /// puts 0 at the middle and cells two units apart. On a board 6 wide, columns 2 and 3 give 2 +
    /// 3 - 5 = 0, which DesignReader's FirstCell turns back into 2.
    /// </summary>
    private static Vector3 Center(Puzzle puzzle, Box box) =>
        new(box.X + box.Right - (puzzle.Width - 1), box.Y + box.Top - (puzzle.Height - 1), 0);

    /// <summary>
    /// Needs the index as well as the gate, because the uid is derived from the place in the list.
    /// Flags such as hasIce follow from the counts, so a count of 0 is written as an absent
    /// mechanic.
    /// </summary>
    private static LevelDesignGateData GateRecord(Puzzle puzzle, int index)
    {
        var gate = puzzle.Gates[index];
        // The served box is cut down to its first tile because the offset added next is measured
        // from there and already accounts for the gate's size.
        var lowestTile = Center(puzzle, gate.Served with { Width = 1, Height = 1 });
        var position = lowestTile + Constant.GetGridGateCenterOffset(gate.Side, gate.Size);
        return new LevelDesignGateData
        {
            uid = Puzzle.GateUId(index),
            size = gate.Size,
            gateId = gate.Color,
            hasStar = gate.HasStar,
            hasOpenCloseMechanic = gate.Doors != Doors.None,
            isClosedAtFirst = gate.Doors == Doors.Closed,
            hasIce = gate.Ice > 0,
            iceCount = gate.Ice,
            hasMovingOpenCloseMechanic = gate.HasCover,
            hasColorChange = gate.Cycle.Length > 0,
            colorChangeGateIds = [.. gate.Cycle],
            hasLock = gate.Locks > 0,
            lockedCount = gate.Locks,
            horizontalPositionValue = position.X,
            verticalPositionValue = position.Y,
            locationOrientationType = gate.Side,
        };
    }

    private static LevelDesignBlockData BlockRecord(Puzzle puzzle, int index)
    {
        var block = puzzle.Blocks[index];
        // The record has no cell list, only a type and a rotation, so both are recovered from the
        // block's cells.
        var (type, turns) = Shapes.Blocks.Identify(block.Cells);
        var position = Center(puzzle, block.Cells.Box);
        // An inner colour or group of 0 is a real value, so hasLayer and isJoinedGroup tell it
        // apart from the 0 written when there is none. The axis goes through the same Turned call,
        // with the same number of turns, as in DesignReader.
        return new LevelDesignBlockData
        {
            blockUid = (int)puzzle.BlockUId(index),
            blockType = type,
            matchedGateId = block.Color,
            visualDirectionType = block.Axis.Turned(turns),
            hasStar = block.Element == Element.Star,
            hasLayer = block.Inner is not null,
            layerMatchedGateId = block.Inner ?? 0,
            hasIce = block.Element == Element.Ice,
            iceCount = block.Ice,
            hasBomb = block.Element == Element.TimerBomb,
            bombDuration = block.BombSeconds,
            isKey = block.Element == Element.Key,
            isLock = block.Element == Element.Lock,
            isScrewdriver = block.Element == Element.Scissors,
            isScrewLock = block.Element == Element.Ropes,
            screwdriverId = block.Element == Element.Scissors ? block.ScrewIds[0] : 0,
            isBlocker = block.IsBlocker,
            isJoinedGroup = block.Group is not null,
            joinedGroupId = block.Group ?? 0,
            horizontalPositionValue = position.X,
            verticalPositionValue = position.Y,
            rotationZ = turns * 90,
            screwsMatchedData = block.Element == Element.Ropes
                ? [.. block.ScrewIds.Select((id, set) => new LevelBlockScrewMatchedData(set, id))]
                : [],
        };
    }

    private static CrateData CrateRecord(Puzzle puzzle, Crate crate)
    {
        var (type, turns) = Shapes.Crates.Identify(crate.Cells);
        var position = Center(puzzle, crate.Cells.Box);
        // The two zeros are the rotations about X and Y, which DesignReader requires to be 0.
        return new CrateData(position.X, position.Y, 0, 0, turns * 90, type, crate.Counter);
    }
}
