/*
 * Helpers that search, copy, reorder and draw from lists, most of them thin layers over the list's
 * own operations. Taking from either end goes through TakeAt, and the random picks share one
 * lazily made generator, s_rng.
 */
namespace Kestil;

/// <summary>Searching, moving and drawing from lists.</summary>
public static class CollectionExtend
{
    private static Random? s_rng;

    /// <summary>The first element that satisfies the predicate, found by bisection.</summary>
    public static T? BinarySearch<T>(IReadOnlyList<T> list, Func<T, bool> predicate) where T : IComparer<T>
    {
        // Needs ascending order with the non-matches in front. If only indices 3 and 4 of five
        // match, middle 2 fails, low becomes 3, and 3 is returned because 2 does not match.
        var (low, high) = (0, list.Count - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var item = list[middle];
            var matches = predicate(item);
            if (matches && (middle == 0 || !predicate(list[middle - 1]))) return item;
            if (matches || item.Compare(item, list[high]) > 0) high = middle - 1;
            else low = middle + 1;
        }

        return default;
    }

    public static List<T> Copy<T>(this IReadOnlyList<T> source) => [.. source];

    public static List<T> Copy<T>(this List<T> to, IReadOnlyList<T> source)
    {
        to.AddRange(source);
        return to;
    }

    public static int Count<T>(IReadOnlyList<T> list, Func<T, bool> predicate) => list.Count(predicate);

    /// <summary>The front element.</summary>
    public static T? Peek<T>(this IList<T> ls) => ls.Count > 0 ? ls[0] : default;

    /// <summary>Takes the front element.</summary>
    public static T? Pop<T>(this IList<T> ls) => TakeAt(ls, 0);

    /// <summary>Takes the back element.</summary>
    public static T? Deque<T>(this IList<T> ls) => TakeAt(ls, ls.Count - 1);

    public static void Move<T>(this IList<T> list, T item, int newIndex)
    {
        // The named argument selects the overload by index even when T is int. An absent item
        // changes nothing.
        if (item is not null && list.IndexOf(item) is >= 0 and var index) list.Move(oldIndex: index, newIndex);
    }

    /// <param name="newIndex">Counted before the element is taken out.</param>
    public static void Move<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        // Removal shifts later elements down by one: moving index 1 to 3 in [a, b, c, d] inserts
        // at 2 and gives [a, c, b, d].
        list.Insert(oldIndex < newIndex ? newIndex - 1 : newIndex, item);
    }

#pragma warning disable RS0030 // A source of its own, apart from the game's seeded one.
    /// <summary>
    /// An empty list gives 0, which is no valid index, so RandomElement needs at least one element.
    /// </summary>
    public static int RandomIndex<T>(this IReadOnlyList<T> list) => (s_rng ??= new Random(Clock.LocalNow.Second)).Next(list.Count);
#pragma warning restore RS0030

    public static T RandomElement<T>(this IReadOnlyList<T> list) => list[list.RandomIndex()];

    private static T? TakeAt<T>(IList<T> list, int index)
    {
        // Comes first because Deque passes -1 for an empty list.
        if (list.Count == 0) return default;
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
