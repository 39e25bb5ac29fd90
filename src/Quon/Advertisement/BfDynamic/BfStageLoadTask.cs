namespace Quon.Advertisement;

/// <summary>
/// One pass over a stage's floors: after each floor's wait it asks the next free unit at that floor's price, until a
/// load fills, and walks the floors again as the stage's refresh rule allows. It waits in real time, so a show that
/// stops game time does not stop it, and it reports on a later frame, never inside <see cref="StartLoad"/>.
/// </summary>
public sealed class BfStageLoadTask
{
    public const int LoadTimeoutMilliseconds = 60000;
    private const double MillisecondsPerSecond = 1000;

    private readonly List<AdUnitDynamic> _adUnits;
    private readonly double _basePrice;
    private readonly BfDynamicStageConfig _stageConfig;
    private readonly Queue<BfDynamicFloorConfig> _floorQueue = [];
    private AdUnitDynamic? _loadingAdUnit;
    private Action<AdInfo>? _onLoadComplete;
    private Action? _onFailure;
    private bool _isStopped;
    private int _adUnitIndex;
    private int _refreshCount;

    public BfStageLoadTask(IEnumerable<AdUnitDynamic> adUnits, double basePrice, BfDynamicStageConfig stageConfig) =>
        (_adUnits, _basePrice, _stageConfig) = ([.. adUnits], basePrice, stageConfig);

    public int DebugRefreshCount => _refreshCount;
    public int DebugRemainingFloors => _floorQueue.Count;
    public string DebugLoadingId => _loadingAdUnit?.Identifier is { Length: > 0 } identifier ? identifier : "None";

    public void StartLoad(Action<AdInfo>? onLoadComplete, Action? onFailure)
    {
        (_onLoadComplete, _onFailure) = (onLoadComplete, onFailure);
        RefillFloors();
        _isStopped = false;
        _adUnitIndex = _adUnits.Count == 0 ? 0 : Rng.Range(0, _adUnits.Count);
        BfDynamicDebugLog.Log($"[StageLoad] Start. BasePrice={_basePrice:F2}, Floors={_floorQueue.Count}");
        RunPassAsync().Forget();
    }

    /// <summary>The pass notices at its next step; a wait or a load under way runs to its end first.</summary>
    public void StopLoad()
    {
        BfDynamicDebugLog.Log("[StageLoad] StopLoad called.");
        _isStopped = true;
    }

    public void InvokeLoadSuccess(AdInfo adInfo)
    {
        var onLoadComplete = _onLoadComplete;
        (_onLoadComplete, _onFailure) = (null, null);
        onLoadComplete?.Invoke(adInfo);
    }

    public void InvokeLoadFailure()
    {
        var onFailure = _onFailure;
        (_onLoadComplete, _onFailure) = (null, null);
        onFailure?.Invoke();
    }

    private async Task RunPassAsync()
    {
        var hasWaited = false;
        while (true)
        {
            while (_floorQueue.Count > 0 && !_isStopped)
            {
                var floor = _floorQueue.Dequeue();
                var waitingTime = NotNegative(floor.WaitingTime);
                BfDynamicDebugLog.LogSilly($"[StageLoad] Waiting {waitingTime}s before floor={floor.FloorLevel}");
                await WaitRealtime(waitingTime);
                hasWaited = true;
                if (_isStopped) break;

                var outcome = await TryFloorAsync(floor);
                if (outcome == FloorOutcome.NoUnit || _isStopped) break;
                if (outcome == FloorOutcome.Filled) return;
                BfDynamicDebugLog.LogSilly($"[StageLoad] Floor={floor.FloorLevel} failed. Trying next.");
            }

            if (_isStopped || !await RefreshAsync()) break;
            hasWaited = true;
        }

        BfDynamicDebugLog.Log("[StageLoad] All floors exhausted or stopped. Result=false");
        // A stage without floors would otherwise report inside StartLoad.
        if (!hasWaited) await Wait.NextFrame();
        InvokeLoadFailure();
    }

