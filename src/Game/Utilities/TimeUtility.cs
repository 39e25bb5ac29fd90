namespace Runtime.Utilities;

/// <summary>Durations as clock text.</summary>
public static class TimeUtility
{
    private const int SecondsInAnHour = 3600;

    // Every face of a clock under an hour, made once: a running clock then makes no garbage.
    [ProcessWide]
    private static readonly string[] s_underAnHour =
        [.. Enumerable.Range(0, SecondsInAnHour).Select(seconds => $"{seconds / 60:D2}:{seconds % 60:D2}")];

    /// <summary>"mm:ss", with hours and days in front when there are any. Time that has run out reads as zero.</summary>
    public static string GetFormatTimeDuration(TimeSpan timespan) => timespan switch
    {
        { Ticks: < 0 } => s_underAnHour[0],
        { Days: > 0 } => $"{timespan.Days:D2}:{timespan.Hours:D2}:{timespan.Minutes:D2}:{timespan.Seconds:D2}",
        { Hours: > 0 } => $"{timespan.Hours:D2}:{timespan.Minutes:D2}:{timespan.Seconds:D2}",
        _ => s_underAnHour[(timespan.Minutes * 60) + timespan.Seconds],
    };

    public static string GetFormatTimeDuration(double timeInSeconds) =>
        GetFormatTimeDuration(TimeSpan.FromMilliseconds(Math.Round(timeInSeconds * 1000, MidpointRounding.AwayFromZero)));
}
