/*
 * Plans and places the wall pieces around the board, its blockades and its ad zones.
 * CalculateBorderCorners collects the points where the outline turns, CheckTypeCorner classifies
 * each by the four cells around it, and FindNextCorner walks along an edge to where it ends.
 * PlanBorder joins these into corner and straight pieces, which GenerateGridBordersAsync spawns
 * one after another and records in GridBorderObjects.
 */
namespace Runtime.Gameplay;

// The outline lives on a doubled lattice: cell (x, y) has its centre at (2x, 2y) and its corners at the odd points around it.
public sealed partial class GridEntity
{
    /// <summary>
    /// These values also index the border key arrays and the wall mesh arrays, where NoCorner
    /// selects the straight piece. Their order must stay in step with those arrays.
    /// </summary>
    private const int OuterCorner = 0;
    private const int InnerCorner = 1;
    private const int NoCorner = 2;

    // Rotations from here up mark a point where two cells touch diagonally, which takes two corner pieces.
    private const int FirstDiagonalRotation = 270;

    private static readonly Vector2Int[] s_cellCorners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    private static readonly string[] s_boardBorderKeys =
    [
        Constant.ADDRESSABLE_OUTER_CORNER_GRID_BORDER_OBJECT_KEY,
        Constant.ADDRESSABLE_INNER_CORNER_GRID_BORDER_OBJECT_KEY,
        Constant.ADDRESSABLE_STRAIGHT_GRID_BORDER_OBJECT_KEY,
    ];

    private static readonly string[] s_zoneBorderKeys =
    [
        Constant.ADDRESSABLE_OUTER_CORNER_GRID_BORDER_ADS_OBJECT_KEY,
        Constant.ADDRESSABLE_INNER_CORNER_GRID_BORDER_ADS_OBJECT_KEY,
        Constant.ADDRESSABLE_STRAIGHT_GRID_BORDER_ADS_OBJECT_KEY,
    ];

    /// <summary>
    /// Cell (1, 1) has corners (1, 1), (3, 1), (1, 3) and (3, 3). Adding its neighbour (2, 1)
    /// cancels the shared (3, 1) and (3, 3), leaving the corners of a 2 by 1 rectangle. Obstacles
    /// must be distinct, as a repeated cell would cancel itself.
    /// </summary>
    public static List<Vector2Int> CalculateBorderCorners(int width, int height, List<Vector2Int> obstacles, bool isAddBaseConers)
    {
        var (right, top) = (2 * width - 1, 2 * height - 1);
        List<Vector2Int> corners = isAddBaseConers ? [new(-1, -1), new(right, -1), new(-1, top), new(right, top)] : [];
        foreach (var cell in obstacles)
        {
            foreach (var offset in s_cellCorners)
            {
                var point = cell * 2 + offset;
                // A point met a second time lies on a straight edge or inside the shape, so it is
                // taken out again.
                if (!corners.Remove(point)) corners.Add(point);

                // Two holes that touch only diagonally also meet a point twice, yet the outline
                // does turn there, so the toggled point is put back.
                var touchesDiagonally = obstacles.Contains(cell + offset)
                    && !obstacles.Contains(new Vector2Int(cell.X + offset.X, cell.Y))
                    && !obstacles.Contains(new Vector2Int(cell.X, cell.Y + offset.Y));
                if (touchesDiagonally && !corners.Contains(point)) corners.Add(point);
            }
        }

        return corners;
    }

    public static (int Type, int Rotation) CheckTypeCorner(Vector2Int corner, int width, int height, List<Vector2Int> obstacles)
    {
        // The order is upper left, upper right, lower left, lower right, and true means a board
        // cell. At (-1, -1) only the upper right is board, which gives an outer corner at -90.
        return (IsBoard(-1, 1), IsBoard(1, 1), IsBoard(-1, -1), IsBoard(1, -1)) switch
        {
            (true, false, false, false) => (OuterCorner, 0),
            (false, true, false, false) => (OuterCorner, -90),
            (false, false, true, false) => (OuterCorner, 90),
            (false, false, false, true) => (OuterCorner, 180),
            (true, true, true, false) => (InnerCorner, 0),
            (true, true, false, true) => (InnerCorner, -90),
            (true, false, true, true) => (InnerCorner, 90),
            (false, true, true, true) => (InnerCorner, 180),
            (true, false, false, true) => (InnerCorner, 270),
            (false, true, true, false) => (InnerCorner, 360),
            _ => (NoCorner, 0),
        };

        bool IsBoard(int dx, int dy)
        {
            // Corner coordinates are odd, so the sums are even and the division is exact, even
            // below zero: (-1 - 1) / 2 is -1, which is off the board.
            var cell = new Vector2Int((corner.X + dx) / 2, (corner.Y + dy) / 2);
            return cell.X >= 0 && cell.X < width && cell.Y >= 0 && cell.Y < height && !obstacles.Contains(cell);
        }
    }

    /// <summary>None when the walk meets no corner, which only a faulty hole list brings about.</summary>
    public static (Vector2Int Corner, int Distance)? FindNextCorner(
        int typeCorner, int rotateCorner, Vector2Int corner, List<Vector2Int> corners)
    {
        if (typeCorner == NoCorner) return (corner, 0);

        var step = EdgeDirection(typeCorner, rotateCorner);
        // The furthest corner in the walking direction bounds the loop. Corners lie on odd points,
        // hence the steps of 2. The list must not be empty, or Max throws.
        var farthest = corners.Max(other => (other.X - corner.X) * step.X + (other.Y - corner.Y) * step.Y);
        for (var distance = 2; distance <= farthest; distance += 2)
        {
            if (corners.Contains(corner + step * distance)) return (corner + step * distance, distance);
        }

        return null;
    }

