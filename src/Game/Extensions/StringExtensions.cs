using System.Text;
using System.Text.RegularExpressions;

namespace Runtime.Extensions;

/// <summary>Case conversion and digit picking.</summary>
public static class StringExtensions
{
    public static string ToSnakeCase(this string text) => SeparateWords(text, capitalise: false);

    /// <summary>The leading decimal digit.</summary>
    public static long GetFirstNumberElement(this long number)
    {
        while (number > 9) number /= 10;
        return number % 10;
    }

    /// <summary>The first run of digits, or -1.</summary>
    public static int ConvertToNumber(this string? text) => int.TryParse(Regex.Match(text ?? "", @"\d+").Value, out var number) ? number : -1;

    /// <summary>Puts an underscore before every capital and every run of digits.</summary>
    internal static string SeparateWords(string text, bool capitalise)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var result = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            var startsWord = i == 0 || char.IsUpper(letter) || (i >= 2 && char.IsDigit(letter) && !char.IsDigit(text[i - 1]));
            if (startsWord && i > 0) result.Append('_');
            result.Append(startsWord && capitalise ? char.ToUpperInvariant(letter) : char.ToLowerInvariant(letter));
        }

        return result.ToString();
    }
}
