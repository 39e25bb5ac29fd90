/*
 * Fills one format from a default unit and a list of units whose floors the app sets. Init
 * validates the configuration, creates the units, picks the stage and requests the default unit. A
 * default fill records the base revenue and, unless the preferred network supplied it, leads on to
 * the delayed floor check. TryLoadBidfloorAds runs at most one current BfStageLoadTask over the
 * dynamic units, priced from the default eCPM. A displayed advertisement raises the stored count,
 * which may move the stage, and its close stops the task and restarts the loading cycle.
 */
namespace Quon.Advertisement;

/// <summary>
/// The units of one format of the dynamic-floor strategy. Once the default unit has filled, a stage load task asks the
/// dynamic units at prices that climb from its eCPM; the stage follows the count of advertisements shown so far, which
/// survives restarts. A show prefers a ready dynamic unit of the preferred network, then the highest eCPM.
/// </summary>
public abstract class AdUnitProviderBfDynamicBase<T, U>(string adCountKey) : FloorProviderBase<T>
    where T : AdUnit, new()
    where U : AdUnitDynamic, new()
{
    /// <summary>The network whose dynamic advertisements go first, and whose default fill stops the floor loads.</summary>
    public const string PreferredNetwork = "Facebook";

    /// <summary>
    /// An eCPM, so 500 matches a revenue of 0.5 per impression. A default fill at exactly this
    /// value already skips the floor loads.
    /// </summary>
    private const double PriceCeiling = 500;

    /// <summary>
    /// Stored under the key given to the constructor; two providers with the same key would share
    /// one count.
    /// </summary>
    private readonly QuonPrefs<int> _adCount = new(adCountKey, 0);
    /// <summary>
    /// The revenue per impression, not the eCPM, of the last default fill; 0 until the first one.
    /// </summary>
    private double _baseRevenue;

    /// <summary>Every unit created: the default one, then the dynamic units in configuration order.</summary>
    public List<AdUnit> AllUnits { get; } = [];

    public U[] DynamicAdUnits { get; private set; } = [];
    public BfDynamicAdUnitConfig? Configuration { get; private set; }
    public BfDynamicStageConfig CurrentStageConfig { get; private set; } = BfDynamicStageConfig.Empty;
    /// <summary>
    /// Null while no stage is loading. Clear it through StopLoadingStage, so that a task is not
    /// dropped while it still runs.
    /// </summary>
    public BfStageLoadTask? CurrentStageLoadTask { get; private set; }

    public T? DebugDefaultAdUnit => DefaultAdUnit;
    public U[] DebugDynamicAdUnits => DynamicAdUnits;
    public bool DebugIsReady => IsReady;
    public BfDynamicStageConfig DebugCurrentStage => CurrentStageConfig;
    public int DebugRetryCount => RetryAttemptCount;
    public BfStageLoadTask? DebugStageTask => CurrentStageLoadTask;

    protected override IEnumerable<AdUnit> Units => AllUnits;

    public void Init(BfDynamicAdUnitConfig? config)
    {
        // Throws on a null configuration or a missing default id before anything is stored, which
        // is why config cannot be null below.
        ValidateConfiguration(config);
        Configuration = config;
        var bidfloorIds = config!.BidfloorIds ?? [];
        Log($"[Provider] Init with DefaultId={config.DefaultId}, BidfloorIds={bidfloorIds.Count}");

        if (CreateDefaultAdUnit(config.DefaultId) is { } defaultUnit)
        {
            defaultUnit.SetAutoRetry(true);
            Log($"Default AdUnit Created: Identifier={defaultUnit.Identifier}, Id={defaultUnit.AdId}");
            AllUnits.Add(defaultUnit);
            Log($"[Provider] Default ad initialized. Id={config.DefaultId}");
        }
        InitializeDynamicAdUnits(bidfloorIds);
        // The stage has to be known before the first load, because a default fill can lead to a
        // task that reads it.
        UpdateStageByAdCount();

        Log("[Provider] Start ad loading process");
        StartOpportunity();
        TryLoadDefaultAd();
        Log("[Provider] Init completed");
    }

    public void IncreaseAdStackCount()
    {
        InternalIncreaseAdStackCount();
        UpdateStageByAdCount();
    }

    public void SetAdStackCount(int count)
    {
        InternalSetAdStackCount(count);
        UpdateStageByAdCount();
    }

    /// <summary>
    /// Does nothing when no task is current, so it can be called repeatedly.
    /// </summary>
    public void StopLoadingStage()
    {
        CurrentStageLoadTask?.StopLoad();
        CurrentStageLoadTask = null;
    }

    public override void TryLoadBidfloorAds()
    {
        // The default eCPM is the starting price, so without a ready default unit there is nothing
        // to climb from; the default is requested instead, and its fill brings up the floor check
        // again.
        if (DefaultAdUnit is not { IsReady: true } defaultUnit)
        {
            TryLoadDefaultAd();
            return;
        }
        var basePrice = defaultUnit.Ecpm;
        if (basePrice >= PriceCeiling)
        {
            Log($"Default ad revenue {basePrice:F2} is high, skipping bidfloor load");
            return;
        }
        // A task that is replaced stops first, and only the current task's report ends the current task.
        StopLoadingStage();
        var task = new BfStageLoadTask(DynamicAdUnits, basePrice, CurrentStageConfig);
        // Assigned before StartLoad, so that a report arriving during that call already matches in
        // StopIfCurrent.
        CurrentStageLoadTask = task;
        task.StartLoad(
            adInfo =>
            {
                OpportunitySuccess(adInfo);
                StopIfCurrent(task);
            },
            () => StopIfCurrent(task));
    }

    /// <summary>This strategy never calls it: its stage load task switches retries off per load.</summary>
    public override void DisableAutoRetry(string adId) => FloorNetwork.DisableAutoRetry(adId, LogWarning);

    /// <summary>The count of advertisements of this format shown on this install; only the debug views lower it.</summary>
    public virtual int GetAdStackCount() => _adCount.Value;

    /// <summary>
    /// Changes only the stored number. Callers follow it with UpdateStageByAdCount, or the stage
    /// would lag behind the count.
    /// </summary>
    protected virtual void InternalIncreaseAdStackCount() => _adCount.Value++;

    protected virtual void InternalSetAdStackCount(int count) => _adCount.Value = count;

    protected override AdUnit? SelectBestAvailableAdUnit()
    {
        // Price plays no part here: a ready preferred unit at eCPM 3 beats another at 9, and
        // between two preferred units the earlier in the array wins. The default unit is not
        // considered until the price comparison.
        var preferred = DynamicAdUnits.FirstOrDefault(unit =>
            unit.IsReady && string.Equals(unit.NetworkName, PreferredNetwork, StringComparison.OrdinalIgnoreCase));
        if (preferred is not null) return preferred;

        AdUnit? best = null;
        var bestEcpm = 0d;
        foreach (var unit in AllUnits)
        {
            // The comparison is strict and starts from 0, so a unit with eCPM 0 is not chosen and
            // a tie keeps the earlier unit. With the default and a dynamic unit both at 5, the
            // default wins. With no candidate the result is null.
            if (unit.IsReady && unit.Ecpm > bestEcpm) (best, bestEcpm) = (unit, unit.Ecpm);
        }
        return best;
    }

    /// <summary>
    /// Dynamic units get the default fill's revenue too, so their show events carry it as the base.
    /// </summary>
    protected override void PrepareShow(AdUnit unit) => unit.BaseRevenue = _baseRevenue;

    protected override void OnDefaultAdLoadSuccess(AdInfo adInfo)
    {
        base.OnDefaultAdLoadSuccess(adInfo);
        // Recorded ahead of the early return, so fills from the preferred network set it as well.
        _baseRevenue = adInfo.Revenue;
        Log($"[Default] _baseRevenue set to {_baseRevenue} (adInfo.Revenue={_baseRevenue})");
        OpportunitySuccess(null);
        if (string.Equals(adInfo.NetworkName, PreferredNetwork, StringComparison.OrdinalIgnoreCase))
        {
            Log("[Default] Facebook loaded. Skipping bidfloor loading.");
            return;
        }
        Log("[Default] Load success. Checking bidfloor after delay");
        CheckBidfloorAfterDelay();
    }

    /// <summary>
    /// The count rises on the display report, not on the request, so a failed display does not move
    /// the stage.
    /// </summary>
    protected override void OnAdShowSuccess(AdInfo? adInfo)
    {
        InternalIncreaseAdStackCount();
        UpdateStageByAdCount();
        OpportunityShowSuccess(adInfo);
        Log("[Show] Success. AutoReload counter reset");
    }

    protected override void OnAdClosed()
    {
        // The caller goes on first. The task is stopped before the restart, so that loads priced
        // from the earlier fill do not run on beside the new cycle.
        InvokeCloseCallback();
        StopLoadingStage();
        RestartLoadingCycle();
        Log("[Show] Ad closed. Restart loading cycle");
    }

    protected override void Log(string message) => BfDynamicDebugLog.Log(message);

    protected override void LogWarning(string message) => BfDynamicDebugLog.LogWarning(message);

    protected override void LogError(string message) => BfDynamicDebugLog.LogError(message);

    /// <summary>
    /// A null configuration or a missing default id ends in an exception; an empty floor list is
    /// only a warning, and the provider then works with the default unit alone.
    /// </summary>
    private void ValidateConfiguration(BfDynamicAdUnitConfig? config)
    {
        if (config is null)
        {
            LogError("[Provider] Config is null");
            throw new ArgumentNullException(nameof(config), "Configuration cannot be null");
        }
        if (string.IsNullOrEmpty(config.DefaultId))
        {
            LogError("[Provider] DefaultId is null or empty");
            throw new ArgumentException("Default ad unit ID cannot be null or empty", nameof(config));
        }
        if (config.BidfloorIds is not { Count: > 0 }) LogWarning("No bidfloor ad units configured");
        else Log($"[Provider] Config validated. BidfloorIds={config.BidfloorIds.Count}");
    }

    private void InitializeDynamicAdUnits(List<string> bidfloorIds)
    {
        if (bidfloorIds.Count == 0)
        {
            Log("[Provider] No bidfloor ids configured");
            return;
        }
        var units = new List<U>();
        for (var i = 0; i < bidfloorIds.Count; i++)
        {
            // An id for which no unit is created is skipped without renumbering: if the second of
            // three fails, the array holds the units numbered 0 and 2.
            if (CreateAdUnit<U>($"{Format}Bidfloor{i}", bidfloorIds[i]) is not { } unit) continue;
            Log($"Dynamic AdUnit Created: Identifier={unit.Identifier}, Id={unit.AdId}");
            units.Add(unit);
            AllUnits.Add(unit);
        }
        DynamicAdUnits = [.. units];
        Log($"[Provider] Bidfloor initialized. Count={DynamicAdUnits.Length}");
    }

    /// <summary>
    /// Needs Configuration, so it must not run before Init. A task already running was given the
    /// earlier stage; the new one counts from the next task on.
    /// </summary>
    private void UpdateStageByAdCount() => CurrentStageConfig = BfDynamicExtension.GetStage(Configuration!, GetAdStackCount());

    private void StopIfCurrent(BfStageLoadTask task)
    {
        // If task A was replaced by B, a late report from A fails this check and B keeps loading.
        if (CurrentStageLoadTask == task) StopLoadingStage();
    }
}
