/*
 * Holds everything a designer sets for one level, in uncoded numbers, and is the input from which
 * LevelData builds the coded record. The lists of blocks, gates and obstacles must not be null,
 * because both LevelData and the mechanic mask walk them unchecked; colour paths and crates may be
 * null, which means none. The mask is computed from the current lists on each call, so it follows
 * later edits.
 */
namespace Runtime.LevelDesign;

/// <summary>A level as it is designed: plain and readable. <see cref="LevelData"/> is its coded form.</summary>
public sealed class LevelDesignData
{
    public int gridWidth;
    public int gridHeight;
    public int playTime;
    public LevelDifficultyType difficultyType;
    public LevelDesignCameraData cameraData;
    public bool isGateMovingOpenCloseMechanicInversed;
    public List<LevelDesignGridColorPathData>? gridColorPathsData;
    public List<LevelDesignGridCoordinateData> obstacleCoordinates = [];
    public List<LevelDesignGateData> gatesData = [];
    public List<LevelDesignBlockData> blocksData = [];
    public List<CrateData>? cratesData;

    /// <summary>
    /// Lets an instance be made first and its fields set afterwards; the three required lists then
    /// start empty instead of null.
    /// </summary>
    public LevelDesignData()
    {
    }

    /// <summary>
    /// Keeps the lists it is given without copying them, so a later change to a caller's list also
    /// changes this level.
    /// </summary>
    public LevelDesignData(
        int gridWidth,
        int gridHeight,
        int playTime,
        LevelDifficultyType difficultyType,
        LevelDesignCameraData cameraData,
        bool isGateMovingOpenCloseMechanicInversed,
        List<LevelDesignGridColorPathData>? gridColorPathsData,
        List<LevelDesignGridCoordinateData> obstacleCoordinates,
        List<LevelDesignGateData> gatesData,
        List<LevelDesignBlockData> blocksData,
        List<CrateData>? cratesData)
    {
        this.gridWidth = gridWidth;
        this.gridHeight = gridHeight;
        this.playTime = playTime;
        this.difficultyType = difficultyType;
        this.cameraData = cameraData;
        this.isGateMovingOpenCloseMechanicInversed = isGateMovingOpenCloseMechanicInversed;
        this.gridColorPathsData = gridColorPathsData;
        this.obstacleCoordinates = obstacleCoordinates;
        this.gatesData = gatesData;
        this.blocksData = blocksData;
        this.cratesData = cratesData;
    }

    /// <summary>Bit n is set when the level uses mechanic n. Mechanics after crates have no bit.</summary>
    public int GetMechanicTypeBitMask()
    {
        // Starts with no mechanic; each Mark call below can only add a bit, so the order of the
        // calls does not matter. One matching block or gate is enough, and an empty list adds
        // nothing.
        var mask = 0;
        Mark(GameplayMechanicType.PointerBlock, blocksData.Any(block => block.visualDirectionType != DirectionType.Free));
        Mark(GameplayMechanicType.LayerBlock, blocksData.Any(block => block.hasLayer));
        Mark(GameplayMechanicType.StoneBlock, blocksData.Any(block => block.hasIce));
        Mark(GameplayMechanicType.CarvedBlock, blocksData.Any(block => block.hasStar));
        // Goes by the lock alone: a block that only has isKey set does not mark this mechanic.
        Mark(GameplayMechanicType.LockedBlock, blocksData.Any(block => block.isLock));
        Mark(GameplayMechanicType.CombinedBlock, blocksData.Any(block => block.isJoinedGroup));
        Mark(GameplayMechanicType.Gate, gatesData.Any(gate => gate.hasOpenCloseMechanic));
        Mark(GameplayMechanicType.Bomb, blocksData.Any(block => block.hasBomb));
        Mark(GameplayMechanicType.ScrewBlock, blocksData.Any(block => block.isScrewLock));
        // The pattern is false for null as well as for an empty list, so a level without paths
        // needs no separate null check.
        Mark(GameplayMechanicType.ColorfulPath, gridColorPathsData is { Count: > 0 });
        Mark(GameplayMechanicType.StoneDoor, gatesData.Any(gate => gate.hasIce));
        Mark(GameplayMechanicType.MovingOpenCloseGate, gatesData.Any(gate => gate.hasMovingOpenCloseMechanic));
        Mark(GameplayMechanicType.Box, cratesData is { Count: > 0 });
        return mask;

        void Mark(GameplayMechanicType mechanicType, bool isUsed)
        {
            if (isUsed) AddMechanicTypeBitMask(mechanicType, ref mask);
        }
    }

    /// <summary>
    /// Shifts 1 by the enum's number and ORs it in: number 3 gives 8, and adding it twice still
    /// gives 8. LevelMechanicData.IsHaveMechanic tests with the same shift, so renumbering the enum
    /// changes the meaning of stored masks.
    /// </summary>
    public static void AddMechanicTypeBitMask(GameplayMechanicType mechanicType, ref int mask) => mask |= 1 << (int)mechanicType;
}
