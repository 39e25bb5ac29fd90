using System.Collections;

namespace Runtime.Sdks;

/// <summary>The game's own rules on top of the advertisement service: remove-ads, the cooldown and the break notice.</summary>
public sealed partial class AdsManager : Component
{
    private const float AdsBreakFadeSeconds = 0.2f;

    private readonly Delay waitRewarded = Delay.Realtime(0.3);
    private readonly Delay waitForAdsBreak = Delay.Seconds(0.5);
    private UiGroup _adsBreak = null!;
    private Tween? _adsBreakFade;
    private Action? actionRewarded;
    private Action? actionFullAds;
    private bool _hasPausedSinceShow;

    public static AdsManager instance { get; private set; } = null!;

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => instance = null!;

    /// <summary>The cooldown between interstitials is over.</summary>
    public bool doneAdsInterval { get; private set; } = true;

    /// <summary>An advertisement was sent to the screen, and the app has not resumed since.</summary>
    public bool isAdsShowing { get; private set; }

    public bool IsCallInitSDK { get; private set; }

    /// <summary>The advertisement service has chosen its strategy and the network has started.</summary>
    public bool IsAdNetworkStarted { get; private set; }

    private static IAdService? QuonAd => IAdService.Optional;

    public bool CheckInternet() => Platform.Device.IsReachable;

    /// <summary>
    /// Shows an interstitial if one is due. <paramref name="actionDone"/> runs when it closes, or else at once.
    /// </summary>
    public void ShowAdUnit(Action actionDone, string position, bool ignore_ads_interval = false)
    {
        if (DataManager.Local.HasBoughtRemoveAds || !(ignore_ads_interval || doneAdsInterval))
        {
            actionDone();
            return;
        }
        if (QuonAd is not { IsInterstitialReady: true } service)
        {
            actionDone();
            AdStatic.RaiseAdShowFailNotReady(position, EAdFormat.Interstitial);
            return;
        }

        doneAdsInterval = false;
        actionFullAds = actionDone;
        isAdsShowing = true;
        _hasPausedSinceShow = false;
        StartRoutine(ShowInterstitial(service, position));
    }

    /// <summary>Shows a rewarded video. <paramref name="actionDone"/> runs only if the reward is earned.</summary>
    public void ShowRewardVideo(Action actionDone, string position)
    {
        if (QuonAd is not { IsRewardedVideoReady: true } service)
        {
            Manager.instance.ShowMessage("Failed to load Reward Ad!");
            AdStatic.RaiseAdShowFailNotReady(position, EAdFormat.RewardedVideo);
            return;
        }

        actionRewarded = actionDone;
        isAdsShowing = true;
        service.ShowRewardedVideo(position, OnSuccessShowReward);
    }

    public void ShowAdsBreak() => FadeAdsBreak(isShown: true);

    public void HideAdsBreak() => FadeAdsBreak(isShown: false);

    public void InstantHideAdsBreak()
    {
        _adsBreakFade?.Kill();
        _adsBreak.BlocksRays = false;
        _adsBreak.Alpha = 0;
    }

    /// <summary>Starts the cooldown. Earlier waits run on, and the first of them to end lifts it.</summary>
    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        Wait.Call(DataManager.Local.UserSegmentScript.inter_cd, () => doneAdsInterval = true, DestroyToken, unscaled: true);
    }

    public void TestInter() => ShowAdUnit(() => Log.Info("[AdsManager] Test interstitial done"), "ShowIN");

    public void TestReward() => ShowRewardVideo(() => Log.Info("[AdsManager] Test reward earned"), "ShowRW");

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        InstantHideAdsBreak();
        new EventBinding<MaxInitializedEvent>(OnAdNetworkStarted).Listen();
    }

    protected override void OnStart()
    {
        if (instance == this) InitMaxSDK();
    }

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused)
        {
            _hasPausedSinceShow = true;
            Log.Info("Pause");
            return;
        }
        FBManager.OnResume();
        isAdsShowing = false;
    }

    private void InitMaxSDK()
    {
        if (IsCallInitSDK) return;
        SubscribeRevenuePaid();
        QuonAd?.Init();
        IsCallInitSDK = true;
    }

    // Every paid impression goes to the social platform, rounded to a few fixed amounts.
    private static void SubscribeRevenuePaid()
    {
        try
        {
            var network = Platform.AdNetwork;
            network.Rewarded.RevenuePaid += (_, ad) => TrackImpression(ad, null);
            network.Interstitial.RevenuePaid += (_, ad) => TrackImpression(ad, "interstitial");
            network.Banner.RevenuePaid += (_, ad) => TrackImpression(ad, "banner");
        }
        catch (Exception error)
        {
            Platform.Cloud.ReportException(error);
        }
    }

    private static void TrackImpression(AdInfo ad, string? format) =>
        RevenueTracking.TrackAdImpression((float)ad.Revenue, format, ad.NetworkName);

    private void FadeAdsBreak(bool isShown)
    {
        _adsBreakFade?.Kill();
        _adsBreak.BlocksRays = isShown;
        _adsBreakFade = _adsBreak.TweenFade(isShown ? 1 : 0, AdsBreakFadeSeconds);
    }

    private IEnumerator ShowInterstitial(IAdService service, string position)
    {
        ShowAdsBreak();
        yield return waitForAdsBreak;
        service.ShowInterstitial(position, OnInterstitialClosed);
        DataManager.Local.UserSegmentOnViewInter();
    }

    private void OnInterstitialClosed()
    {
        // One that never reached the screen brought no pause, so no resume will clear the flag.
        if (!_hasPausedSinceShow) isAdsShowing = false;
        if (RunOnce(ref actionFullAds)) SetAdsInterval();
        InstantHideAdsBreak();
    }

    private void OnSuccessShowReward()
    {
        if (actionRewarded is not null) StartRoutine(HandOverReward());
        SetAdsInterval();
    }

    private IEnumerator HandOverReward()
    {
        yield return waitRewarded;
        if (!RunOnce(ref actionRewarded)) yield break;
        SetAdsInterval();
        DataManager.Local.CheckUpdateDataOnWatchAds();
    }

    // Guarded, because a caller that fails must not leave the break notice blocking the screen.
    private static bool RunOnce(ref Action? slot)
    {
        (var callback, slot) = (slot, null);
        Log.Guard(callback);
        return callback is not null;
    }
}
