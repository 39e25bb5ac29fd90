namespace Huegate.Engine;

/// <summary>
/// The machine that the engine runs on. Input and output are no part of it: a host hands every frame a
/// <see cref="FrameInput"/> and draws, plays and saves what the frame's <see cref="FrameOutput"/> holds.
/// </summary>
public interface IHost
{
    /// <summary>Where saves and preferences go. It exists and is writable.</summary>
    string DataFolder { get; }

    /// <summary>The user's own folder.</summary>
    string HomeFolder { get; }

    TimeProvider Clock { get; }

    string Clipboard { get; set; }

    void WriteLog(LogLevel level, string message);

    /// <summary>Receives only https, http and mailto links.</summary>
    void OpenLink(Uri link);
}
