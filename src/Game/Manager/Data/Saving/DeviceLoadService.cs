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

    // A field that cannot be read must not take the rest of the record with it.
    private static T? Parse(string text)
    {
        var reader = Singleton.Of<JsonService>().Lenient();
        var record = reader.Read<T>(text);
        if (reader.Replaced.Count == 0) return record;

        var copy = SafeFile.KeepCorruptCopy(FilePath);
        reader.LogError(record is null
            ? $"[Save] {FilePath} is damaged and starts afresh; it is kept as {copy}: {reader.Describe()}"
            : $"[Save] {FilePath} is damaged; every field but these is kept, and the file as it was is kept as {copy}: "
                + reader.Describe());
        return record;
    }
}
