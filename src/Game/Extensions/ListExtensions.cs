namespace Runtime.Extensions;

/// <summary>Random picks and shuffles.</summary>
public static class ListExtensions
{
    /// <summary>An index drawn by rate; the last one when no rate is positive.</summary>
    public static int GetRandomIndexWithRateFromList(this IReadOnlyList<float> rates)
    {
        var draw = Rng.Range(0f, rates.Sum());
        var sum = 0f;
        for (var i = 0; i < rates.Count; i++)
        {
            if (rates[i] > 0f && (sum += rates[i]) >= draw) return i;
        }

        return rates.Count - 1;
    }

    public static T GetRandomFromList<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static T GetRandomFromArray<T>(this T[] array) => array.GetRandomFromList();

    /// <summary>In place, unlike the base library's method of the same name.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = Rng.Fork();
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
