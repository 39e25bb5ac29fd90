/*
 * Extends the vector types with copies that replace or drop one component, and with normalizing
 * and stepping that cope with tiny lengths. The vector passed in is never changed.
 */
namespace Huegate.Engine;

/// <summary>Conversions and small operations on vectors.</summary>
public static class Vectors
{
    /// <summary>
    /// Dividing a zero vector by its length would give NaN, so anything this short counts as having
    /// no direction.
    /// </summary>
    private const float ShortestDirection = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() > ShortestDirection ? Vector2.Normalize(v) : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() > ShortestDirection ? Vector3.Normalize(v) : default;

    /// <summary>
    /// Returning the target itself once it is within reach prevents overshooting and makes the
    /// arrival exact, so callers can compare for equality.
    /// </summary>
    public static Vector3 MoveTowards(this Vector3 current, Vector3 target, float maxStep) =>
        Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized() * maxStep;
}
