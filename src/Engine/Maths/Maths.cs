namespace Huegate.Engine;

/// <summary>Scalar helpers that the base library lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest signed turn between two angles, in degrees.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360f) is var turn && turn > 180f ? turn - 360f : turn;

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    /// <summary>A sum that stops at the type's ends instead of wrapping round.</summary>
    public static long SaturatingAdd(long a, long b) => long.CreateSaturating((Int128)a + b);

    /// <inheritdoc cref="SaturatingAdd(long, long)"/>
    public static int SaturatingAdd(int a, int b) => int.CreateSaturating((long)a + b);
}
