namespace Runtime.Gameplay.Manager;

/// <summary>The advertisements on the roads into and out of a level.</summary>
public static class LevelAds
{
    /// <summary>Goes on at once below <paramref name="fromLevel"/>; from there on, after an interstitial if one is due.</summary>
    public static void RunAfterInterstitial(int fromLevel, string placement, Action goOn) =>
        RunAfterInterstitial(DataManager.Local.RealCurrentLevel >= fromLevel, placement, goOn);

    public static void RunAfterInterstitial(bool isEnabled, string placement, Action goOn)
    {
        if (isEnabled) AdsManager.instance.ShowAdUnit(goOn, placement, false);
        else goOn();
    }

    public static void ReplayAfterInterstitial() => RunAfterInterstitial(
        DataManager.Local.UserSegmentScript.RetryInterLevel,
        Constants.KV_RetryLevel,
        () => GameDirector.Raise(GameActionType.ReplayLevel));

    /// <summary>
    /// Offers a rewarded video from a window. The reward arrives a moment after the video, and is dropped when the player
    /// has closed the window by then: it would act on a level that has moved on.
    /// </summary>
    public static void ShowRewardVideo(Component window, string placement, Action onRewarded) =>
        AdsManager.instance.ShowRewardVideo(() =>
        {
            if (!window.IsAlive()) return;

            DataManager.Transitioned.HasViewAdsInLevel = true;
            onRewarded();
        }, placement);
}
