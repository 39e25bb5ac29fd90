/*
 * Takes one interstitial or rewarded unit of the network through loading, showing and closing.
 * SetAdId has to precede Init, which registers the unit's handlers in AdCallback under that id.
 * Load and Show start the work through InternalLoad and InternalShow, and the network's reports
 * come back to the private handlers, which update the public state, run the stored callbacks and
 * send the analytics events. Subclasses supply the format and the network calls, and the rewarded
 * one adds a callback for the reward.
 */
namespace Quon.Advertisement.Max;

/// <summary>
/// One full-screen unit of the network. It keeps the eCPM of what it loaded and one-shot callbacks for its strategy,
/// and reports every step to analytics.
/// </summary>
public abstract class AdUnit
{
    private const double PerThousand = 1000;

    /// <summary>
    /// Set by the first accepted Load and never cleared. Without it, an advertisement the network
    /// already holds for this id would make a unit ready that never asked for one.
    /// </summary>
    private bool _firstLoad;
    /// <summary>
    /// Each accepted Load overwrites this slot and the failure slot, so a second Load during a
    /// request drops the first caller's callbacks.
    /// </summary>
    private Action<AdInfo>? _onLoadSuccess;
    private Action<AdError?>? _onLoadFail;
    private Action<AdInfo?>? _onShowSuccess;
    private Action<AdError?>? _onShowFail;
    private Action? _onClose;

    public string AdId { get; private set; } = "";
    public string Identifier { get; private set; } = "";
    public EAdUnitState State { get; private set; }
    /// <summary>
    /// Keeps the value of the last fill until that advertisement is displayed, then falls to 0; a
    /// failed load leaves it alone.
    /// </summary>
    public double Ecpm { get; private set; }
    public AdInfo? AdInfo { get; private set; }
    /// <summary>
    /// True from an accepted Load until the loaded or failed report. Load does not check it, so a
    /// caller that wants a single request in flight has to.
    /// </summary>
    public bool IsLoading { get; private set; }
    public double BidPrice { get; private set; }
    public string? NetworkName { get; private set; }

    /// <summary>Sent as the base revenue of the show events when set.</summary>
    public double? BaseRevenue { get; set; }

    public abstract EAdFormat Format { get; }

    /// <summary>A unit shows only what it has asked for itself.</summary>
    public bool IsReady => _firstLoad && IsReadyInternal;

    protected abstract bool IsReadyInternal { get; }

    protected static IAdNetwork Network => Platform.AdNetwork;

    /// <summary>
    /// Changing the id after Init would leave the handlers registered under the old one.
    /// </summary>
    public AdUnit SetAdId(string adId)
    {
        AdId = adId;
        return this;
    }

    public AdUnit SetIdentifier(string identifier)
    {
        Identifier = identifier;
        return this;
    }

    /// <summary>
    /// Only records the price for the load-success event; it sends no floor to the network.
    /// </summary>
    public void SetBidPrice(double bidPrice) => BidPrice = bidPrice;

    /// <summary>
    /// Call it once per unit: handlers cannot be removed, and a second registration would send each
    /// analytics event twice.
    /// </summary>
    public void Init() => RegisterCallback();

    /// <summary>Refused, with no error, while an advertisement is loaded and not yet shown. Sent even while loading.</summary>
    public void Load(Action<AdInfo>? onSuccess, Action<AdError?>? onFail)
    {
        if (_firstLoad && IsReadyInternal)
        {
            // The refusal goes straight to the new caller; the stored callbacks and the state stay
            // as they were.
            onFail?.Invoke(null);
            return;
        }
        // The flags and callbacks are set before InternalLoad, so that a report arriving during
        // that call already finds them.
        IsLoading = true;
        (_onLoadSuccess, _onLoadFail) = (onSuccess, onFail);
        State = EAdUnitState.Loading;
        AdTrackMax.TrackAdRequestEvent(Format, AdId);
        _firstLoad = true;
        InternalLoad();
    }

