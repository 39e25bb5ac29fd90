/*
 * Loads one advertisement format in two ways: a default unit asked again at a fixed interval, and
 * rounds over price-floor units. Init builds the units and has to come first. A round starts in
 * TryLoadBidfloorAds, which picks a window of indexes; LoadBidfloorAdAtIndex then steps down one
 * unit per failed load until OnBidfloorRoundEnd resets the flags. Those flags are shared by the
 * rounds, the timeout timer, the auto-reload wait and the close handler, so a change to one
 * affects when the next round may start.
 */
using System.Collections;
using System.Globalization;

namespace Quon.Advertisement;

/// <summary>
/// The units of one format of the bidfloor-super strategy. Once the default unit has filled, a round asks the floor
/// units whose floors lie above its eCPM, from the top of a window of <see cref="BFSuperAdUnitConfig.BidFloorLoadCount"/>
/// units down, until one fills. A show takes the ready unit with the highest eCPM.
/// </summary>
public abstract class AdUnitProviderBase<T> : FloorProviderBase<T> where T : AdUnit, new()
{
    public const float AUTO_LOAD_INTERVAL_SECONDS = 60;
    public const float CLEAR_FLAG_BIDFLOOR_LOADING_DELAY = 600;

    private Routine? _clearFlagBidfloorLoadingCoroutine;

    /// <summary>The floor units in ascending floor order; a floor id without an id makes none.</summary>
    public T[] BidfloorAdUnits { get; private set; } = [];

    /// <summary>Every unit created: the default one, then the floor units in ascending floor order.</summary>
    public List<T> AllIds { get; } = [];

    public bool IsBidfloorLoadingAllowed { get; private set; } = true;
    public bool IsBidfloorLoading { get; private set; }
    /// <summary>
    /// Stays true until OnBidfloorRoundEnd, whereas the timeout timer can already have cleared
    /// IsBidfloorLoading; AutoReloadAfter checks this one so as not to start a round over a running
    /// one.
    /// </summary>
    public bool IsBidfloorRoundInProgress { get; private set; }
    public int CurrentBidfloorBottomIndex { get; private set; }
    /// <summary>
    /// A value of -1 means no limit: EnsureAutoReloadWaiting refuses only at 0, and AutoReloadAfter
    /// lowers only a positive count.
    /// </summary>
    public int RemainingAutoReloadCount { get; private set; } = -1;
    public BFSuperAdUnitConfig? Configuration { get; private set; }

    public T? DebugDefaultAdUnit => DefaultAdUnit;
    public T[] DebugBidfloorAdUnits => BidfloorAdUnits;
    public int DebugRetryAttemptCount => RetryAttemptCount;
    public bool DebugIsBidfloorLoading => IsBidfloorLoading;
    /// <summary>
    /// Also used outside debug views: TryLoadBidfloorAds compares it with the cache limit.
    /// </summary>
    public int DebugBidfloorCacheCount => BidfloorAdUnits.Count(unit => unit.IsReady);

    protected Routine? AutoReloadWaitingCoroutine { get; private set; }

    protected override IEnumerable<AdUnit> Units => AllIds;

    private BFSuperAutoReloadConfig? AutoReload => Configuration?.AutoReloadConfig;

    /// <summary>The default advertisement's eCPM while it is ready: the price that a floor unit must beat.</summary>
    private double ReferenceEcpm => DefaultAdUnit is { IsReady: true } unit ? unit.Ecpm : 0;

    /// <summary>
    /// Call it once per instance: each call adds to AllIds and starts another endless default-load
    /// loop. A bad configuration throws before anything is stored or started.
    /// </summary>
    public void Init(BFSuperAdUnitConfig? config)
    {
        ValidateConfiguration(config);
        Configuration = config;
        InitializeDefaultAdUnit();
        InitializeBidfloorAdUnits();
        StartAdLoadingProcess();
        InitializeAutoReload();
    }

    public override void TryLoadBidfloorAds()
    {
        // The reload settings keep their defaults, so the limit is 1 and a single ready floor unit
        // holds back a new round. Before Init there is no configuration and the limit is 0, which
        // refuses as well.
        var cacheLimit = Math.Max(AutoReload?.MaxCacheCount ?? 0, 0);
        if (IsBidfloorLoading || !IsBidfloorLoadingAllowed || DebugBidfloorCacheCount >= cacheLimit) return;
        if (FindOptimalBidfloorRange(ReferenceEcpm) is not var (top, bottom)) return;
        LoadBidfloor(top, bottom);
    }

