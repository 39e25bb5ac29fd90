/*
 * Turns a level's stored data into the grid model and has the entities manager build the board
 * from it. A board can be built ahead behind the menu with PreloadGridLayout; the first play of
 * the session then waits for that task, while other plays build a new board. Either way the colour
 * table is filled before the grid is created, and touches are handled normally only once the board
 * is ready.
 */
namespace Runtime.Gameplay.Manager;

public sealed partial class GridManager
{
    private Dictionary<int, EntityColorType> _gateBlockEntityColorsDictionary = [];
    /// <summary>
    /// Starts as a completed task, so that waiting for it without a preload ends at once.
    /// </summary>
    private Task _preload = Task.CompletedTask;

    /// <summary>Builds the current level's board behind the menu, so that the first play starts at once.</summary>
    public void PreloadGridLayout()
    {
        // The task is kept for RunLoadLevelAsync to await, while Forget lets the caller go on
        // without waiting.
        _preload = RunLoadGridLayoutAsync();
        _preload.Forget();
    }

    /// <summary>Ends when the board built behind the menu is done, whether or not that went well.</summary>
    public Task PreloadSettled => Task.WhenAny(_preload);

    /// <summary>
    /// Awaiting the preload also passes on its failure, which PreloadSettled doesn't.
    /// </summary>
    public override async Task RunLoadLevelAsync(bool isFirstSessionPlay)
    {
        // Hidden first, in case a booster sequence of the previous level ended before it could
        // hide its tool.
        _hammerObject.SetActive(false);
        _magnetObject.SetActive(false);
        await (isFirstSessionPlay ? _preload : RunLoadGridLayoutAsync());

        // Comes after the await, so that a handling type left over from a booster is replaced only
        // when the new board stands.
        SetUpGridHandlingType(GridHandlingType.Normal);
        ResetBackgroundImage();
    }

    /// <summary>
    /// The id must be the numeric value of an EntityColorType; any other throws.
    /// </summary>
    public EntityColorType GetEntityColorTypeFromGateId(int gateId) => _gateBlockEntityColorsDictionary[gateId];

    /// <summary>
    /// Only converts data and creates no entities. Lists keep the order of the level file.
    /// </summary>
    public static GridModelData GetGridModelDataFromFile(LevelData level) => new(
        layoutId: level.levelIndex,
        width: level.DecryptedGridWidth,
        height: level.DecryptedGridHeight,
        isMovingOpenCloseMechanicInversed: level.isGateMovingOpenCloseMechanicInversed,
        gridColorPathsData: level.colorPathsData.ConvertAll(path => new GridColorPathData(
            new Vector2Int(path.DecryptedGridCoordinateX, path.DecryptedGridCoordinateY), path.colorTypeValue)),
        gridGatesModelData: level.gatesData.ConvertAll(gate => GetGateModelData(gate, level)),
        gridBlockadeCoordinates: level.obstacleCoordinates.ConvertAll(cell => new Vector2Int(cell.DecryptedX, cell.DecryptedY)),
        blocksModelData: GetBlocksModelData(level),
        cratesModelData: level.cratesData.ConvertAll(crate =>
            new CrateModelData(crate.crateType, crate.Position, crate.Rotation, crate.counter)));

    private async Task RunLoadGridLayoutAsync()
    {
        // Runs before the first await, so the colours can be looked up while the entities are
        // being created.
        InitializeColorsFromFile();
        await RunLoadGridAsyncFromFile(DataManager.Config.CurrentLoadedLevelData);
    }

    private Task RunLoadGridAsyncFromFile(LevelData level) =>
        GameDirector.EntitiesManager.CreateGridEntityAsync(
            GetGridModelDataFromFile(level), Vector3.Zero, GameFlowCancellationToken);

    /// <summary>
    /// A gate id is the number of its colour, so the table comes straight from the enum and not
    /// from the level.
    /// </summary>
    private void InitializeColorsFromFile() =>
        _gateBlockEntityColorsDictionary = Enum.GetValues<EntityColorType>().ToDictionary(color => (int)color);

