/*
 * Reads with a fallback and writes by key.
 */
namespace Runtime.Extensions;

/// <summary>Conveniences on dictionaries.</summary>
public static class DictionaryExtensions
{
    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>
    /// Adds a missing key and overwrites an existing one, so a duplicate does not throw.
    /// </summary>
    public static void Replace<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) => dictionary[key] = value;
}
