using System.Collections;

namespace Quon.Advertisement.Max;

/// <summary>
/// One unit kept loaded for good: loaded at once, again after every close, after each failure with a doubling wait,
/// and every minute in any case.
/// </summary>
public abstract class DefaultProvider<TUnit> : AdProviderBase, IAdsUnitProvider where TUnit : AdUnit, new()
{
    private const float AutoLoadSeconds = 60;
    private const int MaxRetryExponent = 6;

    private readonly TUnit _unit;
    private int _retryCount;

    protected DefaultProvider(string id)
    {
        _unit = new TUnit();
        _unit.SetAdId(id);
        _unit.Init();
        StartOpportunity();
        Load();
        QuonGo.SStartCoroutine(AutoLoad());
    }

    public override EAdFormat Format => _unit.Format;

    public override bool IsOpportunitySuccess => IsReady;

    public bool IsReady => _unit is { IsReady: true };

    public AdUnit[] AllIds => [Unit];

    public double Ecpm => _unit.Ecpm;

    protected TUnit Unit => _unit;

    /// <summary>Whether a request in flight holds back another.</summary>
    protected abstract bool WaitsForLoadInFlight { get; }

    public void Load()
    {
        if (_unit.IsReady || (WaitsForLoadInFlight && _unit.IsLoading)) return;
        _unit.Load(OnLoaded, OnLoadFailed);
    }

    /// <summary>Hands the unit this show's callbacks and shows it.</summary>
    protected bool ShowUnit(Action onClosed)
    {
        _unit.SetOnClose(onClosed);
        _unit.SetOnShowSuccess(OpportunityShowSuccess);
        _unit.SetOnShowFail(OpportunityShowFail);
        return _unit.Show();
    }

    /// <summary>Hidden or failed to display: either way the caller goes on, once, and the next one loads.</summary>
    protected void CloseAndLoad(ref Action? onClosed)
    {
        var callback = onClosed;
        onClosed = null;
        callback?.Invoke();
        Load();
    }

    private void OnLoaded(AdInfo adInfo)
    {
        _retryCount = 0;
        OpportunitySuccess(adInfo);
    }

    private void OnLoadFailed(AdError? error)
    {
        _retryCount++;
        QuonGo.SStartCoroutine(LoadAfter(Math.Pow(2, Math.Min(MaxRetryExponent, _retryCount))));
    }

    private IEnumerator LoadAfter(double seconds)
    {
        yield return Delay.Seconds(seconds);
        Load();
    }

    private IEnumerator AutoLoad()
    {
        while (true)
        {
            yield return Delay.Seconds(AutoLoadSeconds);
            Load();
        }
    }
}

/// <summary>The default strategy's interstitial.</summary>
public sealed class InterstitialDefault(string id) : DefaultProvider<AdUnitInterstitial>(id), IInterstitialProvider
{
    private Action? _onClosed;

    protected override bool WaitsForLoadInFlight => false;

    public bool Show(Action? onClose)
    {
        if (!IsReady)
        {
            onClose?.Invoke();
            return false;
        }
        _onClosed = onClose;
        return ShowUnit(OnClosed);
    }

    private void OnClosed() => CloseAndLoad(ref _onClosed);
}

/// <summary>The default strategy's rewarded video.</summary>
public sealed class RewardVideoDefault(string id) : DefaultProvider<AdUnitRewarded>(id), IRewardedVideoProvider
{
    private Action? _onClose;

    protected override bool WaitsForLoadInFlight => true;

    public void SetOnClose(Action? onClose) => _onClose = onClose;

    /// <summary>The reward arrives when the network grants it, which a video closed early never does.</summary>
    public bool Show(Action? onReceived)
    {
        if (!IsReady) return false;
        Unit.SetOnReceived(onReceived);
        return ShowUnit(OnClosed);
    }

    private void OnClosed() => CloseAndLoad(ref _onClose);
}
