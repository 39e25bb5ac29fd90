/*
 * Drives the whole ad layer, from remote values to the simulated network, through the global ad
 * service that the QuonAd_MaxMaster component provides. Remote values choose the strategy and its
 * ad units, so they are set before Init; the app then runs past the latencies in the settings, and
 * the outcome is read from the service, the recorded tracking lines or the platform journal. The
 * local fallback names the interstitial i1 while the remote default data names i-dry, so the id in
 * use tells which source won.
 */
using Huegate.Services;
using Quon.Advertisement;
using Quon.Advertisement.Max;

namespace Quon.Tests;

public sealed class AdLayerTests : IDisposable
{
    /// <summary>
    /// At an eCPM of 12 the interstitial outbids the rewarded unit's 9, which the test of converted
    /// requests relies on. i-dry refuses three loads and fills the fourth, for the retry test.
    /// </summary>
    private const string Settings = """
        {
          "adNetwork": {
            "initializeSeconds": 0,
            "rewardSeconds": 3,
            "units": {
              "i1": { "format": "interstitial", "latencySeconds": 0.5, "bids": [{ "ecpm": 12, "network": "Admob Bidding" }] },
              "r1": { "format": "rewarded", "latencySeconds": 0.5, "bids": [{ "ecpm": 9, "network": "Sample B" }] },
              "i-dry": { "format": "interstitial", "latencySeconds": 0, "bids": [{ "noFill": true }, { "noFill": true }, { "noFill": true }, { "ecpm": 1 }] },
              "b1": { "format": "banner", "latencySeconds": 0.2, "bids": [{ "ecpm": 0.5, "network": "Sample C" }] }
            }
          },
          "AdConfigMax": { "fallbackAndroid": { "interstitialId": "i1", "rewardedVideoId": "r1", "bannerId": "b1" } }
        }
        """;

    private const string ProviderProperty = "ad_provider=";

    /// <summary>
    /// The closing brace is missing here: each use adds it, either alone or after another config.
    /// </summary>
    private const string RemoteIds = """{ "DefaultAdUnitData": { "interstitialId": "i-dry", "rewardedVideoId": "r1", "bannerId": "b1" } """;

    private readonly HeadlessApp _app = SdkApp.Start(Settings, "Raw data is empty or null.", "Failed to parse raw data");
    private readonly RemoteValuesStub _remote = new();
    private readonly RecordedTracking _tracking = new();
    private readonly QuonAd_MaxMaster _master = new SceneObject("Ads").AddComponent<QuonAd_MaxMaster>();

    private const string Floors = """
        { "Interstitial": { "DefaultId": "i1", "BidfloorIds": [] }, "Rewarded": { "DefaultId": "r1" }, "Banner": "b1" }
        """;

    /// <summary>
    /// Absent or unreadable data leads to the local fallback and i1. A price-floor key counts only
    /// with a valid config of its own kind; otherwise the default strategy runs on the remote ids.
    /// The key may be a name or the number 4, but a name in lower case is not recognised.
    /// </summary>
    public static TheoryData<string, string?, string, string> Choices => new()
    {
        { "", null, "max_default", "i1" },
        { "MaxDefault", "not json", "max_default", "i1" },
        { "MaxBidfloorDynamic", RemoteIds + """, "BidfloorDynamicConfig": { "Interstitial": {}, "Rewarded": {}, "Banner": "" } }""", "max_default", "i-dry" },
        { "MaxBidfloorDynamic", RemoteIds + $$""", "BidfloorDynamicConfig": {{Floors}} }""", "max_bidfloor_dynamic", "i1" },
        { "maxbidfloorsuper", RemoteIds + $$""", "BidfloorConfig": {{Floors}} }""", "max_default", "i-dry" },
        { "4", RemoteIds + """, "BidfloorConfig": { "Interstitial": { "BidfloorIds": ["f1"] }, "Rewarded": {} } }""", "max_default", "i-dry" },
        { "4", RemoteIds + $$""", "BidfloorConfig": {{Floors}} }""", "max_bidfloor_super", "i1" },
    };

