/*
 * Searches the board breadth first for a way that a block or joined group can slide, either to a
 * given anchor or to a place where a gate accepts it. Both entry points share one search and
 * differ only in the goal they test. The result lists neighbouring cells from start to goal, both
 * included, or is null if no goal can be reached.
 */
namespace Runtime.Algorithm;

/// <summary>Finds a body's way over the board as a list of anchor cells. The body's own cells must be marked free.</summary>
public static class BlockPathFinder
{
    private static readonly Vector2Int[] s_sideways = [new(-1, 0), new(1, 0)];
    private static readonly Vector2Int[] s_upAndDown = [new(0, 1), new(0, -1)];

    public static List<Vector2Int>? GetBlockCoordinatesPathToNewCoordinate(
        GridEntity grid, IBlockDragger body, Vector2Int start, Vector2Int target) =>
        Search(grid, body, start, anchor => anchor == target);

    /// <summary>The way to the first place where the gate takes the block or a member of the group, and that block.</summary>
    public static (List<Vector2Int> Path, BlockEntity Block)? GetBlockCoordinatesPathToGate(
        GridEntity grid, IBlockDragger body, Vector2Int start, GridGateEntity gate)
    {
        // The search keeps only the path, so the match is made again at its last anchor. It cannot
        // be null there, as the same test ended the search.
        return Search(grid, body, start, anchor => MatchAt(anchor) is not null) is { } path ? (path, MatchAt(path[^1])!) : null;

        // If several members match at one anchor, the first in the body's order wins.
        BlockEntity? MatchAt(Vector2Int anchor) => body.Blocks.FirstOrDefault(block =>
            BlockGateMatcher.Matches(grid.OwnerModel, block, new GridObjectBound(CellsOf(block, anchor)), gate, gate.GridGateBound));

        // A group's anchor is shared, so the group itself must work out where each member's cells
        // fall.
        List<Vector2Int> CellsOf(BlockEntity block, Vector2Int anchor) => body is BlocksJoinedGroupEntity group
            ? group.GetJoinedGroupBlockCoordinatesAtAnchorCoordinate(block, anchor)
            : block.GetCoordinatesAtAnchorCoordinate(anchor);
    }

    private static Vector2Int[] GetValidMoveDirections(IBlockDragger body) => body.MovementDirectionType switch
    {
        DirectionType.Free => [.. s_sideways, .. s_upAndDown],
        DirectionType.Horizontal => s_sideways,
        DirectionType.Vertical => s_upAndDown,
        _ => [],
    };

    // Breadth first by whole slides, so that a path has few turns.
    private static List<Vector2Int>? Search(GridEntity grid, IBlockDragger body, Vector2Int start, Predicate<Vector2Int> isGoal)
    {
        var directions = GetValidMoveDirections(body);
        // Also serves as the set of visited cells. The start is its own parent, so it is never
        // entered again.
        var parents = new Dictionary<Vector2Int, Vector2Int> { [start] = start };
        var queue = new Queue<Vector2Int>([start]);
        while (queue.TryDequeue(out var cell))
        {
            // The start is tested too: a body already at its goal gets a path of one cell.
            if (isGoal(cell)) return ReconstructPath(parents, start, cell);

            foreach (var direction in directions)
            {
                for (var from = cell; CanStep(from, direction); from += direction)
                {
                    // The parent is the previous cell, not the start of the slide: a slide from
                    // (0, 0) to (3, 0) also records (1, 0) and (2, 0).
                    parents[from + direction] = from;
                    queue.Enqueue(from + direction);
                }
            }
        }

        return null;

        // Bounds come first, so the grid is never asked about an anchor off the board.
        bool CanStep(Vector2Int from, Vector2Int direction) =>
            grid.OwnerModel.IsWithinBounds(from + direction)
            && !parents.ContainsKey(from + direction)
            && grid.CanMoveBlockDraggerSimulated(body, from, direction);
    }

    private static List<Vector2Int> ReconstructPath(Dictionary<Vector2Int, Vector2Int> parents, Vector2Int start, Vector2Int end)
    {
        List<Vector2Int> path = [end];
        while (path[^1] != start) path.Add(parents[path[^1]]);
        path.Reverse();
        return path;
    }
}
