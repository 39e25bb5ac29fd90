/*
 * Plays whole rounds of the price-floor strategy against a simulated ad network and checks the
 * exact order and second of its calls. Each test boots a FloorAds scene from the Network, s_adData
 * and FloorTable fixtures, lets simulated time run, then compares Asked() and Heard with literal
 * lists. The network's floors and the remote table repeat the same numbers on purpose: the
 * strategy picks units from the table, while the network decides fills by its own column, so a
 * change to one must be made in the other.
 */
using Huegate.Services;
using Quon.Advertisement;
using Quon.Advertisement.Max;

namespace Quon.Tests;

public sealed class BidfloorSuperTests
{
    // The default unit fills at 1.5; each floor unit bids below the next floor up, so rounds climb and step down.
    private const string Network = """
        {
          "adNetwork": {
            "initializeSeconds": 0,
            "segmentColumns": { "interstitial": { "8602:2": "Wf2" } },
            "units": {
              "i-def": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "ecpm": 1.5, "network": "A" }] },
              "i-2": { "format": "interstitial", "latencySeconds": 1, "floors": { "Default": 2, "Wf2": 2.5 }, "bids": [{ "ecpm": 2.5, "network": "B" }] },
              "i-4": { "format": "interstitial", "latencySeconds": 1, "floors": { "Default": 4, "Wf2": 6 }, "bids": [{ "ecpm": 5, "network": "C" }, { "ecpm": 7, "network": "C" }] },
              "i-8": { "format": "interstitial", "latencySeconds": 1, "floors": { "Default": 8, "Wf2": 12 }, "bids": [{ "ecpm": 6, "network": "D" }] },
              "i-16": { "format": "interstitial", "latencySeconds": 1, "floors": { "Default": 16, "Wf2": 24 }, "bids": [{ "ecpm": 30, "network": "E" }] },
              "r-def": { "format": "rewarded", "latencySeconds": 1, "bids": [{ "ecpm": 3, "network": "A" }] },
              "r-5": { "format": "rewarded", "latencySeconds": 1, "floors": { "Default": 5 }, "bids": [{ "ecpm": 9, "network": "B" }] },
              "b": { "format": "banner", "bids": [{ "ecpm": 0.5 }] }
            }
          }
        }
        """;

    // The reference row is the default unit's: an eCPM near 6 names Wf2.
    private const string FloorTable = """
        Label,AdUnit,Default,Default1,Wf1,Wf2
        INTER_M,i-def,0,0,3,6
        INTER,i-8,8,8,12,12
        INTER,i-2,2,2,2.5,2.5
        INTER,i-16,16,16,24,24
        INTER,i-4,4,4,6,6
        REWARD_M,r-def,0,0,0,0
        REWARD,r-5,5,5,5,5
        """;

    /// <summary>
    /// The blank id in the interstitial list goes with EmptyIdError, which every test here declares
    /// as an expected error. The rest of the round must run as if the blank entry were absent.
    /// </summary>
    private static readonly object s_adData = new
    {
        BidfloorConfig = new
        {
            Interstitial = new { DefaultId = "i-def", BidfloorIds = new[] { "i-16", "i-8", "", "i-4", "i-2" } },
            Rewarded = new { DefaultId = "r-def", BidfloorIds = new[] { "r-5" } },
            Banner = "b",
        },
    };

