/*
 * Keeps the shared state of the ad layer: the provider in use, the last placement with its format,
 * and whether a full-screen ad is up. AdServiceBase sets the placement before a show and the
 * trackers read it back through GetAdsPosition.
 */
namespace Quon;

/// <summary>The active strategy, and the placement of the advertisement being shown.</summary>
public static class AdStatic
{
    private const float NotReadyReportIntervalSeconds = 5;

    private static float _lastTimeRaiseAdShowFailNotReady;

    public static bool IsFullscreenAdsShowing { get; internal set; }

    private static EAdProvider CurrentAdProvider { get; set; }
    private static string? CurrentAdPosition { get; set; }
    private static EAdFormat CurrentAdFormat { get; set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        (_lastTimeRaiseAdShowFailNotReady, IsFullscreenAdsShowing) = (0, false);
        (CurrentAdProvider, CurrentAdPosition, CurrentAdFormat) = (default, null, default);
    }

    /// <summary>Reports that a placement found nothing to show. One throttle serves all formats.</summary>
    public static void RaiseAdShowFailNotReady(string position, EAdFormat format)
    {
        // After a report at second 12, one at 16 is dropped and one at 17 goes through. The last
        // time starts at 0, so calls while Time.Now is below 5 are dropped too.
        if (Time.Now - _lastTimeRaiseAdShowFailNotReady < NotReadyReportIntervalSeconds) return;
        _lastTimeRaiseAdShowFailNotReady = Time.Now;
        // The failure must go out first, since it carries the id of the opportunity that failed;
        // StartOpportunity then replaces that id with a new one.
        AdTrack.TrackAdShowFailNotReadyEvent(position, format);
        AdTrack.StartOpportunity(format);
    }

    internal static void SetAdProvider(EAdProvider adProvider)
    {
        CurrentAdProvider = adProvider;
        // The provider is already set, so a failure in analytics costs only the property and a
        // warning, not the start of the ads.
        try
        {
            AdProviderPropertyTracking.TrackAdProvider(CurrentAdProvider);
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to track ad provider: {error.Message}", error);
        }
    }

    internal static void SetCurrentAdPosition(string position, EAdFormat format) =>
        (CurrentAdPosition, CurrentAdFormat) = (position, format);

    /// <summary>
    /// Gives an empty text when the last stored format is not a full-screen one.
    /// </summary>
    internal static string? GetAdsPosition() =>
        CurrentAdFormat is EAdFormat.Interstitial or EAdFormat.RewardedVideo ? CurrentAdPosition : "";
}

/// <summary>Tells analytics which strategy this player runs.</summary>
internal static class AdProviderPropertyTracking
{
    public const string AD_PROVIDER_PROPERTY = "ad_provider";

    public static void TrackAdProvider(EAdProvider adProvider) =>
        FirebaseTrackingUtility.SetUserProperty(AD_PROVIDER_PROPERTY, adProvider.EnumToSnakeCase());
}
