/*
 * Gives arrays the searching and editing calls known from lists. The searches pass straight to the
 * Array class, and the edits build their result in an out parameter and leave the input as it was.
 * Remove and RemoveAll both end in FindAll, with the condition reversed so that it selects what
 * stays.
 */
namespace Kestil;

// Arrays as values: an operation that would change one delivers a new one.
public static partial class WyxUtilExtension
{
    public static List<T> ToList<T>(this T[] pArray) => [.. pArray];

    public static bool Contain(this int[] pArray, int pObj) => Array.IndexOf(pArray, pObj) >= 0;

    public static bool Exists<T>(this T[] pArray, Predicate<T> match) => Array.Exists(pArray, match);

    /// <summary>
    /// Without a match the result is the default, so for value types FindIndex and its -1 tell a
    /// missing element from a stored default.
    /// </summary>
    public static T? Find<T>(this T[] pArray, Predicate<T> match) => Array.Find(pArray, match);

    public static T? FindLast<T>(this T[] pArray, Predicate<T> match) => Array.FindLast(pArray, match);

    public static int FindIndex<T>(this T[] pArray, Predicate<T> match) => Array.FindIndex(pArray, match);

    public static T[] FindAll<T>(this T[] pArray, Predicate<T> match) => Array.FindAll(pArray, match);

    public static int Count<T>(this T[] pArray, Predicate<T> match)
    {
        var count = 0;
        foreach (var item in pArray) count += match(item) ? 1 : 0;
        return count;
    }

    public static int IndexOf<T>(this T[] pArray, T pObj) => Array.IndexOf(pArray, pObj);

    /// <summary>
    /// The result is built before output is assigned, so a caller may pass the same variable as
    /// input and output.
    /// </summary>
    public static void Add<T>(this T[] pArray, T pObj, out T[] output) => output = [.. pArray, pObj];

    public static void AddRange<T>(this T[] pArray1, T[] pArray2, out T[] output) => output = [.. pArray1, .. pArray2];

    /// <summary>
    /// Drops every equal element, unlike the list method of that name: removing 1 from [1, 2, 1]
    /// leaves [2].
    /// </summary>
    public static void Remove<T>(this T[] pArray, T pObj, out T[] output) =>
        pArray.RemoveAll(item => EqualityComparer<T>.Default.Equals(item, pObj), out output);

    public static void RemoveAll<T>(this T[] pArray, Predicate<T> match, out T[] output) => output = pArray.FindAll(item => !match(item));

    /// <summary>
    /// Joins the parts before and after the index. For the last index the second part is empty; an
    /// index outside the array makes one of the slices throw.
    /// </summary>
    public static void RemoveAt<T>(this T[] pArray, int pIndex, out T[] output) => output = [.. pArray[..pIndex], .. pArray[(pIndex + 1)..]];
}
