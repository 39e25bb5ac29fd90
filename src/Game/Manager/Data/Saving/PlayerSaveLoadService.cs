/*
 * Joins the reader and the writer of one record's file, so that the outcome of a load decides
 * whether saving is allowed. Load before the first save, or an unreadable file is not noticed and
 * gets overwritten.
 */
namespace Runtime.Manager.Data;

/// <summary>The channel through which one record is loaded and saved.</summary>
public sealed class PlayerSaveLoadService<T>(string collectionName) where T : PlayerBaseData
{
    public string? PlayerID { get; private set; }
    public DeviceSaveService<T> DeviceSaveService { get; } = new(collectionName);
    public DeviceLoadService<T> DeviceLoadService { get; } = new(collectionName);
    public DataLoadResult<T> LoadResult { get; } = new(collectionName);

    public void Init(string playerId) => PlayerID = DeviceSaveService.PlayerId = DeviceLoadService.PlayerId = playerId;

    public void FlagToSave() => DeviceSaveService.IsNeedSave = true;

    /// <summary>
    /// A load that yields nothing keeps the snapshot of an earlier one; at the first load there is
    /// none, so the result stays null.
    /// </summary>
    public void LoadFromDevice() => LoadResult.SnapshotFromDevice = DeviceLoadService.Load() ?? LoadResult.SnapshotFromDevice;

    public void SaveToDevice(T record)
    {
        // While saving is blocked the flag stays set, so the record is written once a later load
        // succeeds.
        if (!DeviceLoadService.MustKeepFile) DeviceSaveService.Save(record);
    }
}
