namespace Runtime.Gameplay;

/// <summary>Everything that a board is built from.</summary>
public readonly record struct GridModelData(
    int layoutId,
    int width,
    int height,
    bool isMovingOpenCloseMechanicInversed,
    List<GridColorPathData> gridColorPathsData,
    List<GridGateModelData> gridGatesModelData,
    List<Vector2Int> gridBlockadeCoordinates,
    List<BlockModelData> blocksModelData,
    List<CrateModelData> cratesModelData);

/// <summary>A tile that only one colour may cross. Level files count its coordinate from 1.</summary>
public readonly record struct GridColorPathData(Vector2Int gridCoordinate, int colorTypeValue)
{
    public Vector2Int Cell => gridCoordinate - new Vector2Int(1, 1);
}
