/*
 * Edits and queries lists, pair lists and dictionaries that belong to the caller. Lists of
 * integer-keyed pairs are searched from end to end and may hold a key more than once. The two
 * integer dictionary operations treat the values as amounts to add or take away. The random picks
 * that have a condition first filter into a temporary dictionary and then draw through the plain
 * RandomKey.
 */
namespace Kestil;

// Lists and maps, changed in place.
public static partial class WyxUtilExtension
{
    /// <summary>
    /// Returns the same list, not a copy, so that calls can be chained.
    /// </summary>
    public static List<T?> RemoveNull<T>(this List<T?> pList) where T : class
    {
        pList.RemoveAll(item => item is null);
        return pList;
    }

    /// <summary>The last occurrence of each value stays.</summary>
    public static void RemoveDuplicated<T>(this List<T> list)
    {
        var seen = new HashSet<T>();
        // Walking backwards makes the last occurrence the first one seen, and a removal shifts
        // only positions already visited. [1, 2, 1, 3] becomes [2, 1, 3].
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!seen.Add(list[i])) list.RemoveAt(i);
        }
    }

    /// <summary>Does nothing when an index is outside the list.</summary>
    public static void Swap<T>(this IList<T> list, int index1, int index2)
    {
        // The cast turns a negative index into a very large number, so one comparison checks both
        // ends of the range.
        if ((uint)index1 < list.Count && (uint)index2 < list.Count) (list[index1], list[index2]) = (list[index2], list[index1]);
    }

    public static bool ContainsKey<T>(this List<KeyValuePair<int, T>> pList, int pKey) => pList.Exists(pair => pair.Key == pKey);

    /// <summary>Only the last pair with the key goes.</summary>
    public static void Remove<T>(this List<KeyValuePair<int, T>> pList, int pKey)
    {
        // FindLastIndex gives -1 when the key is missing, and the pattern then skips the removal.
        if (pList.FindLastIndex(pair => pair.Key == pKey) is >= 0 and var index) pList.RemoveAt(index);
    }

    /// <summary>Sums the values key by key.</summary>
    public static void Add(this Dictionary<int, int> pSource, Dictionary<int, int> pDict)
    {
        // A key missing from pSource counts as 0 and is created by the assignment.
        foreach (var (key, value) in pDict) pSource[key] = pSource.GetValueOrDefault(key) + value;
    }

    /// <summary>Subtracts key by key, and drops what reaches zero.</summary>
    public static void MinusAndRemove(this Dictionary<int, int> pSource, Dictionary<int, int> pDict)
    {
        foreach (var (key, value) in pDict)
        {
            // Keys that pSource lacks are ignored, and a result below zero is dropped like zero.
            // Taking {1: 5, 2: 1, 3: 4} from {1: 5, 2: 3} leaves {2: 2}.
            if (pSource.ContainsKey(key) && (pSource[key] -= value) <= 0) pSource.Remove(key);
        }
    }

    public static void AddOrSet<TKey, TValue>(this IDictionary<TKey, TValue> pSource, TKey pKey, TValue pVal) => pSource[pKey] = pVal;

    /// <summary>
    /// Keys that are not in the dictionary are passed over.
    /// </summary>
    public static void Remove<TKey, TValue>(this IDictionary<TKey, TValue> pSource, List<TKey> pKeys) => pKeys.ForEach(key => pSource.Remove(key));

    public static List<KeyValuePair<TKey, TValue>> ToKeyValuePairs<TKey, TValue>(this IDictionary<TKey, TValue> pSource) => [.. pSource];

    /// <summary>
    /// The drawn number is a position in the dictionary's own key order, not a key.
    /// </summary>
    public static TKey RandomKey<TKey, TValue>(this IDictionary<TKey, TValue> pSource) => pSource.Keys.ElementAt(Rng.Range(0, pSource.Count));

    /// <summary>Among the keys whose value is below the limit; the default when there is none.</summary>
    public static TKey? RandomKey<TKey, TValue>(this IDictionary<TKey, TValue> pSource, TValue pMinVal)
        where TKey : notnull where TValue : IComparable<TValue> =>
        pSource.Where(pair => pair.Value.CompareTo(pMinVal) < 0).ToDictionary() is { Count: > 0 } below ? below.RandomKey() : default;

    public static TKey RandomKeyHasLowestValue<TKey, TValue>(this IDictionary<TKey, TValue> pSource)
        where TKey : notnull where TValue : IComparable<TValue>
    {
        // The filter below keeps all ties, so with values a: 2, b: 1, c: 1 the draw is between b
        // and c.
        var lowest = pSource.Values.Min();
        return pSource.Where(pair => pair.Value.CompareTo(lowest) == 0).ToDictionary().RandomKey();
    }

    public static void Raise(this Action? pAction) => pAction?.Invoke();

    public static void Raise<T>(this Action<T>? pAction, T pParam) => pAction?.Invoke(pParam);
}
