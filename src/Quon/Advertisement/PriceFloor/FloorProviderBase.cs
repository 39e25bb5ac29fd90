using System.Collections;

namespace Quon.Advertisement;

/// <summary>
/// What the providers of both price-floor strategies share: a default unit without a floor, kept loaded with a capped
/// doubling wait after each failure; floor units loaded once the default one has filled; and a show of the best ready
/// unit, whose close starts the cycle again.
/// </summary>
public abstract class FloorProviderBase<TDefault> : AdProviderBase, IAdsUnitProvider where TDefault : AdUnit, new()
{
    public const float BIDFLOOR_CHECK_DELAY_SECONDS = 2;
    public const int MAX_RETRY_ATTEMPTS = 6;

    private const double RetryBase = 2;

    /// <summary>The default unit; null until it is created, or when its id is missing.</summary>
    public TDefault? DefaultAdUnit { get; private set; }

    /// <summary>Consecutive failed or refused default loads, at most <see cref="MAX_RETRY_ATTEMPTS"/>.</summary>
    public int RetryAttemptCount { get; private set; }

    public bool IsReady => Units.Any(unit => unit.IsReady);

    public override bool IsOpportunitySuccess => IsReady;

    AdUnit[] IAdsUnitProvider.AllIds => [.. Units];

    /// <summary>Whether the format's load permission lets a load go out now.</summary>
    public abstract bool CanLoad { get; }

    /// <summary>Every unit, the default one first; the order breaks ties between equal eCPMs.</summary>
    protected abstract IEnumerable<AdUnit> Units { get; }

    /// <summary>The caller's close callback of the advertisement being shown.</summary>
    protected Action? OnCloseCallback { get; set; }

    public abstract void DisableAutoRetry(string adId);

    /// <summary>Shows the best ready unit. With none, the callback runs at once and nothing is returned.</summary>
    public AdUnit? Show(Action? onClose)
    {
        OnCloseCallback = onClose;
        if (SelectBestAvailableAdUnit() is not { } unit)
        {
            LogWarning("No ad unit is ready to show.");
            InvokeCloseCallback();
            return null;
        }
        PrepareShow(unit);
        unit.SetOnClose(OnAdClosed);
        unit.SetOnShowSuccess(OnAdShowSuccess);
        unit.SetOnShowFail(OpportunityShowFail);
        if (!unit.Show())
        {
            LogWarning($"Failed to show ad unit: {unit.Identifier}");
            return null;
        }
        Log($"Successfully showing ad unit: {unit.Identifier} with eCPM: {unit.Ecpm:F2}");
        return unit;
    }

    /// <summary>
    /// A rewarded show: no close callback, and the reward attached once the show has started, so that it can only come
    /// from the network on a later frame.
    /// </summary>
    protected bool ShowRewarded(Action? onReceived)
    {
        if (Show(null) is not IRewardedAdUnit unit) return false;
        unit.SetOnReceived(onReceived);
        return true;
    }

    public void TryLoadDefaultAd()
    {
        if (DefaultAdUnit is null)
        {
            LogError("[Default] DefaultAdUnit is null. Cannot proceed.");
            return;
        }
        if (DefaultAdUnit.IsReady)
        {
            Log("Default ad unit is ready, no need to load.");
            return;
        }
        if (!CanLoad)
        {
            Log("[Default] Cannot load now (CanLoad=false). Will handle failure path");
            HandleDefaultAdLoadFailure();
            return;
        }
        Log("Loading default ad unit");
        DefaultAdUnit.Load(OnDefaultAdLoadSuccess, _ => HandleDefaultAdLoadFailure());
    }

    /// <summary>Starts loading floor units, when the default advertisement allows a round.</summary>
    public abstract void TryLoadBidfloorAds();

    /// <summary>The unit to show now, or null.</summary>
    protected abstract AdUnit? SelectBestAvailableAdUnit();

    protected virtual void PrepareShow(AdUnit unit)
    {
    }

    protected abstract void OnAdShowSuccess(AdInfo? adInfo);

    protected abstract void OnAdClosed();

    /// <summary>Makes the default unit, which no floor holds back.</summary>
    protected TDefault? CreateDefaultAdUnit(string? defaultId) => DefaultAdUnit = CreateAdUnit<TDefault>($"{Format}Default", defaultId);

    /// <summary>A unit with its label and id, listening to the network; none, and an error, when the id is missing.</summary>
    protected TUnit? CreateAdUnit<TUnit>(string identifier, string? adId, double bidPrice = 0) where TUnit : AdUnit, new()
    {
        if (string.IsNullOrEmpty(adId))
        {
            LogError($"Ad unit ID is null or empty for identifier: {identifier}");
            return null;
        }
        var unit = new TUnit();
        unit.SetIdentifier(identifier).SetAdId(adId);
        unit.SetBidPrice(bidPrice);
        unit.Init();
        return unit;
    }

    protected virtual void OnDefaultAdLoadSuccess(AdInfo adInfo) => RetryAttemptCount = 0;

    /// <summary>Runs the floor units' check after the delay, on game time.</summary>
    protected void CheckBidfloorAfterDelay() => QuonGo.Instance.InvokeDelay(TryLoadBidfloorAds, BIDFLOOR_CHECK_DELAY_SECONDS);

    protected void InvokeCloseCallback()
    {
        var onClose = OnCloseCallback;
        OnCloseCallback = null;
        onClose?.Invoke();
    }

    /// <summary>After a show the default unit loads again first, unless it is still loaded.</summary>
    protected void RestartLoadingCycle()
    {
        if (DefaultAdUnit is { IsReady: true })
        {
            Log("[Show] Restart -> TryLoadBidfloorAds");
            TryLoadBidfloorAds();
        }
        else
        {
            Log("[Show] Restart -> TryLoadDefaultAd");
            TryLoadDefaultAd();
        }
    }

    /// <summary>Refuses nothing: every failure waits its own 2, 4 … 64 seconds and tries again.</summary>
    protected void HandleDefaultAdLoadFailure()
    {
        RetryAttemptCount = Math.Min(RetryAttemptCount + 1, MAX_RETRY_ATTEMPTS);
        var delay = Math.Pow(RetryBase, RetryAttemptCount);
        LogWarning($"[Default] Load failed. Retry #{RetryAttemptCount} after {delay:F0}s");
        QuonGo.SStartCoroutine(RetryAfter(delay));
    }

    protected abstract void Log(string message);

    protected abstract void LogWarning(string message);

    protected abstract void LogError(string message);

    private IEnumerator RetryAfter(double seconds)
    {
        yield return Delay.Seconds(seconds);
        Log("[Default] Retry loading after backoff");
        TryLoadDefaultAd();
    }
}
