/*
 * Plays out the dynamic price-floor strategy second by second. FloorAds starts the app with a
 * test's network and remote data, and Asked returns the traffic with the network as lines that
 * open with the second, such as 4 load unitA. The default unit loads first; two seconds after it
 * fills, a task waits out each floor of the current stage and asks one dynamic unit at that
 * floor's price until one fills. The expected times add up from these waits and the network
 * latencies, so changing one shifts the lines after it.
 */
using Huegate.Services;
using Quon.Advertisement;

namespace Quon.Tests;

public sealed class BfDynamicTests
{
    // Both dynamic units bid 2.5 every time, so whichever the task picks first, the floors climb and fall alike.
    private const string Network = """
        {
          "adNetwork": {
            "initializeSeconds": 0,
            "units": {
              "d-def": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 1, "network": "A" }] },
              "d-1": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 2.5, "network": "B" }] },
              "d-2": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 2.5, "network": "B" }] },
              "e-def": { "format": "rewarded", "latencySeconds": 1, "bids": [{ "ecpm": 4, "network": "A" }] },
              "f-def": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 5, "network": "A" }] },
              "f-fb": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 5, "network": "facebook" }] },
              "f-1": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 3.5, "network": "Facebook" }] },
              "g-def": { "format": "interstitial", "latencySeconds": 0, "bids": [
                { "noFill": true }, { "noFill": true }, { "noFill": true }, { "noFill": true }, { "noFill": true }, { "noFill": true },
                { "noFill": true }, { "ecpm": 1, "network": "A" }, { "noFill": true }, { "ecpm": 1, "network": "A" }] },
              "z-def": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 0, "network": "A" }] },
              "b": { "format": "banner", "bids": [{ "ecpm": 0.5 }] }
            }
          }
        }
        """;

    /// <summary>
    /// Without stages the strategy falls back on its own, and the list carries an empty id that
    /// must not be asked for. The cast is needed because the two anonymous types differ and would
    /// give the conditional no common type.
    /// </summary>
    private static object AdData(object? stages = null) => new
    {
        BidfloorDynamicConfig = new
        {
            Interstitial = stages is null
                ? (object)new { DefaultId = "d-def", BidfloorIds = new[] { "d-1", "", "d-2" } }
                : new { DefaultId = "d-def", BidfloorIds = new[] { "d-1", "d-2" }, Stages = stages },
            Rewarded = new { DefaultId = "e-def" },
            Banner = "b",
        },
    };

    [Fact]
    public void A_stage_asks_one_unit_per_floor_at_prices_that_fall_from_the_top_level_until_one_fills()
    {
        using var ads = new FloorAds(Network, FloorAds.Remote("MaxBidfloorDynamic", AdData()), "InterstitialBidfloor1");
        // Names the units unitA and unitB by the order they are asked in, so the expected lines do
        // not depend on the pick.
        ads.Alias("unit", "d-1", "d-2");
        ads.App.RunFast(10);
        ads.ShowInterstitial();
        ads.CloseCard();

        Assert.Equal(
        [
            "0 load d-def", "1 filled d-def 1 over 0",
            // Two seconds after the default fill, then a second before each floor; the price climbs from its eCPM.
            "4 unitParameter unitA floor 3.053399", "4 load unitA", "5 noFill unitA under 3.053399",
            "6 unitParameter unitB floor 2.392394", "6 load unitB", "7 filled unitB 2.5 over 2.392394",
            "10 show unitB",
        ], ads.Asked().Where(line => !line.Contains("e-def", StringComparison.Ordinal)));
        Assert.Equal(["interstitial shown=True", "closed"], ads.Heard);
        // The count is kept in the preferences as text, which is how a player's stage can outlive
        // a restart.
        Assert.Equal("1", Preferences.GetString("bf_ultra_interstitial_ad_count"));
        Assert.Contains("ad_provider=max_bidfloor_dynamic", ads.Tracking.Sent);
        Assert.DoesNotContain(Platform.Journal.Read(), entry => entry.Call == "consent");
    }

