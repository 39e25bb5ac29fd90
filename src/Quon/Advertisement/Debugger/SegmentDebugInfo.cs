using System.Globalization;

namespace Quon.Advertisement;

// What the debug category tells of the chosen waterfalls.
public static partial class MaxSegmentManager
{
    public static string GetDebugInfo() =>
        $"Interstitial Waterfall Type: {InterstitialWaterfallType}\nRewarded Waterfall Type: {RewardedWaterfallType}"
        + $"\nSegment Collection: {ClassUtility.GetStringDebugData(SegmentCollection)}";
}

// What the debug category tells of the last loaded eCPMs.
public static partial class AdRevenueLoadedProvider
{
    public static string GetDebugInfo()
    {
        Log.Info("AdRevenueLoadedProvider: GetDebugInfo");
        Log.Info($"{LastRewardedRevenueLoaded.Value}");
        return $"Interstitial: {Stored(LastInterstitialRevenueLoaded)}\nRewarded: {Stored(LastRewardedRevenueLoaded)}\n";
    }

    private static string Stored(QuonPrefs<double> prefs) => prefs.HasKey ? prefs.Value.ToString(CultureInfo.InvariantCulture) : "N/A";
}
