using System.Text.RegularExpressions;

namespace Quon;

/// <summary>Conversions between naming styles. An absent or empty text comes back as it is.</summary>
public static partial class StringExtension
{
    public static string PascalCaseToSnakeCase(this string input) =>
        string.IsNullOrEmpty(input) ? input : InnerCapital().Replace(input, "_$1").ToLowerInvariant();

    /// <summary>Needs no regular expression, and also splits at capitals outside A to Z.</summary>
    public static string PascalCaseToSnakeCaseOptimized(this string input) =>
        string.IsNullOrEmpty(input) ? input : SplitAtCapitals(input, '_').ToLowerInvariant();

    public static string EnumToSnakeCase(this Enum value) => value.ToString().PascalCaseToSnakeCase();

    public static string CamelCaseToWords(this string input) =>
        string.IsNullOrEmpty(input) ? input : char.ToUpperInvariant(input[0]) + SplitAtCapitals(input, ' ')[1..];

    private static string SplitAtCapitals(string input, char separator)
    {
        var words = new System.Text.StringBuilder(input.Length * 2);
        foreach (var letter in input)
        {
            if (words.Length > 0 && char.IsUpper(letter)) words.Append(separator);
            words.Append(letter);
        }
        return words.ToString();
    }

    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex InnerCapital();
}
