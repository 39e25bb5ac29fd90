namespace Runtime.Utilities;

/// <summary>Durations as clock text.</summary>
public static class TimeUtility
{
    /// <summary>"mm:ss", with hours and days in front when there are any. Time that has run out reads as zero.</summary>
    public static string GetFormatTimeDuration(TimeSpan timespan) => timespan switch
    {
        { Ticks: < 0 } => GetFormatTimeDuration(TimeSpan.Zero),
        { Days: > 0 } => $"{timespan.Days:D2}:{timespan.Hours:D2}:{timespan.Minutes:D2}:{timespan.Seconds:D2}",
        { Hours: > 0 } => $"{timespan.Hours:D2}:{timespan.Minutes:D2}:{timespan.Seconds:D2}",
        _ => $"{timespan.Minutes:D2}:{timespan.Seconds:D2}",
    };

    public static string GetFormatTimeDuration(double timeInSeconds) =>
        GetFormatTimeDuration(TimeSpan.FromMilliseconds(Math.Round(timeInSeconds * 1000, MidpointRounding.AwayFromZero)));
}
