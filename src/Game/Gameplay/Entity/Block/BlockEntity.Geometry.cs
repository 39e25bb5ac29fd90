/*
 * Measures the block in board cells and answers which cells it fills now or would fill elsewhere.
 * ValidateGrid has to run after the block is placed and turned; it stores the size and the cell
 * offsets in the model, and the offset from anchor slot to block centre here.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    public Vector3 BlockCenterAnchorOffset { get; private set; }
    public Vector3 LockVisualPosition => _lockVisualObject.Transform.Position;

    /// <summary>Measures the shape as it was placed and rotated.</summary>
    public void ValidateGrid()
    {
        OwnerModel.SetUpWidth(CalculateWidth());
        OwnerModel.SetUpHeight(CalculateHeight());
        // Has to come before the offsets, which look up a slot by its GridCoordinate.
        GameDirector.GridManager.ValidateBlockSlotCoordinates(this);
        SetShapeOffsetCoordinates();
    }

    public GridObjectBound GetObjectBound() => new(GetCells());

    /// <summary>
    /// The leftmost cell, and of several the one with the highest Y. For (0,0), (0,1) and (1,1)
    /// that is (0,1).
    /// </summary>
    public Vector2Int GetAnchorCoordinate() => GetCells().MinBy(cell => (cell.X, -cell.Y));

    public List<Vector2Int> GetCoordinatesAtAnchorCoordinate(Vector2Int anchorCoordinate) =>
        OwnerModel.GetSimulatedOccupiedCoordinates(anchorCoordinate);

    private List<Vector2Int> GetCells() => GameDirector.GridManager.GetBlockGridCoordinates(this);

    private int CalculateWidth()
    {
        var bound = GetObjectBound();
        // Both ends count: columns 2 to 4 make a width of 3.
        return bound.maxGridCoordinateX - bound.minGridCoordinateX + 1;
    }

    private int CalculateHeight()
    {
        var bound = GetObjectBound();
        return bound.maxGridCoordinateY - bound.minGridCoordinateY + 1;
    }

    private void SetShapeOffsetCoordinates()
    {
        var anchor = GetAnchorCoordinate();
        // First throws if no slot stands on the anchor cell.
        BlockCenterAnchorOffset =
            Transform.Position - _blockEntitySlots.First(slot => slot.GridCoordinate == anchor).Transform.Position;
        // Cells (3,5) and (4,5) with the anchor (3,5) become (0,0) and (1,0).
        OwnerModel.SetShapeOffsets(GetCells().ConvertAll(cell => cell - anchor));
    }

    private void SetUpMovementDirectionStatus()
    {
        var drawn = OwnerModel.VisualDirectionType;
        _horizontalMovementIndicatorObject.SetActive(drawn == DirectionType.Horizontal);
        _verticalMovementIndicatorObject.SetActive(drawn == DirectionType.Vertical);

        // The arrows turn with the block, so they follow the drawn direction, but movement is
        // along the board's axes. A horizontal arrow on a block that lies on its side therefore
        // means vertical movement. This reads the transform, so the block must have been placed.
        var isOnItsSide = Constant.IsBlockInvertedDirectionZ(Transform.EulerAngles.Z);
        OwnerModel.MovementDirectionType = drawn switch
        {
            DirectionType.Horizontal when isOnItsSide => DirectionType.Vertical,
            DirectionType.Vertical when isOnItsSide => DirectionType.Horizontal,
            _ => drawn,
        };
    }
}
