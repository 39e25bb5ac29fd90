namespace Runtime.Gameplay;

/// <summary>The numbers shown on ice, locks, bombs and crates.</summary>
public static class CounterTextExtensions
{
    public static void ShowNumber(this WorldText text, int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var length);
        text.SetText(digits[..length]);
    }
}
