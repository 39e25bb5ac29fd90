/*
 * Reduces a list of cells to the smallest rectangle around them and keeps the list beside it.
 */
namespace Runtime.Gameplay;

/// <summary>The cells of a block or gate and their inclusive bounds.</summary>
public readonly record struct GridObjectBound(
    int minGridCoordinateX, int maxGridCoordinateX, int minGridCoordinateY, int maxGridCoordinateY,
    List<Vector2Int> gridCoordinates)
{
    /// <summary>
    /// The bounds start inverted, so the first cell sets all four. An empty list leaves them
    /// inverted, and Contains is then false for each cell.
    /// </summary>
    public GridObjectBound(List<Vector2Int> gridCoordinates)
        : this(int.MaxValue, int.MinValue, int.MaxValue, int.MinValue, gridCoordinates)
    {
        foreach (var cell in gridCoordinates)
        {
            minGridCoordinateX = Math.Min(minGridCoordinateX, cell.X);
            maxGridCoordinateX = Math.Max(maxGridCoordinateX, cell.X);
            minGridCoordinateY = Math.Min(minGridCoordinateY, cell.Y);
            maxGridCoordinateY = Math.Max(maxGridCoordinateY, cell.Y);
        }
    }

    /// <summary>
    /// Tests the rectangle, not the list: the cells (2, 1), (2, 2) and (3, 1) also contain (3, 2).
    /// </summary>
    public bool Contains(Vector2Int cell) =>
        cell.X >= minGridCoordinateX && cell.X <= maxGridCoordinateX
        && cell.Y >= minGridCoordinateY && cell.Y <= maxGridCoordinateY;
}
