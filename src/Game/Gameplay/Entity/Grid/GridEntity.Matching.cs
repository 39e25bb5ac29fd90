namespace Runtime.Gameplay;

public sealed partial class GridEntity
{
    // Reused by the gate test that runs every frame of a drag; no bound built from it outlives the test.
    private readonly List<Vector2Int> _matchedCells = [];

    public void PlaceBlock(List<Vector2Int> blockGridCoordinates)
    {
        foreach (var cell in blockGridCoordinates) SetSlotStatus(cell, true);
    }

    public void SetSlotStatus(Vector2Int position, bool isOccupied) => OwnerModel.SetOccupied(position, isOccupied);

    public void RefreshGridStatus()
    {
        OwnerModel.ResetStatus();
        PreValidateGridStatus();
        foreach (var block in BlockEntities) PlaceBlock(GameDirector.GridManager.GetBlockGridCoordinates(block));
    }

    /// <summary>Whether the cells under a body are free. Its own were freed when it was picked.</summary>
    public bool CanFitBlock(IBlockDragger blockDragger)
    {
        foreach (var slot in blockDragger.BlockEntitySlots)
        {
            if (OwnerModel.IsOccupied(GameDirector.GridManager.GetGridSlotCoordinateFromPosition(slot.Transform.Position)))
                return false;
        }

        return true;
    }

    public void UpdateGridSlotsOnBlockDraggerPicked(IBlockDragger pickedBlockDragger)
    {
        foreach (var tile in GridSlots) tile.UpdateTriggeredStatusOnBlockPicked(pickedBlockDragger);
    }

    public void ResetGridSlotsOnBlockDraggerUnpicked()
    {
        foreach (var tile in GridSlots) tile.ResetTriggeredStatusOnBlockUnpicked();
    }

    /// <summary>The first gate that takes the block where it stands. That gate plays its particles.</summary>
    public GridGateEntity? GetMatchedGateEntity(BlockEntity checkMatchedSelectedBlockEntity)
    {
        var bound = new GridObjectBound(
            GameDirector.GridManager.GetBlockGridCoordinates(checkMatchedSelectedBlockEntity, _matchedCells));
        foreach (var gate in GridGateEntities)
        {
            if (!BlockGateMatcher.Matches(OwnerModel, checkMatchedSelectedBlockEntity, bound, gate, gate.GridGateBound)) continue;

            gate.PlayMatchedVisualization(bound);
            return gate;
        }

        return null;
    }

    public (GridGateEntity? Gate, BlockEntity? Block) GetBlockMatchedGateData(IBlockDragger checkMatchedSelectedBlockDragger)
    {
        // By index: this runs every frame of a drag, and an enumerator through the interface would be garbage.
        var blocks = checkMatchedSelectedBlockDragger.Blocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            if (GetMatchedGateEntity(blocks[i]) is { } gate) return (gate, blocks[i]);
        }

        return (null, null);
    }

    /// <summary>Whether a body, imagined with its anchor on a cell, could take one step from there.</summary>
    public bool CanMoveBlockDraggerSimulated(
        IBlockDragger blockDragger, Vector2Int simulatedAnchorCoordinate, Vector2Int direction)
    {
        var ownCells = blockDragger.GetCoordinatesAtAnchorCoordinate(simulatedAnchorCoordinate);
        return blockDragger.Blocks.All(block =>
            CellsOf(block).All(cell => CanEnter(cell + direction, block.OwnerModel.CurrentMatchedGateId)));

        List<Vector2Int> CellsOf(BlockEntity block) => blockDragger is BlocksJoinedGroupEntity group
            ? group.GetJoinedGroupBlockCoordinatesAtAnchorCoordinate(block, simulatedAnchorCoordinate)
            : ownCells;

        bool CanEnter(Vector2Int cell, int colorId)
        {
            if (OwnerModel.IsOccupied(cell) && !ownCells.Contains(cell)) return false;

            var pathColorId = OwnerModel.GetGridSlotColorPathValue(cell);
            if (pathColorId != BoardColors.None && pathColorId != colorId) return false;

            return !CrateEntities.Any(crate => crate.Cells.Contains(cell));
        }
    }
}