    private async Task<FloorOutcome> TryFloorAsync(BfDynamicFloorConfig floor)
    {
        var price = BfDynamicExtension.GetBfPrice((float)_basePrice, _stageConfig.PriceConfig, floor.FloorLevel);
        BfDynamicDebugLog.Log($"[StageLoad] Floor={floor.FloorLevel}, Price={price:F2}");
        // A growth of 1 or a step of 0 gives no price that a network could take as a floor.
        if (!float.IsFinite(price))
        {
            BfDynamicDebugLog.LogWarning($"[StageLoad] Floor={floor.FloorLevel} has no finite price. Treating as failed.");
            return FloorOutcome.Failed;
        }
        if (GetNextAdUnit() is not { } unit)
        {
            BfDynamicDebugLog.LogWarning("[StageLoad] No available ad unit. Stopping.");
            return FloorOutcome.NoUnit;
        }

        _loadingAdUnit = unit;
        unit.SetDynamicPrice(price);
        unit.SetAutoRetry(false);
        bool? filled = null;
        unit.Load(
            adInfo =>
            {
                InvokeLoadSuccess(adInfo);
                filled ??= true;
            },
            _ => filled ??= false);
        var answered = await Wait.Until(() => filled.HasValue, LoadTimeoutMilliseconds / MillisecondsPerSecond, unscaled: true);
        if (!answered)
        {
            BfDynamicDebugLog.LogWarning($"[StageLoad] Floor={floor.FloorLevel} load timeout ({LoadTimeoutMilliseconds}ms). Treating as failed.");
        }
        _loadingAdUnit = null;
        if (!answered || filled != true) return FloorOutcome.Failed;
        if (!_isStopped) BfDynamicDebugLog.Log($"[StageLoad] Floor={floor.FloorLevel} succeeded. Price={price:F2}");
        return FloorOutcome.Filled;
    }

    /// <summary>False when the stage allows no further walk.</summary>
    private async Task<bool> RefreshAsync()
    {
        var refresh = _stageConfig.RefreshConfig;
        if (!refresh.RefreshEnable || _refreshCount >= refresh.RefreshCount)
        {
            BfDynamicDebugLog.Log(
                $"[StageLoad] All floors exhausted. Refresh disabled or limit reached (refreshCount={_refreshCount}). Result=false");
            return false;
        }
        _refreshCount++;
        BfDynamicDebugLog.Log(
            $"[StageLoad] Circle ended. Auto-refresh #{_refreshCount}/{refresh.RefreshCount} in {refresh.RefreshInterval}s");
        await WaitRealtime(NotNegative(refresh.RefreshInterval));
        if (_isStopped) return false;
        RefillFloors();
        if (_floorQueue.Count == 0)
        {
            BfDynamicDebugLog.LogWarning("[StageLoad] Floors is empty after refresh. Stopping.");
            return false;
        }
        BfDynamicDebugLog.Log($"[StageLoad] Refresh #{_refreshCount}: restarting with {_floorQueue.Count} floors");
        return true;
    }

    /// <summary>The next unit, in turn, that is neither ready nor loading.</summary>
    private AdUnitDynamic? GetNextAdUnit()
    {
        for (var probe = 0; probe < _adUnits.Count; probe++)
        {
            var unit = _adUnits[_adUnitIndex++ % _adUnits.Count];
            if (!unit.IsReady && !unit.IsLoading) return unit;
        }
        return null;
    }

    private void RefillFloors()
    {
        _floorQueue.Clear();
        foreach (var floor in _stageConfig.Floors ?? []) _floorQueue.Enqueue(floor);
    }

    // Whole milliseconds, as configured waits are counted; a negative wait counts as none.
    private static Task WaitRealtime(double seconds) =>
        Wait.Milliseconds(Math.Truncate(seconds * MillisecondsPerSecond), unscaled: true);

    private static double NotNegative(double seconds) => seconds > 0 ? seconds : 0;

    private enum FloorOutcome
    {
        Failed,
        Filled,
        NoUnit,
    }
}
