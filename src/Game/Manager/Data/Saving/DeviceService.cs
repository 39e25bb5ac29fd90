namespace Runtime.Manager.Data;

/// <summary>What the reader and the writer of a record's file have in common.</summary>
public abstract class DeviceService<T>(string collectionName) where T : PlayerBaseData
{
    public string CollectionName { get; } = collectionName;
    public string? PlayerId { get; set; }

    protected static string FilePath => App.DataFolder + string.Format(Constant.DATA_SAVE_PATH_FORMAT, typeof(T).Name);
}
