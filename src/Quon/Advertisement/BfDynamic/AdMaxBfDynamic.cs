namespace Quon.Advertisement;

/// <summary>
/// The strategy of dynamic units whose floors the app prices itself, climbing from the default advertisement's eCPM in
/// stages that follow how many advertisements the player has seen.
/// </summary>
public sealed class AdMaxBfDynamic : PriceFloorStrategy
{
    private InterstitialProviderBfDynamic? _interstitial;
    private RewardedProviderBfDynamic? _rewardedVideo;

    /// <summary>The strategy that started last, for the debug views.</summary>
    public static AdMaxBfDynamic? Instance { get; private set; }

    public BfDynamicConfig? Config { get; private set; }

    public IInterstitialProvider? Interstitial => _interstitial;

    public IRewardedVideoProvider? RewardedVideo => _rewardedVideo;

    public InterstitialProviderBfDynamic? InterstitialDebug => _interstitial;

    public RewardedProviderBfDynamic? RewardedDebug => _rewardedVideo;

    public override EAdProvider ProviderType => EAdProvider.MaxBidfloorDynamic;

    public override string? BannerId => Config?.Banner;

    protected override IInterstitialProvider? InterstitialProvider => _interstitial;

    protected override IRewardedVideoProvider? RewardedProvider => _rewardedVideo;

    protected override string UnitList =>
        FloorNetwork.UnitList(Config?.Interstitial?.AllIds ?? [], Config?.Rewarded?.AllIds ?? []);

    protected override bool HasConfig => Config is not null;

    protected override bool SetsConsent => false;

    public void Configure(BfDynamicConfig? config) => Config = config;

    /// <summary>This strategy takes no start option, so no initialised callback of one ever runs.</summary>
    public override void SetInitOption(AdServiceInitOption? option) => BfDynamicDebugLog.LogWarning("SetInitOption is not supported");

    protected override void BecomeInstance() => Instance = this;

    protected override void LogRepeatedInit() => Log("Already initialized");

    protected override void CreateProviders()
    {
        Log("SDK initialized");
        InitInterstitial();
        InitRewardedVideo();
    }

    private void InitInterstitial()
    {
        Log("Initializing Interstitial");
        var interstitial = new InterstitialProviderBfDynamic();
        interstitial.Init(Config!.Interstitial);
        _interstitial = interstitial;
    }

    private void InitRewardedVideo()
    {
        Log("Initializing Rewarded Video");
        var rewarded = new RewardedProviderBfDynamic();
        rewarded.Init(Config!.Rewarded);
        _rewardedVideo = rewarded;
    }

    protected override void Log(string message) => BfDynamicDebugLog.Log(message);

    protected override void LogError(string message) => BfDynamicDebugLog.LogError(message);
}
