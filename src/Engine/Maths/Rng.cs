// The seeded random: the one place that makes generators.
#pragma warning disable RS0030

namespace Huegate.Engine;

/// <summary>The shared random generator; the host seeds it.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random s_random = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => s_random.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => s_random = new Random(seed);

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The top is excluded; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max >= min ? s_random.Next(min, max) : s_random.Next(max, min) + 1;

    /// <summary>A generator of its own that still follows the seed.</summary>
    public static Random Fork() => new(s_random.Next());
}
