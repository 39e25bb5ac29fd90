/*
 * Turns a seed and a stream number into one repeatable run of draws. Next remixes the shared state
 * and the other methods shape its result, so an extra, missing or reordered call changes the draws
 * after it.
 */
namespace Huegate.Levels;

/// <summary>Seeded random choices that are the same on every machine and runtime.</summary>
public sealed class Dice(int seed, int stream)
{
    private ulong _state = Hashing.Mix((ulong)seed << 32 | (uint)stream);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Roll(int min, int max) => min + (int)(Next() % (ulong)Math.Max(1, max - min + 1));

    public int Index(int count) => Roll(0, count - 1);

    public double Fraction() => (Next() >> 11) / (double)(1UL << 53);

    public bool Chance(double chance) => Fraction() < chance;

    public T Pick<T>(params IReadOnlyList<T> items) => items[Index(items.Count)];

    public T Pick<T>(IReadOnlyList<T> items, Func<T, double> weight)
    {
        var left = Fraction() * items.Sum(weight);
        // With weights 2.5 and 1 and a fraction of 0.8, left starts at 2.8, falls to 0.3, then to
        // -0.7, so the second item wins. The last item covers rounding.
        return items.FirstOrDefault(item => (left -= weight(item)) < 0, items[^1]);
    }

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        for (var i = shuffled.Length - 1; i > 0; i--)
        {
            var other = Roll(0, i);
            (shuffled[i], shuffled[other]) = (shuffled[other], shuffled[i]);
        }

        return shuffled;
    }

    private ulong Next() => _state = Hashing.Mix(_state);
}
