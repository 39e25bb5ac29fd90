/*
 * Turns names into the forms that trackers and rich text expect, draws a weighted index and fits
 * arrays to a length.
 */
namespace Runtime.Extensions;

/// <summary>Text forms for analytics and markup, and two array helpers.</summary>
public static class GameExtensions
{
    public static string ToColorString(this string text, Color color) => $"<color=#{color.ToHexWithAlpha()}>{text}</color>";

    /// <summary>
    /// Each capital and each run of digits starts a word: WinRewardX2 becomes win_reward_x_2 and
    /// IAP becomes i_a_p.
    /// </summary>
    public static string ToTrackingFormat(this Enum value) => value.ToString().ToSnakeCase();

    public static string ToTrackingFormat(this string text) => text.ToSnakeCase();

    public static string ToIronSourcePlacementFormat(this Enum value) => value.ToString().ToIronSourcePlacementFormat();

    public static string ToIronSourcePlacementFormat(this string text) => StringExtensions.SeparateWords(text, capitalise: true);

    public static string ToLowercaseFormat(this Enum value) => value.ToString().ToLowerInvariant();

    public static string ToLowercaseFormat(this string text) => text.ToLowerInvariant();

    public static string ToUppercaseFormat(this Enum value) => value.ToString().ToUpperInvariant();

    public static string ToUppercaseFormat(this string text) => text.ToUpperInvariant();

    /// <summary>An index drawn by its share of the sum, or -1.</summary>
    public static int ChooseRandomItem(this IReadOnlyList<float> ratios)
    {
        var (draw, sum, cumulative) = (Rng.Fork().NextSingle(), ratios.Sum(), 0f);
        for (var i = 0; i < ratios.Count; i++)
        {
            // Ratios 1, 1, 2 give the bounds 0.25, 0.5 and 1, so a draw of 0.3 returns 1.
            if (draw < (cumulative += ratios[i] / sum)) return i;
        }

        // Reached for an empty list, or when all ratios are zero, as 0/0 is NaN and compares
        // false.
        return -1;
    }

    /// <summary>
    /// Returns the same array if the length fits, otherwise a new one: [1, 2] with n 4 and fill 0
    /// gives [1, 2, 0, 0].
    /// </summary>
    public static T[] EnsureArrayLength<T>(this T[] array, int n, T fillValue) =>
        array.Length == n ? array : [.. array.Take(n), .. Enumerable.Repeat(fillValue, Math.Max(n - array.Length, 0))];
}
