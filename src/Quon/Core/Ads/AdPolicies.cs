namespace Quon;

/// <summary>Lets a game tell the SDK that the player paid to remove advertisements.</summary>
public interface IRemoveAdsStatus : IGlobalService<IRemoveAdsStatus>
{
    bool IsRemoveAds { get; }
}

/// <summary>Lets a game hold back the loading of interstitials.</summary>
public interface IAdInterstitialLoadPermission : IGlobalService<IAdInterstitialLoadPermission>
{
    bool CanLoad { get; }
}

/// <summary>Lets a game hold back the loading of rewarded videos.</summary>
public interface IAdRewardedLoadPermission : IGlobalService<IAdRewardedLoadPermission>
{
    bool CanLoad { get; }
}

/// <summary>Tells whether a full-screen advertisement is up.</summary>
public interface IAdFullScreenShowingState : IGlobalService<IAdFullScreenShowingState>
{
    bool IsShowing { get; }
}

/// <summary>Opens a developer's view of the advertisement layer.</summary>
public interface IAdVisualizer : IGlobalService<IAdVisualizer>
{
    void Show();
}

/// <summary>Hears of placements that found no advertisement ready.</summary>
internal interface IAdShowFailNotReadyTracking : IGlobalService<IAdShowFailNotReadyTracking>
{
    void Track(string position, EAdFormat adFormat);
}

/// <summary>Advertisements are on unless a service says otherwise.</summary>
internal static class RemoveAdsStatus
{
    public static bool IsRemoveAds => IRemoveAdsStatus.Optional?.IsRemoveAds ?? false;
}

/// <summary>Loading is allowed unless a service says otherwise.</summary>
internal static class AdLoadPermission
{
    public static bool CanLoadInterstitial => IAdInterstitialLoadPermission.Optional?.CanLoad ?? true;
    public static bool CanLoadRewarded => IAdRewardedLoadPermission.Optional?.CanLoad ?? true;
}
