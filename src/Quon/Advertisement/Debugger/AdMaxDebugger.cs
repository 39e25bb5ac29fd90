namespace Quon.Advertisement.Max;

/// <summary>The advertisement layer on the SDK debugger: its views, its floor table and its settings.</summary>
public sealed class AdMaxDebugger : DebuggerCategoryT<AdMaxDebugger>
{
    // The texts are taken when the overlay draws the category, as they stand then.
    public override DebuggerButton[] Buttons =>
    [
        new("Show Debugger Panel", PanelAdMaxDebugger.Show),
        new("Show Canvas Debugger", AdCanvasDebugger.ShowCanvas),
        new("Show Max Debugger", Platform.AdNetwork.ShowMediationDebugger),
        new("Force Refresh Waterfall Sorting", WaterfallManager.ForceRefreshSorting),
        new("Check Sorting Status", () => SdkDebugger.ShowStringInfo(
            "Check Sorting Status", WaterfallManager.IsSortingWorking() ? "Every waterfall is sorted, highest floor first." : "A waterfall is out of order.")),
    ];

    public override DebuggerField[] Fields =>
    [
        new("SDK Version", SdkVersionProvider.SdkVersion),
        new("Segment Info", MaxSegmentManager.GetDebugInfo()),
        new("Ads Loaded Value Info", AdRevenueLoadedProvider.GetDebugInfo()),
        new("Waterfall Info", WaterfallManager.GetDebugInfo()),
    ];

    public override DebuggerObjectField[]? ObjectFields => [new("AdConfigMax", AdConfigMax.Instance)];
}
