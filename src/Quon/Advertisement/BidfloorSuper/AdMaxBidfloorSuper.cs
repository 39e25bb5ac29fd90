namespace Quon.Advertisement;

/// <summary>
/// The strategy of price-floor units whose floors the remote floor table gives, per waterfall; the segments tell the
/// network which waterfall this player is in.
/// </summary>
public sealed class AdMaxBidfloorSuper
    : PriceFloorStrategy<BFSuperConfig, BFSuperAdUnitConfig, InterstitialBidfloorSuper, RewardedBidfloorSuper>
{
    /// <summary>The strategy that started last, for the debug views.</summary>
    public static AdMaxBidfloorSuper? Instance { get; private set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => Instance = null;

    public AdUnitEcpmDictionary? EcpmPrizeDictionary { get; private set; }

    public override EAdProvider ProviderType => EAdProvider.MaxBidfloorSuper;

    protected override bool SetsConsent => true;

    protected override void BecomeInstance() => Instance = this;

    protected override void StartServices()
    {
        EcpmPrizeDictionary = new AdUnitEcpmDictionary();
        IAdEcpmProvider.Register(EcpmPrizeDictionary);
    }

    protected override void BeforeNetworkStart() => MaxSegmentManager.UpdateSegmentCollection();

    protected override void Log(string message) => AdDebugger.Log(message);

    protected override void LogError(string message) => AdDebugger.LogError(message);
}
