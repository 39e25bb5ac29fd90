/*
 * Fills the live ad canvas for the two price-floor strategies, with one mode class for each.
 * BuildUI must run first, since it creates the labels and rows that Refresh writes to. Refresh
 * looks up the running strategy on each call and does nothing while there is none. It writes the
 * headers and status texts itself, but only hands units to the rows, which redraw themselves. Both
 * modes use UnitRows to grow their rows with the provider's units, and the dynamic mode also has
 * buttons that change the provider's ad count.
 */
using System.Globalization;
using Huegate.Kit;

namespace Quon.Advertisement.Max;

/// <summary>The rows of a column's price-floor units, one for each slot the strategy has ever had.</summary>
internal sealed class UnitRows<TRow>(string prefix, Func<string, TRow> build) where TRow : AdUnitVisualizer
{
    /// <summary>
    /// Row i belongs to slot i by position alone, so the list must keep its order.
    /// </summary>
    private readonly List<TRow> _rows = [];

    /// <summary>
    /// Set by BuildUI; until then Update does nothing.
    /// </summary>
    public Transform? Container { get; set; }

    public int Count => _rows.Count;

    // Rows are never taken away: a slot that empties keeps its last unit on show.
    public void Update(IReadOnlyList<AdUnit?>? units)
    {
        if (units is null || Container is null) return;

        // Only the missing rows are built: with 2 rows and 5 units, this adds the rows numbered 2,
        // 3 and 4.
        while (_rows.Count < units.Count)
        {
            var name = $"{prefix}_{_rows.Count}";
            _rows.Add(UnifiedAdCanvasDebugger.CreateRow(Container, () => build(name)));
        }

        // The bound is the unit count, not the row count, because there are more rows than units
        // once the list has shrunk.
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i] is { } unit) _rows[i].SetAdUnit(unit);
        }
    }
}

/// <summary>The bidfloor-super strategy: a default unit and the price-floor units above it, per format.</summary>
internal sealed class BidfloorSuperCanvasMode : ICanvasDebuggerMode
{
    private static readonly Color StatusColor = new(0.85f, 0.75f, 0.55f, 1);

    private readonly UnitRows<BidfloorSuperAdUnitVisualizer> _interBfVis = new("BfVis", BidfloorSuperAdUnitVisualizer.Build);
    private readonly UnitRows<BidfloorSuperAdUnitVisualizer> _rewBfVis = new("BfVis", BidfloorSuperAdUnitVisualizer.Build);
    private Label _txtInterStatus = null!;
    private Label _txtRewStatus = null!;
    private AdUnitVisualizer _interDefaultVis = null!;
    private AdUnitVisualizer _rewDefaultVis = null!;

    public void BuildUI(Transform interstitialContent, Transform rewardedContent)
    {
        (_txtInterStatus, _interDefaultVis, _interBfVis.Container) = Column(interstitialContent, "Inter");
        (_txtRewStatus, _rewDefaultVis, _rewBfVis.Container) = Column(rewardedContent, "Rew");
    }

    public void Refresh(Label interstitialHeader, Label rewardedHeader)
    {
        if (AdMaxBidfloorSuper.Instance is not { } strategy) return;

        // A provider of another type becomes null in the cast, and its column then gets only a
        // header update.
        Refresh(strategy.Interstitial as InterstitialBidfloorSuper, "INTERSTITIAL", interstitialHeader, _txtInterStatus, _interDefaultVis, _interBfVis);
        Refresh(strategy.RewardedVideo as RewardedBidfloorSuper, "REWARDED", rewardedHeader, _txtRewStatus, _rewDefaultVis, _rewBfVis);
    }

    private static (Label Status, AdUnitVisualizer Default, Transform Bidfloor) Column(Transform content, string prefix)
    {
        var status = UnifiedAdCanvasDebugger.CreateRow(content, () => UnifiedAdCanvasDebugger.CreateStatusText(prefix + "Status", "", StatusColor));
        var row = UnifiedAdCanvasDebugger.CreateRow(content, () => AdUnitVisualizer.Build(prefix + "DefaultVis"));
        // The price-floor rows get a container of their own, so those that a later Refresh adds
        // stay together within the column.
        return (status, row, UnifiedAdCanvasDebugger.CreateContainer(prefix + "BfContainer", content, spacing: 4));
    }

