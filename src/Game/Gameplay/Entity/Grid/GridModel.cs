/*
 * Holds a level's size, its lists of objects and one flag per cell for whether that cell is taken.
 * Initialize copies the level data in, starts with a free board and then splits the advertisement
 * zones off from the blockades. After that, SetOccupied and ResetStatus change the flags and
 * IsOccupied reads them, with the bounds checked on both paths.
 */
namespace Runtime.Gameplay;

/// <summary>A level's layout and which of its cells are taken. Cell (0, 0) is at the bottom left.</summary>
public sealed partial class GridModel : EntityModel<GridModelData>
{
    private bool[,] _slotStatuses = new bool[0, 0];

    public override EntityType EntityType => EntityType.Grid;
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsMovingOpenCloseMechanicInversed { get; private set; }
    public List<GridColorPathData> GridColorPathsData { get; private set; } = [];
    public List<GridGateModelData> GridGatesModelData { get; private set; } = [];
    public List<Vector2Int> GridBlockadeCoordinates { get; private set; } = [];
    public List<BlockModelData> BlocksModelData { get; private set; } = [];
    public List<CrateModelData> CratesModelData { get; private set; } = [];

    public int GateCount => GridGatesModelData.Count;

    /// <summary>
    /// Null stands for no blockades. Otherwise the result is a new list, so changing it leaves the
    /// model's own list alone.
    /// </summary>
    public List<Vector2Int>? AlgorithmBlockadeCoordinates =>
        GridBlockadeCoordinates.Count == 0 ? null : [.. GridBlockadeCoordinates];

    /// <summary>The colour paths as a path search wants them: colours count from 1, so that 0 can mean none.</summary>
    public List<(Vector2Int Cell, byte Color)>? AlgorithmColoredSlots => GridColorPathsData.Count == 0
        ? null
        : GridColorPathsData
            .Where(path => path.colorTypeValue != BoardColors.None)
            .Select(path => (path.Cell, (byte)(path.colorTypeValue + 1)))
            .ToList();

    public override void Initialize(uint entityUId, int entityId, GridModelData modelData)
    {
        base.Initialize(entityUId, entityId, modelData);
        Width = modelData.width;
        Height = modelData.height;
        IsMovingOpenCloseMechanicInversed = modelData.isMovingOpenCloseMechanicInversed;
        // A list missing from the level data becomes an empty one, so the rest of the class can
        // count and loop without null checks.
        GridColorPathsData = modelData.gridColorPathsData ?? [];
        GridGatesModelData = modelData.gridGatesModelData ?? [];
        GridBlockadeCoordinates = modelData.gridBlockadeCoordinates ?? [];
        BlocksModelData = modelData.blocksModelData ?? [];
        CratesModelData = modelData.cratesModelData ?? [];
        _slotStatuses = new bool[Width, Height];
        GridAdsZonesCoordinates = [];
        AdsObstaclePlacement = [];
        // Has to come last: it reads the size, blockades, gates, blocks and crates set above and
        // fills the two zone lists that were just renewed.
        CalculateAdsZone();
    }

    public bool IsWithinBounds(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public bool IsWithinBounds(Vector2Int cell) => IsWithinBounds(cell.X, cell.Y);

    /// <summary>Everything outside the board counts as occupied.</summary>
    public bool IsOccupied(int x, int y) => !IsWithinBounds(x, y) || _slotStatuses[x, y];

    public bool IsOccupied(Vector2Int cell) => IsOccupied(cell.X, cell.Y);

    public void SetOccupied(int x, int y, bool isOccupied)
    {
        // A cell outside the board is ignored, and IsOccupied goes on reporting it as taken.
        if (IsWithinBounds(x, y)) _slotStatuses[x, y] = isOccupied;
    }

    public void SetOccupied(Vector2Int cell, bool isOccupied) => SetOccupied(cell.X, cell.Y, isOccupied);

    /// <summary>
    /// Frees the whole board, blockade and zone cells included, so whatever still stands there must
    /// be placed again afterwards.
    /// </summary>
    public void ResetStatus() => Array.Clear(_slotStatuses);

    public int GetGridSlotColorPathValue(Vector2Int cell)
    {
        // Compares with the zero-based Cell: a path stored at (3, 1) matches cell (2, 0). If a
        // cell is listed twice, the first entry wins.
        foreach (var path in GridColorPathsData)
        {
            if (path.Cell == cell) return path.colorTypeValue;
        }

        return BoardColors.None;
    }
}
