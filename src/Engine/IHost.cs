namespace Huegate.Engine;

/// <summary>The machine that the engine runs on. A host also feeds input in and consumes draw lists and voices.</summary>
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

    /// <summary>Writes the present frame to a PNG file once it is drawn.</summary>
    void CaptureScreen(string path);
}
