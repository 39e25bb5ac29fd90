/*
 * Holds the device copy and the Firestore copy side by side, so that the choice between them is
 * made when a snapshot is asked for.
 */
namespace Runtime.Manager.Data;

/// <summary>The copies of a record that loading found.</summary>
public sealed class DataLoadResult<T>(string collectionName) where T : PlayerBaseData
{
    public string CollectionName { get; } = collectionName;
    public T? SnapshotFromFirestore { get; set; }
    public T? SnapshotFromDevice { get; set; }

    /// <summary>
    /// The device copy wins whenever it exists, without a comparison of age; null means that
    /// neither was found.
    /// </summary>
    public T? GetSnapshot() => SnapshotFromDevice ?? SnapshotFromFirestore;

    public T? GetSnapshot(bool isSelectDevice) => isSelectDevice ? SnapshotFromDevice : SnapshotFromFirestore;
}
