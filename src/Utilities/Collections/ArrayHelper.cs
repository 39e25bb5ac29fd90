namespace Kestil;

/// <summary>Look-ups on lists and arrays that answer with a default instead of throwing.</summary>
public static class ArrayHelper
{
    /// <summary>Not an extension method: as one it could lose to the base library's, which throws when nothing matches.</summary>
    public static T? First<T>(IReadOnlyList<T> list, Func<T, bool> predicate) =>
        FirstIndex(list, predicate) is >= 0 and var index ? list[index] : default;

    public static int FirstIndex<T>(IReadOnlyList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i])) return i;
        }

        return -1;
    }

    /// <summary>A null is never found.</summary>
    public static bool Contains<T>(T[] inArray, T value) => value is not null && Array.IndexOf(inArray, value) >= 0;

    public static void Clear<T>(T[] inArray) => Array.Clear(inArray);

    /// <summary>The index just past the end grows the list by a default element.</summary>
    public static T? GetSafe<T>(this List<T?> ls, int index)
    {
        if (index == ls.Count) ls.Add(default);
        return ls[index];
    }

    /// <summary>A copy rotated towards the higher indices.</summary>
    public static T[] Shift<T>(this T[] inArray, int n)
    {
        var shifted = new T[inArray.Length];
        for (var i = 0; i < inArray.Length; i++) shifted[(i + n) % inArray.Length] = inArray[i];
        return shifted;
    }
}
