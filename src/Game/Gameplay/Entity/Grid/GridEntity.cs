/*
 * Builds a level's board from its GridModel and takes it down again. InitializeAsync runs the
 * stages one after another: tiles, gates with their moving covers, blockades, blocks, crates,
 * validation and finally borders. Validation passes the blockade, zone and block cells to
 * PlaceBlock and lets gates, crates, blocks and joined groups check themselves against the
 * finished board. Blocks and crates are made by the entities manager and read back from its lists,
 * while Dispose gives back the tiles, gates, blockades, borders and groups held here.
 */
namespace Runtime.Gameplay;

/// <summary>The board of a level. It owns everything on it but the blocks and the crates.</summary>
public sealed partial class GridEntity : Entity<GridModel, GridModelData>
{
    private Transform _gridSlotsHolderTransform = null!;
    private Transform _gridBlockadesHolderTransform = null!;
    private Transform _gridGatesHolderTransform = null!;
    private Transform _gridBordersHolderTransform = null!;

    /// <summary>Column by column: the tile of cell (x, y) has the index x * Height + y.</summary>
    public List<GridEntitySlot> GridSlots { get; } = [];

    public List<GridGateEntity> GridGateEntities { get; } = [];
    public List<SceneObject> GridBlockadeEntities { get; } = [];
    public List<SceneObject> GridBorderObjects { get; private set; } = [];
    /// <summary>
    /// Keyed by joined group id. It stays null until a block belongs to a group of two or more and
    /// is null again after Dispose, so loops go through JoinedGroups, which turns null into an
    /// empty sequence.
    /// </summary>
    public Dictionary<int, BlocksJoinedGroupEntity>? BlocksJoinedGroupEntitiesDictionary { get; private set; }

    /// <summary>
    /// Read from the manager at each access, so no second list has to be kept in step when a block
    /// or crate comes or goes.
    /// </summary>
    public List<BlockEntity> BlockEntities => GameDirector.EntitiesManager.BlockEntities;
    public List<CrateEntity> CrateEntities => GameDirector.EntitiesManager.CrateEntities;

    private IEnumerable<BlocksJoinedGroupEntity> JoinedGroups => BlocksJoinedGroupEntitiesDictionary?.Values.AsEnumerable() ?? [];

    public override async Task InitializeAsync(
        uint entityUId, int entityId, GridModelData modelData, Vector3 startPosition, CancellationToken cancellationToken)
    {
        // The generation stages read OwnerModel throughout, so base initialization has to finish
        // before they start.
        await base.InitializeAsync(entityUId, entityId, modelData, startPosition, cancellationToken);
        await RunGenerateGridStuffAsync(cancellationToken);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var tile in GridSlots)
        {
            // The button is detached before the tile is returned, or the tile would go back to the
            // pool with the button still attached.
            tile.RemoveAdsMechanicObject();
            PoolManager.Instance.Return(tile.SceneObject);
        }

