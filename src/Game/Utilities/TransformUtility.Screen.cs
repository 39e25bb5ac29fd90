/*
 * Turns world boxes and scene nodes into screen rectangles by projecting corners and keeping the
 * lowest and highest x and y. Project and Around do this for the simple cases.
 * CalculateScreenRectFromBound also cuts a box's edges at the screen's border and reports a box
 * that is out of view. A rectangle without a size stands for "nothing", which lets
 * CalculateCombineRect merge results without asking whether each one was found.
 */
namespace Runtime.Utilities;

// Rectangles on the screen. Without a camera, world x and y are screen coordinates, as they are on a canvas.
public static partial class TransformUtility
{
    private const int MostCornersOffScreen = 3;

    public static Rect BoundsToScreenRect(Camera? camera, Bounds box) => Around(box.Corners().Select(corner => Project(camera, corner)));

    /// <summary>
    /// With the check on, boxes the camera doesn't see are left out; if none remain, the result is
    /// the empty rectangle.
    /// </summary>
    public static Rect BoundsToScreenRect(Camera camera, Bounds[] boxes, bool isInFrustumCheck = false) =>
        Around(boxes.Where(box => !isInFrustumCheck || camera.Sees(box)).SelectMany(box => box.Corners()).Select(corner => Project(camera, corner)));

    /// <summary>
    /// Projects two corners instead of eight. The other six can fall outside the result when the
    /// camera is turned or has perspective.
    /// </summary>
    public static Rect BoundsToScreenRectMinMax(Camera? camera, Bounds box) => Around([Project(camera, box.Min), Project(camera, box.Max)]);

