/*
 * Lets the app run with no window: log lines and opened links are kept in lists to be read back,
 * and the clipboard is a plain property. Time stands still until a caller sets UtcNow or calls
 * Advance.
 */
namespace Huegate.Headless;

/// <summary>A host without a window, which remembers what it is told.</summary>
public sealed class HeadlessHost(string dataFolder, VirtualClock clock) : IHost
{
    public string DataFolder { get; } = dataFolder;
    public string HomeFolder => Path.Combine(DataFolder, "Home");
    public TimeProvider Clock { get; } = clock;
    public string Clipboard { get; set; } = "";
    public List<(LogLevel Level, string Message)> Log { get; } = [];
    public List<string> OpenedLinks { get; } = [];

    public event Action<LogLevel, string>? Logged;

    public void WriteLog(LogLevel level, string message)
    {
        // Kept before the event is raised, so a listener that throws does not lose the line.
        Log.Add((level, message));
        Logged?.Invoke(level, message);
    }

    public void OpenLink(Uri link) => OpenedLinks.Add(link.OriginalString);
}

/// <summary>A calendar clock that moves only when told to.</summary>
public sealed class VirtualClock(DateTime utcNow, TimeZoneInfo zone) : TimeProvider
{
    public DateTime UtcNow { get; set; } = utcNow;

    public override TimeZoneInfo LocalTimeZone => zone;

    /// <summary>
    /// Ticks with a zero offset give the same instant whatever Kind UtcNow carries.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => new(UtcNow.Ticks, TimeSpan.Zero);

    public void Advance(TimeSpan time) => UtcNow += time;
}