    /// <summary>
    /// The default config passes in each row, even for {}. A list of BidfloorIds does not make up
    /// for a missing DefaultId, and the dynamic config also needs a Banner, which the other can do
    /// without.
    /// </summary>
    public static TheoryData<string, bool, bool> Validity => new()
    {
        { "{}", false, false },
        { """{ "BidfloorConfig": { "Interstitial": { "DefaultId": "a" }, "Rewarded": { "DefaultId": "b" } } }""", true, false },
        { """{ "BidfloorConfig": { "Interstitial": { "DefaultId": "a" }, "Rewarded": { "BidfloorIds": ["c"] } } }""", false, false },
        { """{ "BidfloorDynamicConfig": { "Interstitial": { "DefaultId": "a" }, "Rewarded": { "DefaultId": "b" }, "Banner": "x" } }""", false, true },
        { """{ "BidfloorDynamicConfig": { "Interstitial": {}, "Rewarded": { "DefaultId": "b" }, "Banner": "x" } }""", false, false },
        { """{ "BidfloorDynamicConfig": { "Interstitial": { "DefaultId": "a" }, "Rewarded": { "DefaultId": "b" } } }""", false, false },
    };

    private static IAdService Ads => IAdService.Global!;

    /// <summary>
    /// From ad_provider=max_default this gives max_default. Last throws while no strategy has been
    /// reported, so the app must have run first.
    /// </summary>
    private string Strategy =>
        _tracking.Sent.Last(sent => sent.StartsWith(ProviderProperty, StringComparison.Ordinal))[ProviderProperty.Length..];

    public void Dispose() => _app.Dispose();

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_remote_key_and_data_choose_the_strategy_and_its_units(
        string key, string? data, string strategy, string interstitial)
    {
        _remote[AdConst.AD_PROVIDER_KEY] = key;
        if (data is not null) _remote[AdConst.AD_DATA_KEY] = data;
        // Initialization is stretched to half a second so that the test can look at 0.2, when the
        // strategy is registered but has no units, and again at 0.7, when it has them.
        Platform.Settings.AdNetwork.InitializeSeconds = 0.5;
        Ads.Init();
        _app.Run(0.2);
        Assert.Empty(IDebuggerInterstitialProvider.Global!.Ids);
        Assert.Empty(IDebuggerRewardProvider.Global!.Ids);
        _app.Run(0.5);
        Assert.Equal((strategy, interstitial, "r1"), (
            Strategy,
            IDebuggerInterstitialProvider.Global!.Ids[0].AdId,
            IDebuggerRewardProvider.Global!.Ids[0].AdId));
    }

    [Theory]
    [InlineData(null, 3, "max_bidfloor_super")]
    [InlineData("MaxDefault", 0, "max_default")]
    public void A_listening_master_waits_for_an_override_that_beats_the_remote_key(
        string? overrideKey, int waits, string strategy)
    {
        _remote[AdConst.AD_PROVIDER_KEY] = "4";
        _remote[AdConst.AD_DATA_KEY] = RemoteIds + $$""", "BidfloorConfig": {{Floors}} }""";
        (_master.useOverrideAdProvider, _master.overrideAdProviderTimeout) = (true, 3);
        Ads.Init();
        // Raised after Init, when the master is listening. Without it nothing is registered at 2.5
        // seconds; by 3.5 the 3-second limit has passed and the remote key 4 applies.
        if (overrideKey is not null) new OverrideAdProviderEvent(overrideKey).Raise();
        _app.Run(waits > 0 ? waits - 0.5 : 0.2);
        Assert.Equal(waits > 0, IDebuggerInterstitialProvider.Optional is null);
        _app.Run(1);
        Assert.Equal(strategy, Strategy);
    }

    [Theory]
    [MemberData(nameof(Validity))]
    public void A_price_floor_strategy_needs_the_default_id_of_both_formats(string json, bool bidfloor, bool dynamic)
    {
        var data = Newtonsoft.Json.JsonConvert.DeserializeObject<AdData>(json)!;
        Assert.Equal(
            (true, bidfloor, dynamic),
            (data.IsDefaultConfigValid(), data.IsBidfloorConfigValid(), data.IsBidfloorDynamicConfigValid()));
    }

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_until_one_fills()
    {
        _remote[AdConst.AD_DATA_KEY] = RemoteIds + "}";
        Ads.Init();
        _app.RunFast(40);
        var loads = Platform.Journal.Read()
            .Where(entry => entry.Call == "load" && (string?)entry.Data["unit"] == "i-dry")
            .Select(entry => entry.Time).ToList();
        // The loads fall at about 0, 2, 6 and 14 seconds. Pairing each with the next gives the
        // gaps 2, 4 and 8, rounded to whole seconds; the fourth load fills, so the 40 seconds
        // bring no fifth.
        Assert.Equal([2, 4, 8], loads.Zip(loads.Skip(1), (first, next) => (int)Math.Round((next - first).TotalSeconds)));
        Assert.True(Ads.IsInterstitialReady);
    }

