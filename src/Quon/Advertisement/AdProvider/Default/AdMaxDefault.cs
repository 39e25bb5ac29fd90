/*
 * Runs one interstitial and one rewarded unit, and can let the interstitial answer a rewarded
 * request. Configure has to run before CreateProviders, which reads the ids and fills the two
 * provider fields; they are null until then. Init registers the strategy and its services, starts
 * reading the permission from remote configuration and then starts the network. ShowRewardedVideo
 * follows the base path until that permission turns true.
 */
using System.Collections;

namespace Quon.Advertisement.Max;

/// <summary>The simplest strategy: one interstitial unit, one rewarded unit and the banner.</summary>
public sealed class AdMaxDefault : AdMaxStrategy
{
    private CompareWithInterWhenShowRewardedPermission? _compareWithInterWhenShowRewardedPermission;
    private InterstitialDefault? _interstitial;
    private RewardVideoDefault? _rewardedVideo;

    public AdUnitData ADUnitData { get; private set; } = new();

    public override EAdProvider ProviderType => EAdProvider.MaxDefault;

    public override string? BannerId => ADUnitData.bannerId;

    protected override IInterstitialProvider? InterstitialProvider => _interstitial;

    protected override IRewardedVideoProvider? RewardedProvider => _rewardedVideo;

    public void Configure(AdUnitData data) => ADUnitData = data;

    public override void Init()
    {
        RegisterAsActive();
        IAdFullScreenShowingState.Register(new AdFullscreenShowingState());
        StartReporting();
        _compareWithInterWhenShowRewardedPermission = new CompareWithInterWhenShowRewardedPermission();
        _compareWithInterWhenShowRewardedPermission.Init();
        StartNetwork();
    }

    /// <summary>When allowed, a rewarded request is served by the interstitial if that pays strictly more.</summary>
    public override void ShowRewardedVideo(Action? onReceive)
    {
        // The pattern also fails on a null field, so the base path serves requests made before
        // Init as well.
        if (_compareWithInterWhenShowRewardedPermission is not { CanCompare: true })
        {
            base.ShowRewardedVideo(onReceive);
            return;
        }
        if (_interstitial is null || _rewardedVideo is null) return;

        // An unready video ranks below any real eCPM, so a ready interstitial wins. With both
        // ready at 4.0 the video shows; at 4.1 against 4.0 the interstitial does, and the callback
        // then runs on its close. With neither ready, nothing runs.
        var value = _rewardedVideo.IsReady ? _rewardedVideo.Ecpm : -double.MaxValue;
        if (_interstitial.IsReady && _interstitial.Ecpm > value) _interstitial.Show(onReceive);
        else if (_rewardedVideo.IsReady) _rewardedVideo.Show(onReceive);
    }

    protected override void CreateProviders()
    {
        // Each constructor already sends its first load and starts its reload loop.
        _interstitial = new InterstitialDefault(ADUnitData.interstitialId ?? "");
        _rewardedVideo = new RewardVideoDefault(ADUnitData.rewardedVideoId ?? "");
    }
}

/// <summary>Whether remote configuration lets an interstitial stand in for a rewarded video.</summary>
public sealed class CompareWithInterWhenShowRewardedPermission
{
    public const string RemoteConfigKey = "compare_with_inter_when_show_rewarded_permission";

    public bool CanCompare { get; private set; }

    public void Init() => QuonGo.SStartCoroutine(ReadWhenFetched());

    /// <summary>
    /// Reads the key once; only the exact text "1" grants the permission, and a missing key counts
    /// as "0".
    /// </summary>
    private IEnumerator ReadWhenFetched()
    {
        yield return RemoteConfigUtility.WaitForRemoteConfig();
        CanCompare = RemoteConfigUtility.GetRemoteConfigData(RemoteConfigKey, "0") == "1";
    }
}
