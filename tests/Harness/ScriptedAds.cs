using Quon;

namespace Huegate.Harness;

/// <summary>Takes the advertisement service's place: every advertisement is ready, and ends the moment it starts.</summary>
public sealed class ScriptedAds : IAdService
{
    /// <summary>The placements shown, in order.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>Off for a player who skips the video.</summary>
    public bool GrantsRewards { get; set; } = true;

    /// <summary>On for interstitials that stay up until <see cref="CloseInterstitial"/>.</summary>
    public bool HoldsInterstitials { get; set; }

    private Action? _closeInterstitial;

    public bool IsInterstitialReady => true;
    public bool IsRewardedVideoReady => true;
    public bool IsBannerShowing { get; private set; }

    public static ScriptedAds Install()
    {
        var ads = new ScriptedAds();
        IAdService.Register(ads);
        return ads;
    }

    public void Init() { }

    public void Init(AdServiceInitOption option) { }

    public bool ShowInterstitial(string placement, Action? onClose)
    {
        Shown.Add(placement);
        if (HoldsInterstitials) _closeInterstitial = onClose;
        else onClose?.Invoke();
        return true;
    }

    public void CloseInterstitial()
    {
        var close = _closeInterstitial;
        _closeInterstitial = null;
        close?.Invoke();
    }

    public void ShowRewardedVideo(string placement, Action? onReceive)
    {
        Shown.Add(placement);
        if (GrantsRewards) onReceive?.Invoke();
    }

    public void ShowBanner() => IsBannerShowing = true;

    public void HideBanner() => IsBannerShowing = false;

    public void DestroyBanner() => IsBannerShowing = false;
}
