/*
 * Runs three background jobs: choosing a user segment from the attributed campaign, passing the
 * attribution id to the cloud platform and tracker, and asking for device identifiers.
 * RunStepsAsync starts them without awaiting. The first two go through PollAsync, which repeats a
 * request until DataManager.Local holds the answer; the third makes a single attempt.
 */
namespace Runtime.Manager.Initialization;

// What start-up asks of the outside without waiting for it. These outlive the initializer.
public sealed partial class GameInitializer
{
    private const int MostPolls = 60;

    /// <summary>
    /// Tests before asking, so an answer already present costs no request. After 60 asks it returns
    /// just as it does on success, and the caller is not told which it was. It does not wait for a
    /// callback, so an answer slower than one pause leaves several requests open and the callback
    /// can run more than once.
    /// </summary>
    private static async Task PollAsync(Func<bool> isAnswered, Action ask)
    {
        for (var tries = 0; tries < MostPolls && !isAnswered(); tries++)
        {
            ask();
            await Wait.Pause(1);
        }
    }

    private static async Task RunSetUpUserSegmentationAsync()
    {
        var local = DataManager.Local;
        if (local.HasSegmentedByAdjustOnce)
        {
            local.CheckSwitchUserSegmentation();
            return;
        }

        await PollAsync(() => local.HasSegmentedByAdjustOnce, () => Platform.Attribution.GetAttribution(attribution =>
        {
            // A null attribution changes nothing, so polling goes on. An attribution without a
            // campaign does count as an answer, and gives the undefined segment.
            if (attribution is not null) SegmentByCampaign(attribution.Campaign);
        }));
    }

    private static void SegmentByCampaign(string? campaign)
    {
        if (string.IsNullOrEmpty(campaign))
        {
            DataManager.Local.SetUpUndefinedUserSegmentedType();
            return;
        }

        // Words match anywhere in the name, whatever their case, and the IAP group is tried first:
        // "hybrid_iap_01" gives IAP although it also mentions HYBRID, and "summer" gives Ads.
        var type = Mentions("IAP", "CPA", "CPP") ? UserSegmentedType.IAP
            : Mentions("BLD", "BLENDED", "HYBRID") ? UserSegmentedType.Blended
            : UserSegmentedType.Ads;
        DataManager.Local.SetUpUserSegmentedType(type, campaign);
        FirebaseManager.Instance.CheckSetUpUserSegmentationOnRemoteConfig();

        bool Mentions(params string[] words) => words.Any(word => campaign.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    private static async Task RunSetUpUserAdIdAsync()
    {
        var local = DataManager.Local;
        // A saved id is used at once and logs no tracker event; that happens only in
        // OnAdIdReceived.
        if (local.AdjustAdId is { Length: > 0 } known) UseAdId(known);
        else await PollAsync(() => !string.IsNullOrEmpty(local.AdjustAdId), () => Platform.Attribution.GetAdid(OnAdIdReceived));
    }

    private static void OnAdIdReceived(string? id)
    {
        if (string.IsNullOrEmpty(id)) return;
        DataManager.Local.SetAdjustAdId(id);
        UseAdId(id);
        // Asked only to fill the event. Without an attribution the event still goes out, with its
        // three source fields null.
        Platform.Attribution.GetAttribution(attribution => Tracker.LogEvent(new Feature_ADJUST_CALLBACK_TRACK
        {
            adid = id,
            traffic_source_name = attribution?.Campaign,
            trafic_source_medium = attribution?.Network,
            ad_group = attribution?.AdGroup,
        }));
    }

    private static void UseAdId(string id)
    {
        Platform.Cloud.SetUserId(id);
        Log.Info("adjust id: " + id);
    }

    private static async Task RunPopulateDeviceIdentifiersAsync()
    {
        // The caller does not await this task, so failures are caught and logged here.
        try
        {
            Log.Info("[GameInitializer] Starting automatic device identifier population...");
            if (DataManager.Local.BasicInfo.HasDeviceIdentifiers())
            {
                Log.Info("[GameInitializer] Device identifiers already populated, skipping automatic population");
                return;
            }

            await Wait.Seconds(1);
            if (!InternetUtility.IsInternetAvailable())
            {
                Log.Warning("[GameInitializer] No internet connection available for device identifier population");
                return;
            }

            DataManager.Local.PopulateDeviceIdentifiers();
            Log.Info("[GameInitializer] Device identifier population initiated successfully");
        }
        catch (Exception exception)
        {
            Log.Error("[GameInitializer] Error during automatic device identifier population: " + exception.Message, exception);
        }
    }
}
