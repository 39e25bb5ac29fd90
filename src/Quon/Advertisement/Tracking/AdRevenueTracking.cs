/*
 * Reports ad revenue in two ways. AdRevenueTracking subscribes to the paid events of three formats
 * when constructed, and ImpressionSuccessEvent sends each impression to Firebase, then to
 * attribution, then out as a MaxAdImpressionEvent. FirstAdLoadedRevenueTracking works apart from
 * it: Init listens for loads, and a stored flag lets only the first one with ad info set a user
 * property.
 */
using System.Globalization;

namespace Quon.Advertisement.Max;

/// <summary>A paid impression of the network.</summary>
public readonly record struct MaxAdImpressionEvent(AdInfo AdInfo, EAdFormat AdFormat) : IEvent;

/// <summary>Reports every paid impression to analytics and to attribution, straight from the network.</summary>
public sealed class AdRevenueTracking
{
    public const string ADMOB_SOURCE = "Admob";
    public const string ADMOB_SOURCE_CONVERTED = "AM-Converted";

    private const string AttributionSource = "applovin_max_sdk";
    private const string Currency = "USD";

    /// <summary>
    /// Replaced as a whole by each impression with ad info; LogEvent and LastParameters both read
    /// it.
    /// </summary>
    private EventParameter[] _parameters = [];

    /// <summary>
    /// Each instance adds its own handlers and does not remove them, so a second instance would
    /// report every impression again.
    /// </summary>
    public AdRevenueTracking()
    {
        var network = Platform.AdNetwork;
        network.Interstitial.RevenuePaid += (_, adInfo) => ImpressionSuccessEvent(adInfo, EAdFormat.Interstitial);
        network.Rewarded.RevenuePaid += (_, adInfo) => ImpressionSuccessEvent(adInfo, EAdFormat.RewardedVideo);
        network.Banner.RevenuePaid += (_, adInfo) => ImpressionSuccessEvent(adInfo, EAdFormat.Banner);
    }

    public IReadOnlyList<EventParameter> LastParameters => _parameters;

    public void ImpressionSuccessEvent(AdInfo? adInfo, EAdFormat format)
    {
        if (adInfo is null) return;
        var revenue = adInfo.Revenue;
        // A banner gets no placement, because the stored position belongs to the full-screen
        // formats.
        var placement = format is EAdFormat.Interstitial or EAdFormat.RewardedVideo ? AdStatic.GetAdsPosition() ?? "" : "";
        // The match is case-sensitive and works on part of the name. Only the analytics events
        // carry the converted name; attribution below receives the network's own.
        var network = adInfo.NetworkName.Contains(ADMOB_SOURCE, StringComparison.Ordinal)
            ? ADMOB_SOURCE_CONVERTED
            : adInfo.NetworkName;
        // Must be filled before the LogEvent calls, which send this field.
        _parameters =
        [
            new("ad_platform", "APPLOVIN"),
            new("currency", Currency),
            new("value", revenue),
            new("ad_unit_name", adInfo.AdUnitIdentifier),
            new("ad_network", network),
            new("ad_format", format.ToTrackingString()),
            new("placement", placement),
            new("ad_unit_network_id", adInfo.NetworkPlacement),
        ];
        LogEvent("paid_ad_impression");
        LogEvent("ad_impression");
        Platform.Attribution.TrackAdRevenue(new AdRevenue(
            AttributionSource, revenue, Currency, adInfo.NetworkName, adInfo.AdUnitIdentifier, format.ToTrackingString()));
        new MaxAdImpressionEvent(adInfo, format).Raise();
    }

    private void LogEvent(string name) => IFirebaseTracking.Optional?.LogEvent(name, _parameters);
}

/// <summary>Once per install, keeps the revenue of the first advertisement that loaded as a user property.</summary>
public static class FirstAdLoadedRevenueTracking
{
    private const string UserProperty = "first_ad_revenue";

    private static readonly QuonPrefs<bool> _isFirstLoaded = new("is_first_ad_loaded", false);

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => _isFirstLoaded.Forget();

    [OnLoad(LoadPhase.SetUp)]
    public static void Init()
    {
        // Once the flag is stored, later starts do not subscribe at all.
        if (_isFirstLoaded.Value) return;
        Platform.AdNetwork.Interstitial.Loaded += OnAdLoadedEvent;
        Platform.AdNetwork.Rewarded.Loaded += OnAdLoadedEvent;
    }

    private static void OnAdLoadedEvent(string adUnitId, AdInfo? adInfo)
    {
        // The handlers stay subscribed for the run, so the flag is checked again here: after an
        // interstitial has counted, a rewarded load is ignored.
        if (adInfo is null || _isFirstLoaded.Value) return;
        _isFirstLoaded.Value = true;
        // Eight decimals and the invariant culture keep the text alike on every device: 0.0123
        // becomes "0.01230000".
        var revenue = adInfo.Revenue.ToString("0.00000000", CultureInfo.InvariantCulture);
        IFirebaseTracking.Optional?.SetUserProperty(UserProperty, revenue);
    }
}
