/*
 * Lays out and runs a panel that lists ad units by format. Show instantiates the template,
 * BuildTemplate creates the controls and stores them in the component, and OnStart wires the
 * buttons and fills both lists. The units are read once, in OnStart, but each row goes on
 * redrawing the unit it holds. The show buttons go through the global ad service, not through the
 * listed units.
 */
using Huegate.Kit;

namespace Quon.Advertisement.Max;

/// <summary>A list of the strategy's units as they were when it opened, with a show button for each format.</summary>
public sealed class PanelAdMaxDebugger : Component
{
    private const string TemplateKey = "PanelAdMaxDebugger";
    private const string Placement = "visualier";

    // Under the canvas, which stays on top of everything the overlay opens.
    private const int SortingOrder = 325;
    private const float PanelHeight = 1500;

    /// <summary>
    /// These fields are filled by BuildTemplate, and OnStart uses them without a null check, so a
    /// control added here must be assigned there too.
    /// </summary>
    private Transform interstitialContainer = null!;
    private Transform rewardedContainer = null!;
    private Button btnClose = null!;
    private Button btnShowInterstitial = null!;
    private Button btnShowRewarded = null!;

    public static IDebuggerInterstitialProvider? InterstitialProvider => IDebuggerInterstitialProvider.Optional;

    public static IDebuggerRewardProvider? RewardProvider => IDebuggerRewardProvider.Optional;

    public static void Show() => AssetLibrary.Instantiate(TemplateKey);

    [Template(TemplateKey)]
    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(TemplateKey, SortingOrder).Add(out PanelAdMaxDebugger panel);
        var (interstitials, rewarded) = (Ui.Column().Gap(6).Named("Interstitials"), Ui.Column().Gap(6).Named("Rewarded"));
        (panel.interstitialContainer, panel.rewardedContainer) = (interstitials.Transform, rewarded.Transform);
        panel.btnClose = Ui.CloseButton<Button>();
        panel.btnShowInterstitial = Ui.Button<Button>("Show Interstitial", Tone.Green, ButtonSize.Compact);
        panel.btnShowRewarded = Ui.Button<Button>("Show Rewarded", Tone.Orange, ButtonSize.Compact);
        var lists = Ui.Inset(Ui.ScrollList(Ui.Caption("Interstitial"), interstitials, Ui.Caption("Rewarded"), rewarded))
            .Padded(Theme.SmallGap, Theme.SmallGap).GrowTall();
        var buttons = Ui.Row(panel.btnShowInterstitial.Grow(), panel.btnShowRewarded.Grow()).Gap(Theme.SmallGap);
        var sheet = Ui.Panel(Ui.Column(lists, buttons, panel.btnClose).Titled("Ad Units", out _));
        return canvas.With(Ui.Shade(Theme.Dim).Solid().Fill(), sheet.Height(PanelHeight)).SceneObject;
    }

    protected override void OnStart()
    {
        btnClose.Clicked.AddListener(SceneObject.Destroy);
        // Without a global ad service, a tap on either show button does nothing.
        btnShowInterstitial.Clicked.AddListener(() =>
            IAdService.Global?.ShowInterstitial(Placement, static () => Log.Info("Interstitial closed")));
        btnShowRewarded.Clicked.AddListener(() =>
            IAdService.Global?.ShowRewardedVideo(Placement, static () => Log.Info("Rewarded")));

        // A missing provider gives null ids, which AddRows takes as an empty list.
        AddRows(InterstitialProvider?.Ids, interstitialContainer);
        AddRows(RewardProvider?.Ids, rewardedContainer);
    }

    private static void AddRows(AdUnit[]? units, Transform container)
    {
        foreach (var (index, unit) in (units ?? []).Index())
        {
            // The index serves only to name the row, and starts again at Unit_0 for each list.
            var row = UnifiedAdCanvasDebugger.CreateRow(container, () => AdUnitVisualizer.Build($"Unit_{index}"));
            row.SetAdUnit(unit);
            // Moves the new row to the last place, so that the rows stand in the order of the
            // array: with three children it gets index 2.
            row.Transform.SiblingIndex = container.ChildCount - 1;
        }
    }
}