    /// <summary>
    /// The inversed flag belongs to the whole level and is copied into each gate.
    /// </summary>
    private static GridGateModelData GetGateModelData(LevelGateData gate, LevelData level) => new(
        gateId: gate.DecryptedGateId,
        size: gate.size,
        position: gate.DecryptedPosition,
        rotation: Constant.GetGridGateRotation(gate.locationOrientationType),
        hasStar: gate.hasStar,
        hasOpenCloseMechanic: gate.hasOpenCloseMechanic,
        isClosedAtFirst: gate.isClosedAtFirst,
        hasIce: gate.hasIce,
        iceCount: gate.iceCount,
        hasMovingOpenCloseMechanic: gate.hasMovingOpenCloseMechanic,
        isMovingOpenCloseMechanicInversed: level.isGateMovingOpenCloseMechanicInversed,
        hasColorChange: gate.hasColorChange,
        colorChangeGateIds: gate.colorChangeGateIds,
        hasLock: gate.hasLock,
        lockedCount: gate.lockedCount,
        locationOrientationType: gate.locationOrientationType);

    private static List<BlockModelData> GetBlocksModelData(LevelData level)
    {
        // Null outside Elo levels; otherwise every block is given the same bomb times.
        var bombTimes = DataManager.Local.IsEloLevel() ? DataManager.Config.GetLevelBombTime(level.levelIndex) : null;
        // Set only on the tutorial level, and null there too if no block fits. With null, no block
        // is marked as the tutorial block.
        var tutorialBlock = DataManager.Local.RealCurrentLevel == Constant.TUTORIAL_LEVEL ? FindTutorialBlock(level) : null;
        // Every lock needs all the keys of the level: with two key blocks, each block gets a
        // locked count of 2, which is handed over whether or not it is a lock.
        var keyCount = level.blocksData.Count(block => block.isKey);
        // Screw locks are numbered from 1 in list order, and other blocks get -1. With screw locks
        // at the first and third places, the ids are 1, -1, 2.
        var screwLockCount = 0;
        return level.blocksData.ConvertAll(block => new BlockModelData(
            shapeType: block.DecryptedBlockType,
            visualDirectionType: block.visualDirectionType,
            matchedGateId: block.DecryptedMatchedGateId,
            position: block.DecryptedPosition,
            rotation: block.DecryptedRotation,
            lockedCount: keyCount,
            screwLockId: block.isScrewLock ? ++screwLockCount : -1,
            isBlocker: block.isBlocker,
            isTutorialBlock: block == tutorialBlock,
            elementData: new(
                GetElementType(block), block.iceCount, keyCount, block.bombDuration, block.screwdriverId,
                block.screwsMatchedData),
            joinedGroupData: new(block.isJoinedGroup, block.joinedGroupId),
            layerData: new(block.hasLayer, block.layerMatchedGateId),
            bombsData: bombTimes));
    }

    // The hint points upward, so it goes on a block whose gate is on top.
    private static LevelBlockData? FindTutorialBlock(LevelData level) => level.blocksData.Find(block =>
        Constant.TUTORIAL_BLOCK_TYPES.Contains(block.DecryptedBlockType)
        && level.gatesData.Find(gate => gate.DecryptedGateId == block.DecryptedMatchedGateId)
            is { locationOrientationType: GridGateLocationOrientationType.Top });

    /// <summary>
    /// A block gets one element type, and the first match wins: a key block that also has ice
    /// becomes Key, though its ice count is still passed on beside the type.
    /// </summary>
    private static BlockElementType GetElementType(LevelBlockData block) => block switch
    {
        { isScrewLock: true } => BlockElementType.Ropes,
        { isScrewdriver: true } => BlockElementType.Scissors,
        { isLock: true } => BlockElementType.Lock,
        { isKey: true } => BlockElementType.Key,
        { hasStar: true } => BlockElementType.Star,
        { hasBomb: true } => BlockElementType.TimerBomb,
        { hasIce: true } => BlockElementType.Ice,
        _ => BlockElementType.None,
    };
}
