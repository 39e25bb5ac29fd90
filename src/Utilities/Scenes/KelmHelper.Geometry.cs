/*
 * Supplies vector, colour and rectangle arithmetic as expressions that return new values. Angles
 * are measured from the positive x axis, and the degree versions convert and call the radian ones.
 * The rectangle methods share Extend, which moves all four sides outwards, or inwards for a
 * negative distance. Random points, clamping and the inner test are built on it.
 */
namespace KelmUtilities;

public static partial class KelmHelper
{
    public static Vector2 RandomOnUnitCircle => CreateVector2AngleRad(Rng.Range(0f, MathF.Tau));
    public static int RandomSign => RandomBool ? 1 : -1;
    public static bool RandomBool => Rng.Value >= 0.5f;

    /// <summary>
    /// Null means left out, so an explicit 0 does replace the component.
    /// </summary>
    public static Vector2 Change2(this Vector2 vector, float? x = null, float? y = null) => new(x ?? vector.X, y ?? vector.Y);

    public static Vector3 Change3(this Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    public static Vector4 Change4(this Vector4 vector, float? x = null, float? y = null, float? z = null, float? w = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z, w ?? vector.W);

    public static Color Change(this Color color, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

    public static Color ChangeAlpha(this Color color, float a) => color.WithAlpha(a);

    public static Vector3 Multiply(this Vector3 vector, Vector3 other) => vector * other;

    /// <summary>Turns anticlockwise.</summary>
    public static Vector2 RotateRad(this Vector2 v, float angleRad) => Vector2.Transform(v, Matrix3x2.CreateRotation(angleRad));

    public static Vector2 RotateDeg(this Vector2 v, float angleDeg) => v.RotateRad(float.DegreesToRadians(angleDeg));

    /// <summary>
    /// The result has length 1: an angle of 0 gives (1, 0) and a quarter turn gives (0, 1), apart
    /// from rounding.
    /// </summary>
    public static Vector2 CreateVector2AngleRad(this float angleRad) => new(MathF.Cos(angleRad), MathF.Sin(angleRad));

    public static Vector2 CreateVector2AngleDeg(this float angleDeg) => CreateVector2AngleRad(float.DegreesToRadians(angleDeg));

    /// <summary>
    /// The result lies between -π and π, so (0, -1) gives -π/2 and not 3π/2. The zero vector gives
    /// 0.
    /// </summary>
    public static float GetAngleRad(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X);

    public static float GetAngleDeg(this Vector2 vector) => float.RadiansToDegrees(vector.GetAngleRad());

    /// <summary>
    /// The collection must not be empty: zero divided by a count of zero makes the components NaN.
    /// </summary>
    public static Vector2 CalculateCentroid(this IReadOnlyCollection<Vector2> points) =>
        points.Aggregate(Vector2.Zero, Vector2.Add) / points.Count;

    public static Vector3 CalculateCentroid(this IReadOnlyCollection<Vector3> points) =>
        points.Aggregate(Vector3.Zero, Vector3.Add) / points.Count;

    public static Vector4 CalculateCentroid(this IReadOnlyCollection<Vector4> points) =>
        points.Aggregate(Vector4.Zero, Vector4.Add) / points.Count;

    public static Rect Extend(this Rect rect, float extendDistance) =>
        Rect.FromMinMax(rect.Min - new Vector2(extendDistance), rect.Max + new Vector2(extendDistance));

    /// <summary>
    /// A positive distance lets the point fall outside the rectangle by up to that much; a negative
    /// one keeps it away from the edges.
    /// </summary>
    public static Vector2 RandomPosition(this Rect rect, float extendDistance = 0)
    {
        var area = rect.Extend(extendDistance);
        return new Vector2(Rng.Range(area.XMin, area.XMax), Rng.Range(area.YMin, area.YMax));
    }

    public static Rect RandomSubRect(this Rect rect, float width, float height)
    {
        // The wanted size is capped at the rectangle's own. Asking for 4 by 8 within 10 by 6 gives
        // 4 by 6.
        var size = Vector2.Min(new Vector2(width, height), rect.Size);
        // The lower corner is drawn from the room that is left over, so the result cannot stick
        // out. In the example that room is 6 by 0: the piece can slide sideways but not up or
        // down.
        return new Rect(new Rect(rect.Min, rect.Size - size).RandomPosition(), size);
    }

    /// <summary>
    /// With sides at 0 and 10 and a distance of 1, an x of 15 becomes 11 and an x of 10.5 stays.
    /// </summary>
    public static Vector2 Clamp2(this Rect rect, Vector2 position, float extendDistance = 0) =>
        Vector2.Clamp(position, rect.Extend(extendDistance).Min, rect.Extend(extendDistance).Max);

    /// <summary>
    /// Only x and y are limited; z passes through unchanged.
    /// </summary>
    public static Vector3 Clamp3(this Rect rect, Vector3 position, float extendDistance = 0) =>
        rect.Clamp2(position.XY(), extendDistance).WithZ(position.Z);

    /// <summary>Whether the point lies strictly inside the rectangle <i>shrunk</i> by the distance.</summary>
    public static bool Contains(this Rect rect, Vector2 point, float extendDistance)
    {
        // The minus sign turns extending into shrinking. For sides at 0 and 10 and a distance of 2
        // the limits are 2 and 8, so 3 is inside and 2 itself is not.
        var inner = rect.Extend(-extendDistance);
        return point.X > inner.XMin && point.X < inner.XMax && point.Y > inner.YMin && point.Y < inner.YMax;
    }

    /// <summary>Anticlockwise from the lower left.</summary>
    public static Vector2[] GetCornerPoints(this Rect rect) =>
        [rect.Min, new(rect.XMax, rect.YMin), rect.Max, new(rect.XMin, rect.YMax)];
}
