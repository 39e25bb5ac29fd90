/*
 * Fills the player's record with advertising, vendor and advertiser ids, a user agent and the
 * public address. PopulateDeviceIdentifiers asks the attribution platform for the three ids, each
 * with a callback made by Storing, then calls GetNetworkInformation, which sets the user agent
 * itself and leaves the address to NetworkHelper. The two static flags are shared by all records
 * and follow the sending of the requests, not the arrival of the answers.
 */
namespace Runtime.Manager.Data;

public sealed partial class PlayerBasicInfoData
{
    private const string LogTag = "[PlayerBasicInfoData] ";

    private static bool _isPopulatingDeviceIdentifiers;
    private static bool _hasPopulatedDeviceIdentifiers;

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => (_isPopulatingDeviceIdentifiers, _hasPopulatedDeviceIdentifiers) = (false, false);

    /// <summary>
    /// One of the four is enough, since null joins as empty text: a record with just an IpAddress
    /// gives true. UserAgent does not count.
    /// </summary>
    public bool HasDeviceIdentifiers() => !string.IsNullOrEmpty(GoogleAdsId + IDFV + IDFA + IpAddress);

    /// <summary>The answers arrive later, and reach the file with the record's next save.</summary>
    public void PopulateDeviceIdentifiers()
    {
        if (_isPopulatingDeviceIdentifiers)
        {
            Log.Warning(LogTag + "PopulateDeviceIdentifiers is already in progress, skipping duplicate call");
            return;
        }
        if (_hasPopulatedDeviceIdentifiers) Log.Info(LogTag + "Device identifiers already populated, re-populating...");

        _isPopulatingDeviceIdentifiers = true;
        Log.Info(LogTag + "Starting device identifier population...");
        try
        {
            Platform.Attribution.GetPlatformAdvertisingId(Storing(nameof(GoogleAdsId), "", id => GoogleAdsId = id));
            Platform.Attribution.GetVendorId(Storing(nameof(IDFV), " (expected on Android)", id => IDFV = id));
            Platform.Attribution.GetAdvertiserId(
                Storing(nameof(IDFA), " (expected on Android or if tracking disabled)", id => IDFA = id));
            GetNetworkInformation();
            // Changes only what the next call logs; it does not stop that call from asking again.
            _hasPopulatedDeviceIdentifiers = true;
            Log.Info(LogTag + "Device identifier population initiated successfully");
        }
        catch (Exception error)
        {
            Log.Error($"{LogTag}Error during device identifier population: {error.Message}", error);
        }
        finally
        {
            _isPopulatingDeviceIdentifiers = false;
        }
    }

    public void GetNetworkInformation()
    {
        // Handles its own failures, so an error here does not reach the catch in
        // PopulateDeviceIdentifiers, which still marks the run as done.
        try
        {
            UserAgent = $"Kelm/{App.Version} ({DeviceInfo.OperatingSystem}; {DeviceInfo.Model})";
            Log.Info($"{LogTag}User Agent set: {UserAgent}");
            if (InternetUtility.IsInternetAvailable()) NetworkHelper.FindOrCreate().GetIPAddress(this);
            else Log.Warning(LogTag + "No internet connection available for IP address retrieval");
        }
        catch (Exception error)
        {
            Log.Error($"{LogTag}Error in GetNetworkInformation: {error.Message}", error);
        }
    }

    /// <summary>
    /// Builds the callback for one id. An empty answer keeps the value already stored. The callback
    /// needs its own try because it may run after PopulateDeviceIdentifiers has returned and its
    /// catch no longer applies.
    /// </summary>
    private static Action<string?> Storing(string name, string absenceNote, Action<string> store) => id =>
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning($"{LogTag}{name} is null or empty{absenceNote}");
            return;
        }
        try
        {
            store(id);
            Log.Info($"{LogTag}{name} retrieved: {id}");
        }
        catch (Exception error)
        {
            Log.Error($"{LogTag}Error processing {name}: {error.Message}", error);
        }
    };
}
