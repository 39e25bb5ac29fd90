namespace Quon;

/// <summary>One strategy for loading and showing advertisements, behind an <see cref="AdServiceBase"/>.</summary>
public interface IAdProvider
{
    bool IsInterstitialReady { get; }
    bool IsRewardedVideoReady { get; }
    bool IsBannerShowing { get; }

    void Init();
    void SetInitOption(AdServiceInitOption option);

    double GetInterstitialRevenueEstimate();
    bool ShowInterstitial(Action? onClose);

    double GetRewardedVideoRevenueEstimate();
    void ShowRewardedVideo(Action? onReceive);

    void ShowBanner();
    void HideBanner();
    void DestroyBanner();
}
