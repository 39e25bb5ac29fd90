/*
 * Runs the simulated ad network through loads, shows and price floors, with a fresh app on the
 * settings below for each test. The constructor subscribes to both formats before it initializes
 * the network, and the callbacks and app pauses each add a line to _heard, so a test can compare
 * the full order of events. Tests move time on by running the app just past the latencies and the
 * reward time given in the settings.
 */
using Huegate.Services;

namespace Quon.Tests;

public sealed class AdNetworkTests : IDisposable
{
    /// <summary>
    /// The bids of a unit are used in order, one per load, so their positions matter: inter gives
    /// 5, no fill, no answer, then a fill that fails to display. Value 2 in segment 8602 selects
    /// the Wf2 floor of 6 instead of the default 4.
    /// </summary>
    private const string Settings = """
        {
          "adNetwork": {
            "initializeSeconds": 0,
            "rewardSeconds": 3,
            "segmentColumns": { "interstitial": { "8602:2": "Wf2" } },
            "units": {
              "inter": {
                "format": "interstitial",
                "latencySeconds": 1,
                "floors": { "Default": 4, "Wf2": 6 },
                "bids": [
                  { "ecpm": 5, "network": "A" },
                  { "noFill": true },
                  { "silent": true },
                  { "ecpm": 7, "network": "B", "failDisplay": true }
                ]
              },
              "reward": { "format": "rewarded", "latencySeconds": 0.5, "bids": [{ "ecpm": 9, "network": "C" }] }
            }
          }
        }
        """;

    private readonly HeadlessApp _app = SdkApp.Start(Settings);
    private readonly List<string> _heard = [];

    public AdNetworkTests()
    {
        Listen("inter", Network.Interstitial, AdKind.Interstitial);
        Listen("reward", Network.Rewarded, AdKind.Rewarded);
        App.PauseChanged += isPaused => _heard.Add(isPaused ? "pause" : "resume");
        Network.Initialize();
        _app.Run(0.1);
        Assert.True(Network.IsInitialized);
    }

    /// <summary>
    /// Each row meets the first bid of inter, 5. It beats the default floor of 4, misses Wf2's 6,
    /// passes again when the parameter 4.5 replaces that 6, and misses 5.01.
    /// </summary>
    public static TheoryData<int?, string?, string> Floors => new()
    {
        { null, null, "loaded" },
        { 2, null, "load failed No fill" },
        { 2, "4.5", "loaded" },
        { null, "5.01", "load failed No fill" },
    };

    private static IAdNetwork Network => Platform.AdNetwork;

    public void Dispose() => _app.Dispose();

    // The revenue of an impression is tracked by its network's name.
    [Fact]
    public void A_bid_written_without_its_network_still_names_one() =>
        Assert.Equal(AdBid.DefaultNetwork, Newtonsoft.Json.JsonConvert.DeserializeObject<AdBid>("""{ "ecpm": 5 }""")!.Network);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_show_pauses_the_app_and_pays_only_when_watched_out(bool watchesOut)
    {
        Network.Load(AdKind.Rewarded, "reward");
        _app.Run(0.6);
        Network.Show(AdKind.Rewarded, "reward");
        _app.Run(0.1);
        Assert.False(_app.Sees("Reward earned!", "AdCard"));
        // With the 0.1 seconds already run this makes 3.1, just over the 3 that rewardSeconds asks
        // for.
        if (watchesOut) _app.Run(3);
        _app.Click("Close", "AdCard");
        _app.Run(0.1);

        // The pause comes before the display and the resume after the hiding. An eCPM is a price
        // per thousand impressions, so a bid of 9 pays 9 / 1000 = 0.009.
        Assert.Equal(
        [
            "reward loaded ready=True",
            "pause",
            "reward displayed ready=False",
            "reward revenue 0.009",
            .. watchesOut ? ["reward rewarded"] : Array.Empty<string>(),
            "reward hidden",
            "resume",
        ], _heard);
        Assert.False(_app.Shows("AdCard"));
    }

    [Fact]
    public void A_load_is_answered_once_and_nothing_loads_unasked()
    {
        Network.Load(AdKind.Interstitial, "inter");
        Network.Load(AdKind.Interstitial, "inter");
        Network.Load(AdKind.Interstitial, "nowhere");
        Network.Load(AdKind.Rewarded, "inter");
        Assert.Empty(_heard);
        // Two minutes leave room for a stray reload to show up. The repeated load of inter gets no
        // answer of its own, and the unknown unit and the wrong format are refused without waiting
        // out the one-second latency.
        _app.RunFast(120);
        Assert.Equal(
            ["nowhere load failed Unknown ad unit", "inter load failed Unknown ad unit", "inter loaded ready=True"], _heard);
    }

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_bid_fills_when_it_reaches_the_floor(int? segmentValue, string? floorParameter, string answer)
    {
        if (segmentValue is { } value) Network.SetSegments(new Dictionary<int, IReadOnlyList<int>> { [8602] = [value] });
        if (floorParameter is not null) Network.SetUnitExtraParameter("inter", "jC7Fp", floorParameter);
        Network.Load(AdKind.Interstitial, "inter");
        _app.Run(1.1);
        Assert.Equal($"inter {answer}" + (answer == "loaded" ? " ready=True" : ""), Assert.Single(_heard));
    }

    [Fact]
    public void The_bids_come_in_turn_and_a_failed_display_ends_the_show_alone()
    {
        for (var i = 0; i < 4; i++)
        {
            Network.Load(AdKind.Interstitial, "inter");
            _app.Run(1.1);
            if (i == 0) Network.Show(AdKind.Interstitial, "inter");
            _app.Run(0.1);
            if (i == 0) _app.Click("Close", "AdCard");
            _app.Run(0.1);
        }
        // The four loads brought a fill, a refusal, silence and a fill, so an unanswered load does
        // not block the next. The last fill is used up by its failed display, which is why the
        // second show finds nothing ready; neither failure pauses the app.
        Network.Show(AdKind.Interstitial, "inter");
        Network.Show(AdKind.Interstitial, "inter");
        _app.RunFast(60);

        Assert.Equal(
        [
            "inter loaded ready=True", "pause", "inter displayed ready=False", "inter revenue 0.005", "inter hidden", "resume",
            "inter load failed No fill",
            "inter loaded ready=True",
            "inter display failed ready=False The advertisement could not be displayed",
            "inter display failed ready=False No advertisement is ready",
        ], _heard);
    }

    /// <summary>
    /// Ready is asked inside the callback, so a line records what a listener sees at that moment.
    /// The id comes from the callback, not from unit, which is how a rewarded load of inter is
    /// still logged as inter.
    /// </summary>
    private void Listen(string unit, AdCallbacks callbacks, AdKind kind)
    {
        string Ready() => $"ready={Network.IsReady(kind, unit)}";
        callbacks.Loaded += (id, _) => _heard.Add($"{id} loaded {Ready()}");
        callbacks.LoadFailed += (id, error) => _heard.Add($"{id} load failed {error.Message}");
        callbacks.Displayed += (id, _) => _heard.Add($"{id} displayed {Ready()}");
        callbacks.DisplayFailed += (id, error, _) => _heard.Add($"{id} display failed {Ready()} {error.Message}");
        callbacks.RevenuePaid += (id, ad) => _heard.Add($"{id} revenue {ad.Revenue}");
        callbacks.RewardReceived += (id, _, _) => _heard.Add($"{id} rewarded");
        callbacks.Hidden += (id, _) => _heard.Add($"{id} hidden");
    }
}
