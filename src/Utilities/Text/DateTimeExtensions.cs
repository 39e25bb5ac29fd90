namespace Kestil;

/// <summary>Calendar arithmetic.</summary>
public static class DateTimeExtensions
{
    /// <summary>Midnight of the latest such weekday, today included.</summary>
    public static DateTime StartOfWeek(this DateTime dt, DayOfWeek startOfWeek) => dt.Date.AddDays(-((dt.DayOfWeek - startOfWeek + 7) % 7));
}
