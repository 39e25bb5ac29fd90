/*
 * Finds the point at a given share of a path's length. The constructor turns the waypoints into a
 * polyline, sampling the spline if it is smooth, and stores the running distance at each point;
 * PointAt searches those distances and interpolates. At least one waypoint is needed.
 */
namespace Huegate.Engine.Tweening;

/// <summary>A line or Catmull-Rom spline through points, measured so that it can be travelled at an even pace.</summary>
internal sealed class TweenPath
{
    private const int SamplesPerSpan = 12;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public TweenPath(Vector3[] waypoints, bool isSmooth)
    {
        _points = isSmooth ? Smooth(waypoints) : waypoints;
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public Vector3 PointAt(float progress)
    {
        var distance = Maths.Clamp01(progress) * _distances[^1];
        var index = Array.BinarySearch(_distances, distance);
        if (index >= 0) return _points[index];
        // The complement is the first point beyond the distance. It is at least 1, because
        // _distances[0] is 0 and would have matched.
        var next = ~index;
        return Vector3.Lerp(_points[next - 1], _points[next], Maths.InverseLerp(_distances[next - 1], _distances[next], distance));
    }

    private static Vector3[] Smooth(Vector3[] waypoints)
    {
        // Three waypoints give 2 * 12 + 1 = 25 points, the last being the end itself.
        var points = new Vector3[(waypoints.Length - 1) * SamplesPerSpan + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var (span, t) = (i / SamplesPerSpan, i % SamplesPerSpan / (float)SamplesPerSpan);
            var (a, b, c, d) = (At(span - 1), At(span), At(span + 1), At(span + 2));
            points[i] = b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
        }

        return points;

        // Past either end the end point is repeated, giving the outer spans their missing
        // neighbours.
        Vector3 At(int index) => waypoints[Math.Clamp(index, 0, waypoints.Length - 1)];
    }
}
