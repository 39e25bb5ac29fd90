using System.Text;

namespace Huegate.Engine.Storage;

/// <summary>File writing that a crash cannot leave half done.</summary>
public static class SafeFile
{
    public const string CorruptSuffix = ".corrupt";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
#pragma warning disable RS0030 // The one place that writes a file whole.
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
#pragma warning restore RS0030
    }

    /// <summary>Keeps a copy of an unparseable file beside it, for rescue by hand, and returns the copy's path.</summary>
    public static string KeepCorruptCopy(string path)
    {
        WriteAllBytes(path + CorruptSuffix, File.ReadAllBytes(path));
        return path + CorruptSuffix;
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
