namespace Runtime.Utilities;

/// <summary>Geometry for indicators, curves and spawn patterns.</summary>
public static class MathUtility
{
    private const int NumberOfSamplingPoint = 10;
    private const float ShortestAxis = 0.1f;

    public static int RandomChoiceFollowingDistribution(List<float> probabilities) => probabilities.GetRandomIndexWithRateFromList();

    /// <summary>Where the line from a rectangle's centre towards a point meets its border.</summary>
    public static Vector2 CalculateEdgeIntercept(Vector2 pivot, Rect rect)
    {
        var towards = pivot - rect.Center;
        var reach = rect.Size / 2f / Vector2.Max(Vector2.Abs(towards), new Vector2(ShortestAxis));
        return reach.X < reach.Y
            ? new Vector2(towards.X > 0f ? rect.XMax : rect.XMin, rect.Center.Y + towards.Y * reach.X)
            : new Vector2(rect.Center.X + towards.X * reach.Y, towards.Y > 0f ? rect.YMax : rect.YMin);
    }

    /// <summary>The intercept, pushed away from the centre far enough for a display of that size to clear it.</summary>
    public static Vector2 CalculateOffsetPoint(Vector2 center, Vector2 interceptPoint, Vector2 displaySize) =>
        center + (interceptPoint - center).Normalized() * (Vector2.Distance(center, interceptPoint) + displaySize.Length() / 2f);

    /// <summary>Mirrored when behind the camera, so that it lies on the side where the target really is.</summary>
    public static Vector3 CalculateScreenPosition(Vector3 position, Camera camera)
    {
        var point = camera.WorldToScreenPoint(position);
        return point.Z < 0f ? (Screen.Size - point.XY()).WithZ(point.Z) : point;
    }

    public static bool TargetInBoundCheck(Vector3 position, Vector3 screenBorderPosition) =>
        MathF.Abs(position.X) < screenBorderPosition.X && MathF.Abs(position.Y) < screenBorderPosition.Y && position.Z > 0f;

    /// <summary>The point of the border, in the canvas, that lies in the target's direction.</summary>
    /// <param name="screenOffset">The border's size as a share of the screen's.</param>
    public static void CalculateOutOfScreenPosition(SceneObject target, Camera? camera, Canvas? canvas, ref Vector3 targetLocation, float screenOffset)
    {
        if (camera is null || canvas is null) return;
        var fromCentre = CalculateScreenPosition(target.Transform.Position, camera).XY() - Screen.Size / 2f;
        targetLocation = InCanvas(canvas, OnBorder(fromCentre, screenOffset));
    }

    /// <summary>The same, except that a target inside the border stays where it is.</summary>
    public static bool CalculateOutOfScreenPosition(
        Vector3 position, Camera? camera, Canvas? canvas, ref Vector3 targetLocation, float screenOffset, out bool outOfScreen)
    {
        outOfScreen = false;
        if (camera is null || canvas is null) return false;
        var fromCentre = CalculateScreenPosition(position, camera) - (Screen.Size / 2f).WithZ(0f);
        outOfScreen = !TargetInBoundCheck(fromCentre, (Screen.Size / 2f * screenOffset).WithZ(0f));
        targetLocation = InCanvas(canvas, outOfScreen ? OnBorder(fromCentre.XY(), screenOffset) : fromCentre.XY());
        return true;
    }

    /// <summary>A world position in the canvas, with its depth as z.</summary>
    public static bool CalculateLocalRectPoint(Vector3 worldPosition, Camera camera, Canvas canvas, ref Vector3 screenPosition)
    {
        var point = CalculateScreenPosition(worldPosition, camera);
        var isPlaced = float.IsFinite(point.X + point.Y);
        screenPosition = isPlaced ? UiSpace.ToLocal(canvas.Transform, point.XY()).WithZ(point.Z) : Vector3.Zero;
        return isPlaced;
    }

    public static Vector3 Bezier(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Maths.Clamp01(t));

    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, float t) => Bezier(Bezier(a, b, t), Bezier(b, c, t), t);

    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) => Bezier(Bezier(a, b, c, t), Bezier(b, c, d, t), t);

    /// <summary>Evenly scattered points, no two closer than the radius, grown outwards from the region's centre.</summary>
    public static List<Vector2> GetPointsInRegion(float objectRadius, Vector2 regionSize)
    {
        // A cell this small holds one point at most.
        var cellSize = objectRadius / MathF.Sqrt(2f);
        var grid = new Vector2?[Maths.CeilToInt(regionSize.X / cellSize), Maths.CeilToInt(regionSize.Y / cellSize)];
        var (points, active) = (new List<Vector2>(), new List<Vector2> { regionSize / 2f });
        while (active.Count > 0)
        {
            var index = Rng.Range(0, active.Count);
            if (FindRoomAround(active[index]) is not { } found)
            {
                active.RemoveAt(index);
                continue;
            }

            points.Add(found);
            active.Add(found);
            grid[(int)(found.X / cellSize), (int)(found.Y / cellSize)] = found;
        }

        return points;

        Vector2? FindRoomAround(Vector2 origin)
        {
            for (var tries = 0; tries < NumberOfSamplingPoint; tries++)
            {
                var (sin, cos) = MathF.SinCos(Rng.Value * MathF.Tau);
                var candidate = origin + new Vector2(sin, cos) * objectRadius;
                var isInside = candidate is { X: >= 0f, Y: >= 0f } && candidate.X < regionSize.X && candidate.Y < regionSize.Y;
                if (isInside && IsValidPoint(candidate, cellSize, objectRadius, grid)) return candidate;
            }

            return null;
        }
    }

    /// <summary>The circle's centre is at (radius, radius).</summary>
    public static List<Vector2> GetPointsInCirce(float circleRadius, float objectRadius) =>
        GetPointsInRegion(objectRadius, new Vector2(2f * circleRadius))
            .FindAll(point => Vector2.Distance(point, new Vector2(circleRadius)) < circleRadius);

    private static bool IsValidPoint(Vector2 checkedPoint, float cellSize, float objectRadius, Vector2?[,] grid)
    {
        var (column, row) = ((int)(checkedPoint.X / cellSize), (int)(checkedPoint.Y / cellSize));
        for (var x = Math.Max(column - 2, 0); x <= Math.Min(column + 2, grid.GetLength(0) - 1); x++)
        {
            for (var y = Math.Max(row - 2, 0); y <= Math.Min(row + 2, grid.GetLength(1) - 1); y++)
            {
                if (grid[x, y] is { } other && Vector2.DistanceSquared(checkedPoint, other) < objectRadius * objectRadius) return false;
            }
        }

        return true;
    }

    private static Vector2 OnBorder(Vector2 fromCentre, float screenOffset)
    {
        var direction = fromCentre == Vector2.Zero ? Vector2.UnitX : fromCentre;
        var reach = Screen.Size / 2f * screenOffset / Vector2.Abs(direction);
        return direction * MathF.Min(reach.X, reach.Y);
    }

    private static Vector3 InCanvas(Canvas canvas, Vector2 fromCentre) => UiSpace.ToLocal(canvas.Transform, fromCentre + Screen.Size / 2f).WithZ(0f);
}
