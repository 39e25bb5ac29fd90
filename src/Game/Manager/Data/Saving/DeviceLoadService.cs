namespace Runtime.Manager.Data;

/// <summary>Reads one record from its file.</summary>
public sealed class DeviceLoadService<T>(string collectionName) : DeviceService<T>(collectionName) where T : PlayerBaseData
{
    /// <summary>The file holds something that is neither loaded nor copied aside, so writing it would lose data.</summary>
    public bool MustKeepFile { get; private set; }

    public T? Load()
    {
        MustKeepFile = false;
        try
        {
            var text = LoadFromDevice();
            return text.Length == 0 ? null : Parse(text);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            MustKeepFile = true;
            Log.Error($"[Save] {FilePath} could not be loaded and is left untouched until the next start: {exception.Message}", exception);
            return null;
        }
    }

    public string LoadFromDevice() => Path.Exists(FilePath) ? File.ReadAllText(FilePath) : "";

    private static T? Parse(string text)
    {
        try
        {
            return Singleton.Of<JsonService>().Deserialize<T>(text);
        }
        catch (Exception exception)
        {
            var copy = SafeFile.KeepCorruptCopy(FilePath);
            Log.Error($"[Save] {FilePath} is damaged and starts afresh; it is kept as {copy}: {exception.Message}", exception);
            return null;
        }
    }
}
