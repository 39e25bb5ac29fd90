using System.Runtime.InteropServices;

namespace Huegate.Desktop;

/// <summary>What a crash leaves behind for whoever has to find out why: a file beside the log, and a line saying where.</summary>
internal static class CrashReport
{
    public const string Prefix = "crash-";

    /// <summary>Writes the report and gives its path, or null when it cannot be written.</summary>
    public static string? Write(string folder, Exception exception, string? level)
    {
#pragma warning disable RS0030 // A crash may come before the game's clock runs, or from another thread.
        var now = DateTime.UtcNow;
#pragma warning restore RS0030
        var path = Path.Combine(folder, $"{Prefix}{now:yyyyMMdd-HHmmss-fff}.txt");
        var report = $"""
            Huegate {Runtime.GameApp.Definition.Version} crashed at {now:yyyy-MM-dd HH:mm:ss} UTC.
            Operating system: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})
            Runtime: {RuntimeInformation.FrameworkDescription}
            Level: {level ?? "not known"}

            {exception}

            """;
        try
        {
            Directory.CreateDirectory(folder);
            SafeFile.WriteAllText(path, report);
            return path;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Console.Error.WriteLine($"Error: [Crash] Cannot write the crash report '{path}': {error.Message}");
            return null;
        }
    }
}
