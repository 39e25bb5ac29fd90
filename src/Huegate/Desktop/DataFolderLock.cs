/*
 * Claims the data folder in two steps: a throwaway file proves that it can be written to, then a
 * lock file is held open until Dispose. Either failure becomes a StartException whose text tells
 * the player what to do.
 */
namespace Huegate.Desktop;

/// <summary>The game cannot start; the message is for the player.</summary>
internal sealed class StartException(string message) : Exception(message);

/// <summary>Holds a writable data folder for one running copy. The system lets go of it however the process ends.</summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>
    /// The open handle is the lock, not the file's presence: running.lock stays on disk after
    /// Dispose and does not stop the next start.
    /// </summary>
    private readonly FileStream _file;

    public DataFolderLock(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
#pragma warning disable RS0030 // A probe that the folder is writable, gone when closed.
            File.Create(Path.Combine(Folder, $"{Guid.NewGuid():N}.tmp"), 1, FileOptions.DeleteOnClose).Dispose();
#pragma warning restore RS0030
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw Unwritable(folder, exception);
        }

        try
        {
#pragma warning disable RS0030 // A lock held open, not a file of data.
            // FileShare.None makes a second copy's open fail with an IOException. As the probe has
            // already succeeded, that is read as another copy running.
            _file = new FileStream(Path.Combine(Folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
#pragma warning restore RS0030
        }
        catch (IOException)
        {
            throw new StartException($"Huegate is already running on the data folder '{Folder}'.");
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Unwritable(folder, exception);
        }
    }

    public string Folder { get; }

    public void Dispose() => _file.Dispose();

    private static StartException Unwritable(string folder, Exception cause) =>
        new($"Huegate cannot write to its data folder '{folder}' (choose another with --data-dir): {cause.Message}");
}
