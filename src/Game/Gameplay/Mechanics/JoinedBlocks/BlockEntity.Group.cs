/*
 * Lets a block join and leave a group that is dragged as one. SetUpControlledBlocksJoinedGroup
 * works both ways: a group takes the block's body away, and null detaches the block and gives it a
 * body again. CheckRemoveControlledJoinedGroup is the exit that also tells the group, while
 * RemoveControlledBlocksJoinedGroup is silent. The connectors are set up by a separate call but
 * returned on either exit.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    private BlocksJoinedGroupEntity? _controlledBlocksJoinedGroupEntity;

    public bool IsControlledInGroup => _controlledBlocksJoinedGroupEntity is not null;
    /// <summary>
    /// Whatever has to be dragged to move this block: its group if it has one, otherwise the block
    /// itself.
    /// </summary>
    public IBlockDragger ControlledBlockDragger => (IBlockDragger?)_controlledBlocksJoinedGroupEntity ?? this;
    public List<BlockJoinedVisualObject>? BlockJoinedVisualObjects { get; private set; }

    /// <summary>In a group the block gives up its body, so that its colliders belong to the group's.</summary>
    public void SetUpControlledBlocksJoinedGroup(BlocksJoinedGroupEntity? blocksJoinedGroupEntity)
    {
        _controlledBlocksJoinedGroupEntity = blocksJoinedGroupEntity;
        if (IsControlledInGroup)
        {
            _rigidbody?.RemoveImmediate();
            // Must be null for the ??= below to add a new body when the block leaves the group.
            _rigidbody = null;
            return;
        }

        Transform.SetParent(null);
        Transform.LocalScale = Vector3.One;
        // A block that still has its body keeps it, so passing null to an ungrouped block adds no
        // second one.
        _rigidbody ??= SceneObject.AddComponent<Body2D>();
        _rigidbody.Material = GameDirector.EntitiesManager.BlockPhysicsMaterial;
        SetHeld(false);
    }

    public void CheckRemoveControlledJoinedGroup()
    {
        if (_controlledBlocksJoinedGroupEntity is not { } group) return;

        // First, or the group would carry the block along as it re-centres.
        RemoveControlledBlocksJoinedGroup();
        group.RemoveJoinedBlockEntity(this);
    }

    /// <summary>Leaves the group without telling it.</summary>
    public void RemoveControlledBlocksJoinedGroup()
    {
        SetUpControlledBlocksJoinedGroup(null);
        RemoveJoinedGroupVisualization();
    }

    public void RemoveJoinedGroupVisualization()
    {
        BlockJoinedVisualObjects?.ForEach(connector => PoolManager.Instance.Return(connector.SceneObject));
        BlockJoinedVisualObjects = null;
    }

    /// <summary>Puts a connector on every edge where the block touches another member.</summary>
    public async Task RunSetUpJoinedGroupVisualizationAsync(
        List<BlockEntity> groupedBlockEntities, CancellationToken cancellationToken)
    {
        var grid = GameDirector.GridManager;
        // The property and the local name the same list, so connectors show up in the property one
        // by one between awaits, and a removal in the meantime returns those already added.
        var connectors = BlockJoinedVisualObjects = [];
        foreach (var (cell, direction) in grid.GetBlockJoinedGroupNeighboursData(this, groupedBlockEntities))
        {
            var connector = await BoardPool.GetAsync<BlockJoinedVisualObject>(GetConnectorKey(direction), cancellationToken);
            if (grid.GetBlockEntitySlotFromGridCoordinate(this, cell) is { } slot)
            {
                // The whole local transform is set because a pooled connector may carry values
                // from its last use.
                connector.Transform.SetParent(slot.Transform);
                connector.Transform.LocalPosition = Vector3.Zero;
                connector.Transform.LocalEulerAngles = GetUprightAngles();
                connector.Transform.LocalScale = Vector3.One;
            }

            connector.UpdateMaterial(BoardColors.Of(OwnerModel.MatchedGateId).colorMaterial);
            // Listed even when no slot was found, so that it still goes back to the pool.
            connectors.Add(connector);
        }
    }

    /// <summary>
    /// Y is tested before X: (0, -1) gives the lower connector and (-1, 0) the left one. Whatever
    /// is left over, such as (1, 0), gives the right one.
    /// </summary>
    private static string GetConnectorKey(Vector2Int direction) => direction switch
    {
        { Y: < 0 } => Constant.ADDRESSABLE_BLOCK_DOWN_JOINED_OBJECT_KEY,
        { Y: > 0 } => Constant.ADDRESSABLE_BLOCK_TOP_JOINED_OBJECT_KEY,
        { X: < 0 } => Constant.ADDRESSABLE_BLOCK_LEFT_JOINED_OBJECT_KEY,
        _ => Constant.ADDRESSABLE_BLOCK_RIGHT_JOINED_OBJECT_KEY,
    };
}
