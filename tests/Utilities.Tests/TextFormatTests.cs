/*
 * Checks how durations, decimals and integers become text. Durations are converted directly and
 * compared as strings; numbers go through SetText extensions on a Display, which keeps the last
 * text it was given.
 */
using NiceString;

namespace Kestil.Tests;

public sealed class TextFormatTests
{
    /// <summary>
    /// The countdown still counts in hours at 24h 59m and has moved to days by 25h 1m. A null brief
    /// skips the short form.
    /// </summary>
    [Theory]
    [InlineData(-5, "0m 0s", null)]
    [InlineData(61, "1m 1s", "1m 1s")]
    [InlineData(3659, "1h 0m", "1h")]
    [InlineData(24 * 3600 + 59 * 60, "24h 59m", "1d")]
    [InlineData(25 * 3600 + 60, "1d 1h", "1d 1h")]
    public void Durations_show_their_largest_units(int seconds, string countdown, string? brief)
    {
        Assert.Equal(countdown, TimeSpan.FromSeconds(seconds).ConvertToDHM().ToString());
        if (brief is not null) Assert.Equal(brief, seconds.ConvertSecondsToShortString().ToString());
    }

    [Theory]
    [InlineData(2.999f, 2, false, "2.99")]
    [InlineData(2.5f, 3, false, "2.5")]
    [InlineData(2.5f, 3, true, "2.500")]
    [InlineData(-0.5f, 1, false, "-0.5")]
    [InlineData(-0.001f, 2, false, "0")]
    public void Decimals_are_cut_off(float number, int precision, bool keepTrail, string expected)
    {
        var display = new Display();
        display.SetText(number, precision, null, null, keepTrail);
        Assert.Equal(expected, display.Text);
    }

    [Fact]
    public void The_most_negative_integer_keeps_its_digits()
    {
        var display = new Display();
        // int.MinValue has no positive counterpart in an int, so code that negates it before
        // writing the digits would overflow.
        display.SetText(int.MinValue, "x", "%");
        Assert.Equal("x-2147483648%", display.Text);
    }

    private sealed class Display : ITextDisplay
    {
        public string Text { get; private set; } = "";

        public void SetText(ReadOnlySpan<char> text) => Text = text.ToString();
    }
}
