/*
 * Tests the player's lives and resources, the analytics events they send, achievements, and the
 * offers tied to levels or absence. Most tests start a headless game, act through
 * DataManager.Local or a manager, and read back the state or the events by name. Absence is
 * simulated by advancing the game's clock. The move log and the Constant rules need no game and
 * are called directly.
 */
namespace Runtime.Tests.Data;

public sealed class PlayerDataTests
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Three of five lives are lost, and one returns every 1800 seconds. After 70 minutes two are
    /// back and ten minutes count towards the next, leaving 1200 seconds. After 190 minutes six
    /// would be due, but the count stops at 5 and the timer ends. With deluxe the limit is higher,
    /// so 160 minutes bring five back, for 7.
    /// </summary>
    [Theory]
    [InlineData(29, false, 2, 60)]
    [InlineData(70, false, 4, 1200)]
    [InlineData(190, false, 5, 0)]
    [InlineData(160, true, 7, 1200)]
    public void Lives_come_back_while_the_game_is_closed(int minutesAway, bool hasDeluxe, int lives, long secondsToNext)
    {
        using var game = HeadlessGame.Start();
        Local.SetHasDeluxe(hasDeluxe);
        Local.RemoveResource(ResourceType.Lives, 3, ResourceSpendSourceType.LoseLevel);
        Assert.Equal(1800, Local.GetRestoreNextLifeRemainingTime());

        game.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        // The clock alone gives nothing back; this call turns the elapsed time into lives, so it
        // must come before the count is read.
        Local.CheckResetRestoreNextLifeStartTime();
        Assert.Equal(lives, Local.GetResource(ResourceType.Lives));
        // A start time of 0 means that no life is being restored, and the case then expects 0
        // seconds.
        Assert.Equal(secondsToNext, Local.BasicInfo.RestoreNextLifeStartTime == 0 ? 0 : Local.GetRestoreNextLifeRemainingTime());
    }

    [Fact]
    public void Resources_keep_within_their_bounds()
    {
        using var game = HeadlessGame.Start();
        Local.AddResources(
            [new(ResourceType.Coin, 300), new(ResourceType.Lives, 3), new(ResourceType.UnlimitedPlayTime, 60)],
            ResourceEarnSourceType.Free);
        Local.AddResource(ResourceType.UnlimitedPlayTime, 15, ResourceEarnSourceType.Free);
        Local.RemoveResource(ResourceType.Coin, 500, ResourceSpendSourceType.Revive);

        Assert.Equal((0, 5), (Local.GetResource(ResourceType.Coin), Local.GetResource(ResourceType.Lives)));
        // The time is given in minutes and read in seconds, and the second gift extends the first:
        // 60 + 15 minutes.
        Assert.Equal(75 * 60, Local.GetUnlimitedLivesRemainingTime());
    }

    /// <summary>
    /// The pack id is passed in every row, but only the IAP row may report it as the placement.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Coin, ResourceEarnSourceType.IAP, "hard_currency", "coin_pack_2")]
    [InlineData(ResourceType.Coin, ResourceEarnSourceType.WinRewardX2, "hard_currency", "_ads_rewards_endgame")]
    [InlineData(ResourceType.Coin, ResourceEarnSourceType.TurboRace, "hard_currency", "TurboRace")]
    [InlineData(ResourceType.HammerBooster, ResourceEarnSourceType.Winstreak, "booster_track", "_gameplay")]
    [InlineData(ResourceType.HammerBooster, ResourceEarnSourceType.Undefined, "booster_track", null)]
    public void Gains_are_reported_by_source(ResourceType type, ResourceEarnSourceType source, string name, string? placement)
    {
        using var game = HeadlessGame.Start();
        Local.AddResource(type, 3, source, packId: "coin_pack_2");
        // SingleOrDefault lets a gain send no event, which then reads as null, but fails if it
        // sends two.
        Assert.Equal(placement, game.Events(name).SingleOrDefault()?["placement"]);
    }

    [Fact]
    public void Each_move_goes_to_the_first_log_with_room_for_it()
    {
        var session = new TransitionedData();
        session.TrackLevelMove(12, 2.5f, -0.6f, 9);
        session.TrackLevelMove(7, 2.5f, 3.5f, 0);
        // A move is written as number, x and y, with halves rounded to even: 2.5 gives 2 and 3.5
        // gives 4. The double dash is a separator followed by a minus sign.
        Assert.Equal("12-2--1;7-2-4;", session.LevelTrackMovesString);

        // The first log holds 14 characters, and 48 moves of 10 bring it to 494. The next move
        // needs 8 and goes to the second log, then one of 6 fills the first to exactly 500. A
        // later short move can therefore stand in an earlier log.
        for (var i = 0; i < 48; i++) session.TrackLevelMove(100, 10, 10, 0);
        session.TrackLevelMove(12, 2.5f, -0.6f, 0);
        session.TrackLevelMove(1, 1, 1, 0);
        session.TrackLevelMove(2, 2, 2, 0);
        Assert.Equal(
            (500, "12-2--1;2-2-2;", ""),
            (session.LevelTrackMovesString.Length, session.LevelTrackMovesString2, session.LevelTrackMovesString3));
    }

    [Fact]
    public void An_events_parameters_go_out_in_the_order_of_its_record()
    {
        using var game = HeadlessGame.Start();
        Local.AddResource(ResourceType.MagnetBooster, 2, ResourceEarnSourceType.Coin);
        Local.AddResource(ResourceType.Coin, 5, ResourceEarnSourceType.Free);

        // The comparison is ordered, so moving a member in the event's record fails here even when
        // the names stay the same.
        Assert.Equal(
            ["placement", "action_type", "value", "action_name", "booster_name", "duration", "progress"],
            game.Events("booster_track").Single().Keys);
        Assert.Equal(
            ["currency", "action_name", "action_type", "group_placement", "value", "placement"],
            game.Events("hard_currency").Single().Keys);
    }

    [Fact]
    public void A_real_loss_breaks_the_streak_and_the_first_try_and_wins_earn_cosmetics()
    {
        using var game = HeadlessGame.Start(level: 18);
        Assert.False(Local.IsClaimAvatar(5));

        game.Click("Play");
        Win();
        // The loss is reported straight to the manager rather than played. It wipes out the win
        // before it, so both counts below are 3 and not 4.
        GameDirector.ProfileManager.OnRealLoseLevel();
        for (var i = 0; i < 3; i++) Win();

        Assert.Equal(3, Local.GetAchievement(AchievementType.FirstTimeWin));
        Assert.Equal(3, Local.GetAchievement(AchievementType.Winstreak));
        Assert.Equal([1, 2, 3, 4, 5], Local.Profile.Avatars);

        // Waits for the transition at the end, so the next call finds a new board without another
        // click on Play.
        void Win()
        {
            game.DragSolution();
            game.Click("Next");
            game.WaitForTransition();
        }
    }

    /// <summary>
    /// The rows take one break from each band: two days are too short for a pack, and longer breaks
    /// move on to packs 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(5, 1)]
    [InlineData(7, 2)]
    [InlineData(40, 3)]
    public void A_returning_player_is_offered_the_pack_for_their_break(int daysAway, int? packId)
    {
        using var game = HeadlessGame.Start();
        game.Clock.Advance(TimeSpan.FromDays(daysAway));
        // The length of the break is looked at in this call, so the clock has to move first.
        GameDirector.UserSegmentManager.OnAnyTrackingPush();
        Assert.Equal(packId, DataManager.Transitioned.WelcomeBackPack?.id);
    }

    [Fact]
    public void Prompts_come_at_their_levels()
    {
        // Covers -10 to 139, so a rule built on remainders alone would show up by also matching 0
        // or a negative level.
        var levels = Enumerable.Range(-10, 150).ToArray();
        // Every 12 levels from 34 to 70, then every 30 from 72.
        Assert.Equal([34, 46, 58, 70, 72, 102, 132], levels.Where(Constant.CheckIsAtLevelCanShowRemoveAds));
        Assert.Equal([10, 20, 30], levels.Where(Constant.CheckIsAtLevelCanShowRateUs).Take(3));
    }

    /// <summary>
    /// An unknown id may give null or an empty list, and both read as empty text. The last row
    /// shows that ids are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("coin_pack_1", "500")]
    [InlineData("coin_pack_6", "50000")]
    [InlineData("coin_bundle_1", "3000 60m")]
    [InlineData("coin_bundle_2", "5000 x6 x6 x6 3.0h")]
    [InlineData("remove_ads_pack", "")]
    [InlineData("COIN_PACK_2", "")]
    public void A_product_id_names_its_contents(string productId, string contents) => Assert.Equal(
        contents, string.Join(' ', (Constant.GetProductResourcesData(productId) ?? []).Select(item => item.GetDescription())));
}
