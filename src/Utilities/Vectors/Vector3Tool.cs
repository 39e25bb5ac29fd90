namespace Kestil;

/// <summary>Vector operations. The plane ones work in x and y, or in x and z when their name ends in Z.</summary>
public static class Vector3Tool
{
    public static readonly Vector3 back = -Vector3.UnitZ, down = -Vector3.UnitY, forward = Vector3.UnitZ, left = -Vector3.UnitX;
    public static readonly Vector3 one = Vector3.One, right = Vector3.UnitX, up = Vector3.UnitY, zero = Vector3.Zero;

    /// <summary>The last <see cref="Distance"/> difference or <see cref="Lerp"/>; shared, so not for use across threads.</summary>
    public static Vector3 _v;

    /// <summary>Anywhere in the finite range.</summary>
    public static Vector3 Anywhere => Random(-Vector3.One, Vector3.One, sameX: false) * float.MaxValue;

    public static Vector3 Random(Vector3 minVector, Vector3 maxVector, bool sameX)
    {
        var x = Rng.Range(minVector.X, maxVector.X);
        return sameX ? new Vector3(x) : new Vector3(x, Rng.Range(minVector.Y, maxVector.Y), Rng.Range(minVector.Z, maxVector.Z));
    }

    /// <summary>On the endless line through the first two points.</summary>
    public static Vector3 ClosestPointOnLine(Vector3 a, Vector3 b, Vector3 p) => a + (b - a) * (Vector3.Dot(b - a, p - a) / (b - a).LengthSquared());

    public static Vector3 ForwardToRight(Vector3 v) => new(v.Z, v.Y, -v.X);

    public static Vector3 To180Angle(Vector3 v) => new(To180(v.X), To180(v.Y), To180(v.Z));

    public static float AngleSigned(Vector3 v1, Vector3 v2, Vector3 n) =>
        MathF.Atan2(Vector3.Dot(n, Vector3.Cross(v1, v2)), Vector3.Dot(v1, v2)) * Maths.RadiansToDegrees;

    /// <summary>No test for zero: a zero vector gives not-a-number components.</summary>
    public static Vector3 normalize(Vector3 v) => v * (1f / v.Length());

    public static Vector3 Cross(Vector3 lhs, Vector3 rhs) => Vector3.Cross(lhs, rhs);

    public static float Dot(Vector3 lhs, Vector3 rhs) => Vector3.Dot(lhs, rhs);

    public static float Distance(Vector3 v1, Vector3 v2) => (_v = v1 - v2).Length();

    public static Vector3 Lerp(Vector3 baseVector, Vector3 targetVector, float t) => _v = Vector3.Lerp(baseVector, targetVector, Maths.Clamp01(t));

    public static Vector3 LerpAngles(Vector3 baseVector, Vector3 targetVector, float t) => Lerp(To180Angle(baseVector), To180Angle(targetVector), t);

    /// <summary>Moves each component towards the target by a step, and not past it.</summary>
    public static Vector3 LerpValue(Vector3 baseVector, Vector3 targetVector, float v) => new(
        Maths.MoveTowards(baseVector.X, targetVector.X, v),
        Maths.MoveTowards(baseVector.Y, targetVector.Y, v),
        Maths.MoveTowards(baseVector.Z, targetVector.Z, v));

    public static Vector3 LerpAnglesValue(Vector3 baseVector, Vector3 targetVector, float v) =>
        LerpValue(To180Angle(baseVector), To180Angle(targetVector), v);

    public static float Sign(Vector3 v1, Vector3 v2, Vector3 v3) => Vector2Tool.Sign(v1.XY(), v2.XY(), v3.XY());

    public static float SignZ(Vector3 v1, Vector3 v2, Vector3 v3) => Sign(Tip(v1), Tip(v2), Tip(v3));

    public static bool Intersection(Vector3 line1From, Vector3 line1To, Vector3 line2From, Vector3 line2To, ref Vector3 vr)
    {
        var point = vr.XY();
        var meets = Vector2Tool.Intersection(line1From.XY(), line1To.XY(), line2From.XY(), line2To.XY(), ref point);
        vr = point.WithZ(vr.Z);
        return meets;
    }

    public static bool IntersectionZ(Vector3 line1From, Vector3 line1To, Vector3 line2From, Vector3 line2To, ref Vector3 vr)
    {
        var point = Tip(vr);
        var meets = Intersection(Tip(line1From), Tip(line1To), Tip(line2From), Tip(line2To), ref point);
        vr = Tip(point);
        return meets;
    }

    public static bool InTriangle(Vector3 v, Vector3 v1, Vector3 v2, Vector3 v3) => Vector2Tool.InTriangle(v.XY(), v1.XY(), v2.XY(), v3.XY());

    public static bool InTriangleZ(Vector3 v, Vector3 v1, Vector3 v2, Vector3 v3) => InTriangle(Tip(v), Tip(v1), Tip(v2), Tip(v3));

    public static bool InRectangle(Vector3 v, Vector3 v1, Vector3 v2, Vector3 v3, Vector3 v4) => InTriangle(v, v1, v2, v3) || InTriangle(v, v1, v3, v4);

    public static bool InRectangleZ(Vector3 v, Vector3 v1, Vector3 v2, Vector3 v3, Vector3 v4) =>
        InRectangle(Tip(v), Tip(v1), Tip(v2), Tip(v3), Tip(v4));

    public static bool IsLeft(Vector3 v, Vector3 v1, Vector3 v2) => Vector2Tool.IsLeft(v.XY(), v1.XY(), v2.XY());

    public static bool IsLeftZ(Vector3 v, Vector3 v1, Vector3 v2) => IsLeft(Tip(v), Tip(v1), Tip(v2));

    /// <summary>Swaps the x-z plane with the x-y plane.</summary>
    private static Vector3 Tip(Vector3 v) => new(v.X, v.Z, v.Y);

    private static float To180(float angle) => angle > 180f ? angle - 360f : angle;
}
