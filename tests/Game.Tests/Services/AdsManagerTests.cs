/*
 * Calls AdsManager directly inside a headless game and checks which ads are shown, when the
 * caller's continuation runs and what is reported once an impression is paid. The first two tests
 * swap in a scripted ad service, installed after the game starts and before the first request, and
 * read back what it showed. The last keeps the simulated network, configures its bids through the
 * start settings and reads the outcome from the journal.
 */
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
        // One second short of the cooldown, so "too soon" falls inside it; the two seconds run
        // after that carry "second" past its end.
        game.RunFast(DataManager.Local.UserSegmentScript.inter_cd - 1);
        Ads.ShowAdUnit(() => goneOn++, "too soon");
        game.RunFast(2);
        Ads.ShowAdUnit(() => goneOn++, "second");
        game.Run(1);
        Assert.Equal(["first", "second"], service.Shown);
        // Three requests but two shows: the refused request still runs its continuation, so the
        // flow behind it goes on without an ad.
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

    [Theory]
    [InlineData("rewarded", 20, 0.018, "unknown")]
    [InlineData("interstitial", 60, 0.05, "interstitial")]
    [InlineData("interstitial", 9, null, null)]
    public void A_paid_impression_reaches_the_social_platform_rounded_to_its_bucket(
        string format, double ecpm, double? amount, string? reportedFormat)
    {
        using var game = HeadlessGame.Start(settings: $$"""
            { "adNetwork": { "units": { "sample-{{format}}": { "format": "{{format}}", "latencySeconds": 0.1,
                "bids": [{ "ecpm": {{ecpm}}, "network": "N" }] } } } }
            """);
        game.Run(2);
        if (format == "rewarded") Ads.TestReward();
        else Ads.TestInter();
        game.RunUntil(() => game.Shows("AdCard"), seconds: 2);
        game.Run(3.5);
        game.Click("Close", within: "AdCard");
        game.RunUntil(() => !game.Shows("AdCard"));

        var impressions = game.Journalled("social", "purchase").Select(entry => entry.Data).ToList();
        // The raw value is the eCPM divided by 1000. An eCPM of 20 is worth 0.02 and is sent as
        // 0.018, 60 is worth 0.06 and is sent as 0.05, and 9 is worth 0.009 and sends nothing,
        // which SingleOrDefault turns into null. A second report would make it throw.
        Assert.Equal(amount, (double?)impressions.SingleOrDefault()?["amount"]);
        if (amount is null) return;
        Assert.Equal(
            $$"""{"source":"ad","ad_format":"{{reportedFormat}}","ad_network":"N","raw_value":{{ecpm / 1000}}}""",
            impressions[0]["parameters"]!.ToString(Newtonsoft.Json.Formatting.None));
    }
}
