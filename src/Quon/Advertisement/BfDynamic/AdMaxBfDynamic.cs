namespace Quon.Advertisement;

/// <summary>
/// The strategy of dynamic units whose floors the app prices itself, climbing from the default advertisement's eCPM in
/// stages that follow how many advertisements the player has seen.
/// </summary>
public sealed class AdMaxBfDynamic
    : PriceFloorStrategy<BfDynamicConfig, BfDynamicAdUnitConfig, InterstitialProviderBfDynamic, RewardedProviderBfDynamic>
{
    /// <summary>The strategy that started last, for the debug views.</summary>
    public static AdMaxBfDynamic? Instance { get; private set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => Instance = null;

    public override EAdProvider ProviderType => EAdProvider.MaxBidfloorDynamic;

    protected override bool SetsConsent => false;

    /// <summary>This strategy takes no start option, so no initialised callback of one ever runs.</summary>
    public override void SetInitOption(AdServiceInitOption? option) => BfDynamicDebugLog.LogWarning("SetInitOption is not supported");

    protected override void BecomeInstance() => Instance = this;

    protected override void LogRepeatedInit() => Log("Already initialized");

    protected override void Log(string message) => BfDynamicDebugLog.Log(message);

    protected override void LogError(string message) => BfDynamicDebugLog.LogError(message);
}
