using System.Security.Cryptography;

namespace Runtime.Manager.Data;

/// <summary>Writes one record to its file when it is flagged and its text has changed.</summary>
public sealed class DeviceSaveService<T>(string collectionName) : DeviceService<T>(collectionName) where T : PlayerBaseData
{
    private readonly byte[] _writtenDigest = new byte[SHA256.HashSizeInBytes];
    private bool _hasWritten;
    private bool _isFailing;

    public bool IsNeedSave { get; set; }

    public void Save(T record)
    {
        if (!IsNeedSave) return;

        // Compared by digest in kept buffers: most passes find the text unchanged and must not make garbage.
        var text = Singleton.Of<JsonService>().SerializeToBuffer(record);
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        Singleton.Of<HashService>().Sha256(text, digest);
        var isUnchanged = _hasWritten && digest.SequenceEqual(_writtenDigest);
        if (!isUnchanged && !SaveInternal(text.ToString())) return;

        digest.CopyTo(_writtenDigest);
        _hasWritten = true;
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
