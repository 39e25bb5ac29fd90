namespace Kestil;

/// <summary>Plane geometry.</summary>
public static class Vector2Tool
{
    public static readonly Vector2 one = Vector2.One, right = Vector2.UnitX, up = Vector2.UnitY, zero = Vector2.Zero;
    public static readonly Vector2 _0_0 = Vector2.Zero, _1_0 = Vector2.UnitX, _0_1 = Vector2.UnitY, _1_1 = Vector2.One;

    /// <summary>The last <see cref="Lerp"/>; shared, so not for use across threads.</summary>
    public static Vector2 _v;

    /// <summary>Positive when the three points turn counter-clockwise.</summary>
    public static float Sign(Vector2 v1, Vector2 v2, Vector2 v3) => Vector2.Cross(v1 - v3, v2 - v3);

    public static Vector2 Lerp(Vector2 baseVector, Vector2 targetVector, float t) => _v = Vector2.Lerp(baseVector, targetVector, Maths.Clamp01(t));

    /// <summary>Whether two segments meet, ends included. The point is written only when they do.</summary>
    public static bool Intersection(Vector2 line1From, Vector2 line1To, Vector2 line2From, Vector2 line2To, ref Vector2 vr)
    {
        var (first, second, apart) = (line1To - line1From, line2To - line2From, line1From - line2From);
        var cross = Vector2.Cross(first, second);
        var (t, u) = (Vector2.Cross(second, apart) / cross, Vector2.Cross(first, apart) / cross);
        if (t is not (>= 0f and <= 1f) || u is not (>= 0f and <= 1f)) return false;
        vr = line1From + first * t;
        return true;
    }

    public static bool InTriangle(Vector2 v, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        var isNegative = Sign(v, v1, v2) < 0f;
        return Sign(v, v2, v3) < 0f == isNegative && Sign(v, v3, v1) < 0f == isNegative;
    }

    public static bool InRectangle(Vector2 v, Vector2 v1, Vector2 v2, Vector2 v3, Vector2 v4) =>
        InTriangle(v, v1, v2, v3) || InTriangle(v, v1, v3, v4);

    public static bool IsLeft(Vector2 v, Vector2 v1, Vector2 v2) => Vector2.Cross(v2 - v1, v - v1) > 0f;
}
