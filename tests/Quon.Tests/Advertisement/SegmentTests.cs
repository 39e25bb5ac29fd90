/*
 * Checks how a stored eCPM or a remote default turns into network segments and unit floors. Remote
 * values and stored eCPMs must be set first, then InitFloor reads the table, and only
 * UpdateSegmentCollection chooses the waterfalls. The chosen waterfalls live in static state, and
 * each test case starts its own app.
 */
using Huegate.Services;
using Quon.Advertisement;
using static Quon.Advertisement.EWaterfallType;

namespace Quon.Tests;

public sealed class SegmentTests : IDisposable
{
    private const string Table = WaterfallTests.Table;

    /// <summary>
    /// Initializers run in textual order, so the app has started before the stub registers itself
    /// as the remote configuration.
    /// </summary>
    private readonly HeadlessApp _app = SdkApp.Start();
    private readonly RemoteValuesStub _remote = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Permission must be exactly "1"; "true" sends nothing. The remote default yields 8601 and
    /// 8301, a stored eCPM yields 8602 and 8302. In the last row both exist and the eCPM wins, for
    /// each format on its own.
    /// </summary>
    [Theory]
    [InlineData("1", "1", null, null, "8601: [1] 8301: [1]")]
    [InlineData("1", "0", null, null, "")]
    [InlineData("1", null, null, null, "")]
    [InlineData("true", "1", null, null, "")]
    [InlineData("1", null, 4.0, null, "8602: [2]")]
    [InlineData("1", "1", 100.0, 0.5, "8602: [6] 8302: [1]")]
    public void Segments_name_the_waterfall_of_the_last_loaded_ecpm_or_the_remote_default(
        string permission, string? defaultWaterfall, double? interstitialEcpm, double? rewardedEcpm, string segments)
    {
        _remote[RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY] = Table;
        _remote[RemoteConfigHelper.MAX_SEGMENT_PERMISSION_KEY] = permission;
        if (defaultWaterfall is not null) _remote[RemoteConfigHelper.DEFAULT_WATERFALL_TYPE_KEY] = defaultWaterfall;
        if (interstitialEcpm is { } inter) AdRevenueLoadedProvider.LastInterstitialRevenueLoaded.Value = inter;
        if (rewardedEcpm is { } rewarded) AdRevenueLoadedProvider.LastRewardedRevenueLoaded.Value = rewarded;
        WaterfallManager.InitFloor();

        MaxSegmentManager.UpdateSegmentCollection();

        // A missing collection counts as empty here, and the network must then not be called at
        // all.
        Assert.Equal(segments, string.Join(' ', MaxSegmentManager.SegmentCollection ?? []));
        Assert.Equal(segments.Length > 0, Platform.Journal.Read().Any(entry => entry.Call == "segments"));
    }

    [Fact]
    public void The_floor_of_a_unit_follows_the_waterfall_chosen_for_its_format()
    {
        _remote[RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY] = Table;
        _remote[RemoteConfigHelper.MAX_SEGMENT_PERMISSION_KEY] = "1";
        AdRevenueLoadedProvider.LastInterstitialRevenueLoaded.Value = 30;
        WaterfallManager.InitFloor();
        // Before a waterfall is chosen, the default floors apply.
        Assert.Equal((1, 2), (MaxSegmentManager.GetFloor("i-ref", EAdFormat.Interstitial), MaxSegmentManager.GetFloor("r-ref", EAdFormat.RewardedVideo)));

        MaxSegmentManager.UpdateSegmentCollection();

        Assert.Equal((Wf6, None), (MaxSegmentManager.InterstitialWaterfallType, MaxSegmentManager.RewardedWaterfallType));
        // Only the interstitial floor moves, to 34, because no rewarded eCPM was stored. Asking
        // for a unit under the wrong format gives -1.
        Assert.Equal((34, 2, -1), (MaxSegmentManager.GetFloor("i-ref", EAdFormat.Interstitial),
            MaxSegmentManager.GetFloor("r-ref", EAdFormat.RewardedVideo), MaxSegmentManager.GetFloor("i-ref", EAdFormat.Banner)));
    }
}
