namespace Quon.Advertisement;

/// <summary>
/// The strategy of price-floor units whose floors the remote floor table gives, per waterfall; the segments tell the
/// network which waterfall this player is in.
/// </summary>
public sealed class AdMaxBidfloorSuper : PriceFloorStrategy
{
    private InterstitialBidfloorSuper? _interstitial;
    private RewardedBidfloorSuper? _rewardedVideo;

    /// <summary>The strategy that started last, for the debug views.</summary>
    public static AdMaxBidfloorSuper? Instance { get; private set; }

    public BFSuperConfig? Config { get; private set; }

    public AdUnitEcpmDictionary? EcpmPrizeDictionary { get; private set; }

    public IInterstitialProvider? Interstitial => _interstitial;

    public IRewardedVideoProvider? RewardedVideo => _rewardedVideo;

    public InterstitialBidfloorSuper? InterstitialDebug => _interstitial;

    public RewardedBidfloorSuper? RewardedDebug => _rewardedVideo;

    public override EAdProvider ProviderType => EAdProvider.MaxBidfloorSuper;

    public override string? BannerId => Config?.Banner;

    protected override IInterstitialProvider? InterstitialProvider => _interstitial;

    protected override IRewardedVideoProvider? RewardedProvider => _rewardedVideo;

    protected override string UnitList =>
        FloorNetwork.UnitList(Config?.Interstitial?.AllIds ?? [], Config?.Rewarded?.AllIds ?? []);

    protected override bool HasConfig => Config is not null;

    protected override bool SetsConsent => true;

    public void Configure(BFSuperConfig? config) => Config = config;

    protected override void BecomeInstance() => Instance = this;

    protected override void StartServices()
    {
        EcpmPrizeDictionary = new AdUnitEcpmDictionary();
        IAdEcpmProvider.Register(EcpmPrizeDictionary);
    }

    protected override void BeforeNetworkStart() => MaxSegmentManager.UpdateSegmentCollection();

    // A unit configuration without a default id throws here, and the banner and the start report never come.
    protected override void CreateProviders()
    {
        InitInterstitial();
        InitRewardedVideo();
    }

    private void InitInterstitial()
    {
        var interstitial = new InterstitialBidfloorSuper();
        interstitial.Init(Config!.Interstitial);
        _interstitial = interstitial;
    }

    private void InitRewardedVideo()
    {
        var rewarded = new RewardedBidfloorSuper();
        rewarded.Init(Config!.Rewarded);
        _rewardedVideo = rewarded;
    }

    protected override void Log(string message) => AdDebugger.Log(message);

    protected override void LogError(string message) => AdDebugger.LogError(message);
}
