namespace Runtime.Manager.Timing;

/// <summary>The device's UTC clock, and the whole seconds from <see cref="Constant.JAN1St1970"/> in which times are stored.</summary>
public static class TimeManager
{
    public static DateTime Now => Clock.UtcNow;

    public static long NowInSeconds => ConverToSeconds(Now);

    public static long ConverToSeconds(DateTime time) => (time - Constant.JAN1St1970).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ConverToDateTime(long seconds) => Constant.JAN1St1970.AddSeconds(seconds);

    /// <summary>Waits until a countdown's text can next change. Cancelling ends the wait without an error.</summary>
    public static Task TimeUpdateAsync(TimeSpan remaining, CancellationToken cancellationToken)
    {
        var seconds = remaining switch
        {
            { TotalHours: > 25 } => TimeSpan.SecondsPerHour,
            { TotalMinutes: > 61 } => TimeSpan.SecondsPerMinute,
            _ => 1,
        };
        return Wait.Seconds(seconds, cancellationToken).SuppressCancellation();
    }
}
