/*
 * Picks one waterfall for interstitials and one for rewarded videos, and hands the choice to the
 * ad network as keyed segments. UpdateSegmentCollection drives it: Choose runs once per format and
 * asks WaterfallManager for the waterfall nearest to the last loaded eCPM, and GetMaxSegment turns
 * that into a key with values. The two chosen types stay in static properties that GetFloor reads,
 * so floors follow the latest update.
 */
namespace Quon.Advertisement;

/// <summary>One segment of the mediation's targeting: a key and its values.</summary>
public sealed record MaxSegment(int Key, IReadOnlyList<int> Values)
{
    /// <summary>
    /// Prints the values themselves, such as "8602: [3]"; a record's generated text would show the
    /// list's type name instead.
    /// </summary>
    public override string ToString() => $"{Key}: [{string.Join(", ", Values)}]";
}

/// <summary>
/// Chooses a waterfall per format from the eCPM of the last loaded advertisement, and tells the mediation which one
/// through its segments.
/// </summary>
public static partial class MaxSegmentManager
{
    public const int INTER_DEFAULT_SEGMENT_KEY = 8601;
    public const int INTER_BIDFLOOR_SEGMENT_KEY = 8602;
    public const int REWARDED_DEFAULT_SEGMENT_KEY = 8301;
    public const int REWARDED_BIDFLOOR_SEGMENT_KEY = 8302;

    /// <summary>
    /// Default1 and Wf1 both send 1, and the segment key tells them apart. None and Default have no
    /// entry, so looking them up throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<EWaterfallType, int[]> SegmentValueMap = new Dictionary<EWaterfallType, int[]>
    {
        [EWaterfallType.Default1] = [1],
        [EWaterfallType.Wf1] = [1],
        [EWaterfallType.Wf2] = [2],
        [EWaterfallType.Wf3] = [3],
        [EWaterfallType.Wf4] = [4],
        [EWaterfallType.Wf5] = [5],
        [EWaterfallType.Wf6] = [6],
    };

    public static EWaterfallType InterstitialWaterfallType { get; private set; }
    public static EWaterfallType RewardedWaterfallType { get; private set; }

    /// <summary>The segments last handed to the mediation; null until then.</summary>
    public static IReadOnlyList<MaxSegment>? SegmentCollection { get; private set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => (InterstitialWaterfallType, RewardedWaterfallType, SegmentCollection) = (default, default, null);

    public static void UpdateSegmentCollection()
    {
        if (RemoteConfigUtility.GetRemoteConfigData(RemoteConfigHelper.MAX_SEGMENT_PERMISSION_KEY, "0") != "1") return;
        var defaultWaterfall = RemoteConfigHelper.GetDefaultWaterFallType();
        var collection = new List<MaxSegment>();
        InterstitialWaterfallType = Choose(EAdFormat.Interstitial, defaultWaterfall, collection);
        RewardedWaterfallType = Choose(EAdFormat.RewardedVideo, defaultWaterfall, collection);
        // When neither format yields a segment, the network is not called and SegmentCollection
        // keeps its earlier value.
        if (collection.Count == 0) return;
        SegmentCollection = collection;
        // ToDictionary throws on a repeated key; the two formats use different keys and add at
        // most one segment each.
        Platform.AdNetwork.SetSegments(collection.ToDictionary(segment => segment.Key, segment => segment.Values));
    }

    /// <summary>
    /// Interstitial with Wf3 gives key 8602 and [3]; with Default1 it gives 8601 and [1].
    /// </summary>
    public static MaxSegment GetMaxSegment(EAdFormat adFormat, EWaterfallType waterfallType)
    {
        var isDefault = waterfallType == EWaterfallType.Default1;
        var key = adFormat switch
        {
            EAdFormat.Interstitial => isDefault ? INTER_DEFAULT_SEGMENT_KEY : INTER_BIDFLOOR_SEGMENT_KEY,
            EAdFormat.RewardedVideo => isDefault ? REWARDED_DEFAULT_SEGMENT_KEY : REWARDED_BIDFLOOR_SEGMENT_KEY,
            _ => throw new ArgumentOutOfRangeException(nameof(adFormat), adFormat, null),
        };
        return new MaxSegment(key, [.. SegmentValueMap[waterfallType]]);
    }

    /// <summary>The unit's floor under the waterfall chosen for its format; -1 for other formats.</summary>
    public static double GetFloor(string adUnitId, EAdFormat adFormat) => adFormat switch
    {
        EAdFormat.RewardedVideo => WaterfallManager.GetFloor(adUnitId, RewardedWaterfallType),
        EAdFormat.Interstitial => WaterfallManager.GetFloor(adUnitId, InterstitialWaterfallType),
        _ => -1,
    };

    private static EWaterfallType Choose(EAdFormat format, EWaterfallType defaultWaterfall, List<MaxSegment> collection)
    {
        var waterfall = defaultWaterfall;
        // The remote default serves only while no revenue is known for the format.
        if (AdRevenueLoadedProvider.GetLastRevenueLoaded(format) is { } ecpm)
        {
            waterfall = WaterfallManager.GetWaterFall(format, (float)ecpm);
        }
        // Relies on the enum's numeric order: a value below Default1 adds no segment, and one that
        // passes needs an entry in SegmentValueMap.
        if (waterfall >= EWaterfallType.Default1) collection.Add(GetMaxSegment(format, waterfall));
        return waterfall;
    }
}
