/*
 * Stands between a game and the ad provider that the derived class chooses. OnCreate registers the
 * component as the ad service; after that each call looks up Provider afresh, so it may be null at
 * first or change later. Without a provider the state properties answer false and the show calls
 * log a warning.
 */
namespace Quon;

/// <summary>Registers itself as the advertisement service and forwards every call to its current provider.</summary>
public abstract class AdServiceBase : Component, IAdService
{
    public bool IsInterstitialReady => Provider?.IsInterstitialReady ?? false;
    public bool IsRewardedVideoReady => Provider?.IsRewardedVideoReady ?? false;
    public bool IsBannerShowing => Provider?.IsBannerShowing ?? false;

    protected static bool IsRemoveAds => RemoveAdsStatus.IsRemoveAds;

    /// <summary>Null until the derived service has chosen a strategy.</summary>
    protected abstract IAdProvider? Provider { get; }

    public abstract void Init();

    public abstract void Init(AdServiceInitOption option);

    /// <summary>
    /// Returns the provider's answer, or false when ads are removed or no provider exists.
    /// </summary>
    public bool ShowInterstitial(string placement, Action? onClose)
    {
        if (!IsRemoveAds)
        {
            // Set before the provider runs, so that tracking during the show finds this placement.
            AdStatic.SetCurrentAdPosition(placement, EAdFormat.Interstitial);
            if (ProviderOrWarn() is { } provider) return provider.ShowInterstitial(AnnounceAndClose);
        }
        // Nothing will be shown, so the game is called back at once and does not wait for a close
        // that cannot come.
        onClose?.Invoke();
        return false;

        void AnnounceAndClose()
        {
            // Listeners hear of the close before the game's own callback runs.
            new AdFullscreenClosedEvent(EAdFormat.Interstitial).Raise();
            onClose?.Invoke();
        }
    }

    /// <summary>
    /// Removed ads do not block rewarded videos. Without a provider, onReceive is not called.
    /// </summary>
    public void ShowRewardedVideo(string placement, Action? onReceive)
    {
        AdStatic.SetCurrentAdPosition(placement, EAdFormat.RewardedVideo);
        ProviderOrWarn()?.ShowRewardedVideo(onReceive);
    }

    public void ShowBanner() => ProviderOrWarn()?.ShowBanner();

    public void HideBanner() => ProviderOrWarn()?.HideBanner();

    public void DestroyBanner() => ProviderOrWarn()?.DestroyBanner();

    protected override void OnCreate() => IAdService.Register(this);

    private IAdProvider? ProviderOrWarn()
    {
        if (Provider is null) Log.Warning("Ad provider is not initialized.");
        return Provider;
    }
}