    /// <summary>
    /// Start min and max from a first point or from opposite extremes; starting both at zero would
    /// draw the origin in.
    /// </summary>
    public static void GetMinMax(Vector2 point, ref Vector2 min, ref Vector2 max) => (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));

    /// <summary>Around the node's renderer, turned as the node is.</summary>
    public static Rect CalculateScreenRect(Transform node, Camera? camera) =>
        Around(node.GetComponent<Renderer>()?.LocalBounds?.Corners().Select(corner => Project(camera, node.TransformPoint(corner))) ?? []);

    /// <summary>
    /// Cutting goes towards zero, so 12.9 becomes 12 and -3.7 becomes -3.
    /// </summary>
    public static Rect CalculateScreenRect(RectTransform node, Camera? camera, bool cutDecimals)
    {
        var min = Project(camera, node.TransformPoint(node.Rect.Min.WithZ(0f)));
        var max = Project(camera, node.TransformPoint(node.Rect.Max.WithZ(0f)));
        return cutDecimals ? Rect.FromMinMax(Vector2.Truncate(min), Vector2.Truncate(max)) : Rect.FromMinMax(min, max);
    }

    /// <summary>Around the part of an unscaled box that is on the screen. With half its corners off, it counts as out.</summary>
    public static Rect CalculateScreenRectFromBound(Transform node, Camera? camera, Bounds box, out bool outOfScreen)
    {
        outOfScreen = false;
        if (camera is null) return default;
        // TransformPoint applies the node's own scale, so it is divided out first: at scale 2, a
        // corner at 3 goes in as 1.5.
        var corners = Array.ConvertAll(
            box.Corners(), corner => MathUtility.CalculateScreenPosition(node.TransformPoint(corner / node.LocalScale), camera));
        // Depth is tested apart from the border, as a point behind the camera still has an x and y
        // that may lie on the screen.
        outOfScreen = corners.All(corner => corner.Z < 0f) || corners.Count(CheckPointOutOfScreen) > MostCornersOffScreen;
        if (outOfScreen) return default;

        var outline = new List<Vector3>();
        // A corner on the screen is kept; one off it gives way to the crossings found on its three
        // edges. Corner 5, for example, is paired with 4, 7 and 1.
        foreach (var (index, corner) in corners.Index())
        {
            // Corners that share an edge differ in one bit of their index.
            if (!CheckPointOutOfScreen(corner)) outline.Add(corner);
            else for (var axis = 0; axis < 3; axis++) GetInterceptionPoint(corner, corners[index ^ 1 << axis], outline);
        }

        return Around(outline.Select(point => point.XY()));
    }

    public static Rect CalculateCombineScreenRect(Dictionary<Transform, Bounds> boxes, Camera? camera, out bool outOfScreen)
    {
        var combined = default(Rect);
        outOfScreen = false;
        foreach (var (node, box) in boxes)
        {
            // A box that is out gives an empty rectangle, which leaves the sum as it was, yet one
            // such box is enough to set outOfScreen.
            CalculateCombineRect(ref combined, CalculateScreenRectFromBound(node, camera, box, out var isOut));
            outOfScreen |= isOut;
        }

        return combined;
    }

    public static Rect CalculateCombineScreenRect(Transform node, Bounds box, Camera? camera, out bool outOfScreen) =>
        CalculateScreenRectFromBound(node, camera, box, out outOfScreen);

    /// <summary>A rectangle without a size counts as none.</summary>
    public static void CalculateCombineRect(ref Rect combined, Rect rect)
    {
        // The first real rectangle replaces the empty start value; merging with that would stretch
        // the result to (0, 0).
        if (rect.Size != Vector2.Zero) combined = combined.Size == Vector2.Zero ? rect : Around([combined.Min, combined.Max, rect.Min, rect.Max]);
    }

    public static Rect RectTransformToScreenSpace(List<RectTransform> nodes, Camera? camera)
    {
        var combined = default(Rect);
        foreach (var node in nodes) CalculateCombineRect(ref combined, CalculateScreenRect(node, camera, cutDecimals: false));
        return combined;
    }

    /// <summary>
    /// A node whose x or y scale is zero has no way back from screen to local points, so it gives
    /// false and an empty rectangle.
    /// </summary>
    public static bool ScreenRectToLocalRectInRectangle(RectTransform node, Rect screenRect, out Rect localRect)
    {
        var hasArea = node.WorldScale.X * node.WorldScale.Y != 0f;
        localRect = hasArea ? Rect.FromMinMax(UiSpace.ToLocal(node, screenRect.Min), UiSpace.ToLocal(node, screenRect.Max)) : default;
        return hasArea;
    }

    /// <summary>
    /// Looks at x and y only; callers that care about depth must test z themselves.
    /// </summary>
    public static bool CheckPointOutOfScreen(Vector3 point) => !Screen.SafeArea.Contains(point.XY());

    /// <summary>Adds the points where the segment between two screen points crosses the screen's border.</summary>
    public static void GetInterceptionPoint(Vector3 from, Vector3 to, List<Vector3> points)
    {
        // A point behind the camera has been mirrored, so a straight line to it would not follow
        // the real edge.
        if (from.Z < 0f || to.Z < 0f) return;
        foreach (var (axis, border) in (ReadOnlySpan<(int, float)>)[(0, 0f), (0, Screen.Width), (1, 0f), (1, Screen.Height)])
        {
            // Not a number, or endless, for a segment that runs along the border.
            var t = (border - from[axis]) / (to[axis] - from[axis]);
            // From x -50 to 150, the border at 0 gives t = 50 / 200 = 0.25. The crossed axis is
            // then set to the border itself, to shed Lerp's rounding error.
            var crossing = Vector3.Lerp(from, to, t).WithElement(axis, border).WithZ(0f);
            if (t is >= 0f and <= 1f && !CheckPointOutOfScreen(crossing)) points.Add(crossing);
        }
    }

    private static Vector2 Project(Camera? camera, Vector3 position) => (camera?.WorldToScreenPoint(position) ?? position).XY();

    /// <summary>
    /// Aggregate without a seed throws on an empty sequence, hence the length test. The array also
    /// keeps the points from being projected twice.
    /// </summary>
    private static Rect Around(IEnumerable<Vector2> points) =>
        points.ToArray() is { Length: > 0 } all ? Rect.FromMinMax(all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max)) : default;
}
