using System.Text;
using NiceString;

namespace Kestil;

/// <summary>Durations as text, written into the shared builder, and two date helpers.</summary>
public static class TimeExtension
{
    private const int FirstHourShownAsDays = 25;

    /// <summary>The two largest units of a countdown: "1d 1h", "24h 30m" or "59m 59s".</summary>
    public static StringBuilder ConvertToDHM(this TimeSpan duration) => duration.ConvertToDHM(StringBuilderTool.Empty);

    /// <inheritdoc cref="ConvertToDHM(TimeSpan)"/>
    public static StringBuilder ConvertToDHM(this TimeSpan duration, StringBuilder sb)
    {
        var (hours, seconds) = ((int)duration.TotalHours, (int)Math.Max(duration.TotalSeconds, 0));
        return hours switch
        {
            >= FirstHourShownAsDays => sb.Append($"{hours / 24}d {hours % 24}h"),
            >= 1 => sb.Append($"{hours}h {duration.Minutes}m"),
            _ => sb.Append($"{seconds / 60}m {seconds % 60}s"),
        };
    }

    public static StringBuilder ConvertToDH(this TimeSpan duration) => StringBuilderTool.Empty.Append($"{duration.Days}d {duration.Hours}h");

    public static StringBuilder ConvertToHM(this TimeSpan duration) =>
        StringBuilderTool.Empty.Append($"{(int)duration.TotalHours}h {duration.Minutes}m");

    public static StringBuilder ConvertToHMS(this TimeSpan duration) => duration.ConvertToHM().Append($" {duration.Seconds}s");

    /// <summary>The largest unit, and the next one unless it is zero.</summary>
    public static StringBuilder ConvertSecondsToShortString(this int input)
    {
        var span = TimeSpan.FromSeconds(input);
        var (major, majorUnit, minor, minorUnit) = span switch
        {
            { Days: > 0 } => (span.Days, 'd', span.Hours, 'h'),
            { Hours: > 0 } => (span.Hours, 'h', span.Minutes, 'm'),
            { Minutes: > 0 } => (span.Minutes, 'm', span.Seconds, 's'),
            _ => (span.Seconds, 's', 0, ' '),
        };
        var sb = StringBuilderTool.Empty.Append(major).Append(majorUnit);
        return minor > 0 ? sb.Append(' ').Append(minor).Append(minorUnit) : sb;
    }

    public static string ConvertSecondsToMinutesAndSeconds(this long seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>Milliseconds since the Unix epoch. A time that is not marked as UTC is local.</summary>
    public static long TimeInMilliseconds(this DateTime time)
    {
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.LocalZone.GetUtcOffset(time);
        return new DateTimeOffset(time.Ticks, offset).ToUnixTimeMilliseconds();
    }

    /// <summary>The next such weekday at the same time of day; a week on when it is that day already.</summary>
    public static DateTime Next(this DateTime from, DayOfWeek dayOfWeek) => from.AddDays((dayOfWeek - from.DayOfWeek + 6) % 7 + 1);
}
