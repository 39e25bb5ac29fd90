using Quon;
using Quon.Advertisement.Max;

namespace Huegate.Harness;

/// <summary>
/// Takes the place of the scene's advertisement strategy: every advertisement is ready, and ends the moment it starts.
/// The service in front of it still applies remove-ads and announces closed interstitials.
/// </summary>
public sealed class ScriptedAds : IAdProvider
{
    /// <summary>The placements shown, in order.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>Off for a player who skips the video.</summary>
    public bool GrantsRewards { get; set; } = true;

    /// <summary>On for interstitials that stay up, pausing the game, until <see cref="CloseInterstitial"/>.</summary>
    public bool HoldsInterstitials { get; set; }

    private Action? _closeInterstitial;

    public bool IsInterstitialReady => true;
    public bool IsRewardedVideoReady => true;
    public bool IsBannerShowing { get; private set; }

    public static ScriptedAds Install()
    {
        var ads = new ScriptedAds();
        ((QuonAd_MaxMaster)IAdService.Global!).ActivateProvider(ads);
        return ads;
    }

    public void Init() { }

    public void SetInitOption(AdServiceInitOption option) { }

    public double GetInterstitialRevenueEstimate() => 0;

    public double GetRewardedVideoRevenueEstimate() => 0;

    public bool ShowInterstitial(Action? onClose)
    {
        Shown.Add(AdStatic.GetAdsPosition() ?? "");
        if (HoldsInterstitials)
        {
            // As the network does, a card on the screen stops game time until it goes.
            App.SetPaused(this, true);
            _closeInterstitial = onClose;
        }
        else onClose?.Invoke();
        return true;
    }

    public void CloseInterstitial()
    {
        var close = _closeInterstitial;
        _closeInterstitial = null;
        App.SetPaused(this, false);
        close?.Invoke();
    }

    public void ShowRewardedVideo(Action? onReceive)
    {
        Shown.Add(AdStatic.GetAdsPosition() ?? "");
        if (GrantsRewards) onReceive?.Invoke();
    }

    public void ShowBanner() => IsBannerShowing = true;

    public void HideBanner() => IsBannerShowing = false;

    public void DestroyBanner() => IsBannerShowing = false;
}
