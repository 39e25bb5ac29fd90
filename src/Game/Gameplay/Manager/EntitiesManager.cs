/*
 * Creates the level's entities from pooled objects and keeps the registry that the other gameplay
 * code searches. The Create methods fetch an object, initialize it with the next id and, for the
 * board, blocks and crates, record it here. A removed block is counted and dropped from the list
 * before the end of the level is checked. ResetRegistry starts a level with empty lists and zero
 * counts, while HandleOnLevelDestroyed destroys the entities and forgets them.
 */
namespace Runtime.Gameplay.Manager;

/// <summary>Creates and keeps the level's board, blocks and crates.</summary>
public sealed partial class EntitiesManager : BaseManager
{
    /// <summary>
    /// Passed for the board and the gates in the place where blocks give their shape type and
    /// crates their crate type.
    /// </summary>
    private const int NoEntityId = -1;

    private readonly PhysicsMaterial2D _blockPhysicsMaterial = new(CornerSlip: 0.4f, PulledCornerSlip: 0.9f);
    private readonly List<BlockEntity> _blockEntities = [];
    private readonly List<CrateEntity> _crateEntities = [];
    /// <summary>
    /// Shared by the board, gates, blocks and crates and restarted at 0 for each level, so an id is
    /// unique only within its level.
    /// </summary>
    private uint _entityUIdCounter;
    private GridEntity? _gridEntity;

    public bool HasBoard => _gridEntity is not null;
    /// <summary>
    /// Throws when no board is registered; ask HasBoard first where that can happen.
    /// </summary>
    public GridEntity GridEntity => _gridEntity ?? throw new InvalidOperationException("No board is loaded.");

    /// <summary>The blocks on the board, in order of creation. A block drops out as soon as it starts to leave.</summary>
    public List<BlockEntity> BlockEntities => _blockEntities;

    public List<CrateEntity> CrateEntities => _crateEntities;
    public PhysicsMaterial2D BlockPhysicsMaterial => _blockPhysicsMaterial;

    /// <summary>Blockers are not counted here, although they do count as cleared.</summary>
    public int StartedBlocksCount { get; private set; }

    public int ClearedBlocksCount { get; private set; }

    /// <summary>
    /// A whole percentage, rounded down: 3 of 8 blocks give 37. Zero started blocks give 0 instead
    /// of a division by zero. Cleared blockers add to the upper figure only, so the result is not
    /// limited to 100.
    /// </summary>
    public int LevelBlocksClearedProgress =>
        StartedBlocksCount == 0 ? 0 : (int)((float)ClearedBlocksCount / StartedBlocksCount * 100);

    /// <summary>
    /// Null marks a size outside the allowed range, which CreateGridGateEntityAsync turns into an
    /// exception.
    /// </summary>
    public static string? GetGridGateAddressableEntityKey(int gateSize) =>
        gateSize is >= Constant.GRID_GATE_MIN_SIZE and <= Constant.GRID_GATE_MAX_SIZE
            ? string.Format(Constant.ADDRESSABLE_GRID_GATE_ENTITY_KEY_FORMAT, gateSize)
            : null;

    public override void Initialize(CancellationToken cancellationToken)
    {
        base.Initialize(cancellationToken);
        ResetRegistry();
    }

    public override void ReinitializeByLevelLoad(CancellationToken cancellationToken)
    {
        base.ReinitializeByLevelLoad(cancellationToken);
        ResetRegistry();
    }

    public override void HandleLevelCountDownStarted()
    {
        foreach (var block in _blockEntities) block.CheckStartBlockMechanics();
    }

    public override void HandleOnBlockRemoved(BlockEntity blockEntity)
    {
        ClearedBlocksCount++;
        // Must come before CheckGameEnd, which looks for blocks left in this list; otherwise the
        // last block would still count and the win would be missed.
        _blockEntities.Remove(blockEntity);
        CheckGameEnd();
    }

    public override void HandleOnCrateRemoved(CrateEntity crateEntity) => _crateEntities.Remove(crateEntity);

    public override void HandleOnLevelDestroyed()
    {
        // When the whole scene goes, the board may have gone before the director asks.
        if (_gridEntity.IsAlive())
        {
            foreach (var block in _blockEntities) block.Destroy();
            foreach (var crate in _crateEntities) crate.Destroy();
            _gridEntity.Destroy();
        }

        // Runs even when the board is already gone, so that the lists keep no destroyed entities.
        // The started and cleared counts stay until the next ResetRegistry, so the progress can
        // still be read after a teardown.
        ForgetBoard();
    }