    /// <summary>The pieces that outline the holes, and the board too when asked, in placing order.</summary>
    public static IEnumerable<BorderPiece> PlanBorder(int width, int height, List<Vector2Int> holes, bool outlinesBoard)
    {
        // Repeated cells would cancel their own corners in the toggling, so they are dropped
        // first.
        holes = [.. holes.Distinct().Where(cell => cell.X >= 0 && cell.X < width && cell.Y >= 0 && cell.Y < height)];
        var corners = CalculateBorderCorners(width, height, holes, outlinesBoard);
        foreach (var corner in corners)
        {
            var (type, rotation) = CheckTypeCorner(corner, width, height, holes);
            if (type == NoCorner) continue;

            yield return new BorderPiece(type, corner, 1, rotation);
            // Rotation 270 stands for the pair 270 and 90, and 360 for 360 and 180. Each half has
            // its own edge to follow.
            if (rotation >= FirstDiagonalRotation)
            {
                yield return new BorderPiece(type, corner, 1, rotation - 180);
                if (Straight(corner, type, rotation - 180) is { } opposite) yield return opposite;
            }

            if (Straight(corner, type, rotation) is { } straight) yield return straight;
        }

        // An inner corner's piece takes one unit of each of its edges; an outer one takes none.
        BorderPiece? Straight(Vector2Int corner, int type, int rotation)
        {
            if (FindNextCorner(type, rotation, corner, corners) is not var (next, distance)) return null;

            var nextType = CheckTypeCorner(next, width, height, holes).Type;
            // Between the corners of a one-cell hole the distance is 2 and both ends are inner, so
            // 2 - 1 - 1 leaves 0 and no straight piece. Along the open side of a board 3 wide, the
            // outer corners are 6 apart and the length is 6.
            var length = distance - (type == InnerCorner ? 1 : 0) - (nextType == InnerCorner ? 1 : 0);
            if (nextType == NoCorner || length == 0) return null;

            // After an inner corner the straight piece starts one unit along the edge, and the
            // added 90 degrees turns it the same way as a piece that starts from an outer corner.
            return type == InnerCorner
                ? new BorderPiece(NoCorner, corner + EdgeDirection(type, rotation), length, rotation + 90)
                : new BorderPiece(NoCorner, corner, length, rotation);
        }
    }

    public async Task GenerateGridBordersAsync(CancellationToken cancellationToken)
    {
        GridBorderObjects = [];
        await PlaceAsync(s_boardBorderKeys, OwnerModel.GridBlockadeCoordinates, outlinesBoard: true);
        await PlaceAsync(s_zoneBorderKeys, OwnerModel.GridAdsZonesCoordinates, outlinesBoard: false);

        async Task PlaceAsync(string[] keys, List<Vector2Int> holes, bool outlinesBoard)
        {
            foreach (var (kind, point, length, rotation) in PlanBorder(OwnerModel.Width, OwnerModel.Height, holes, outlinesBoard))
            {
                await RunSpawnGridBorderAsync(keys[kind], point, length, rotation, cancellationToken);
            }
        }
    }

    public async Task RunSpawnGridBorderAsync(
        string addressableKey, Vector2Int gridCoordinate, int localScale, int rotation, CancellationToken cancellationToken)
    {
        var piece = await BoardPool.GetAsync(addressableKey, cancellationToken);
        piece.Transform.SetParent(_gridBordersHolderTransform);
        // Pieces come from a pool and may carry an earlier use's values, so scale, position and
        // rotation are all set. Length stretches the piece along its local x axis.
        piece.Transform.LocalScale = new Vector3(localScale, 1, 1);
        piece.Transform.Position = LatticeToWorld(gridCoordinate);
        piece.Transform.EulerAngles = new Vector3(0, 0, rotation);
        GridBorderObjects.Add(piece);
    }

    /// <summary>
    /// Order matters: the inner catch-all takes the remaining 0 and 360, and the last arm serves
    /// the outer corner at 0.
    /// </summary>
    private static Vector2Int EdgeDirection(int type, int rotation) => (type, rotation) switch
    {
        (InnerCorner, 90) or (OuterCorner, 180) => Vector2Int.Right,
        (InnerCorner, 180) or (OuterCorner, -90) => Vector2Int.Up,
        (InnerCorner, 270 or -90) => Vector2Int.Left,
        (InnerCorner, _) or (OuterCorner, 90) => Vector2Int.Down,
        _ => Vector2Int.Left,
    };

    /// <summary>
    /// Centres the lattice on the origin: with width 3, x runs from -1 to 5 and becomes -3 to 3.
    /// RemoveGridBorder finds pieces by the same formula, so both must change together.
    /// </summary>
    private Vector3 LatticeToWorld(Vector2Int point) => new(point.X - OwnerModel.Width + 1, point.Y - OwnerModel.Height + 1, 0);

    /// <param name="Kind">Outer corner, inner corner or straight, in that order from 0.</param>
    public readonly record struct BorderPiece(int Kind, Vector2Int Point, int Length, int Rotation);
}
