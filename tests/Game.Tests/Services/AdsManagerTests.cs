namespace Runtime.Tests.Services;

public sealed class AdsManagerTests
{
    private static AdsManager Ads => AdsManager.instance;

    [Fact]
    public void An_interstitial_follows_the_break_notice_and_then_keeps_its_cooldown()
    {
        using var game = HeadlessGame.Start();
        var service = ScriptedAds.Install();
        var goneOn = 0;
        Ads.ShowAdUnit(() => goneOn++, "first");
        game.Run(0.3);
        Assert.Equal((true, false, 0), (game.Sees("Ad Break"), game.CanClick("Settings"), goneOn));

        game.Run(0.3);
        Assert.Equal((false, true, 1), (game.Sees("Ad Break"), game.CanClick("Settings"), goneOn));
        game.RunFast(DataManager.Local.UserSegmentScript.inter_cd - 1);
        Ads.ShowAdUnit(() => goneOn++, "too soon");
        game.RunFast(2);
        Ads.ShowAdUnit(() => goneOn++, "second");
        game.Run(1);
        Assert.Equal(["first", "second"], service.Shown);
        Assert.Equal(3, goneOn);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Remove_ads_ends_banners_and_interstitials_but_not_rewards(bool ownsRemoveAds, bool showsAds)
    {
        using var game = HeadlessGame.Start(level: 60, remote: new { banner_enable = 1 },
            save: saved => saved.HasBoughtRemoveAds = ownsRemoveAds);
        var service = ScriptedAds.Install();
        var isRewarded = false;
        Ads.InitBanner();
        Ads.TestInter();
        Ads.ShowRewardVideo(() => isRewarded = true, "reward");
        game.Run(1);
        Assert.Equal((showsAds, showsAds, true), (service.IsBannerShowing, service.Shown.Contains("ShowIN"), isRewarded));
    }
}
