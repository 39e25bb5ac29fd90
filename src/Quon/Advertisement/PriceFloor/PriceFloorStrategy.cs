namespace Quon.Advertisement;

/// <summary>
/// The start and the show requests that both price-floor strategies share. Each tells the network every unit id of
/// both formats before it starts, and builds one provider per format once the network has started.
/// </summary>
public abstract class PriceFloorStrategy<TConfig, TUnit, TInterstitial, TRewarded> : AdMaxStrategy
    where TConfig : class, IPriceFloorConfig<TUnit>
    where TUnit : class, IPriceFloorUnitConfig
    where TInterstitial : class, IInterstitialProvider, IPriceFloorProvider<TUnit>, new()
    where TRewarded : class, IRewardedVideoProvider, IPriceFloorProvider<TUnit>, new()
{
    public TConfig? Config { get; private set; }

    public override string? BannerId => Config?.Banner;

    public IInterstitialProvider? Interstitial => InterstitialDebug;

    public IRewardedVideoProvider? RewardedVideo => RewardedDebug;

    /// <summary>The interstitial provider once the network has started, for the debug views.</summary>
    public TInterstitial? InterstitialDebug { get; private set; }

    /// <summary>The rewarded provider once the network has started, for the debug views.</summary>
    public TRewarded? RewardedDebug { get; private set; }

    protected bool IsInitialized { get; private set; }

    protected override IInterstitialProvider? InterstitialProvider => InterstitialDebug;

    protected override IRewardedVideoProvider? RewardedProvider => RewardedDebug;

    /// <summary>The consent flags are set by one strategy only.</summary>
    protected abstract bool SetsConsent { get; }

    public sealed override void Init()
    {
        Log("Initializing");
        if (IsInitialized)
        {
            LogRepeatedInit();
            return;
        }
        if (Config is null)
        {
            LogError("Config is null");
            return;
        }
        IsInitialized = true;
        BecomeInstance();
        RegisterAsActive();
        StartServices();
        StartReporting();
        Log("Starting the SDK");
        // Every id of both formats, each default id first.
        var units = FloorNetwork.UnitList(Config.Interstitial?.AllIds ?? [], Config.Rewarded?.AllIds ?? []);
        Network.SetExtraParameter(AdUnitParameters.DisableB2bAdUnitIds, units);
        BeforeNetworkStart();
        StartNetwork(SetsConsent);
    }

    /// <summary>Called by the service right after it has made the strategy.</summary>
    public void Configure(TConfig? config) => Config = config;

    public override bool ShowInterstitial(Action? onClose)
    {
        if (IsRemoveAds)
        {
            Log("Dont show interstitial: Remove ads");
            onClose?.Invoke();
            return false;
        }
        if (!IsInitialized)
        {
            LogError("SDK is not initialized");
            onClose?.Invoke();
            return false;
        }
        if (IsInterstitialReady)
        {
            Log("Showing Interstitial");
            return InterstitialProvider!.Show(onClose);
        }
        LogError("Interstitial is not ready");
        onClose?.Invoke();
        return false;
    }

    /// <summary>Readiness is the provider's to judge: with nothing to show it shows nothing and never pays.</summary>
    public override void ShowRewardedVideo(Action? onReceive)
    {
        if (!IsInitialized) LogError("SDK is not initialized");
        else if (RewardedProvider is { } provider) provider.Show(onReceive);
        else LogError("Rewarded is not initialized");
    }

    protected abstract void BecomeInstance();

    // A format whose configuration fails the provider's check throws here, and the banner and the start report never come.
    protected sealed override void CreateProviders()
    {
        Log("SDK initialized");
        InitInterstitial();
        InitRewardedVideo();
    }

    /// <summary>What the strategy registers besides itself, before the reports start.</summary>
    protected virtual void StartServices()
    {
    }

    /// <summary>The last settings before the network starts.</summary>
    protected virtual void BeforeNetworkStart()
    {
    }

    protected virtual void LogRepeatedInit()
    {
    }

    protected abstract void Log(string message);

    protected abstract void LogError(string message);

    private void InitInterstitial()
    {
        Log("Initializing Interstitial");
        InterstitialDebug = Create<TInterstitial>(Config!.Interstitial);
    }

    private void InitRewardedVideo()
    {
        Log("Initializing Rewarded Video");
        RewardedDebug = Create<TRewarded>(Config!.Rewarded);
    }

    // A provider whose units fail its check throws here, which stops the rest of the start.
    private static TProvider Create<TProvider>(TUnit? units)
        where TProvider : IPriceFloorProvider<TUnit>, new()
    {
        var provider = new TProvider();
        provider.Init(units);
        return provider;
    }
}
