/*
 * Reads the platform's device id once, keeps it in a static field, and picks the document id of a
 * record: the device id for profiles, the player id for the rest. Both forms of each method must
 * follow the same rule.
 */
namespace Runtime.Manager.Data;

/// <summary>The device's identifier, and which records are keyed by it rather than by the player.</summary>
public static class DeviceIdManager
{
    private static string _cachedDeviceId = "";

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => _cachedDeviceId = "";

    public static string GetDeviceId()
    {
        // Empty means not read yet, so an empty id from the platform is asked for again at each
        // call.
        if (_cachedDeviceId.Length == 0) RefreshDeviceId();
        return _cachedDeviceId;
    }

    public static void RefreshDeviceId() => _cachedDeviceId = Platform.Device.Id;

    public static bool IsDeviceIdValid() => GetDeviceId() is not ("" or "n/a");

    public static bool ShouldUseDeviceId(PlayerBaseData record) => record is PlayerProfileData;

    /// <summary>
    /// Looks at the type argument, not at an object: with T as PlayerBaseData it returns false even
    /// if the record at hand is a profile.
    /// </summary>
    public static bool ShouldUseDeviceId<T>() where T : PlayerBaseData => typeof(T) == typeof(PlayerProfileData);

    public static string GetDocumentId(PlayerBaseData record, string playerId) =>
        ShouldUseDeviceId(record) ? GetDeviceId() : playerId;

    public static string GetDocumentId<T>(string playerId) where T : PlayerBaseData =>
        ShouldUseDeviceId<T>() ? GetDeviceId() : playerId;

    public static string GetDeviceInfo() =>
        $"Device ID: {GetDeviceId()}, Model: {DeviceInfo.Model}, OS: {DeviceInfo.OperatingSystem}";
}
