/*
 * Tests a block against one gate in three steps, cheapest first: whether colour, star and size
 * suit, whether the block stands in the opening, and whether its notches are free of other bodies.
 * The bounds passed in must describe the block's present cells, while occupancy is read from the
 * grid model. SimpleMatches answers the first question alone, wherever the block stands.
 */
namespace Runtime.Gameplay;

/// <summary>Decides whether a block may leave through a gate.</summary>
public static class BlockGateMatcher
{
    private const int WayOutDepth = 2;

    public static bool Matches(
        GridModel gridModel,
        BlockEntity blockEntity,
        GridObjectBound blockBoundData,
        GridGateEntity gridGateEntity,
        GridObjectBound gridGateBoundData)
    {
        var side = gridGateEntity.OwnerModel.LocationOrientationType;
        return SimpleMatches(blockEntity, blockBoundData, gridGateEntity, gridGateBoundData)
            && StandsInOpening(blockBoundData, gridGateBoundData, side)
            && IsWayOutClear(gridModel, blockBoundData, side.Outward());
    }

    /// <summary>Whether the gate would take the block if it stood in front of it. The bounds are not read.</summary>
    public static bool SimpleMatches(
        BlockEntity blockEntity, GridObjectBound blockBoundData, GridGateEntity gridGateEntity, GridObjectBound gridGateBoundData)
    {
        var block = blockEntity.OwnerModel;
        var gate = gridGateEntity.OwnerModel;
        // A horizontal gate is crossed vertically, so the block's width must fit; for other gates
        // it is the height. A block 3 wide fits a horizontal gate of size 3 but not one of size 2.
        var span = gate.Direction == GridGateDirectionType.Horizontal ? block.Width : block.Height;
        // A star block needs a star gate, but a star gate also takes blocks without one. The
        // colour compared is the current one.
        return !block.IsBlocker
            && !gridGateEntity.IsCurrentlyInteractableBlocked
            && (gate.HasStar || !block.HasStar)
            && block.CurrentMatchedGateId == gate.GateId
            && span <= gate.Size;
    }

    /// <summary>
    /// The block must lie within the gate's span along the wall, and its outermost row or column on
    /// that side must equal the gate's.
    /// </summary>
    private static bool StandsInOpening(GridObjectBound block, GridObjectBound gate, GridGateLocationOrientationType side)
    {
        var withinColumns = block.minGridCoordinateX >= gate.minGridCoordinateX
            && block.maxGridCoordinateX <= gate.maxGridCoordinateX;
        var withinRows = block.minGridCoordinateY >= gate.minGridCoordinateY
            && block.maxGridCoordinateY <= gate.maxGridCoordinateY;
        return side switch
        {
            GridGateLocationOrientationType.Top => withinColumns && block.maxGridCoordinateY == gate.maxGridCoordinateY,
            GridGateLocationOrientationType.Down => withinColumns && block.minGridCoordinateY == gate.minGridCoordinateY,
            GridGateLocationOrientationType.Left => withinRows && block.minGridCoordinateX == gate.minGridCoordinateX,
            GridGateLocationOrientationType.Right => withinRows && block.maxGridCoordinateX == gate.maxGridCoordinateX,
            _ => false,
        };
    }

    // The block touches the gate, so anything in its way lies in one of its notches, inside its own bounds.
    private static bool IsWayOutClear(GridModel grid, GridObjectBound block, Vector2Int outward)
    {
        foreach (var cell in block.gridCoordinates)
        {
            var ahead = cell;
            for (var depth = 0; depth < WayOutDepth; depth++)
            {
                ahead += outward;
                // Cells outside the block's bounds are ignored, and so are its own cells, which
                // may be marked as occupied. In a U-shaped block leaving upward, a foreign body in
                // the notch lies ahead of the base and stops the exit.
                if (block.Contains(ahead) && grid.IsOccupied(ahead) && !block.gridCoordinates.Contains(ahead)) return false;
            }
        }

        return true;
    }
}
