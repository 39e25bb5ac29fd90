namespace NiceString;

/// <summary>Puts numbers on a text component without making a string.</summary>
public static class Qtx_IntegerText
{
    private const int Capacity = 64;

    public static void SetText<T>(this ITextDisplay text, T number, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> postfix = default)
        where T : IBinaryInteger<T>
    {
        Span<char> buffer = stackalloc char[Capacity];
        buffer.TryWrite($"{prefix}{number}{postfix}", out var length);
        text.SetText(buffer[..length]);
    }

    public static void SetText(this ITextDisplay text, int number, char prefix) => text.SetText(number, [prefix]);

    public static void SetTextPostfix(this ITextDisplay text, int number, char postfix) => text.SetText(number, default, [postfix]);

    public static void SetText<T>(this ITextDisplay text, T number, int precision) where T : IFloatingPoint<T> =>
        text.SetText(number, precision, "", "", keepTrail: false);

    public static void SetText<T>(this ITextDisplay text, T number, string? prefix, string? postfix, int precision)
        where T : IFloatingPoint<T> => text.SetText(number, precision, prefix, postfix, keepTrail: false);

    /// <summary>Decimals are cut off, not rounded.</summary>
    public static void SetText<T>(this ITextDisplay text, T number, int precision, string? prefix, string? postfix, bool keepTrail)
        where T : IFloatingPoint<T>
    {
        var whole = T.Truncate(T.Abs(number));
        var fraction = T.Abs(number) - whole;
        Span<char> digits = stackalloc char[Math.Clamp(precision, 0, Capacity)];
        foreach (ref var digit in digits)
        {
            fraction *= T.CreateChecked(10);
            var value = Math.Clamp(int.CreateSaturating(fraction), 0, 9);
            fraction -= T.CreateChecked(value);
            digit = (char)('0' + value);
        }

        var decimals = keepTrail ? digits : digits.TrimEnd('0');
        var sign = number < T.Zero && (whole != T.Zero || !decimals.IsEmpty) ? "-" : "";
        Span<char> buffer = stackalloc char[Capacity];
        buffer.TryWrite($"{prefix}{sign}{ulong.CreateSaturating(whole)}{(decimals.IsEmpty ? "" : ".")}{decimals}{postfix}", out var length);
        text.SetText(buffer[..length]);
    }
}
