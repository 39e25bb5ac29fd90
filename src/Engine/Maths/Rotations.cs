using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Huegate.Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y. A positive z turns counter-clockwise on screen.</summary>
public static class Rotations
{
    /// <remarks>
    /// The runtime's own turn, in the same steps, but compiled whole when first called and never again: the runtime's,
    /// recompiled once it is called often, met its vector sine and cosine for the first time in some later frame and
    /// compiled them there, which cost that frame several milliseconds.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Quaternion Euler(float x, float y, float z)
    {
        var halves = Vector128.Create(z * Maths.DegreesToRadians, x * Maths.DegreesToRadians, y * Maths.DegreesToRadians, 0) * 0.5f;
        var (sin, cos) = Vector128.SinCos(halves);
        var (sinRoll, cosRoll, sinPitch, cosPitch, sinYaw, cosYaw) = (sin[0], cos[0], sin[1], cos[1], sin[2], cos[2]);
        return new Quaternion(
            (cosYaw * sinPitch * cosRoll) + (sinYaw * cosPitch * sinRoll),
            (sinYaw * cosPitch * cosRoll) - (cosYaw * sinPitch * sinRoll),
            (cosYaw * cosPitch * sinRoll) - (sinYaw * sinPitch * cosRoll),
            (cosYaw * cosPitch * cosRoll) + (sinYaw * sinPitch * sinRoll));
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = Math.Asin(Math.Clamp(-m.M32, -1f, 1f));
        var isGimbalLocked = MathF.Abs(m.M32) > 0.99999f;
        var y = isGimbalLocked ? Math.Atan2(-m.M13, m.M11) : Math.Atan2(m.M31, m.M33);
        var z = isGimbalLocked ? 0 : Math.Atan2(m.M12, m.M22);
        return new Vector3(ToDegrees(x), ToDegrees(y), ToDegrees(z));
    }

    // Rounded, so that a quarter turn reads back as exactly 90.
    private static float ToDegrees(double radians) => (float)((Math.Round(double.RadiansToDegrees(radians), 3) + 360) % 360);
}