    private static void Refresh<T>(
        AdUnitProviderBase<T>? provider, string title, Label header, Label status, AdUnitVisualizer defaultRow, UnitRows<BidfloorSuperAdUnitVisualizer> rows)
        where T : AdUnit, new()
    {
        // Written before the null check, so that a missing provider resets the header to not ready
        // with 0 retries instead of leaving old values.
        UnifiedAdCanvasDebugger.RefreshHeader(header, title, provider?.DebugDefaultAdUnit?.IsReady ?? false, provider?.DebugRetryAttemptCount ?? 0);
        if (provider is null) return;

        var loading = provider.DebugIsBidfloorLoading ? "Loading" : "Idle";
        status.Text = $"Bidfloor: {loading}  Cache={provider.DebugBidfloorCacheCount}  Retry={provider.DebugRetryAttemptCount}";
        // While the provider has no default unit, the row keeps the one it had.
        if (provider.DebugDefaultAdUnit is { } unit) defaultRow.SetAdUnit(unit);
        rows.Update(provider.DebugBidfloorAdUnits);
    }
}

/// <summary>The dynamic-bidfloor strategy: the stage that the shown-ad count selects, and the units it loads at computed floors.</summary>
internal sealed class BfDynamicCanvasMode : ICanvasDebuggerMode
{
    private static readonly Color StageColor = new(0.7f, 0.9f, 1, 1);
    private static readonly Color CountColor = new(1, 0.85f, 0.4f, 1);
    private static readonly Color ConfigColor = new(0.85f, 0.75f, 0.55f, 1);

    private const float CountButtonWidth = 90;

    /// <summary>
    /// Each column holds a way to reach its provider rather than the provider itself, so it follows
    /// whichever strategy is running when it is asked.
    /// </summary>
    private readonly IColumn _interstitial = ColumnOf("Inter", static strategy => strategy.InterstitialDebug);
    private readonly IColumn _rewarded = ColumnOf("Rew", static strategy => strategy.RewardedDebug);

    /// <summary>
    /// Hides the unit types of Column, so that both formats can be held and driven alike although
    /// their type arguments may differ.
    /// </summary>
    private interface IColumn
    {
        void Build(Transform content);
        void Refresh(AdMaxBfDynamic strategy, string title, Label header);
    }

    public void BuildUI(Transform interstitialContent, Transform rewardedContent)
    {
        _interstitial.Build(interstitialContent);
        _rewarded.Build(rewardedContent);
    }

    public void Refresh(Label interstitialHeader, Label rewardedHeader)
    {
        if (AdMaxBfDynamic.Instance is not { } strategy) return;

        _interstitial.Refresh(strategy, "INTERSTITIAL", interstitialHeader);
        _rewarded.Refresh(strategy, "REWARDED", rewardedHeader);
    }

    /// <summary>The settings of a stage, as one block of text.</summary>
    internal static string DescribeStage(BfDynamicStageConfig stage, int adCount)
    {
        // A floor of level 2 with a waiting time of 5 reads "L2(5s)"; a null or empty list reads
        // "(none)".
        var floors = stage.Floors is { Count: > 0 } list
            ? string.Join(", ", list.Select(floor => string.Create(CultureInfo.InvariantCulture, $"L{floor.FloorLevel}({floor.WaitingTime}s)")))
            : "(none)";
        var (price, refresh) = (stage.PriceConfig, stage.RefreshConfig);
        // The stage's own start count stands beside the current count: a start count of 5 with 7
        // ads reads "AdCount: 5 (cur=7)".
        return string.Create(CultureInfo.InvariantCulture, $"Stage | AdCount: {stage.AdsCountConfig.AdsStartCount} (cur={adCount})\n")
            + $"Floors: {floors}\n"
            + string.Create(CultureInfo.InvariantCulture, $"Price  Limit={price.BfLimit:F2}  Step={price.BfStep:F2}  Growth={price.BfGrowth:F2}\n")
            + "Refresh: " + (refresh.RefreshEnable ? $"every {refresh.RefreshInterval}s x{refresh.RefreshCount}" : "Disabled");
    }