    protected override AdUnit? SelectBestAvailableAdUnit()
    {
        T? best = null;
        foreach (var unit in AllIds)
        {
            // The comparison is strict, so on equal eCPM the earlier unit in AllIds wins, which
            // favours the default unit over a floor unit.
            if (unit.IsReady && (best is null || unit.Ecpm > best.Ecpm)) best = unit;
        }
        return best;
    }

    protected override void OnDefaultAdLoadSuccess(AdInfo adInfo)
    {
        base.OnDefaultAdLoadSuccess(adInfo);
        CheckBidfloorAfterDelay();
        OpportunitySuccess(adInfo);
    }

    protected override void OnAdShowSuccess(AdInfo? adInfo)
    {
        ResetAutoReload();
        OpportunityShowSuccess(adInfo);
    }

    protected override void OnAdClosed()
    {
        InvokeCloseCallback();
        // Set before the cycle restarts, because TryLoadBidfloorAds returns at once while this is
        // false.
        IsBidfloorLoadingAllowed = true;
        RestartLoadingCycle();
    }

    protected override void Log(string message) => AdDebugger.Log(message);

    protected override void LogWarning(string message) => AdDebugger.LogWarning(message);

    protected override void LogError(string message) => AdDebugger.LogError(message);

    private static void ValidateConfiguration(BFSuperAdUnitConfig? config)
    {
        if (config is null)
        {
            AdDebugger.LogError("[Provider] Config is null");
            throw new ArgumentNullException(nameof(config), "Configuration cannot be null");
        }
        if (string.IsNullOrEmpty(config.DefaultId))
        {
            AdDebugger.LogError("[Provider] DefaultId is null or empty");
            throw new ArgumentException("Default ad unit ID cannot be null or empty", nameof(config));
        }
    }

    private void InitializeDefaultAdUnit()
    {
        if (CreateDefaultAdUnit(Configuration!.DefaultId) is { } unit) AllIds.Add(unit);
    }

    // A missing id keeps its place in the numbering but makes no unit, so nothing later meets an empty slot.
    private void InitializeBidfloorAdUnits()
    {
        // The ascending order is what the window search and the downward walk rely on. The sort is
        // stable, so ids with equal floors keep their configured order.
        var sorted = (Configuration!.BidfloorIds ?? [])
            .Select(id => (Id: id ?? "", Floor: MaxSegmentManager.GetFloor(id ?? "", Format)))
            .OrderBy(pair => pair.Floor)
            .ToArray();
        var units = new List<T>();
        for (var i = 0; i < sorted.Length; i++)
        {
            // The third interstitial in floor order with a floor of 1.5 becomes
            // "InterstitialBidfloor2_1.50"; the invariant culture keeps the decimal point on every
            // device.
            var identifier = string.Format(CultureInfo.InvariantCulture, "{0}Bidfloor{1}_{2:F2}", Format, i, sorted[i].Floor);
            if (CreateAdUnit<T>(identifier, sorted[i].Id, sorted[i].Floor) is not { } unit) continue;
            units.Add(unit);
            AllIds.Add(unit);
        }
        BidfloorAdUnits = [.. units];
        if (Configuration.BidFloorAutoRetry) return;
        foreach (var unit in BidfloorAdUnits) DisableAutoRetry(unit.AdId);
    }

    private void StartAdLoadingProcess()
    {
        IsBidfloorLoadingAllowed = true;
        StartOpportunity();
        QuonGo.SStartCoroutine(AutoLoadDefault());
    }

    private IEnumerator AutoLoadDefault()
    {
        while (true)
        {
            TryLoadDefaultAd();
            yield return Delay.Seconds(AUTO_LOAD_INTERVAL_SECONDS);
        }
    }

    /// <summary>The window above the reference eCPM, as (top, bottom) indexes; null when no floor lies above it.</summary>
    private (int Top, int Bottom)? FindOptimalBidfloorRange(double referenceEcpm)
    {
        // With floors 1, 2, 5, 8, 12, a reference of 1.5 and a load count of 3, bottom is 1 and
        // top is min(1 + 3 - 1, 4) = 3, so the round asks 8, then 5, then 2. A load count of 0
        // puts top below bottom, and the round ends without a load.
        var bottom = Array.FindIndex(BidfloorAdUnits, unit => unit.BidPrice > referenceEcpm);
        if (bottom < 0) return null;
        var top = Math.Min(bottom + Configuration!.BidFloorLoadCount - 1, BidfloorAdUnits.Length - 1);
        return (top, bottom);
    }