    /// <summary>The network is asked on a later frame, never inside this call.</summary>
    public bool Show()
    {
        // A refusal runs none of the stored callbacks, so the caller has to carry on by itself.
        if (!_firstLoad || !IsReadyInternal) return false;
        State = EAdUnitState.Showing;
        // Sent while AdInfo still describes the loaded advertisement; OnShowSuccess clears it.
        TrackAdShowEvent();
        QuonGo.Instance.InvokeDelay(InternalShow, 0);
        return true;
    }

    public void SetOnClose(Action? onClose) => _onClose = onClose;

    public void SetOnShowSuccess(Action<AdInfo?>? onShowSuccess) => _onShowSuccess = onShowSuccess;

    public void SetOnShowFail(Action<AdError?>? onShowFail) => _onShowFail = onShowFail;

    public abstract void SetAutoRetry(bool autoRetry);

    protected abstract void InternalLoad();

    protected abstract void InternalShow();

    protected virtual void TrackAdShowEvent() => AdTrackMax.TrackAdShowEvent(Format, AdInfo, BaseRevenue);

    /// <summary>
    /// An override has to call the base, or the unit would never hear that it loaded or closed.
    /// </summary>
    protected virtual void RegisterCallback()
    {
        AdCallback.RegisterOnAdLoadedEvent(AdId, OnLoaded);
        AdCallback.RegisterOnAdLoadFailedEvent(AdId, OnLoadFailed);
        AdCallback.RegisterOnAdDisplayedEvent(AdId, OnShowSuccess);
        AdCallback.RegisterOnAdDisplayFailedEvent(AdId, OnDisplayFailed);
        AdCallback.RegisterOnAdHiddenEvent(AdId, OnHidden);
        AdCallback.RegisterOnAdClickedEvent(AdId, OnClicked);
    }

    protected virtual void TrackShowSuccessEvent(AdInfo adInfo) => AdTrackMax.TrackShowSuccessEvent(Format, adInfo, BaseRevenue);

    protected virtual void TrackShowEndEvent(EAdFormat format, AdInfo adInfo) =>
        AdTrackMax.TrackAdShowEndEvent(format, adInfo, BaseRevenue);

    /// <summary>Takes the callback out of its slot before running it, so that it runs once.</summary>
    protected static void RunOnce(ref Action? slot)
    {
        var callback = slot;
        slot = null;
        callback?.Invoke();
    }

    private static void RunOnce<T>(ref Action<T>? slot, T argument)
    {
        var callback = slot;
        // Emptying the slot before the call lets the callback fill it again, for example by
        // starting another Load, without the new value being wiped.
        slot = null;
        callback?.Invoke(argument);
    }

    private void OnLoaded(EAdFormat format, AdInfo adInfo)
    {
        AdInfo = adInfo;
        IsLoading = false;
        NetworkName = adInfo.NetworkName;
        // Revenue is per impression and eCPM per thousand, so 0.0125 becomes 12.5.
        Ecpm = adInfo.Revenue * PerThousand;
        // The callback can already read AdInfo, NetworkName and Ecpm, but State still says Loading
        // at this point.
        RunOnce(ref _onLoadSuccess, adInfo);
        State = EAdUnitState.Loaded;
        AdTrackMax.TrackAdLoadSuccessEvent(Format, AdInfo, BidPrice);
    }

    private void OnLoadFailed(EAdFormat format, AdError? error)
    {
        AdTrackMax.TrackAdLoadFailEvent(Format, AdId, error);
        // Cleared before the callback, so that a retry started from there is not held back as a
        // request in flight.
        IsLoading = false;
        RunOnce(ref _onLoadFail, error);
        State = EAdUnitState.LoadFailed;
    }