    /// <summary>
    /// Lets T and U be inferred from the lambda's result, so the fields above need not name them.
    /// </summary>
    private static IColumn ColumnOf<T, U>(string prefix, Func<AdMaxBfDynamic, AdUnitProviderBfDynamicBase<T, U>?> providerOf)
        where T : AdUnit, new() where U : AdUnitDynamic, new() => new Column<T, U>(prefix, providerOf);

    /// <summary>One format's lines, count buttons and rows.</summary>
    private sealed class Column<T, U>(string prefix, Func<AdMaxBfDynamic, AdUnitProviderBfDynamicBase<T, U>?> providerOf) : IColumn
        where T : AdUnit, new() where U : AdUnitDynamic, new()
    {
        private readonly UnitRows<DynamicAdUnitVisualizer> _dynVis = new("DynVis", DynamicAdUnitVisualizer.Build);
        private Label _txtStage = null!;
        private Label _txtAdCount = null!;
        private Label _txtStageConfig = null!;
        private AdUnitVisualizer _defaultVis = null!;

        public void Build(Transform content)
        {
            _txtStage = UnifiedAdCanvasDebugger.CreateRow(content, () => UnifiedAdCanvasDebugger.CreateStatusText("StageInfo", "Stage: Idle", StageColor));
            // The two buttons change only the provider's count; the label follows at the next
            // Refresh.
            var count = UnifiedAdCanvasDebugger.CreateRow(content, () => Ui.Row(
                UnifiedAdCanvasDebugger.CreateStatusText("CountLabel", "Ad Count: 0", CountColor).Grow(),
                UnifiedAdCanvasDebugger.CreateButton<Button>("BtnDec", "-", Tone.Red, () => Step(-1)).Width(CountButtonWidth),
                UnifiedAdCanvasDebugger.CreateButton<Button>("BtnInc", "+", Tone.Green, () => Step(1)).Width(CountButtonWidth))
                .Gap(6).Named("StackCountRow"));
            // The row is searched for its first label, so the count label must stay ahead of the
            // buttons, whose captions may be labels too.
            _txtAdCount = count.GetComponentInChildren<Label>()!;
            _txtStageConfig = UnifiedAdCanvasDebugger.CreateRow(content, () => UnifiedAdCanvasDebugger.CreateStatusText("StageConfig", "", ConfigColor));
            _defaultVis = UnifiedAdCanvasDebugger.CreateRow(content, () => AdUnitVisualizer.Build(prefix + "DefaultVis"));
            _dynVis.Container = UnifiedAdCanvasDebugger.CreateContainer(prefix + "DynContainer", content, spacing: 4);
        }

        public void Refresh(AdMaxBfDynamic strategy, string title, Label header)
        {
            var provider = providerOf(strategy);
            UnifiedAdCanvasDebugger.RefreshHeader(header, title, provider?.DebugIsReady ?? false, provider?.DebugRetryCount ?? 0);
            // Both a missing provider and a provider without a stage task read as idle.
            _txtStage.Text = provider?.DebugStageTask is { } task
                ? $"Stage Loading: Refresh={task.DebugRefreshCount}  FloorsLeft={task.DebugRemainingFloors}\nLoading: {task.DebugLoadingId}"
                : "Stage: Idle (Waiting for Default)";
            // The settings text is cleared here, but the ad count and the unit rows keep their
            // last content.
            if (provider is null)
            {
                _txtStageConfig.Text = "";
                return;
            }

            _txtAdCount.Text = $"Ad Count: {provider.GetAdStackCount()}";
            _txtStageConfig.Text = DescribeStage(provider.DebugCurrentStage, provider.GetAdStackCount());
            if (provider.DebugDefaultAdUnit is { } unit) _defaultVis.SetAdUnit(unit);
            _dynVis.Update(provider.DebugDynamicAdUnits);
        }

        /// <summary>
        /// Looks up the strategy and provider at the moment of the tap, and does nothing if either
        /// is missing. The count is kept from going below zero: at 0, a step of -1 gives Max(-1, 0)
        /// = 0.
        /// </summary>
        private void Step(int step)
        {
            if (AdMaxBfDynamic.Instance is { } strategy && providerOf(strategy) is { } provider)
                provider.SetAdStackCount(Math.Max(provider.GetAdStackCount() + step, 0));
        }
    }
}