        // Emptied so that a later Dispose, such as the one Destroy makes, cannot return the same
        // tile to the pool twice.
        GridSlots.Clear();
        foreach (var gate in GridGateEntities) gate.Dispose();
        GridGateEntities.Clear();
        BoardPool.ReturnAll(GridBlockadeEntities);
        BoardPool.ReturnAll(GridBorderObjects);
        DisposeMovingCovers();
        foreach (var group in JoinedGroups) group.Dispose();
        BlocksJoinedGroupEntitiesDictionary = null;
    }

    public override void Destroy()
    {
        base.Destroy();
        Dispose();
    }

    /// <summary>
    /// Searches by the entity's UId, which is not the dictionary's key, hence the scan over the
    /// values. Returns null when no group matches or there are no groups.
    /// </summary>
    public BlocksJoinedGroupEntity? GetBlocksJoinedGroupEntity(uint uid) =>
        JoinedGroups.FirstOrDefault(group => group.UId == uid);

    protected override GridModel GetBuiltModel() => new();

    private async Task RunGenerateGridStuffAsync(CancellationToken cancellationToken)
    {
        await GenerateGridSlotsAsync(cancellationToken);
        await GenerateGridGatesAsync(cancellationToken);
        await GenerateGridBlockadesAsync(cancellationToken);
        await GenerateBlocksAsync(cancellationToken);
        await GenerateCratesAsync(cancellationToken);
        // Loops over the gates, crates and blocks made above, so it cannot move ahead of any of
        // those stages.
        await ValidateGridAsync(cancellationToken);
        await GenerateGridBordersAsync(cancellationToken);
    }

    private async Task GenerateGridSlotsAsync(CancellationToken cancellationToken)
    {
        var model = OwnerModel;
        // The x loop has to stay on the outside, because the order of adding is what gives each
        // tile its index. With a Height of 8, cell (2, 3) is added after two full columns and
        // three tiles, at index 2 * 8 + 3 = 19.
        for (var x = 0; x < model.Width; x++)
        {
            for (var y = 0; y < model.Height; y++)
            {
                var cell = new Vector2Int(x, y);
                var tile = await BoardPool.GetAsync<GridEntitySlot>(Constant.ADDRESSABLE_GRID_SLOT_ENTITY_KEY, cancellationToken);
                tile.Transform.SetParent(_gridSlotsHolderTransform);
                tile.Transform.Position = BoardSpace.TilePosition(cell, model.Width, model.Height);
                tile.SetUp(cell, model.GetGridSlotColorPathValue(cell));
                // A tile under a blockade is hidden but still added to the list; leaving it out
                // would shift the index of each tile after it.
                tile.SetVisibility(!model.GridBlockadeCoordinates.Contains(cell));
                // Must follow SetUp, which ends by switching the zone look off.
                tile.SetAdsMechanicVisible(model.GridAdsZonesCoordinates.Contains(cell));
                GridSlots.Add(tile);
            }
        }
    }

    private async Task GenerateGridGatesAsync(CancellationToken cancellationToken)
    {
        foreach (var data in OwnerModel.GridGatesModelData)
        {
            var gate = await GameDirector.EntitiesManager.CreateGridGateEntityAsync(data, data.position, cancellationToken);
            gate.Transform.SetParent(_gridGatesHolderTransform);
            GridGateEntities.Add(gate);
        }

        await GenerateMovingCoversAsync(cancellationToken);
    }

    private async Task GenerateGridBlockadesAsync(CancellationToken cancellationToken)
    {
        foreach (var cell in OwnerModel.GridBlockadeCoordinates)
        {
            var blockade = await BoardPool.GetAsync(Constant.ADDRESSABLE_GRID_BLOCKADE_ENTITY_KEY, cancellationToken);
            blockade.Transform.SetParent(_gridBlockadesHolderTransform);
            blockade.Transform.Position = GameDirector.GridManager.GetGridSlotPosition(cell);
            blockade.Transform.LocalScale = Vector3.One;
            GridBlockadeEntities.Add(blockade);
        }
    }

    private async Task GenerateBlocksAsync(CancellationToken cancellationToken)
    {
        // Counts the blocks of each joined group, so that a group with only one block is treated
        // as no group. With the ids 4, 4 and 7 the sizes are 2 for 4 and 1 for 7: the first two
        // blocks share a group and the third gets null.
        var groupSizes = OwnerModel.BlocksModelData
            .Where(data => data.joinedGroupData.isJoinedGroup)
            .CountBy(data => data.joinedGroupData.joinedGroupId)
            .ToDictionary();

        foreach (var data in OwnerModel.BlocksModelData)
        {
            var block = await GameDirector.EntitiesManager.CreateBlockEntityAsync(data, data.position, cancellationToken);
            var (isJoined, groupId) = data.joinedGroupData;
            // The isJoined test comes first because groupSizes has no entry for the id of an
            // unjoined block, and looking it up would throw.
            var group = isJoined && groupSizes[groupId] > 1 ? await GetOrCreateGroupAsync(groupId, cancellationToken) : null;
            group?.AddJoinedBlockEntity(block);
            block.SetUpControlledBlocksJoinedGroup(group);
        }

        // A second pass, because each member is given the whole list of its group, which is
        // complete only once the loop above has gone through all the blocks.
        foreach (var group in JoinedGroups)
        {
            foreach (var member in group.GroupedBlockEntities)
                await member.RunSetUpJoinedGroupVisualizationAsync(group.GroupedBlockEntities, cancellationToken);
        }
    }

    private async Task<BlocksJoinedGroupEntity> GetOrCreateGroupAsync(int groupId, CancellationToken cancellationToken)
    {
        // The dictionary is created on the first request, so a level without real groups keeps it
        // null.
        var groups = BlocksJoinedGroupEntitiesDictionary ??= [];
        if (groups.TryGetValue(groupId, out var group)) return group;

        return groups[groupId] =
            await GameDirector.EntitiesManager.CreateBlocksJoinedGroupEntityAsync(groupId, cancellationToken);
    }

    private async Task GenerateCratesAsync(CancellationToken cancellationToken)
    {
        foreach (var data in OwnerModel.CratesModelData)
            await GameDirector.EntitiesManager.CreateCrateEntityAsync(data, data.position, cancellationToken);
    }

    private async Task ValidateGridAsync(CancellationToken cancellationToken)
    {
        // Blockade and zone cells are placed before the wait, ahead of the blocks, which are
        // placed only after it.
        PreValidateGridStatus();
        await Wait.Milliseconds(Constant.WAIT_TO_VALIDATE_GRID_DELAY, cancellationToken, unscaled: true);

        foreach (var gate in GridGateEntities) gate.ValidateGrid();

        // Adding a cell twice throws, which refuses a level with overlapping crates.
        Dictionary<Vector2Int, int> crateCounters = [];
        // This loop must finish before the blocks are checked, since they are compared with the
        // complete map. A crate with counter 3 over cells (1, 1) and (2, 1) adds two entries, both
        // with the value 3.
        foreach (var crate in CrateEntities)
        {
            crate.ValidateGrid();
            foreach (var slot in crate.CrateEntitySlots) crateCounters.Add(slot.GridCoordinate, crate.OwnerModel.Counter);
        }

        foreach (var block in BlockEntities)
        {
            block.ValidateGrid();
            block.ValidateCheckCoveredByCrate(crateCounters);
            PlaceBlock(GameDirector.GridManager.GetBlockGridCoordinates(block));
        }

        // Groups come last, when each of their member blocks has already been validated.
        foreach (var group in JoinedGroups) group.ValidateGrid();
    }

    private void PreValidateGridStatus()
    {
        PlaceBlock(OwnerModel.GridBlockadeCoordinates);
        // The model moves zone cells out of the blockade list, so the call above does not cover
        // them and they need their own.
        PlaceBlock(OwnerModel.GridAdsZonesCoordinates);
    }
}
