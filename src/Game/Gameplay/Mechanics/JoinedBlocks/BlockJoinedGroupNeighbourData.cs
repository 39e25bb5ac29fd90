namespace Runtime.Gameplay;

/// <summary>A cell of a joined block, and the step from it to a cell of another member.</summary>
public readonly record struct BlockJoinedGroupNeighbourData(Vector2Int joinedGridCoordinate, Vector2Int joinedDirection);
