namespace Runtime.Manager.Data;

/// <summary>Writes one record to its file when it is flagged and its text has changed.</summary>
public sealed class DeviceSaveService<T>(string collectionName) : DeviceService<T>(collectionName) where T : PlayerBaseData
{
    private bool _isFailing;

    public bool IsNeedSave { get; set; }

    /// <summary>The digest of the text that this run last wrote.</summary>
    public string? Hash { get; private set; }

    public void Save(T record)
    {
        if (!IsNeedSave) return;

        var text = Singleton.Of<JsonService>().Serialize(record);
        var hash = Singleton.Of<HashService>().Hash(text);
        if (hash != Hash && !SaveInternal(text)) return;

        Hash = hash;
        IsNeedSave = false;
    }

    public void SaveToDevice(string text) => SafeFile.WriteAllText(FilePath, text);

    private bool SaveInternal(string text)
    {
        try
        {
            SaveToDevice(text);
            _isFailing = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Every pass tries again, so only the first failure of a run of them is worth a line.
            if (!_isFailing) Log.Error($"[Save] {FilePath} could not be written: {exception.Message}", exception);
            _isFailing = true;
        }

        return !_isFailing;
    }
}
