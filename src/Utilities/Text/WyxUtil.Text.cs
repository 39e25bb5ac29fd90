using System.Text;
using System.Text.RegularExpressions;

namespace Kestil;

// Cutting, joining and comparing text.
public static partial class WyxUtil
{
    private const int VersionPartBase = 100;

    /// <summary>The first number in a text, and the text without any occurrence of it.</summary>
    public static void SeparateStringAndNum(string pStr, out string pNumberPart, out string pStringPart)
    {
        pNumberPart = Regex.Match(pStr, @"[-+]?[0-9]*\.?[0-9]+(?:[eE][-+]?[0-9]+)?").Value;
        pStringPart = pNumberPart.Length == 0 ? pStr : pStr.Replace(pNumberPart, "");
    }

    public static string ToLowerUnderscore(string? input) =>
        Regex.Replace(input ?? "", @"(?<=[^ -])[ \p{Lu}-]", "_$0").ToLowerInvariant().Replace("__", "_");

    /// <summary>Leaves out missing and empty texts.</summary>
    public static string JoinString(string separator, params string?[] strs) => string.Join(separator, strs.Where(text => !string.IsNullOrEmpty(text)));

    public static void Reverse(StringBuilder sb)
    {
        for (int left = 0, right = sb.Length - 1; left < right; left++, right--) (sb[left], sb[right]) = (sb[right], sb[left]);
    }

    public static string DictToString(IDictionary<string, object?> d) => "{ " + string.Concat(d.Select(pair => $"({pair.Key}, {pair.Value}), ")) + "}";

    /// <summary>"1.2.3" gives 10203.</summary>
    public static int GetVersionInt(string version) => Fold(VersionParts(version), VersionPartBase);

    /// <summary>Positive when the current version is the higher one. Only the parts that both have are compared.</summary>
    public static int CompareVersion(string curVersion, string newVersion, int maxSubVersionLength = 2)
    {
        var (current, offered) = (VersionParts(curVersion), VersionParts(newVersion));
        var (shared, partBase) = (Math.Min(current.Length, offered.Length), (int)MathF.Pow(10f, maxSubVersionLength));
        return Fold(current[..shared], partBase).CompareTo(Fold(offered[..shared], partBase));
    }

    /// <summary>The same on every run and machine.</summary>
    public static int GetStableHashCode(string str)
    {
        Span<int> hashes = [5381, 5381];
        for (var i = 0; i < str.Length && str[i] != '\0'; i++) hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ str[i];
        return unchecked(hashes[0] + hashes[1] * 1566083941);
    }

    public static string GetRandomString(int pLength) => Rng.Fork().GetString("abcdefghijklmnopqrstuvwxyz", pLength);

    public static string GetFirstWords(string text, int length)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words, 0, Math.Min(length, words.Length));
    }

    public static string GetFirstLine(string text) => text.IndexOfAny(['\n', '\r']) is >= 0 and var end ? text[..end] : text;

    public static string GetFirstSentence(string text) => text.IndexOfAny(['.', '?', '!', '\n', '\r']) is >= 0 and var end ? text[..(end + 1)] : text;

    // One trailing letter, as in "2.0.1b", is not part of the number.
    private static int[] VersionParts(string version) => [.. (char.IsDigit(version.Last()) ? version : version[..^1]).Split('.').Select(int.Parse)];

    private static int Fold(int[] parts, int partBase) => parts.Aggregate(0, (sum, part) => sum * partBase + part);
}
