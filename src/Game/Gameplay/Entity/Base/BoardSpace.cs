namespace Runtime.Gameplay;

/// <summary>Cells and directions of the board, which lies centred on the origin in the plane z = 0.</summary>
public static class BoardSpace
{
    // Slots of one body that stand halfway between tiles must all fall to the same side, whatever their rounding error.
    private const float TieBias = 1e-4f;

    /// <summary>Toward the viewer.</summary>
    public static Vector3 Back => -Vector3.UnitZ;

    public static IReadOnlyList<Vector2Int> NeighbourSteps { get; } = [new(-1, 0), new(0, -1), new(0, 1), new(1, 0)];

    public static Vector3 TilePosition(Vector2Int cell, int width, int height) =>
        new Vector3(cell.X - (width - 1) / 2f, cell.Y - (height - 1) / 2f, 0) * Constant.GRID_SLOT_SCALE;

    /// <summary>The cell of the nearest tile; of two that are equally near, the lower.</summary>
    public static Vector2Int NearestCell(Vector3 position, int width, int height) =>
        new(NearestIndex(position.X, width), NearestIndex(position.Y, height));

    public static bool AreNeighbours(Vector2Int a, Vector2Int b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) == 1;

    /// <summary>The seed and every candidate that it reaches from neighbour to neighbour, in order of discovery.</summary>
    public static List<T> Grow<T>(T seed, IReadOnlyList<T> candidates, Func<T, T, bool> areNeighbours)
    {
        List<T> group = [seed];
        for (var i = 0; i < group.Count; i++)
        {
            foreach (var candidate in candidates)
            {
                if (areNeighbours(group[i], candidate) && !group.Contains(candidate)) group.Add(candidate);
            }
        }

        return group;
    }

    /// <summary>The groups that grow from the seeds in turn, largest first; equal ones stay in order of discovery.</summary>
    public static List<List<T>> Groups<T>(IEnumerable<T> seeds, IReadOnlyList<T> candidates, Func<T, T, bool> areNeighbours)
    {
        List<List<T>> groups = [];
        foreach (var seed in seeds)
        {
            if (!groups.Any(group => group.Contains(seed))) groups.Add(Grow(seed, candidates, areNeighbours));
        }

        return [.. groups.OrderByDescending(group => group.Count)];
    }

    /// <summary>The step that leads off the board through a gate on the given side.</summary>
    public static Vector2Int Outward(this GridGateLocationOrientationType side) => side switch
    {
        GridGateLocationOrientationType.Down => new(0, -1),
        GridGateLocationOrientationType.Left => new(-1, 0),
        GridGateLocationOrientationType.Right => new(1, 0),
        _ => new(0, 1),
    };

    private static int NearestIndex(float coordinate, int count) =>
        Math.Clamp((int)MathF.Ceiling(coordinate / Constant.GRID_SLOT_SCALE + (count - 2) / 2f - TieBias), 0, count - 1);
}
