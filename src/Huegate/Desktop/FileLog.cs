using System.Diagnostics;

namespace Huegate.Desktop;

/// <summary>
/// The log of this run and a few before it, in the data folder's log folder. The oldest goes when a run starts or the
/// current file grows too large.
/// </summary>
internal sealed class FileLog : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "huegate.log";
    public const int KeptFiles = 4;
    public const long LargestFile = 4 << 20;

    // Warnings and errors are written through at once; a burst of information waits a little.
    private static readonly TimeSpan s_flushInterval = TimeSpan.FromSeconds(1);

    private readonly Lock _lock = new();
    private readonly string _path;
    private StreamWriter _writer;
    private long _lastFlush = Stopwatch.GetTimestamp();

    private FileLog(string folder)
    {
        Folder = folder;
        _path = Path.Combine(folder, FileName);
        _writer = Rotate();
    }

    public string Folder { get; }

    /// <summary>Opens the log in a data folder, or gives null, with a line on the console, where it cannot be written.</summary>
    public static FileLog? TryOpen(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            return new FileLog(Directory.CreateDirectory(folder).FullName);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Console.Error.WriteLine($"Warning: [Log] Cannot write the log in '{folder}', so it goes to the console only: {exception.Message}");
            return null;
        }
    }

    /// <summary>The name of a rotated file: 1 is the run before this one.</summary>
    public static string RotatedName(int age) => age == 0 ? FileName : $"huegate.{age}.log";

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            try
            {
#pragma warning disable RS0030 // The log tells the real time, from any thread, also before the game runs.
                _writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}");
#pragma warning restore RS0030
                if (level != LogLevel.Info || Stopwatch.GetElapsedTime(_lastFlush) >= s_flushInterval) Flush();
                if (_writer.BaseStream.Length > LargestFile)
                {
                    _writer.Dispose();
                    _writer = Rotate();
                }
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }
    }

    public void Flush()
    {
        lock (_lock)
        {
            _writer.Flush();
            _lastFlush = Stopwatch.GetTimestamp();
        }
    }

    public void Dispose()
    {
        lock (_lock) _writer.Dispose();
    }

    private StreamWriter Rotate()
    {
        File.Delete(Path.Combine(Folder, RotatedName(KeptFiles - 1)));
#pragma warning disable RS0030 // An append-only log: a crash leaves at most half a line, and the lines before it.
        for (var age = KeptFiles - 2; age >= 0; age--)
        {
            var older = Path.Combine(Folder, RotatedName(age));
            if (File.Exists(older)) File.Move(older, Path.Combine(Folder, RotatedName(age + 1)));
        }

        return new StreamWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read));
#pragma warning restore RS0030
    }
}
