/*
 * Drives BfStageLoadTask directly, without a strategy around it, through waits, time-outs,
 * refreshes and stops. Start builds the units and the task, the two callbacks only write to
 * _reports, and Loads reads from the network journal when each unit was asked. The rule under test
 * is that a pass reports exactly one outcome, however it ends.
 */
using Huegate.Services;
using Quon.Advertisement;

namespace Quon.Tests;

public sealed class StageLoadTaskTests : IDisposable
{
    /// <summary>
    /// The 70 second latency outlasts the task's 60 second load time-out. A second unit is needed
    /// because the first is still loading when the next floor comes up. The log level lets the
    /// tests read the task's own messages.
    /// </summary>
    private const string Network = """
        {
          "QuonSetting": { "logLevel": "Silly" },
          "adNetwork": {
            "initializeSeconds": 0,
            "units": {
              "never": { "format": "interstitial", "latencySeconds": 1, "bids": [{ "noFill": true }] },
              "slow": { "format": "interstitial", "latencySeconds": 70, "bids": [{ "ecpm": 50 }] },
              "slower": { "format": "interstitial", "latencySeconds": 70, "bids": [{ "ecpm": 50 }] }
            }
          }
        }
        """;

    private static readonly BfDynamicPriceConfig s_price = BfDynamicStageConfig.Default.PriceConfig;

    private readonly HeadlessApp _app = SdkApp.Start(Network);
    private readonly List<string> _reports = [];

    /// <summary>
    /// The network has to be initialized before a unit can load, and the short run gives it frames
    /// to finish.
    /// </summary>
    public StageLoadTaskTests()
    {
        Platform.AdNetwork.Initialize();
        _app.Run(0.1);
    }

    /// <summary>
    /// In the first case a load at second 1 fails a second later, then come 30 seconds of refresh
    /// interval and 1 of waiting, which gives 33 and then 65.
    /// </summary>
    public static TheoryData<BfDynamicStageConfig, int[]> Passes => new()
    {
        // Each walk over the floors is followed by a refresh, until the refresh count is used up.
        { Stage([new(1, 4)], refresh: new(RefreshEnable: true, RefreshInterval: 30, RefreshCount: 2)), [1, 33, 65] },
        // A negative wait counts as none; a price that is no finite number is a failed floor, and nothing is asked at it.
        { Stage([new(-5, 4), new(2, 3)], price: s_price with { BfGrowth = 1 }), [] },
        { Stage([new(-5, 4), new(2, 3)]), [0, 3] },
        { Stage([], refresh: new(RefreshEnable: true, RefreshInterval: -1, RefreshCount: 1)), [] },
        { BfDynamicStageConfig.Empty, [] },
    };

    public void Dispose() => _app.Dispose();

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_pass_that_never_fills_asks_at_each_floor_in_turn_and_reports_one_failure_on_a_later_frame(
        BfDynamicStageConfig stage, int[] loadSeconds)
    {
        var task = Start(stage, "never");
        // Nothing may be reported from inside StartLoad, even when the stage has no floors and the
        // pass is over at once.
        Assert.Empty(_reports);
        _app.RunFast(120);

        Assert.Equal(["failure"], _reports);
        Assert.Equal(loadSeconds, Loads("never"));
        Assert.Equal(stage.RefreshConfig.RefreshEnable ? stage.RefreshConfig.RefreshCount : 0, task.DebugRefreshCount);
    }

    [Fact]
    public void A_stop_during_a_wait_asks_nothing_more_and_reports_the_failure_once()
    {
        var task = Start(Stage([new(5, 4), new(5, 3)]), "never");
        _app.RunFast(2);
        // Second 2 lies inside the first floor's 5 second wait, so no request has gone out yet.
        task.StopLoad();
        _app.RunFast(20);

        Assert.Equal(["failure"], _reports);
        Assert.Empty(Loads("never"));
        Assert.Equal("[BidfloorDynamic] [StageLoad] All floors exhausted or stopped. Result=false", _app.LogLines.Last());
    }

    /// <summary>
    /// The first request times out at 60 and fills at 70, and the second floor is asked at 80 after
    /// its 20 second wait. That unit's own late fill, due at about 150, also falls within the run
    /// and must not add a second success.
    /// </summary>
    [Fact]
    public void A_fill_after_the_time_out_still_reaches_the_owner_once_and_no_failure_follows()
    {
        var task = Start(Stage([new(0, 4), new(20, 3)]), "slow", "slower");
        _app.RunFast(1);
        Assert.Equal("Bidfloor", task.DebugLoadingId);
        _app.RunFast(65);
        Assert.Equal("None", task.DebugLoadingId);
        Assert.Contains("[BidfloorDynamic] [StageLoad] Floor=4 load timeout (60000ms). Treating as failed.", _app.LogLines);
        _app.RunFast(100);

        // The late fill came during the next floor's wait; that floor was still asked, and its time-out ended the pass.
        Assert.Equal(["success"], _reports);
        // Either unit may be asked first, so the times of both are merged and sorted.
        Assert.Equal([0, 80], Loads("slow").Concat(Loads("slower")).Order());
    }

    /// <summary>
    /// The price is nullable because a zeroed price configuration would give no finite price; an
    /// omitted refresh stays disabled.
    /// </summary>
    private static BfDynamicStageConfig Stage(
        BfDynamicFloorConfig[] floors, BfDynamicRefreshConfig refresh = default, BfDynamicPriceConfig? price = null) =>
        new() { Floors = floors, RefreshConfig = refresh, PriceConfig = price ?? s_price };

    private BfStageLoadTask Start(BfDynamicStageConfig stage, params string[] unitIds)
    {
        // The query is lazy: units are created and initialized only as the task enumerates it.
        var units = unitIds.Select(id =>
        {
            var unit = new AdUnitInterstitialDynamic();
            unit.SetIdentifier("Bidfloor").SetAdId(id);
            unit.Init();
            return unit;
        });
        var task = new BfStageLoadTask(units, basePrice: 1, stage);
        task.StartLoad(_ => _reports.Add("success"), () => _reports.Add("failure"));
        return task;
    }

    private static List<int> Loads(string unitId)
    {
        // Seconds count from the first journal entry, not from StartLoad, and the cast drops the
        // tenth of a second spent in the constructor.
        var start = Platform.Journal.Read().First().Time;
        return [.. Platform.Journal.Read()
            .Where(entry => entry.Call == "load" && (string?)entry.Data["unit"] == unitId)
            .Select(entry => (int)(entry.Time - start).TotalSeconds)];
    }
}
