/*
 * Wraps the base library's enum parsing and picks a random declared value.
 */
namespace Runtime.Extensions;

/// <summary>Parses and draws enumeration values. Letter case is ignored.</summary>
public static class EnumExtensions
{
    /// <summary>
    /// Throws on text that names no value, where TryParseEnum returns false.
    /// </summary>
    public static T ParseEnum<T>(this string text) where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    public static bool TryParseEnum<T>(this string? text, out T result) where T : struct, Enum => Enum.TryParse(text, ignoreCase: true, out result);

    public static T GetRandomEnumValue<T>() where T : struct, Enum => Rng.Fork().GetItems(Enum.GetValues<T>(), 1)[0];
}