    [Fact]
    public void A_rewarded_video_is_tracked_from_its_opportunity_to_its_end_and_paid_once()
    {
        Ads.Init();
        _app.Run(1);
        // An eCPM of 12 is 0.012 for one impression. The line goes out before anything is shown,
        // and only once although more than one unit has loaded.
        Assert.Equal("first_ad_revenue=0.01200000", Assert.Single(_tracking.Sent, sent => sent.StartsWith("first_ad")));
        _tracking.Sent.Clear();
        var rewards = 0;
        Ads.ShowRewardedVideo("revive", () => rewards++);
        _app.Run(3.2);
        _app.Click("Close", "AdCard");
        _app.Run(1);

        Assert.Equal(1, rewards);
        // The steps after show_end belong to the next video, which is requested when this one
        // closes and arrives within the final second.
        Assert.Equal(
        [
            "show", "show_success", "opportunity", "paid_ad_impression", "ad_impression", "show_end", "request", "sdk_success",
            "load_success",
        ], _tracking.Sent.Select(Step));
        Assert.Contains(
            "paid_ad_impression ad_platform=APPLOVIN currency=USD value=0.009 ad_unit_name=r1 ad_network=Sample B "
                + "ad_format=rewarded_video placement=revive ad_unit_network_id=r1-placement",
            _tracking.Sent);
        Assert.Equal("rewarded_video", (string?)LastJournalled("adRevenue")["placement"]);
    }

    [Theory]
    [InlineData("1", "i1", 1)]
    [InlineData("true", "r1", 1)]
    public void An_interstitial_that_pays_more_serves_a_rewarded_request_only_when_allowed(
        string permission, string shown, int rewards)
    {
        // Of the two values only 1 gives permission; with the text true the rewarded unit is shown
        // although i1 would pay 12 against 9. The caller is rewarded once either way.
        _remote[CompareWithInterWhenShowRewardedPermission.RemoteConfigKey] = permission;
        Ads.Init();
        _app.Run(1);
        var received = 0;
        Ads.ShowRewardedVideo("coins", () => received++);
        _app.Run(3.2);
        _app.Click("Close", "AdCard");
        _app.Run(0.1);
        Assert.Equal((shown, rewards), ((string?)LastJournalled("show")["unit"], received));

        // The analytics name of a converted network; attribution hears the network as it is.
        var network = shown == "i1" ? ("AM-Converted", "Admob Bidding") : ("Sample B", "Sample B");
        // Network names may hold spaces, so the name is cut out between its own key and the next
        // one instead of splitting the line at blanks.
        Assert.Equal(network, (
            _tracking.Sent.Last(sent => sent.StartsWith("ad_impression")).Split(" ad_network=")[1].Split(" ad_format")[0],
            (string?)LastJournalled("adRevenue")["network"]));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_banner_follows_the_last_wish_and_stays_away_with_remove_ads(bool ownsRemoveAds, bool shows)
    {
        if (ownsRemoveAds) IRemoveAdsStatus.Register(new Owned());
        Ads.Init();
        Ads.ShowBanner();
        _app.Run(1);
        Assert.False(_app.Shows("Banner", "AdBanner"));

        // The request made together with Init has brought no banner after a second, so it is made
        // again. The hide and the show come without a frame between them, and the later one
        // counts.
        Ads.HideBanner();
        Ads.ShowBanner();
        _app.Run(0.1);
        Assert.False(Ads.IsBannerShowing);
        _app.Run(1);
        Assert.Equal((shows, shows), (_app.Shows("Banner", "AdBanner"), Ads.IsBannerShowing));
        Ads.HideBanner();
        _app.Run(0.1);
        Assert.Equal((false, false), (_app.Shows("Banner", "AdBanner"), Ads.IsBannerShowing));
    }

    private static Newtonsoft.Json.Linq.JObject LastJournalled(string call) =>
        Platform.Journal.Read().Last(entry => entry.Call == call).Data;

    /// <summary>
    /// Turns a line that starts with ad_track action_name=show into show, and other lines into
    /// their first word, such as ad_impression.
    /// </summary>
    private static string Step(string sent) =>
        sent.Split(' ') is ["ad_track", var action, ..] ? action["action_name=".Length..] : sent.Split(' ')[0];

    private sealed class Owned : IRemoveAdsStatus
    {
        public bool IsRemoveAds => true;
    }
}
