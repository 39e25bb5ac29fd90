/*
 * Overrides the player's segment and the used-levels setting, and reports on device and start-up
 * state. The segment goes through the local data and is read back into the two text inputs, while
 * the used-levels value goes straight to FirebaseManager. The device and status buttons change no
 * input: they write to the log through Report.
 */
namespace Runtime.Debugging;

/// <summary>Where the player came from, and what is known of the device.</summary>
[DebugPage("User")]
public sealed class DebugUser : DebugBehavior
{
    [DebugInput("_1_Campaign_Name")] private string _campaignName = "";
    [DebugInput("_2_Scenario_Type")] private string _scenarioType = "";
    [DebugInput("_User_Segmented_Type")] private UserSegmentedType _userSegmentedType = UserSegmentedType.Blended;
    [DebugInput("_Used_Level_Layout_Set")] public int usedLevelLayoutSet;
    [DebugInput("_Our_Used_Levels")] public int ourUsedLevels;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Types not listed, Blended among them, give scenario 1; BlendedAds gives 2 and
    /// BlendedPurchase 3.
    /// </summary>
    private static int ScenarioId => Local.UserSegmentedType switch
    {
        UserSegmentedType.Ads or UserSegmentedType.BlendedAds => 2,
        UserSegmentedType.OrganicAdsPurchase or UserSegmentedType.AdsPurchase or UserSegmentedType.BlendedPurchase => 3,
        UserSegmentedType.IAP => 4,
        _ => 1,
    };

    [DebugButton]
    private void SetUpSegmentationType()
    {
        Local.SetUpUserSegmentedType(_userSegmentedType, "DebugCheat");
        // Called after the change, so that the texts show the segment now stored and not the
        // former one.
        ShowCampaignInfo();
    }

    /// <summary>
    /// The fetched flag is set along with the value, so code that checks the flag first takes this
    /// number as fetched data.
    /// </summary>
    [DebugButton]
    private void SetUpOurUsedLevels() =>
        (FirebaseManager.Instance.IsDataFetched, FirebaseManager.Instance.our_used_levels) = (true, ourUsedLevels);

    [DebugButton]
    private void ShowCampaignInfo() =>
        (_campaignName, _scenarioType) = ($"Campaign name: {Local.SegmentedCampaignName}", $"Scenario: {ScenarioId}");

    [DebugButton]
    private static void PopulateDeviceIdentifiers()
    {
        Local.PopulateDeviceIdentifiers();
        // Only the start is reported here; ShowDeviceIdentifiers logs the values themselves.
        Report("Device identifiers population started. Check logs for results.");
    }

    [DebugButton]
    private static void ShowDeviceIdentifiers()
    {
        // A missing value is logged as the word "null", which tells it from an empty one.
        var info = Local.BasicInfo;
        Report(
            "Device Identifiers Status:",
            $"GoogleAdsId: {info.GoogleAdsId ?? "null"}",
            $"IDFV: {info.IDFV ?? "null"}",
            $"IDFA: {info.IDFA ?? "null"}",
            $"IpAddress: {info.IpAddress ?? "null"}",
            $"UserAgent: {info.UserAgent ?? "null"}",
            $"Has Device Identifiers: {info.HasDeviceIdentifiers()}");
    }

    [DebugButton]
    private static void CheckInitializationStatus() => Report(
        "Initialization Status:",
        $"Firebase Ready: {FirebaseManager.Instance.firebaseIsReady}",
        $"Internet Available: {InternetUtility.IsInternetAvailable()}",
        $"DataManager Local Initialized: {Local.IsAlive()}",
        $"AdjustSDK AdId: {Local.AdjustAdId ?? "null"}");

    private static void Report(params ReadOnlySpan<string> lines)
    {
        foreach (var line in lines) Log.Info($"[DEBUG USER] {line}");
    }
}
