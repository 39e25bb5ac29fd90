/*
 * Adds chances, ranges and weighted picks to a seeded Random, so one seed repeats the same choices
 * as long as the calls keep their order.
 */
namespace Huegate.Playtest.Soak;

/// <summary>The soak's own random numbers, apart from the game's so that neither disturbs the other.</summary>
#pragma warning disable RS0030 // The soak's own dice, apart from the game's seeded ones.
internal sealed class Dice(int seed) : Random(seed)
#pragma warning restore RS0030
{
    public bool Chance(double probability) => NextDouble() < probability;

    public float Between(float min, float max) => min + (max - min) * NextSingle();

    public Vector2 Within(Vector2 min, Vector2 max) => new(Between(min.X, max.X), Between(min.Y, max.Y));

    public T OneOf<T>(params IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>
    /// Subtracts weights from the roll until it turns negative. With weights 1 and 3, a roll of 2
    /// leaves 1 after the first item, so the second is chosen.
    /// </summary>
    public T Weighted<T>(IReadOnlyList<T> items, Func<T, double> weightOf)
    {
        var weights = items.Select(weightOf).ToArray();
        var roll = NextDouble() * weights.Sum();
        for (var i = 0; i < items.Count - 1; i++)
        {
            if ((roll -= weights[i]) < 0) return items[i];
        }

        // The last item takes what remains, including rounding leftovers and the case where all
        // weights are zero.
        return items[^1];
    }
}
