/*
 * Builds outlines from corner points and traces them as positions with outward normals. The
 * factories all end in the private constructor, which stores for each corner its turn, the normal
 * of the edge arriving there and a radius cut to fit. Trace then turns each corner into an arc at
 * any offset, without changing the stored corners.
 */
namespace Huegate.Engine.Rendering;

/// <summary>A flat path with rounded corners. Its outside is to the right of travel, so closed ones run anticlockwise.</summary>
public sealed class Contour
{
    private const float DegreesPerSegment = 15;

    private readonly Corner[] _corners;

    private Contour(IReadOnlyList<Vector2> points, bool isClosed, Func<int, float, float> radiusOf)
    {
        IsClosed = isClosed;
        _corners = new Corner[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var before = points[i] - points[(i + points.Count - 1) % points.Count];
            var after = points[(i + 1) % points.Count] - points[i];
            // An open end has one edge; using it twice makes the turn zero.
            if (!isClosed && i == 0) before = after;
            if (!isClosed && i == points.Count - 1) after = before;

            var turn = MathF.Atan2(Cross(before, after), Vector2.Dot(before, after));
            // An arc uses radius * tan(turn / 2) of each edge, and closed corners share edges by
            // halves: a square of side 2 allows radius 1. A straight corner divides by zero,
            // giving infinity, hence no limit.
            var room = Math.Min(before.Length(), after.Length()) / (isClosed ? 2 : 1) / MathF.Tan(Math.Abs(turn) / 2);
            _corners[i] = new Corner(points[i], MathF.Atan2(-before.X, before.Y), turn, Math.Min(radiusOf(i, turn), room));
            PointCount += SegmentsOf(turn) + 1;
        }
    }

    public bool IsClosed { get; }

    /// <summary>How many points every trace of it has.</summary>
    public int PointCount { get; }

    /// <summary>
    /// In an anticlockwise outline a positive turn is convex.
    /// </summary>
    public static Contour Polygon(IReadOnlyList<Vector2> corners, float radius, float? concaveRadius = null) =>
        new(corners, true, (_, turn) => turn > 0 ? radius : concaveRadius ?? radius);

    public static Contour Path(IReadOnlyList<Vector2> points, float radius = 0) => new(points, false, (_, _) => radius);

    public static Contour Box(float width, float height, float radius, Vector2 centre = default)
    {
        var (x, y) = (width / 2, height / 2);
        return Polygon([centre + new Vector2(-x, -y), centre + new Vector2(x, -y), centre + new Vector2(x, y),
            centre + new Vector2(-x, y)], radius);
    }

    /// <summary>
    /// The radius is half the side, so the four arcs meet with no straight part between.
    /// </summary>
    public static Contour Circle(float radius, Vector2 centre = default) => Box(radius * 2, radius * 2, radius, centre);

    /// <summary>A bar with round ends whose centres are the two points.</summary>
    public static Contour Bar(Vector2 from, Vector2 to, float thickness)
    {
        // The points must differ, or there is no direction. Corners lie half a thickness beyond
        // them, which puts the arc centres on the points.
        var along = Vector2.Normalize(to - from) * thickness / 2;
        var side = new Vector2(along.Y, -along.X);
        return Polygon([from - along + side, to + along + side, to + along - side, from - along - side], thickness / 2);
    }

    /// <summary>A regular polygon with a corner at the top; given an inner radius, a star with that many points.</summary>
    public static Contour Regular(int corners, float radius, float rounding, float? innerRadius = null)
    {
        // A star alternates outer and inner corners, so five points need ten.
        var count = innerRadius is null ? corners : corners * 2;
        return Polygon([.. Enumerable.Range(0, count).Select(i =>
            Direction(MathF.PI / 2 + MathF.Tau * i / count) * (i % 2 == 0 ? radius : innerRadius ?? radius))], rounding);
    }

    /// <summary>The path moved outward by a distance. Every distance gives the same number of points.</summary>
    public List<(Vector2 Position, Vector2 Normal)> Trace(float offset = 0)
    {
        var points = new List<(Vector2, Vector2)>(PointCount);
        foreach (var (position, angle, turn, radius) in _corners)
        {
            var segments = SegmentsOf(turn);
            var side = Math.Sign(turn);
            // Negative for concave corners, whose arcs shrink as the path moves outward. At zero
            // the arc collapses into a sharp corner but keeps its point count.
            var arcRadius = segments == 0 ? 0 : Math.Max(radius + offset * side, 0) * side;
            // Until that collapse the offset cancels out, so the centre stays put: radius 1 gives
            // -1 / cos(turn / 2) at offset 0 and 0.5 alike.
            var centre = position + Direction(angle + turn / 2) * (offset - arcRadius) / MathF.Cos(turn / 2);
            for (var i = 0; i <= segments; i++)
            {
                var normal = Direction(angle + turn * i / Math.Max(segments, 1));
                points.Add((centre + normal * arcRadius, normal));
            }
        }

        return points;
    }

    /// <summary>
    /// The 0.01 absorbs rounding, so 90 degrees gives 6 segments, not 7.
    /// </summary>
    private static int SegmentsOf(float turn) => (int)MathF.Ceiling(float.RadiansToDegrees(Math.Abs(turn)) / DegreesPerSegment - 0.01f);

    /// <summary>
    /// Positive when b points left of a.
    /// </summary>
    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private readonly record struct Corner(Vector2 Position, float NormalAngle, float Turn, float Radius);
}