    public async Task<GridEntity> CreateGridEntityAsync(GridModelData data, Vector3 position, CancellationToken cancellationToken)
    {
        // Registered first: the board finds its own cells through here while it builds.
        var grid = _gridEntity = await GetDetachedAsync<GridEntity>(Constant.ADDRESSABLE_GRID_ENTITY_KEY, cancellationToken);
        await grid.InitializeAsync(_entityUIdCounter++, NoEntityId, data, position, cancellationToken);
        return grid;
    }

    /// <summary>
    /// Gates are not recorded here; the rest of this class finds them through
    /// GridEntity.GridGateEntities.
    /// </summary>
    public async Task<GridGateEntity> CreateGridGateEntityAsync(
        GridGateModelData data, Vector3 position, CancellationToken cancellationToken)
    {
        var key = GetGridGateAddressableEntityKey(data.size)
            ?? throw new InvalidDataException($"There is no gate of size {data.size}.");
        var gate = await GetDetachedAsync<GridGateEntity>(key, cancellationToken);
        await gate.InitializeAsync(_entityUIdCounter++, NoEntityId, data, position, cancellationToken);
        return gate;
    }

    public async Task<BlocksJoinedGroupEntity> CreateBlocksJoinedGroupEntityAsync(
        int joinedGroupId, CancellationToken cancellationToken)
    {
        var group = await GetDetachedAsync<BlocksJoinedGroupEntity>(
            Constant.ADDRESSABLE_BLOCKS_JOINED_GROUP_ENTITY_KEY, cancellationToken);
        group.Initialize(joinedGroupId);
        return group;
    }

    public async Task<BlockEntity> CreateBlockEntityAsync(
        BlockModelData data, Vector3 position, CancellationToken cancellationToken)
    {
        var key = Constant.GetAddressableBlockEntityKey(data.shapeType, data.isTutorialBlock);
        var block = await GetDetachedAsync<BlockEntity>(key, cancellationToken);
        await block.InitializeAsync(_entityUIdCounter++, (int)data.shapeType, data, position, cancellationToken);
        // Added only after initialization has finished, so a cancelled or failed build leaves
        // neither an entry nor a count, and searches of the list do not meet a half-built block.
        _blockEntities.Add(block);
        // The same split as in HasBlocksToClear: a blocker need not be cleared to win.
        if (!data.isBlocker) StartedBlocksCount++;
        return block;
    }

    public async Task<CrateEntity> CreateCrateEntityAsync(
        CrateModelData data, Vector3 position, CancellationToken cancellationToken)
    {
        var key = Constant.GetAddressableCrateEntityKey(data.crateType)
            ?? throw new InvalidDataException($"There is no crate of type {data.crateType}.");
        // Taken straight from the pool, so a crate keeps the parent it comes with, unlike the
        // entities fetched through GetDetachedAsync.
        var crate = await BoardPool.GetAsync<CrateEntity>(key, cancellationToken);
        await crate.InitializeAsync(_entityUIdCounter++, (int)data.crateType, data, position, cancellationToken);
        _crateEntities.Add(crate);
        return crate;
    }

    /// <summary>
    /// Single blocks are tried first, then the board's joined groups. The result is null when
    /// neither knows the id, or when no block matches and there is no board.
    /// </summary>
    public IBlockDragger? GetBlockDragger(uint blockUId) =>
        (IBlockDragger?)_blockEntities.Find(block => block.UId == blockUId) ?? _gridEntity?.GetBlocksJoinedGroupEntity(blockUId);

    private static async Task<T> GetDetachedAsync<T>(string key, CancellationToken cancellationToken) where T : Component
    {
        var entity = await BoardPool.GetAsync<T>(key, cancellationToken);
        entity.Transform.SetParent(null);
        return entity;
    }

    /// <summary>
    /// Runs on the first initialization and again on each reload of a level, before any entity of
    /// that level is created.
    /// </summary>
    private void ResetRegistry()
    {
        ForgetBoard();
        _entityUIdCounter = 0;
        StartedBlocksCount = 0;
        ClearedBlocksCount = 0;
    }

    private void ForgetBoard()
    {
        _gridEntity = null;
        _blockEntities.Clear();
        _crateEntities.Clear();
        // Flights still in the air are written off here; their callbacks check the level's token
        // and so do not lower the new counts.
        _keysInFlight = _screwdriversInFlight = 0;
        _isEndCheckWaitingForKey = false;
    }
}
