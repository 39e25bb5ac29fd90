namespace Runtime.Gameplay;

public sealed partial class GridEntity
{
    public List<GridGateMovingOpenCloseGateVisualObject>? GetMovingGates() => GridGateMovingOpenCloseGateVisualObjects?.ToList();

    public List<GridGateEntity>? GetOpenCloseGates() => LargestGates(gate => gate.OwnerModel.HasOpenCloseMechanic);

    public List<GridGateEntity>? GetIceGates() => LargestGates(gate => gate.StillHasIceCovered && gate.OwnerModel.Size > 1);

    public List<BlockEntity>? GetLockBlocks() => LargestBlocks(block => block.StillHasLockedCovered);

    public List<BlockEntity>? GetScrewBlocks() => LargestBlocks(block => block.StillHasScrewLockedCovered);

    public List<BlockEntity>? GetIceBlocks() => LargestBlocks(block => block.StillHasIceCovered);

    /// <summary>Turns the obstacle zone that holds a cell into ordinary free cells.</summary>
    public void RemoveObstacleAt(int x, int y)
    {
        var zoneCells = OwnerModel.GridAdsZonesCoordinates;
        var start = new Vector2Int(x, y);
        if (!zoneCells.Contains(start)) return;

        foreach (var cell in BoardSpace.Grow(start, zoneCells, BoardSpace.AreNeighbours))
        {
            zoneCells.Remove(cell);
            SetSlotStatus(cell, false);
            RemoveZoneOutlineAround(cell);
            var tile = GridSlots[cell.X * OwnerModel.Height + cell.Y];
            tile.SetVisibility(true);
            tile.SetAdsMechanicVisible(false);
        }
    }

    /// <summary>Removes the zone outline pieces at a point of the border lattice. The board's own outline stays.</summary>
    public void RemoveGridBorder(Vector2Int gridCoordinate)
    {
        var point = new Vector3(gridCoordinate.X - OwnerModel.Width + 1, gridCoordinate.Y - OwnerModel.Height + 1, 0);
        var pieces = GridBorderObjects.FindAll(piece =>
            piece.Name.Contains("Ads") && Vector3.DistanceSquared(piece.Transform.Position, point) < 1e-10f);
        GridBorderObjects.RemoveAll(pieces.Contains);
        BoardPool.ReturnAll(pieces);
    }

    // Each piece of a zone's outline stands on a corner of one of its cells or in the middle of an edge.
    private void RemoveZoneOutlineAround(Vector2Int cell)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++) RemoveGridBorder(new Vector2Int(2 * cell.X + dx, 2 * cell.Y + dy));
        }
    }

    private List<GridGateEntity>? LargestGates(Func<GridGateEntity, bool> qualifies) =>
        NullIfEmpty(GridGateEntities.Where(qualifies).OrderByDescending(gate => gate.GridGateSlots.Length));

    // A button would hide a one-cell block altogether.
    private List<BlockEntity>? LargestBlocks(Func<BlockEntity, bool> qualifies) =>
        NullIfEmpty(BlockEntities
            .Where(block => qualifies(block) && block.BlockEntitySlots.Count > 1)
            .OrderByDescending(block => block.BlockEntitySlots.Count));

    private static List<T>? NullIfEmpty<T>(IEnumerable<T> items) => items.ToList() is { Count: > 0 } list ? list : null;
}
