namespace Quon.Advertisement;

/// <summary>
/// The eCPM of the last loaded interstitial and rewarded advertisement, kept across runs so that the next start can
/// choose its waterfall from them.
/// </summary>
public static partial class AdRevenueLoadedProvider
{
    private const double EcpmPerRevenue = 1000;

    public static readonly QuonPrefs<double> LastInterstitialRevenueLoaded = new("last_interstitial_revenue_loaded", double.MinValue);
    public static readonly QuonPrefs<double> LastRewardedRevenueLoaded = new("last_rewarded_revenue_loaded", double.MinValue);

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        LastInterstitialRevenueLoaded.Forget();
        LastRewardedRevenueLoaded.Forget();
    }

    [OnLoad(LoadPhase.SetUp)]
    public static void Init() => AdCallback.RegisterOnAdLoadedEvent(AdCallback.ANY_ID, OnAdLoaded);

    public static void OnAdLoaded(EAdFormat adFormat, AdInfo adInfo)
    {
        AdDebugger.Log($"AdRevenueLoadedProvider: OnAdLoaded: {adFormat} revenue: {adInfo.Revenue}");
        if (Prefs(adFormat) is { } prefs) prefs.Value = adInfo.Revenue * EcpmPerRevenue;
    }

    /// <summary>Null until the format has loaded once on this install.</summary>
    public static double? GetLastRevenueLoaded(EAdFormat adFormat) =>
        Prefs(adFormat) is { HasKey: true } prefs ? prefs.Value : null;

    private static QuonPrefs<double>? Prefs(EAdFormat adFormat) => adFormat switch
    {
        EAdFormat.Interstitial => LastInterstitialRevenueLoaded,
        EAdFormat.RewardedVideo => LastRewardedRevenueLoaded,
        _ => null,
    };
}
