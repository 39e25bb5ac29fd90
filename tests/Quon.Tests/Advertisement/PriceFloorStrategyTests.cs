/*
 * Holds the super and dynamic floor strategies to the same promises from the game's side:
 * callbacks arrive, bad remote data still yields a working strategy, and start-up is reported
 * once. Most tests go through FloorAds, which picks the strategy by its provider key; the
 * start-report test builds the services by hand to control the option and the configuration.
 * Results are compared as joined strings, so the order of callbacks matters as much as their
 * number.
 */
using Huegate.Services;
using Quon.Advertisement;

namespace Quon.Tests;

public sealed class PriceFloorStrategyTests
{
    /// <summary>
    /// One value carries the sections of the default, super and dynamic strategies, so a test can
    /// switch strategy by changing only the provider key.
    /// </summary>
    private static readonly object s_adData = new
    {
        DefaultAdUnitData = new { interstitialId = "s-def", rewardedVideoId = "t-def", bannerId = "b" },
        BidfloorConfig = new
        {
            Interstitial = new { DefaultId = "s-def", BidfloorIds = new[] { "s-2" } },
            Rewarded = new { DefaultId = "t-def" },
            Banner = "b",
        },
        BidfloorDynamicConfig = new
        {
            Interstitial = new { DefaultId = "s-def", BidfloorIds = new[] { "s-2" } },
            Rewarded = new { DefaultId = "t-def", BidfloorIds = new[] { "t-2" } },
            Banner = "b",
        },
    };

    /// <summary>
    /// The order inside the expected text is the point. With nothing loaded, the close callback
    /// runs inside ShowInterstitial, before its result is recorded, so "closed" comes first. With a
    /// failed display the call has already returned true, and "closed" follows later.
    /// </summary>
    public static TheoryData<string, string, string> Failures
    {
        get
        {
            var cases = new TheoryData<string, string, string>();
            foreach (var strategy in new[] { "MaxBidfloorSuper", "MaxBidfloorDynamic" })
            {
                cases.Add(strategy, """{ "noFill": true }""", "closed, interstitial shown=False");
                cases.Add(strategy, """{ "silent": true }""", "closed, interstitial shown=False");
                cases.Add(strategy, """{ "ecpm": 3, "failDisplay": true }""", "interstitial shown=True, closed");
            }
            return cases;
        }
    }

    /// <summary>
    /// The rewarded show is attempted too, and the expected text never contains "rewarded": a
    /// failed or missing video must not pay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void No_fill_silence_or_a_failed_display_never_leaves_the_game_waiting(string strategy, string bid, string heard)
    {
        // With two dollar signs only the double-braced bid is filled in, and single braces stay
        // literal JSON. All units share that bid, so no unit can rescue the others.
        var network = $$"""
            {
              "adNetwork": {
                "initializeSeconds": 0,
                "units": {
                  "s-def": { "format": "interstitial", "bids": [{{bid}}] },
                  "s-2": { "format": "interstitial", "floors": { "Default": 2 }, "bids": [{{bid}}] },
                  "t-def": { "format": "rewarded", "bids": [{{bid}}] },
                  "t-2": { "format": "rewarded", "bids": [{{bid}}] }
                }
              }
            }
            """;
        using var ads = new FloorAds(network, FloorAds.Remote(strategy, s_adData, "INTER,s-2,2"), "Interstitial is not ready");
        // Long enough for silent requests to run into their time-outs before the show is tried.
        ads.App.RunFast(200);
        ads.ShowInterstitial();
        ads.App.Run(0.2);
        ads.ShowRewarded();
        ads.App.Run(4);

        Assert.Equal(heard, string.Join(", ", ads.Heard));
        Assert.False(App.IsPaused || ads.App.Shows("AdCard"));
    }

