namespace Quon.Advertisement.Max;

/// <summary>What the debug canvas shows of one strategy, in an interstitial column and a rewarded one.</summary>
public interface ICanvasDebuggerMode
{
    /// <summary>Called once, when the strategy is known.</summary>
    void BuildUI(Transform interstitialContent, Transform rewardedContent);

    /// <summary>Called every frame.</summary>
    void Refresh(Label interstitialHeader, Label rewardedHeader);
}

/// <summary>
/// The units of the running strategy, live, side by side for the two full-screen formats. It waits for a strategy,
/// takes the view that fits it once, and keeps that view for good.
/// </summary>
public sealed partial class UnifiedAdCanvasDebugger : Component
{
    private ICanvasDebuggerMode? _mode;
    private bool _modeDetected;
    private Label _txtTitle = null!;
    private Label _txtInterstitialHeader = null!;
    private Label _txtRewardedHeader = null!;
    private Transform _interstitialContent = null!;
    private Transform _rewardedContent = null!;

    /// <summary>A second call while the canvas is open leaves the one canvas.</summary>
    public static void Open()
    {
        if (Scene.Find<UnifiedAdCanvasDebugger>() is null) SceneObject.Build(BuildTemplate);
    }

    public void Close() => SceneObject.Destroy();

    protected override void OnUpdate()
    {
        if (!_modeDetected)
        {
            if (DetectMode() is not var (mode, title))
            {
                _txtTitle.Text = "WAITING FOR PROVIDER...";
                return;
            }

            (_mode, _modeDetected, _txtTitle.Text) = (mode, true, title);
            _mode.BuildUI(_interstitialContent, _rewardedContent);
        }

        _mode!.Refresh(_txtInterstitialHeader, _txtRewardedHeader);
    }

    private static (ICanvasDebuggerMode Mode, string Title)? DetectMode() =>
        AdMaxBfDynamic.Instance is not null ? (new BfDynamicCanvasMode(), "BF DYNAMIC DEBUGGER")
        : AdMaxBidfloorSuper.Instance is not null ? (new BidfloorSuperCanvasMode(), "BIDFLOOR SUPER DEBUGGER")
        : IDebuggerInterstitialProvider.Exist ? (new DefaultCanvasMode(), "DEFAULT DEBUGGER")
        : null;
}

/// <summary>The default strategy: one unit of each format.</summary>
internal sealed class DefaultCanvasMode : ICanvasDebuggerMode
{
    private AdUnitVisualizer _interVis = null!;
    private AdUnitVisualizer _rewVis = null!;

    public void BuildUI(Transform interstitialContent, Transform rewardedContent)
    {
        _interVis = UnifiedAdCanvasDebugger.CreateRow(interstitialContent, () => AdUnitVisualizer.Build("DefaultInterVis"));
        _rewVis = UnifiedAdCanvasDebugger.CreateRow(rewardedContent, () => AdUnitVisualizer.Build("DefaultRewVis"));
    }

    public void Refresh(Label interstitialHeader, Label rewardedHeader)
    {
        if (IDebuggerInterstitialProvider.Optional?.Ids is [var interstitial, ..]) _interVis.SetAdUnit(interstitial);
        if (IDebuggerRewardProvider.Optional?.Ids is [var rewarded, ..]) _rewVis.SetAdUnit(rewarded);

        var service = IAdService.Optional;
        UnifiedAdCanvasDebugger.RefreshHeader(interstitialHeader, "INTERSTITIAL", service?.IsInterstitialReady ?? false, 0);
        UnifiedAdCanvasDebugger.RefreshHeader(rewardedHeader, "REWARDED", service?.IsRewardedVideoReady ?? false, 0);
    }
}