    /// <summary>
    /// Floors 2, 4 and 8 are the three nearest above the default's 1.5, so i-16 is not asked. The
    /// round stops at the first fill, which is why i-2 never appears: i-8 bids 6 under 8 and fails,
    /// then i-4 bids 5 over 4. The second round gets i-4's next bid, 7.
    /// </summary>
    [Fact]
    public void Rounds_ask_the_floors_above_the_default_ecpm_from_the_top_of_the_window_and_the_best_one_shows()
    {
        using var ads = new FloorAds(Network, FloorAds.Remote("MaxBidfloorSuper", s_adData, FloorTable), EmptyIdError);
        ads.App.RunFast(8);
        Assert.True(ads.Master.IsInterstitialReady);
        ads.ShowInterstitial();
        ads.CloseCard();
        ads.App.RunFast(8);

        Assert.Equal(
        [
            "0 load i-def", "1 filled i-def 1.5 over 0",
            // Two seconds on, a window of three above 1.5: floors 8, 4 and 2, asked from the top down.
            "3 load i-8", "4 noFill i-8 under 8", "4 load i-4", "5 filled i-4 5 over 4",
            "8 show i-4",
            // The close starts the next round at once: the default advertisement is still loaded.
            "8 load i-8", "9 noFill i-8 under 8", "9 load i-4", "10 filled i-4 7 over 4",
        ], ads.Asked().Where(line => line.Contains("i-", StringComparison.Ordinal)));
        Assert.Equal(["interstitial shown=True", "closed"], ads.Heard);
        Assert.Contains("ad_provider=max_bidfloor_super", ads.Tracking.Sent);
    }

    /// <summary>
    /// The first run stores 5, the eCPM at which i-4 filled. In the reference row 5 lies nearer to
    /// 6 than to 3, so the restarted scene uses Wf2, and the three floors above 1.5 become 12, 6
    /// and 2.5. The bid lists start over too: i-4 offers 5 again and misses 6, and i-2 fills with a
    /// bid equal to its floor.
    /// </summary>
    [Fact]
    public void After_a_restart_the_last_loaded_ecpm_chooses_the_waterfall_whose_floors_are_asked()
    {
        var remote = FloorAds.Remote("MaxBidfloorSuper", s_adData, FloorTable);
        remote[RemoteConfigHelper.MAX_SEGMENT_PERMISSION_KEY] = "1";
        using var ads = new FloorAds(Network, remote, EmptyIdError);
        ads.App.RunFast(8);
        Assert.Equal(5, AdRevenueLoadedProvider.GetLastRevenueLoaded(EAdFormat.Interstitial));
        // A first run has no stored eCPM and no remote default waterfall, so no segment may reach
        // the network even though permission is given.
        Assert.DoesNotContain(Platform.Journal.Read(), entry => entry.Call == "segments");

        ads.Restart();
        ads.App.RunFast(8);

        var segments = Assert.Single(Platform.Journal.Read(), entry => entry.Call == "segments");
        Assert.Equal("""{"8602":[2],"8302":[2]}""", segments.Data["segments"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(
        [
            "0 load i-def", "1 filled i-def 1.5 over 0",
            "3 load i-8", "4 noFill i-8 under 12", "4 load i-4", "5 noFill i-4 under 6", "5 load i-2", "6 filled i-2 2.5 over 2.5",
        ], ads.Asked().Where(line => line.Contains("i-", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Provider key 4 selects the same strategy as its long name. The first video is watched for
    /// 3.5 seconds and pays at the close; the second is closed after 1 second and must add nothing,
    /// so one reward is heard for two shows.
    /// </summary>
    [Fact]
    public void A_rewarded_video_pays_once_when_watched_out_and_the_default_unit_serves_until_a_floor_unit_fills()
    {
        using var ads = new FloorAds(Network, FloorAds.Remote("4", s_adData, FloorTable), EmptyIdError);
        ads.App.RunFast(1.5);
        ads.ShowRewarded();
        // Showing alone must not pay, so this has to be checked before the card is closed.
        Assert.Empty(ads.Heard);
        ads.CloseCard(watchSeconds: 3.5);
        ads.App.RunFast(8);
        ads.ShowRewarded();
        ads.CloseCard(watchSeconds: 1);

        Assert.Equal(["rewarded"], ads.Heard);
        // The show stops game time, so the floor round waits for it; the reload after the close finds the round done.
        Assert.Equal(["1 filled r-def 3 over 0", "1 show r-def", "6 filled r-def 3 over 0", "7 filled r-5 9 over 5", "13 show r-5"],
            ads.Asked().Where(line => line.Contains(" r-", StringComparison.Ordinal) && !line.Contains("load", StringComparison.Ordinal)));
    }

    private const string EmptyIdError = "Ad unit ID is null or empty for identifier: InterstitialBidfloor";
}