    /// <summary>
    /// The first five rows break the data in different ways: text that is no JSON, a word where a
    /// number belongs, missing sections or banner, and an object in place of a list. The last two
    /// use good data and show that keys 5 and 4 select the dynamic and super strategies.
    /// </summary>
    [Theory]
    [InlineData("MaxBidfloorSuper", "{ not json", "max_default")]
    [InlineData("MaxBidfloorSuper", """{ "BidfloorConfig": { "Interstitial": { "BidFloorLoadCount": "many" } } }""", "max_default")]
    [InlineData("MaxBidfloorSuper", """{ "BidfloorConfig": { "Rewarded": { "DefaultId": "t-def" } } }""", "max_default")]
    [InlineData("MaxBidfloorDynamic", """{ "BidfloorDynamicConfig": { "Interstitial": { "DefaultId": "s-def" }, "Rewarded": { "DefaultId": "t-def" } } }""", "max_default")]
    [InlineData("MaxBidfloorDynamic", """{ "BidfloorDynamicConfig": { "Banner": "b", "Interstitial": { "Stages": {} } } }""", "max_default")]
    [InlineData("5", null, "max_bidfloor_dynamic")]
    [InlineData("4", null, "max_bidfloor_super")]
    public void Malformed_remote_data_falls_back_to_the_default_strategy(string providerKey, string? adData, string strategy)
    {
        // A string reaches the remote values unchanged, which lets broken JSON through; the
        // fixture object is serialized first.
        using var ads = new FloorAds("{}", FloorAds.Remote(providerKey, adData ?? (object)s_adData), "Failed to parse raw data");
        ads.App.RunFast(1);
        Assert.Contains($"ad_provider={strategy}", ads.Tracking.Sent);
    }

    /// <summary>
    /// The super service calls the option first and raises the event after it. The dynamic service
    /// is handed the same option but is expected to raise only the event, and the master is started
    /// without one.
    /// </summary>
    [Theory]
    [InlineData("super service", "initialized, started")]
    [InlineData("dynamic service", "started")]
    [InlineData("master", "started")]
    public void The_start_report_comes_once_and_only_an_option_that_was_given_is_called(string service, string heard)
    {
        using var app = SdkApp.Start("""
            { "adNetwork": { "initializeSeconds": 0, "units": {
              "s-def": { "format": "interstitial", "bids": [{ "ecpm": 1 }] }, "t-def": { "format": "rewarded", "bids": [{ "ecpm": 1 }] } } } }
            """);
        // The instance is discarded because only the effect of constructing it is wanted.
        _ = new RecordedTracking();
        var remote = new RemoteValuesStub();
        foreach (var (key, value) in FloorAds.Remote("MaxBidfloorSuper", s_adData)) remote[key] = value;
        var calls = new List<string>();
        new EventBinding<MaxInitializedEvent>(() => calls.Add("started")).Listen();
        var option = new AdServiceInitOption();
        option.SetOnInitialized(() => calls.Add("initialized"));
        var ads = new SceneObject("Ads");
        switch (service)
        {
            case "super service":
                // The configuration has to be in place before Init runs, and the component has to
                // exist before Global is used.
                ads.AddComponent<AdService_MaxBidfloorSuper>().config = new BFSuperConfig
                {
                    Interstitial = new() { DefaultId = "s-def" },
                    Rewarded = new() { DefaultId = "t-def" },
                    Banner = "b",
                };
                IAdService.Global!.Init(option);
                break;
            case "dynamic service":
                ads.AddComponent<AdService_MaxBfDynamic>().config = new BfDynamicConfig
                {
                    Interstitial = new() { DefaultId = "s-def" },
                    Rewarded = new() { DefaultId = "t-def" },
                    Banner = "b",
                };
                IAdService.Global!.Init(option);
                break;
            default:
                ads.AddComponent<Advertisement.Max.QuonAd_MaxMaster>().Init();
                break;
        }
        app.RunFast(3);

        Assert.Equal(heard, string.Join(", ", calls));
        Assert.True(IAdService.Global!.IsInterstitialReady);
    }

    /// <summary>
    /// Runs on the shipped settings, so editing the sample units or their bids can break this test
    /// without any code change.
    /// </summary>
    [Theory]
    [InlineData("MaxBidfloorSuper")]
    [InlineData("MaxBidfloorDynamic")]
    public void The_shipped_sample_units_climb_above_the_default_advertisement(string strategy)
    {
        using var ads = new FloorAds(strategy);
        ads.App.RunFast(40);
        ads.ShowInterstitial();
        ads.CloseCard();
        ads.ShowRewarded();
        ads.CloseCard(watchSeconds: 3.5);

        // Both shows took a unit that had filled above the default advertisement's eCPM of 4.2 or 9.5.
        var shown = ads.Asked().Where(line => line.Contains(" show ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, shown.Count);
        // The infix in the unit id is how a floor unit is recognized here, so renamed sample units
        // must keep it.
        Assert.All(shown, line => Assert.Matches("-(floor|dynamic)-", line));
        Assert.Equal(["interstitial shown=True", "closed", "rewarded"], ads.Heard);
    }
}
