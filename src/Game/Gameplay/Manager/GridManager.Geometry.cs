namespace Runtime.Gameplay.Manager;

public sealed partial class GridManager
{
    /// <summary>Where a cell's tile stands; the origin for a cell outside the board.</summary>
    public Vector3 GetGridSlotPosition(Vector2Int cell)
    {
        var board = GridEntity.OwnerModel;
        return board.IsWithinBounds(cell) ? BoardSpace.TilePosition(cell, board.Width, board.Height) : Vector3.Zero;
    }

    public Vector3 GetGridSlotPositionFromCoordinate(Vector2Int cell) => GetGridSlotPosition(cell);

    public Vector2Int GetGridSlotCoordinateFromPosition(Vector3 position) =>
        BoardSpace.NearestCell(position, GridEntity.OwnerModel.Width, GridEntity.OwnerModel.Height);

    /// <summary>The cells under a body where it stands now, in slot order.</summary>
    public List<Vector2Int> GetBlockGridCoordinates(IBlockDragger blockDragger) =>
        blockDragger.BlockEntitySlots.ConvertAll(CellUnder);

    /// <summary>The same cells written into a list that the caller keeps, for checks made every frame of a drag.</summary>
    public List<Vector2Int> GetBlockGridCoordinates(IBlockDragger blockDragger, List<Vector2Int> cells)
    {
        cells.Clear();
        foreach (var slot in blockDragger.BlockEntitySlots) cells.Add(CellUnder(slot));
        return cells;
    }

    /// <summary>The position that a body snaps to: the centre of the bounding box of its cells.</summary>
    public Vector3 GetBlockCenterWorldPosition(IBlockDragger blockDragger)
    {
        var bound = new GridObjectBound(GetBlockGridCoordinates(blockDragger));
        var lowerLeft = GetGridSlotPosition(new Vector2Int(bound.minGridCoordinateX, bound.minGridCoordinateY));
        var upperRight = GetGridSlotPosition(new Vector2Int(bound.maxGridCoordinateX, bound.maxGridCoordinateY));
        return ((lowerLeft + upperRight) / 2) with { Z = blockDragger.OwnerTransform.Position.Z };
    }

    public BlockEntitySlot? GetBlockEntitySlotFromGridCoordinate(BlockEntity blockEntity, Vector2Int cell) =>
        blockEntity.BlockEntitySlots.Find(slot => CellUnder(slot) == cell);

    public List<Vector2Int> ValidateBlockSlotCoordinates(BlockEntity blockEntity) => SetUpSlots(blockEntity.BlockEntitySlots);

    public List<Vector2Int> ValidateCrateGridSlotCoordinates(CrateEntity crateEntity) => SetUpSlots(crateEntity.CrateEntitySlots);

    public List<Vector2Int> ValidateAndGetGridGateAttachedGridCoordinates(GridGateEntity gate) => SetUpSlots(gate.GridGateSlots);

    /// <summary>Every edge at which a block touches another member of its group.</summary>
    public List<BlockJoinedGroupNeighbourData> GetBlockJoinedGroupNeighboursData(
        BlockEntity blockEntity, List<BlockEntity> members)
    {
        var own = GetBlockGridCoordinates(blockEntity);
        var others = members.SelectMany(GetBlockGridCoordinates).Except(own).ToHashSet();
        return
        [
            .. from cell in own
               from step in BoardSpace.NeighbourSteps
               where others.Contains(cell + step)
               select new BlockJoinedGroupNeighbourData(cell, step),
        ];
    }

    public bool CheckBlockJoinedGroupHasNeighbour(BlockEntity blockEntity, List<BlockEntity> members) =>
        GetBlockJoinedGroupNeighboursData(blockEntity, members).Count > 0;

    private Vector2Int CellUnder(EntitySlot slot) => GetGridSlotCoordinateFromPosition(slot.Transform.Position);

    private List<Vector2Int> SetUpSlots(IReadOnlyList<EntitySlot> slots)
    {
        foreach (var slot in slots) slot.SetUp(CellUnder(slot));
        return [.. slots.Select(slot => slot.GridCoordinate)];
    }
}