    private void LoadBidfloor(int top, int bottom)
    {
        IsBidfloorLoading = true;
        // A finished round leaves its timer running; without this stop it could clear the loading
        // flag in the middle of the new round.
        _clearFlagBidfloorLoadingCoroutine?.Stop();
        _clearFlagBidfloorLoadingCoroutine = QuonGo.SStartCoroutine(ClearBidfloorLoadingLater());
        IsBidfloorLoadingAllowed = false;
        IsBidfloorRoundInProgress = true;
        CurrentBidfloorBottomIndex = bottom;
        // Comes after the flags are set, since this call can end the round immediately and reset
        // them.
        LoadBidfloorAdAtIndex(top);
    }

    // A network that never answers must not block rounds for good.
    private IEnumerator ClearBidfloorLoadingLater()
    {
        yield return Delay.Seconds(CLEAR_FLAG_BIDFLOOR_LOADING_DELAY);
        IsBidfloorLoading = false;
        _clearFlagBidfloorLoadingCoroutine = null;
    }

    private void LoadBidfloorAdAtIndex(int index)
    {
        if (!CanLoad || index < CurrentBidfloorBottomIndex)
        {
            OnBidfloorRoundEnd();
            return;
        }
        if (index >= BidfloorAdUnits.Length)
        {
            AdDebugger.LogError($"[Bidfloor] Invalid access: BidfloorAdUnits is null or index {index} is out of bounds");
            OnBidfloorRoundEnd();
            return;
        }
        var unit = BidfloorAdUnits[index];
        // The reference is read again at each step because the default unit may fill during the
        // round. If 8 fails and the default has meanwhile filled at 6, the unit at 5 ends the
        // round: it and those below cannot beat 6.
        if (unit.IsLoading || unit.IsReady || unit.BidPrice <= ReferenceEcpm)
        {
            OnBidfloorRoundEnd();
            return;
        }
        unit.Load(
            adInfo =>
            {
                OpportunitySuccess(adInfo);
                OnBidfloorRoundEnd();
            },
            _ =>
            {
                // Only a failure moves down, so one unit is asked at a time and the first fill
                // ends the round.
                if (index > CurrentBidfloorBottomIndex) LoadBidfloorAdAtIndex(index - 1);
                else OnBidfloorRoundEnd();
            });
    }

    private void OnBidfloorRoundEnd()
    {
        IsBidfloorRoundInProgress = false;
        IsBidfloorLoadingAllowed = true;
        IsBidfloorLoading = false;
        EnsureAutoReloadWaiting();
    }

    private void InitializeAutoReload()
    {
        if (AutoReload is { Enable: true } autoReload) RemainingAutoReloadCount = autoReload.ReloadCount;
    }

    private void ResetAutoReload()
    {
        if (AutoReload is not { Enable: true } autoReload) return;
        RemainingAutoReloadCount = autoReload.ReloadCount;
        // A wait begun before this show would otherwise still fire and use up one of the reloads
        // just restored.
        AutoReloadWaitingCoroutine?.Stop();
        AutoReloadWaitingCoroutine = null;
    }

    private void EnsureAutoReloadWaiting()
    {
        if (AutoReload is not { Enable: true } autoReload || RemainingAutoReloadCount == 0) return;
        // Replacing the pending wait keeps at most one alive, and the interval counts from the
        // latest round end.
        AutoReloadWaitingCoroutine?.Stop();
        AutoReloadWaitingCoroutine = QuonGo.SStartCoroutine(AutoReloadAfter(autoReload.ReloadInterval));
    }

    private IEnumerator AutoReloadAfter(int seconds)
    {
        yield return Delay.Seconds(Math.Max(seconds, 0));
        AutoReloadWaitingCoroutine = null;
        // The reload is counted even if a running round makes it stop at the next line. A count of
        // 2 goes to 1, then 0, after which no further wait starts until a show restores it.
        if (RemainingAutoReloadCount > 0) RemainingAutoReloadCount--;
        if (IsBidfloorRoundInProgress) yield break;
        IsBidfloorLoadingAllowed = true;
        TryLoadBidfloorAds();
    }
}
