/*
 * Exercises the ad facade and its tracking with a provider driven by hand. Service acts as the
 * global ad service and has no provider until Init creates a Strategy; Strategy shows nothing and
 * only stores the callback the facade gave it, which a test runs through Finish to end the
 * advertisement. The closing event and the callers' callbacks write to one list, _calls, so its
 * order shows who heard first, while _tracking keeps the analytics lines as sent.
 */
using Huegate.Services;

namespace Quon.Tests;

public sealed class AdFacadeTests : IDisposable
{
    /// <summary>
    /// Initializers run from top to bottom, so the app is up before the service component is added
    /// and the recorder is made.
    /// </summary>
    private readonly HeadlessApp _app = SdkApp.Start();
    private readonly Service _service = new SceneObject().AddComponent<Service>();
    private readonly RecordedTracking _tracking = new();
    private readonly List<string> _calls = [];

    public AdFacadeTests() => new EventBinding<AdFullscreenClosedEvent>(closed => _calls.Add($"{closed.Format} event")).Listen();

    private static IAdService Ads => IAdService.Global!;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Without_a_provider_nothing_shows_and_nobody_is_left_waiting()
    {
        Assert.False(Ads.IsInterstitialReady || Ads.IsRewardedVideoReady || Ads.IsBannerShowing);
        Assert.False(Ads.ShowInterstitial("win", () => _calls.Add("closed")));
        // The interstitial's caller was called back at once so that it can go on; this callback
        // stays silent, because running it would pay for a video nobody saw.
        Ads.ShowRewardedVideo("revive", () => _calls.Add("reward"));
        Ads.ShowBanner();
        Assert.Equal(["closed"], _calls);
        Assert.Equal(3, _app.LogLines.Count(line => line == "Ad provider is not initialized."));
    }

    [Fact]
    public void An_interstitial_announces_its_closing_before_the_caller_goes_on()
    {
        Ads.Init();
        Assert.True(Ads.ShowInterstitial("win", () => _calls.Add("closed")));
        Assert.Equal(("win", 0), (AdStatic.GetAdsPosition(), _calls.Count));
        // Finish is more than the test's own lambda: the facade raises the closing event first and
        // then calls it.
        _service.Strategy!.Finish!();
        Assert.Equal(["Interstitial event", "closed"], _calls);
    }

    [Fact]
    public void Remove_ads_skips_interstitials_but_not_rewarded_videos()
    {
        Ads.Init();
        IRemoveAdsStatus.Register(new Owned());
        Assert.False(Ads.ShowInterstitial("win", () => _calls.Add("closed")));
        Ads.ShowRewardedVideo("revive", () => _calls.Add("reward"));
        // The skipped interstitial was closed without waiting for Finish, which here ends the
        // rewarded video. The list has no event line, so neither the skip nor the reward raises
        // the closing event.
        _service.Strategy!.Finish!();
        Assert.Equal(["closed", "reward"], _calls);
    }

    [Fact]
    public void Not_ready_reports_share_one_throttle_and_each_opens_a_new_opportunity()
    {
        AdTrack.StartOpportunity(EAdFormat.Interstitial);
        var first = AdTrack.OptMap[EAdFormat.Interstitial].ID;
        _tracking.Sent.Clear();
        foreach (var format in new[] { EAdFormat.Interstitial, EAdFormat.Interstitial, EAdFormat.RewardedVideo })
        {
            // The reports come at 3, 6 and 9 seconds. Only the first is tracked, and the third is
            // of another format, so one time limit covers both.
            _app.RunFast(3);
            AdStatic.RaiseAdShowFailNotReady("win", format);
        }
        AdTrack.OpportunitySuccess(EAdFormat.Interstitial);
        // A second success for the same opportunity sends nothing, hence the single sdk_success
        // line below.
        AdTrack.OpportunitySuccess(EAdFormat.Interstitial);

        var second = AdTrack.OptMap[EAdFormat.Interstitial].ID;
        Assert.NotEqual(first, second);
        Assert.Equal(
        [
            $"ad_track action_name=show_fail ad_format=interstitial placement=win opportunity_id={first} "
                + "network_error_info=not_ready mediation_error_info=not_ready status_internet=1",
            $"ad_track action_name=opportunity ad_format=interstitial opportunity_id={second} status_internet=1",
            $"ad_track action_name=sdk_success ad_format=interstitial opportunity_id={second} status_internet=1",
        ], _tracking.Sent);
    }

    [Fact]
    public void Analytics_gets_only_amounts_above_zero_and_the_provider_in_snake_case()
    {
        Platform.Settings.Device.Reachable = false;
        // The bid price of -1 is left out of the line while the value 0.0012 is kept; the extra
        // pairs stay in the order they were added, b before a.
        new TrackingScript_AdTrack { ad_format = EAdFormat.AppOpen, ad_platform = EAdPlatform.Admob, value = 0.0012 }
            .AddBidPrice(-1).AddWaterfallName("high").AddAdditionalInfo("b", "1").AddAdditionalInfo("a", "2").Track();
        AdStatic.SetAdProvider(EAdProvider.MaxBidfloorSuper);
        Assert.Equal(
        [
            "ad_track action_name=opportunity ad_format=open_ad ad_platform=Admob status_internet=0 "
                + "value=0.0012 waterfall_name=high b=1 a=2",
            "ad_provider=max_bidfloor_super",
        ], _tracking.Sent);
    }

    private sealed class Owned : IRemoveAdsStatus
    {
        public bool IsRemoveAds => true;
    }

    private sealed class Service : AdServiceBase
    {
        public Strategy? Strategy { get; private set; }

        protected override IAdProvider? Provider => Strategy;

        public override void Init() => Strategy = new Strategy();

        public override void Init(AdServiceInitOption option) => Init();
    }

    private sealed class Strategy : IAdProvider
    {
        public Action? Finish { get; private set; }
        public bool IsInterstitialReady => true;
        public bool IsRewardedVideoReady => true;
        public bool IsBannerShowing => false;

        /// <summary>
        /// Returns whether a callback came with the request, so a show counts as started only when
        /// the facade passes one.
        /// </summary>
        public bool ShowInterstitial(Action? onClose) => (Finish = onClose) is not null;
        public void ShowRewardedVideo(Action? onReceive) => Finish = onReceive;
        public double GetInterstitialRevenueEstimate() => 0;
        public double GetRewardedVideoRevenueEstimate() => 0;
        public void Init() { }
        public void SetInitOption(AdServiceInitOption option) { }
        public void ShowBanner() { }
        public void HideBanner() { }
        public void DestroyBanner() { }
    }
}
