namespace Quon;

/// <summary>Everything that a game sees of advertising.</summary>
public interface IAdService : IGlobalService<IAdService>
{
    bool IsInterstitialReady { get; }
    bool IsRewardedVideoReady { get; }
    bool IsBannerShowing { get; }

    void Init();
    void Init(AdServiceInitOption option);

    /// <summary>
    /// Runs <paramref name="onClose"/> exactly once; when nothing is shown it does so at once and returns false.
    /// </summary>
    bool ShowInterstitial(string placement, Action? onClose);

    /// <summary>Runs <paramref name="onReceive"/> only if the reward is earned.</summary>
    void ShowRewardedVideo(string placement, Action? onReceive);

    void ShowBanner();
    void HideBanner();
    void DestroyBanner();
}
