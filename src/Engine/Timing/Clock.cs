/*
 * Forwards each read to App.Host.Clock and keeps nothing itself, so the host decides the time.
 */
namespace Huegate.Engine.Timing;

/// <summary>The host's calendar clock.</summary>
public static class Clock
{
    public static DateTime UtcNow => App.Host.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => App.Host.Clock.GetLocalNow().DateTime;

    public static TimeZoneInfo LocalZone => App.Host.Clock.LocalTimeZone;
}
