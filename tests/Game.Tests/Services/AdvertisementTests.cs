/*
 * Plays rewarded videos, interstitials and banners through the game's own buttons and checks what
 * each one changes in the save, the level and the screen. Most rewarded tests run twice, once with
 * the video watched out and once with it closed early, so a reward paid on closing alone would
 * fail. The interstitial tests win levels and count the ads asked for, and the banner tests buy a
 * pack and check that the strip goes away. The network's behaviour comes from JSON settings passed
 * at the start, before the game makes its first request.
 */
namespace Runtime.Tests.Services;

/// <summary>The game's advertisements against the ad network's stand-in, played as a player would.</summary>
public sealed class AdvertisementTests
{
    private const string RewardedOff = """{ "adNetwork": { "units": { "sample-rewarded": { "bids": [{ "noFill": true }] } } } }""";
    /// <summary>
    /// Differs from RewardedOff in the kind of failure: there the bid is marked as unfilled, here
    /// as silent. The test that takes both expects the same message and a playable level from each.
    /// </summary>
    private const string RewardedSilent = """{ "adNetwork": { "units": { "sample-rewarded": { "bids": [{ "silent": true }] } } } }""";

    [Theory]
    [InlineData(true, 75)]
    [InlineData(false, 0)]
    public void Free_coins_are_paid_for_a_video_watched_out_and_not_for_one_closed_early(bool watchesOut, int coins)
    {
        using var game = HeadlessGame.Start();
        HeadlessGame.OfferFreeCoins(75);
        game.ClaimFreeCoins();
        game.CloseAdvertisement(watchesOut);
        game.Run(1);
        Assert.Equal((coins, false), (game.Saved.Coins, game.SeesAdvertisement));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_level_is_continued_by_a_video_only_when_it_is_watched_out(bool watchesOut)
    {
        using var game = LevelPlay.Enter();
        game.IdleUntilLost();
        game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
        game.Click("Play On Free");
        game.CloseAdvertisement(watchesOut);
        game.Run(1);
        Assert.Equal((!watchesOut, !watchesOut), (GameDirector.IsGameEnded, game.Shows(Constant.MODAL_RESULT_LOSE)));
        // Winning shows that the continued level can really be played to its end, which the two
        // flags above do not prove.
        if (watchesOut) game.Win();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_booster_by_video_is_armed_only_when_the_video_is_watched_out(bool watchesOut)
    {
        using var game = LevelPlay.Enter(boosters: 0);
        game.StartTimer();
        game.Click("Hammer");
        game.Click("+1");
        game.CloseAdvertisement(watchesOut);
        game.Run(1);
        // The stock is zero in both rows: a hammer earned by video goes straight into use and is
        // not left in the save as an extra one.
        Assert.Equal((watchesOut, 0), (game.Shows("Hammer Overlay"), game.Saved[ResourceType.HammerBooster]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_doubled_win_reward_is_paid_only_for_a_video_watched_out(bool watchesOut)
    {
        using var game = LevelPlay.Enter();
        game.Win();
        game.Click("x2");
        game.CloseAdvertisement(watchesOut);
        game.Run(2);
        // Read before the window is left, so that it can be compared with the balance afterwards.
        // Without the video the single reward is already in the save at this point.
        var doubled = game.Saved.Coins;
        // Only the player who closed the video early still has to press Next; after a full video
        // the test goes on without it.
        if (!watchesOut) game.Click("Next");
        game.Run(2);
        var coins = Constant.WIN_LEVEL_REWARDED_COIN * (watchesOut ? 2 : 1);
        // Both readings must agree, which rules out a second payment on leaving. The amount is the
        // win reward once, or twice when the video was watched out.
        Assert.Equal((coins, coins), (doubled, game.Saved.Coins));
        Assert.Equal(watchesOut ? "_ads_rewards_endgame" : "_rewards_endgame", game.Events("hard_currency").Last()["placement"]);
    }

    [Fact]
    public void Interstitials_start_at_their_level_and_keep_their_cooldown()
    {
        using var game = LevelPlay.Enter(level: 19, interstitials: true);
        var cooldown = DataManager.Local.UserSegmentScript.inter_cd;
        int[] asked = [.. WinNext(() => game.Win()), .. WinNext(game.DragSolution), .. WinNext(game.DragSolution)];
        game.RunFast(cooldown);
        asked = [.. asked, .. WinNext(game.DragSolution)];
        // The figures are running totals after each win. Level 19 is too early for an ad, level 20
        // brings the first, level 21 falls inside the cooldown and adds none, and level 22, won
        // after the cooldown has run out, brings the second. Four wins from level 19 leave the
        // save at 23.
        Assert.Equal([0, 1, 1, 2], asked);
        Assert.Equal(23, game.Saved.Level);

        int[] WinNext(Action win)
        {
            win();
            game.Click("Next");
            // An ad is not certain after a win, so the wait gives up after three seconds rather
            // than failing, and only an ad that came up is closed.
            if (game.TryRunUntil(() => game.SeesAdvertisement, 3)) game.CloseAdvertisement();
            game.WaitForTransition();
            game.WaitForBoard();
            return [game.AdvertisementsAskedFor];
        }
    }

    // The interstitial after the win either reaches the screen or fails as it is shown; either way leaving schedules reminders.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reminders_are_scheduled_after_an_interstitial_whether_or_not_it_was_displayed(bool failsDisplay)
    {
        var settings = $$"""
            {
              "cloud": { "remoteConfig": { "enable_push_notification": 1 } },
              "adNetwork": { "units": { "sample-interstitial": { "bids": [{ "ecpm": 4, "failDisplay": {{(failsDisplay ? "true" : "false")}} }] } } }
            }
            """;
        using var game = LevelPlay.Enter(level: 20, interstitials: true, settings: settings);
        game.Win();
        game.Click("Next");
        // A failed display leaves nothing on the screen to close, and the game has to move on to
        // the next level by itself.
        if (!failsDisplay) game.CloseAdvertisement();
        game.WaitToSee("LEVEL 21");
        game.WaitForTransition();
        // One request in both rows shows that the failing row did reach the ad and did not simply
        // skip it.
        Assert.Equal(1, game.AdvertisementsAskedFor);

        // The reminders are looked for only after focus is lost, since that is how the player's
        // leaving is played here.
        game.SetFocus(false);
        Assert.NotEmpty(game.Journalled("notifications", "schedule"));
    }

    [Fact]
    public void The_level_timer_stands_still_behind_an_interstitial()
    {
        using var game = LevelPlay.Enter(interstitials: true);
        game.StartTimer();
        game.Run(2);
        var before = game.ShownSeconds();
        // Asked for directly with the interval ignored, so the ad comes up in the middle of a
        // level, where the timer is running.
        AdsManager.instance.ShowAdUnit(() => { }, "test", ignore_ads_interval: true);
        game.RunUntil(() => game.SeesAdvertisement);
        game.Run(10);
        // Ten seconds have passed behind the ad, yet the timer shows the value it had before.
        Assert.Equal((true, before), (App.IsPaused, game.ShownSeconds()));
        game.CloseAdvertisement();
        Assert.False(App.IsPaused);
        game.Run(2);
        // Two seconds of play should take about two from the timer; the range allows one second
        // either way for whole-second display and for the moment of closing.
        Assert.InRange(game.ShownSeconds(), before - 3, before - 1);
    }

    [Theory]
    [InlineData(RewardedOff)]
    [InlineData(RewardedSilent)]
    public void Without_a_rewarded_video_the_game_says_so_and_plays_on(string settings)
    {
        using var game = LevelPlay.Enter(coins: 0, boosters: 0, settings: settings);
        game.RunFast(10);
        game.StartTimer();
        game.Click("Hammer");
        game.Click("+1");
        game.WaitToSee("Failed to load Reward Ad!");
        Assert.False(game.SeesAdvertisement);
        game.Click("Close");
        // The level must still be winnable, so a video that did not come may not leave the game
        // paused or blocked.
        game.Win();
    }

    [Fact]
    public void With_banners_enabled_the_banner_shows_until_remove_ads_is_bought()
    {
        using var game = HeadlessGame.Start(level: 60, remote: new { banner_enable = 1 });
        game.RunUntil(() => game.SeesBanner);
        List<EAdFormat> clicks = [];
        new EventBinding<AdClickEvent>(click => clicks.Add(click.Format)).Listen();
        game.Click("Banner", "AdBanner");
        game.Run(0.5);
        // Comparing the whole list checks both the format and that one press raised one event.
        Assert.Equal([EAdFormat.Banner], clicks);

        // The strip takes no clicks beside itself, though it covers the bottom of the screen.
        game.Click("Shop");
        game.Run(1);
        game.ScrollTo(Constant.PACK_REMOVE_ADS);
        game.Purchase(Constant.PACK_REMOVE_ADS);
        game.Run(2);
        Assert.False(game.SeesBanner);

        // The banner was created earlier in this run, so the mark is needed for the last check to
        // see the second launch alone. That check is stricter than looking at the screen: the
        // network must not even be asked for a banner.
        game.MarkJournal();
        game.Restart();
        game.Run(5);
        Assert.False(game.SeesBanner);
        Assert.Empty(game.Journalled("adNetwork", "createBanner"));
    }

    [Fact]
    public void The_banner_and_the_space_kept_for_it_follow_the_banner_rule_after_a_purchase()
    {
        using var game = HeadlessGame.Start(level: 60, remote: new { banner_enable = 1 });
        game.RunUntil(() => game.SeesBanner);

        // The bundle moves the player to a segment whose banner level is out of reach.
        game.Click("Shop");
        game.ScrollTo(Constant.PACK_COIN_BUNDLE_1);
        game.Purchase(Constant.PACK_COIN_BUNDLE_1);
        game.Run(2);
        // The rule and the screen are checked together, so a banner that stays up after its rule
        // has turned false is caught.
        Assert.Equal((false, false), (DataManager.Local.IsBannerEnabled, game.SeesBanner));

        game.Click("Home");
        game.EnterLevel();
        game.StartTimer();
        Assert.False(game.SeesBanner);
        // Hammer has to take a click in the level once the banner has gone.
        Assert.True(game.CanClick("Hammer"));
        game.Click("Settings");
        game.Click("Home");
        game.WaitForTransition();
        AssertTheShopTabOpensTheShop();

        // Lowering the banner level to 1 makes the rule true again for this level 60 player,
        // without a restart, and the running game has to bring the banner back.
        DataManager.Local.UserSegmentScript.banner_show_lv = 1;
        game.RunUntil(() => game.SeesBanner);
        game.Click("Home");
        AssertTheShopTabOpensTheShop();

        // Called once without the banner and once with it, to check that the tabs and the shop's
        // list stay within reach in both layouts. The visible texts are the failure message, so a
        // failed run tells which screen was open.
        void AssertTheShopTabOpensTheShop()
        {
            game.Click("Shop");
            game.Run(1);
            game.ScrollTo(Constant.PACK_COIN_1);
            Assert.True(game.CanClick(Constant.PACK_COIN_1), string.Join(" | ", game.VisibleTexts));
        }
    }
}
