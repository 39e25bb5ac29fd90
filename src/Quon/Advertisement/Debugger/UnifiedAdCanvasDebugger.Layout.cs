/*
 * Builds the debug canvas in code and supplies the small factories that the modes use for their
 * rows. BuildTemplate creates the canvas with its debugger component first, then has Column write
 * the labels and content holders straight into that component's fields. OnUpdate relies on those
 * fields: it hands the holders to the chosen mode once and passes it the header labels on each
 * later refresh.
 */
using Huegate.Kit;

namespace Quon.Advertisement.Max;

public sealed partial class UnifiedAdCanvasDebugger
{
    // Above the SDK debugger that opens it, under the advertisements that its buttons show.
    private const int SortingOrder = 330;
    private const string Placement = "Debugger";
    private const float ColumnGap = 12;

    private static readonly Color HeaderColor = new(0.12f, 0.28f, 0.48f, 1);
    private static readonly Color TitleColor = new(0, 1, 1, 1);

    /// <summary>A line of the strategy's state in a column.</summary>
    internal static Label CreateStatusText(string name, string text, Color color) =>
        Ui.Text(text, Theme.DataText).Tinted(color).Wrapped().Aligned(Align.Left).Named(name);

    /// <summary>Where a mode puts its rows.</summary>
    internal static Transform CreateContainer(string name, Transform parent, float spacing = 6) =>
        SceneObject.Build(() => Ui.Column().Gap(spacing).Named(name).SceneObject, parent).Transform;

    internal static T CreateRow<T>(Transform parent, Func<T> build) where T : Component =>
        SceneObject.Build(() => build().SceneObject, parent).RequireComponent<T>();

    /// <summary>
    /// The click runs onClick through Log.Guard instead of calling it directly.
    /// </summary>
    internal static T CreateButton<T>(string name, string label, Tone tone, Action onClick) where T : Button, new()
    {
        var button = Ui.Button<T>(label, tone, ButtonSize.Compact).Named(name);
        button.Clicked.AddListener(() => Log.Guard(onClick));
        return button;
    }

    /// <summary>
    /// With a null label nothing is assigned. A new rewarded column reads "&gt; REWARDED
    /// Ready=False   Retry=0".
    /// </summary>
    internal static void RefreshHeader(Label? t, string title, bool isReady, int retry) =>
        t?.Text = $"> {title}   Ready={isReady}   Retry={retry}";

    private static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(UnifiedAdCanvasDebugger), SortingOrder).Add(out UnifiedAdCanvasDebugger debugger);
        var close = Ui.PageCloseButton<Button>().Named("CloseBtn");
        close.Clicked.AddListener(debugger.Close);

        var title = Ui.Caption("DETECTING PROVIDER...").Tinted(TitleColor).Named("Title");
        // The out arguments fill the debugger's fields while the row is being built. Both buttons
        // look the service up when clicked, not now, so the canvas can open before a service
        // exists; until then a click shows nothing.
        var columns = Ui.Row(
            Column("LeftCol", "INTERSTITIAL", out debugger._txtInterstitialHeader, out debugger._interstitialContent,
                CreateButton<Button>("ShowInterBtn", "SHOW INTERSTITIAL", Tone.Green, () =>
                    IAdService.Global?.ShowInterstitial(Placement, null))),
            Column("RightCol", "REWARDED", out debugger._txtRewardedHeader, out debugger._rewardedContent,
                CreateButton<Button>("ShowRewBtn", "SHOW REWARDED", Tone.Green, () =>
                    IAdService.Global?.ShowRewardedVideo(Placement, null)))).Gap(ColumnGap).Named("Columns");
        columns.Set(row => row.Alignment = Align.Top);
        debugger._txtTitle = title;
        return canvas.With(Ui.Page<Box>("Ad Units", _ => Ui.Column(Ui.ScrollList(title, columns), close).Named("DebugPanel"))).SceneObject;
    }

    /// <summary>
    /// The title is also a key: exactly "INTERSTITIAL" names the body InterContent, any other text
    /// RewContent, and the header section takes its name from it too.
    /// </summary>
    private static StackLayout Column(string name, string title, out Label header, out Transform content, Button show)
    {
        header = Ui.Text("", Theme.DataText).Tinted(Color.White).Wrapped().Aligned(Align.Left).Named("Text");
        // Gives the header its line for the time before a mode is found, when OnUpdate returns
        // without refreshing it.
        RefreshHeader(header, title, false, 0);
        var body = Ui.Column().Gap(6).Named(title == "INTERSTITIAL" ? "InterContent" : "RewContent");
        content = body.Transform;
        var section = Ui.Column(header).Padded(16, 10).On(Surfaces.Rounded, tint: HeaderColor).Named("Header_" + title);
        return Ui.Column(section, show, body).Gap(6).Named(name).Grow();
    }
}
