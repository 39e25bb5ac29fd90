namespace Quon.Advertisement.Max;

/// <summary>
/// What the three strategies share: how they start the network, what they build once it has started, the banner, and
/// how the service's calls reach the format providers.
/// </summary>
public abstract class AdMaxStrategy : IAdProvider, IDebuggerInterstitialProvider, IDebuggerRewardProvider
{
    private BannerMax? _bannerMax;

    protected AdServiceInitOption? InitOption { get; private set; } = new();

    public abstract EAdProvider ProviderType { get; }

    public abstract string? BannerId { get; }

    public bool IsRemoveAds => RemoveAdsStatus.IsRemoveAds;

    public virtual bool IsInterstitialReady => InterstitialProvider?.IsReady ?? false;

    public virtual bool IsRewardedVideoReady => RewardedProvider?.IsReady ?? false;

    public bool IsBannerShowing => _bannerMax?.IsBannerShowing ?? false;

    /// <summary>Empty until the network has started and the providers exist.</summary>
    public AdUnit[] Ids => ((IDebuggerInterstitialProvider)this).Ids;

    AdUnit[] IDebuggerInterstitialProvider.Ids => InterstitialProvider?.AllIds ?? [];

    AdUnit[] IDebuggerRewardProvider.Ids => RewardedProvider?.AllIds ?? [];

    protected abstract IInterstitialProvider? InterstitialProvider { get; }

    protected abstract IRewardedVideoProvider? RewardedProvider { get; }

    protected static IAdNetwork Network => Platform.AdNetwork;

    public abstract void Init();

    public virtual void SetInitOption(AdServiceInitOption? option) => InitOption = option;

    /// <summary>Runs <paramref name="onClose"/> at once when nothing can be shown.</summary>
    public virtual bool ShowInterstitial(Action? onClose)
    {
        if (!IsRemoveAds && InterstitialProvider is { IsReady: true } provider) return provider.Show(onClose);
        onClose?.Invoke();
        return false;
    }

    /// <summary>Shows nothing, and never pays, when nothing is ready.</summary>
    public virtual void ShowRewardedVideo(Action? onReceive)
    {
        if (RewardedProvider is { IsReady: true } provider) provider.Show(onReceive);
    }

    public double GetInterstitialRevenueEstimate() => throw NoEstimate();

    public double GetRewardedVideoRevenueEstimate() => throw NoEstimate();

    public void ShowBanner() => _bannerMax?.Show();

    public void HideBanner() => _bannerMax?.Hide();

    public void DestroyBanner() => _bannerMax?.DestroyBanner();

    /// <summary>Records the strategy and offers its units to the debug views.</summary>
    protected void RegisterAsActive()
    {
        AdStatic.SetAdProvider(ProviderType);
        IDebuggerInterstitialProvider.Register(this);
        IDebuggerRewardProvider.Register(this);
    }

    /// <summary>The revenue reports and the SDK's events, one of each for the run.</summary>
    protected static void StartReporting()
    {
        _ = new AdRevenueTracking();
        _ = new AdEventBusRaiser();
    }

    /// <summary>
    /// Consent, where the strategy sets it, is given without asking; a real network needs a consent form first.
    /// </summary>
    protected void StartNetwork(bool setsConsent = true)
    {
        Network.Initialized += OnNetworkInitialized;
        Network.SetTestDevices(AdsTestDevicesProvider.TestDevices);
        if (setsConsent) Network.SetConsent(hasUserConsent: true, doNotSell: false);
        Network.Initialize();
    }

    /// <summary>Builds the format providers once the network has started.</summary>
    protected abstract void CreateProviders();

    // Nothing asks for an estimate; the strategies keep no revenue model.
    private static NotSupportedException NoEstimate() => new("This strategy does not estimate revenue.");

    private void OnNetworkInitialized()
    {
        Network.Initialized -= OnNetworkInitialized;
        CreateProviders();
        _bannerMax = new BannerMax();
        _bannerMax.Init(BannerId);
        InitOption?.InvokeInitialized();
        new MaxInitializedEvent().Raise();
    }
}
