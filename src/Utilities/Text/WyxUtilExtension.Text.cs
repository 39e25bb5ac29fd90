using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestil;

// Letter case.
public static partial class WyxUtilExtension
{
    public static string ToSentenceCase(this string pString) => Regex.Replace(pString, @"(^|\.\s+)([a-z])", match => match.Value.ToUpperInvariant());

    public static string ToCapitalizeEachWord(this string pString) => CultureInfo.CurrentCulture.TextInfo.ToTitleCase(pString);

    public static string? ToLowerCaseFirstChar(this string? pString) =>
        string.IsNullOrEmpty(pString) || char.IsLower(pString[0]) ? pString : char.ToLowerInvariant(pString[0]) + pString[1..];

    public static string RemoveSpecialCharacters(this string str, string replace = "") => Regex.Replace(str, "[^a-zA-Z0-9_.]+", _ => replace);
}