    private void OnShowSuccess(EAdFormat format, AdInfo adInfo)
    {
        TrackShowSuccessEvent(adInfo);
        // Passes the AdInfo kept from the load, not the reported one, so it has to run before the
        // fields are reset. The reset also takes the shown advertisement out of later eCPM
        // comparisons.
        RunOnce(ref _onShowSuccess, AdInfo);
        (Ecpm, State, AdInfo, NetworkName) = (0, EAdUnitState.Displayed, null, null);
    }

    // The game goes on first; the failure is reported after.
    private void OnDisplayFailed(EAdFormat format, AdError error, AdInfo adInfo)
    {
        // This empties the close slot, so a hidden report that follows the failure does not run
        // the callback a second time.
        RunOnce(ref _onClose);
        RunOnce(ref _onShowFail, error);
        State = EAdUnitState.DisplayFailed;
    }

    private void OnHidden(EAdFormat format, AdInfo adInfo)
    {
        TrackShowEndEvent(format, adInfo);
        // Raised ahead of the close callback, and for rewarded videos only.
        if (format == EAdFormat.RewardedVideo) new AdFullscreenClosedEvent(EAdFormat.RewardedVideo).Raise();
        RunOnce(ref _onClose);
    }

    private void OnClicked(EAdFormat format, AdInfo adInfo) => AdTrackMax.TrackAdClickEvent(format, adInfo);
}

/// <summary>Marks an interstitial unit.</summary>
public interface IInterstitialAdUnit;

/// <summary>A rewarded unit, which also pays.</summary>
public interface IRewardedAdUnit
{
    void SetOnReceived(Action? onReceived);
}

/// <summary>An interstitial unit of the network.</summary>
public class AdUnitInterstitial : AdUnit, IInterstitialAdUnit
{
    public override EAdFormat Format => EAdFormat.Interstitial;

    protected override bool IsReadyInternal => Network.IsReady(AdKind.Interstitial, AdId);

    /// <summary>
    /// The network's parameter disables retries, so the value is inverted: true is sent as "false".
    /// </summary>
    public override void SetAutoRetry(bool autoRetry) =>
        Network.SetUnitExtraParameter(AdId, AdUnitParameters.DisableAutoRetries, autoRetry ? "false" : "true");

    protected override void InternalLoad() => Network.Load(AdKind.Interstitial, AdId);

    protected override void InternalShow() => Network.Show(AdKind.Interstitial, AdId);
}

/// <summary>A rewarded unit of the network.</summary>
public class AdUnitRewarded : AdUnit, IRewardedAdUnit
{
    private Action? _onReceived;

    public override EAdFormat Format => EAdFormat.RewardedVideo;

    protected override bool IsReadyInternal => Network.IsReady(AdKind.Rewarded, AdId);

    public override void SetAutoRetry(bool autoRetry) =>
        Network.SetUnitExtraParameter(AdId, AdUnitParameters.DisableAutoRetries, autoRetry ? "false" : "true");

    /// <summary>
    /// Set it before each show. The reward empties the slot, while a video closed without one
    /// leaves the callback there until the next call replaces it.
    /// </summary>
    public virtual void SetOnReceived(Action? onReceived) => _onReceived = onReceived;

    protected override void InternalLoad() => Network.Load(AdKind.Rewarded, AdId);

    protected override void InternalShow() => Network.Show(AdKind.Rewarded, AdId);

    /// <summary>
    /// Adds the reward report to those of the base, under the same id.
    /// </summary>
    protected override void RegisterCallback()
    {
        base.RegisterCallback();
        AdCallback.RegisterOnAdReceivedRewardEvent(AdId, OnReceived);
    }

    private void OnReceived(EAdFormat format, AdReward reward, AdInfo adInfo) => RunOnce(ref _onReceived);
}

/// <summary>The network's parameter names that the layer sets.</summary>
public static class AdUnitParameters
{
    public const string DisableAutoRetries = "disable_auto_retries";
    public const string DisableB2bAdUnitIds = "disable_b2b_ad_unit_ids";
    public const string AdaptiveBanner = "adaptive_banner";
}
