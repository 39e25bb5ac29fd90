/*
 * Plays through menus, boosters, purchases and wins, then reads the analytics records that were
 * journalled on the way. Sent flattens the chosen fields of one kind of record into a single
 * string, so one comparison checks the number of records, their values and their order. Where a
 * record depends on saved state, the test also restarts the game or reads the saved metrics.
 */
namespace Runtime.Tests.Services;

/// <summary>The records that the back end gets for what a player does.</summary>
public sealed class AnalyticsTests
{
    [Theory]
    [InlineData("Play", "play home")]
    [InlineData("Settings,Music,Sound,Vibration", "setting home, music setting, sound setting, vibration setting")]
    [InlineData("Settings,Support,Privacy Policy,Terms of Service",
        "setting home, support setting, privacy_policy setting, term_of_service setting")]
    [InlineData("Settings,copy,Gift Code", "setting home, setting setting, gift_code setting")]
    [InlineData("Settings,Language", "setting home, language setting")]
    [InlineData("Profile,Edit,Frame,Theme,TextField,Save",
        "profile home, edit_profile profile, avatar profile, frame profile, theme profile, edit_name profile, save profile")]
    public void Menu_controls_report_their_clicks(string clicks, string records)
    {
        using var game = HeadlessGame.Start();
        // The order within a row matters, because a later control may be on a window that an
        // earlier click opened.
        foreach (var control in clicks.Split(',')) game.Click(control);
        // Records and clicks need not match one to one. The Profile row makes six clicks but
        // expects seven records, as an avatar record comes between those of Edit and Frame.
        Assert.Equal(records, Sent(game, "ui_track", "button_name", "placement"));
    }

    [Theory]
    [InlineData(BoosterType.Freezer, "_freezer", 450, 150)]
    [InlineData(BoosterType.Hammer, "_hammer", 700, 233)]
    [InlineData(BoosterType.Magnet, "_magnet", 950, 316)]
    public void A_booster_is_reported_when_bought_and_when_used_and_counts_as_help(
        BoosterType booster, string name, int price, int helpValue)
    {
        using var game = LevelPlay.Enter(coins: 1000, boosters: 0);
        game.StartTimer();
        game.Click(booster.ToString());
        game.Click("Get 3");
        game.Run(1);
        // The freezer works without a target, while the hammer and the magnet wait for a block to
        // be tapped.
        if (booster != BoosterType.Freezer) game.Tap(game.Blocks[0]);
        game.Run(3);

        Assert.Equal($"_out {price} _buy_booster", Sent(game, "hard_currency", "action_name", "value", "placement"));
        Assert.Equal($"_in {name} 3 _coin, _out {name} 1 _gameplay",
            Sent(game, "booster_track", "action_name", "booster_name", "value", "placement"));
        var metrics = game.SavedRecord<PlayerUserSegmentData>();
        // The help value is the price of one booster out of the pack of three, rounded down: 450 /
        // 3 is 150, 700 / 3 gives 233 and 950 / 3 gives 316.
        Assert.Equal((true, helpValue), (metrics.IsUsedHelpStuck, metrics.CycleValue));
    }

    [Theory]
    [InlineData("spring_hybrid_CPA", "_start _blended _iap_value_none, _switch _blended_purchase _iap_minnow")]
    [InlineData("spring", "_start _ads_ads _iap_value_none, _switch _ads_purchase _iap_minnow")]
    public void A_campaign_is_reported_once_and_its_audience_switches_with_a_purchase(string campaign, string audiences)
    {
        using var game = HeadlessGame.Start(settings: $$"""{ "attribution": { "campaign": "{{campaign}}", "network": "n" } }""");
        game.Run(3);
        // The second launch gives the game a chance to report the campaign again; the checks below
        // accept one record only.
        game.Restart();
        game.Click("Shop");
        game.Purchase("remove_ads_pack");

        Assert.Equal($"{campaign} n", Sent(game, "adjust_callback_track", "traffic_source_name", "trafic_source_medium"));
        // The audience goes out once at the start and once more when the purchase moves the
        // player. The campaign name decides the first half: spring_hybrid_CPA starts as blended,
        // plain spring as ads.
        Assert.Equal(audiences, Sent(game, "audience_track", "action_name", "audienceName", "audienceSubName"));
        Assert.Equal(("1", "5.99"), (game.UserProperty("monet_iap"), game.UserProperty("monet_iap_value")));
    }

    [Theory]
    [InlineData(11, 1)]
    [InlineData(12, 0)]
    public void A_win_reports_the_level_just_won_its_milestone_and_the_search_for_the_next(int level, int milestones)
    {
        // FTUE follows the tested level, so both rows stand at the same point relative to it and
        // differ only in the milestone: level 11 has one, level 12 has none.
        using var game = HeadlessGame.Start(level, remote: new { player_elo_config = new { FTUE = level } },
            options: LevelPlay.Options(level: level));
        game.EnterLevel();
        game.WaitForBoard();
        game.Win();

        // The save has already moved on when this is read, so the _end record must carry the level
        // that was won and not the current one.
        Assert.Equal($"_start {level} 0, _end {level} 100", Sent(game, "level_track", "action_name", "level", "progress"));
        Assert.Equal(milestones, game.JournalOutline.Count(line => line.StartsWith("attribution event win")));
        // Read after the win, this gives the level data chosen for the next level, and one
        // level_cycle record must name it.
        Assert.Equal($"{DataManager.Local.GetDataCurrentLevel()}", Sent(game, "level_cycle", "finalLevelId"));
    }

    /// <summary>
    /// Joins the chosen fields with spaces and the records with commas, in the order they were
    /// sent; a win at level 11 gives "_start 11 0, _end 11 100". With no such record the result is
    /// an empty string, and an unexpected extra record breaks the comparison.
    /// </summary>
    private static string Sent(HeadlessGame game, string name, params string[] parameters) =>
        string.Join(", ", game.Events(name).Select(record => string.Join(' ', parameters.Select(key => record[key]))));
}
