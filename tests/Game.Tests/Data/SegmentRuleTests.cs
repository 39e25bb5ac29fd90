/*
 * Pins down how players are sorted into segments and what follows from it. The first tests call
 * the local rules directly with plain numbers; each rule returns one aspect as text, and the
 * aspects joined by underscores form the index. The later tests run a game in which the index
 * picks a mapper row, the row names a script, and purchases, passing time or a failed service
 * change the outcome.
 */
using static Runtime.Manager.Segmentation.UserSegmentManager;

namespace Runtime.Tests.Data;

public sealed class SegmentRuleTests
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Neither the total of the views nor the zeros decide alone. Totals of 60 and 72 give 6 and 5,
    /// yet 350 followed by two empty entries gives 6. Zeros lead to 7 or 8, depending on whether an
    /// interstitial was seen, only in the cases with seven entries.
    /// </summary>
    [Theory]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPWhale, new int[0], false, "1")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNone, new[] { 0, 0, 0 }, false, "5")]
    [InlineData(UserSegmentedType.Blended, UserSegmentedSubType.IAPValueNone, new[] { 0, 0, 0, 0, 0, 0 }, false, "4")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNone, new[] { 0, 0, 0, 0, 0, 0, 0 }, true, "7")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNone, new[] { 0, 0, 0, 0, 0, 0, 0 }, false, "8")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNone, new[] { 10, 10, 10, 10, 10, 10, 0 }, false, "6")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNone, new[] { 12, 12, 12, 12, 12, 12, 0 }, false, "5")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNone, new[] { 70, 70, 70, 70, 70, 0, 0 }, false, "6")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNoneAdsPremium, new[] { 7, 7 }, false, "6")]
    [InlineData(UserSegmentedType.Ads, UserSegmentedSubType.IAPValueNoneAdsPremium, new[] { 7, 8 }, false, "5")]
    public void Spending_and_views(
        UserSegmentedType type, UserSegmentedSubType subType, int[] views, bool sawInter, string aspect) =>
        Assert.Equal(aspect, GetUserMonetAspectLocal(new(type, subType, [.. views], sawInter)));

    /// <summary>
    /// Coins and boosters count together: 950 coins alone give 0, and with one magnet 3. The kind
    /// of booster matters too, as 9000 coins with a single hammer stay at 2.
    /// </summary>
    [Theory]
    [InlineData(449, 0, 0, "1")]
    [InlineData(950, 0, 0, "0")]
    [InlineData(951, 0, 0, "3")]
    [InlineData(5000, 0, 0, "4")]
    [InlineData(9000, 1, 0, "2")]
    [InlineData(949, 0, 1, "2")]
    [InlineData(950, 0, 1, "3")]
    [InlineData(4800, 0, 1, "4")]
    public void Wealth(long coins, long hammers, long magnets, string aspect) =>
        Assert.Equal(aspect, GetUserResourceAspectLocal(new(coins, 0, FreezerValue, hammers, HammerValue, magnets, MagnetValue)));

    /// <summary>
    /// Sessions and starts both count: 3 sessions with 10 starts give 1, but with 5 starts they
    /// give 3, and 50 starts in one session also give 3. With a cooldown of 2 the answer is 1 even
    /// without any sessions.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false, 0, "1")]
    [InlineData(2, 10, false, 0, "2")]
    [InlineData(2, 5, true, 0, "2")]
    [InlineData(3, 5, false, 0, "3")]
    [InlineData(1, 50, true, 0, "3")]
    [InlineData(0, 0, false, 2, "1")]
    public void Being_stuck(int sessions, int starts, bool usedHelp, int cooldown, string aspect) =>
        Assert.Equal(aspect, GetUserStuckAspectLocal(new(sessions, starts, usedHelp, "1", cooldown)));

    [Fact]
    public void Breaks_and_sessions()
    {
        // Read digit by digit: 0 days give 1, 1 and 3 days give 2, 4 and 7 give 3, and 8 gives 4.
        Assert.Equal("122334", string.Concat(new[] { 0, 1, 3, 4, 7, 8 }.Select(GetUserBreakDayAspectLocal)));
        // The steps lie around 140 and 260, which are 70 and 130 percent of the 200 passed in.
        Assert.Equal("1223", string.Concat(new[] { 139, 141, 259, 261 }
            .Select(last => GetUserTrendingAspectLocal(new(200, [last])))));
        Assert.Equal("123", string.Concat(new[] { (1, 35), (0, 38), (2, 25) }
            .Select(session => GetUserEngagementAspectLocal(new(session.Item1, session.Item2 * 60)))));
    }

    /// <summary>
    /// The index begins with monetisation, break, trend, stuck and resource. The first case agrees
    /// with the remote row in these five, and the row says nothing of the last two. The second
    /// differs in the resource aspect, 1 instead of 2, and so falls to local row 4.
    /// </summary>
    [Theory]
    [InlineData("3_2_1_3_2_2_1", 9, 77)]
    [InlineData("3_2_1_3_1_2_1", 4, 3)]
    [InlineData("8_1_3_3_2_2_1", 1, 1)]
    public void The_mapper_widens_from_the_last_aspect_over_remote_and_local_rows(string index, int rowId, int scriptId)
    {
        using var game = HeadlessGame.Start(remote: new
        {
            user_segmentation_script = """[{"id":77,"inter_lv":-1,"reward_revive_lv":-1}]""",
            user_segmentation_mapper =
                """[{"ID":9,"MONET":"IAP_Minnow","BREAK_STATUS":2,"TRENDING_SESSION":1,"STUCK":3,"RESOURCE":2,"SCRIPT":77}]""",
        });

        var (_, script, row) = DataManager.Config.GetUserSegmentConfig(index);
        Assert.Equal((rowId, scriptId), (row!.id, script!.id));

        var remote = DataManager.Config.GetUserSegmentScriptData(77)!;
        // The same remote -1 is read in two ways: it stays -1 for interstitials but becomes the
        // highest level for the rewarded revive.
        Assert.Equal((-1, int.MaxValue), (remote.EnabledInterstitialLevel, remote.EnabledRewardReviveLevel));
        // The remote script does not give this value, so it keeps its default.
        Assert.Equal(20, remote.revive_time);
    }

    [Fact]
    public void A_payer_changes_script_and_lapses_after_its_days()
    {
        using var game = HeadlessGame.Start();
        Local.SetUpUserSegmentedType(UserSegmentedType.Ads, "spring");
        Assert.Equal(2, Local.UserSegmentScript.id);

        Local.SetUpNewIAPPurchased("coin_pack_1");
        Assert.Equal((3, '3'), (Local.UserSegmentScript.id, Local.UserSegmentIndex![0]));

        // The number of days is read after the purchase, from the script that the purchase has put
        // in force.
        game.Clock.Advance(TimeSpan.FromDays(Local.UserSegmentScript.IAPToAdsExpriredDays));
        Local.CheckSwitchUserSegmentation();
        // On the last of those days the player still counts as a buyer. One more day, and another
        // check, turns the type back to Ads.
        Assert.Equal(UserSegmentedType.AdsPurchase, Local.UserSegmentedType);
        Assert.Equal(UserSegmentedSubType.IAPOneTimeBuyer, Local.UserSegmentedSubType);

        game.Clock.Advance(TimeSpan.FromDays(1));
        Local.CheckSwitchUserSegmentation();
        Assert.Equal(UserSegmentedType.Ads, Local.UserSegmentedType);
    }

    [Fact]
    public void A_purchase_on_the_home_screen_after_a_level_changes_the_segment()
    {
        using var game = HeadlessGame.Start();
        game.EnterLevel();
        game.Click("Settings");
        game.Click("Home");
        game.Click("Shop");
        game.Purchase("remove_ads_pack");
        Assert.StartsWith("3_", game.SavedRecord<PlayerUserSegmentData>().UserIndex);
    }

    [Fact]
    public void Half_an_hour_of_silence_ends_the_session_and_rolls_its_figures()
    {
        using var game = HeadlessGame.Start();
        // Gives the session a stuck level to count, which shows below as one stuck session.
        Local.StartStuckLevel();
        Local.PlayerUserSegmentData.LastSessionTime = 600;

        // Silence is measured from one event to the next. After 29 minutes the session goes on;
        // the following gap of 31 minutes closes it and moves its 600 into the list.
        SendEventAfter(minutes: 29);
        Assert.Empty(Local.UserSegmentLastSessionsTime);

        SendEventAfter(minutes: 31);
        Assert.Equal([600], Local.UserSegmentLastSessionsTime);
        Assert.Equal((600, 1), (Local.AverageUserSegmentSessionTime, Local.UserSegmentStuckSession));

        // Eight days are more than the list holds. It stays at seven entries, with the view just
        // counted at the end.
        for (var day = 0; day < 8; day++) SendEventAfter(minutes: 24 * 60);
        Local.CheckUpdateDataOnWatchAds();
        Assert.Equal([0, 0, 0, 0, 0, 0, 1], Local.UserSegmentImpression);

        // The clock moves before the event is sent, so that the event itself meets the gap.
        void SendEventAfter(int minutes)
        {
            game.Clock.Advance(TimeSpan.FromMinutes(minutes));
            Tracker.LogEvent(new Feature_UI_TRACK());
        }
    }

    [Fact]
    public void A_service_that_is_down_is_asked_once_and_the_local_rules_apply()
    {
        using var game = HeadlessGame.Start(settings: """{"segmentation":{"url":"http://127.0.0.1:1/v1/api/segment"}}""");
        game.Await(GameDirector.UserSegmentManager.CheckUserIndex());

        // One request and one response are tracked although the service cannot be reached, so a
        // failure is reported but not tried again.
        Assert.Equal(["request", "response"], game.Events("segment_track").Select(entry => entry["action_name"]));
        Assert.EndsWith("_1_0_3_2_3_0", Local.UserSegmentIndex);
        // The flag has to be cleared after a failed request as well.
        Assert.False(GameDirector.UserSegmentManager.IsRequesting);
    }
}