    [Fact]
    public void The_count_of_shown_advertisements_chooses_the_stage_and_survives_a_restart()
    {
        // The first stage runs from zero shows and waits 1 second at level 1. The second takes
        // over after one show and waits 3 seconds at level 8, whose price of 7.311327 a bid of 2.5
        // cannot reach.
        var stages = new object[]
        {
            new { AdsCountConfig = new { AdsStartCount = 0 }, PriceConfig = new { BfLimit = 0.02, BfStep = 10, BfGrowth = 1.2 },
                Floors = new[] { new { WaitingTime = 1, FloorLevel = 1 } } },
            new { AdsCountConfig = new { AdsStartCount = 1 }, PriceConfig = new { BfLimit = 0.02, BfStep = 10, BfGrowth = 1.2 },
                Floors = new[] { new { WaitingTime = 3, FloorLevel = 8 } } },
        };
        using var ads = new FloorAds(Network, FloorAds.Remote("5", AdData(stages)));
        ads.Alias("unit", "d-1", "d-2");
        ads.App.RunFast(6);
        ads.ShowInterstitial();
        ads.CloseCard();
        ads.App.RunFast(6);
        // Copied before the restart, after which Asked tells only of the new run, with times from
        // 0 again.
        var firstRun = ads.Asked().Where(line => !line.Contains("e-def", StringComparison.Ordinal)).ToList();
        ads.Restart();
        ads.App.RunFast(8);

        Assert.Equal(
        [
            "0 load d-def", "1 filled d-def 1 over 0",
            "4 unitParameter unitA floor 1.382526", "4 load unitA", "5 filled unitA 2.5 over 1.382526",
            // The first show moves the player to the second stage, whose task starts as the card closes.
            "6 show unitA",
            "9 unitParameter unitA floor 7.311327", "9 load unitA", "10 noFill unitA under 7.311327",
        ], firstRun);
        // In the first run the default fill was still unused after the show, so the new task
        // waited only its 3 seconds, from 6 to 9. After a restart the default has to fill first: 1
        // + 2 + 3 = 6.
        Assert.Equal(
        [
            "0 load d-def", "1 filled d-def 1 over 0",
            "6 unitParameter unitA floor 7.311327", "6 load unitA", "7 noFill unitA under 7.311327",
        ], ads.Asked().Where(line => !line.Contains("e-def", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_stopped_task_that_wakes_late_leaves_the_task_that_replaced_it_running()
    {
        // A stage without AdsCountConfig applies from the start. Its five-second wait runs from 3
        // to 8, so the show at 4 falls inside it.
        var stages = new[]
        {
            new { PriceConfig = new { BfLimit = 0.02, BfStep = 10, BfGrowth = 1.2 },
                Floors = new[] { new { WaitingTime = 5, FloorLevel = 4 }, new { WaitingTime = 5, FloorLevel = 3 } } },
        };
        using var ads = new FloorAds(Network, FloorAds.Remote("MaxBidfloorDynamic", AdData(stages)));
        ads.Alias("unit", "d-1", "d-2");
        ads.App.RunFast(4);
        ads.ShowInterstitial();
        ads.CloseCard();
        // The show used up the default fill, so that unit loads again at 4 and fills at 5. The new
        // task then asks at 5 + 2 + 5 = 12, and once more 5 seconds after the refusal at 13.
        ads.App.RunFast(20);

        // The first task was stopped by the close before it asked anything; it wakes at 8 and ends alone.
        Assert.Equal(
        [
            "0 load d-def", "1 filled d-def 1 over 0", "4 show d-def", "4 load d-def", "5 filled d-def 1 over 0",
            "12 unitParameter unitA floor 3.053399", "12 load unitA", "13 noFill unitA under 3.053399",
            "18 unitParameter unitB floor 2.392394", "18 load unitB", "19 filled unitB 2.5 over 2.392394",
        ], ads.Asked().Where(line => !line.Contains("e-def", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("f-def", "4 unitParameter f-1 floor 3.486354|4 load f-1|5 filled f-1 3.5 over 3.486354|10 show f-1")]
    [InlineData("f-fb", "")]
    public void The_preferred_network_goes_first_and_its_default_fill_holds_the_dynamic_units_back(string defaultId, string asked)
    {
        // Level -1 asks for less than the default fill's 5: 3.486354, which the bid of 3.5 just
        // reaches. f-fb is filled by the preferred network itself, matched despite its lower-case
        // spelling, and the dynamic unit is then not asked at all.
        var stages = new[]
        {
            new { PriceConfig = new { BfLimit = 0.02, BfStep = 10, BfGrowth = 1.2 }, Floors = new[] { new { WaitingTime = 1, FloorLevel = -1 } } },
        };
        var adData = new
        {
            BidfloorDynamicConfig = new
            {
                Interstitial = new { DefaultId = defaultId, BidfloorIds = new[] { "f-1" }, Stages = stages },
                Rewarded = new { DefaultId = "e-def" },
                Banner = "b",
            },
        };
        using var ads = new FloorAds(Network, FloorAds.Remote("MaxBidfloorDynamic", adData));
        ads.App.RunFast(10);
        ads.ShowInterstitial();
        ads.App.Run(0.1);

        // The dynamic unit pays 3.5 against the default's 5, and still goes first.
        Assert.Equal(asked.Length == 0 ? [] : asked.Split('|'),
            ads.Asked().Where(line => line.Contains(" f-1", StringComparison.Ordinal)));
        Assert.Equal(asked.Length == 0 ? $"10 show {defaultId}" : "10 show f-1",
            ads.Asked().Last(line => line.Contains(" f-", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_ready_advertisement_worth_nothing_is_never_shown_and_the_caller_goes_on_at_once()
    {
        var adData = new
        {
            BidfloorDynamicConfig = new { Interstitial = new { DefaultId = "z-def" }, Rewarded = new { DefaultId = "e-def" }, Banner = "b" },
        };
        using var ads = new FloorAds(Network, FloorAds.Remote("MaxBidfloorDynamic", adData));
        ads.App.RunFast(3);
        // Readiness speaks only of a loaded advertisement, not of its worth, so it is true here
        // although the show is refused.
        Assert.True(ads.Master.IsInterstitialReady);
        ads.ShowInterstitial();
        ads.App.Run(1);

        // The closing comes first because the callback runs inside the show call, before that
        // returns false.
        Assert.Equal(["closed", "interstitial shown=False"], ads.Heard);
        Assert.DoesNotContain(ads.Asked(), line => line.Contains("show", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_default_unit_waits_twice_as_long_each_time_up_to_a_minute_and_a_fill_starts_it_afresh()
    {
        var adData = new
        {
            BidfloorDynamicConfig = new { Interstitial = new { DefaultId = "g-def" }, Rewarded = new { DefaultId = "e-def" }, Banner = "b" },
        };
        using var ads = new FloorAds(Network, FloorAds.Remote("MaxBidfloorDynamic", adData));
        ads.App.RunFast(200);
        ads.ShowInterstitial();
        ads.CloseCard();
        ads.App.RunFast(10);

        var loads = ads.Asked().Where(line => line.EndsWith(" load g-def", StringComparison.Ordinal)).Select(line => int.Parse(line.Split(' ')[0]));
        // The gaps double from 2 to 64 seconds and stay there: 126 - 62 and 190 - 126 are both 64.
        // The eighth load fills at 190; after the show at 200 the ninth is refused, and its retry
        // follows 2 seconds later because the fill has reset the wait.
        Assert.Equal([0, 2, 6, 14, 30, 62, 126, 190, 200, 202], loads);
    }
}
