/*
 * Checks what the game exchanges with its back end: events, user properties, remote configuration,
 * sign-in and the counts kept per session. Each test shapes the back end through settings or
 * remote values before the start, then asks FirebaseManager or LoginService for results, or reads
 * the journal and the preferences. Several restart the game to tell what is saved from what lives
 * for one run. The remote configuration tests feed in broken values and expect the game to fall
 * back and stay playable.
 */
namespace Runtime.Tests.Services;

public sealed class CloudTests
{
    /// <summary>
    /// Looked up on each use rather than kept, so that after a restart the tests talk to the
    /// manager of the new run.
    /// </summary>
    private static FirebaseManager Cloud => FirebaseManager.Instance;

    [Fact]
    public void An_event_carries_its_set_parameters_in_order_and_is_followed_by_the_user_properties()
    {
        using var game = HeadlessGame.Start(level: 7);
        game.MarkJournal();
        Tracker.LogEvent(new Feature_FEATURES_TRACK
        {
            feature_name = Feature_FEATURES_TRACK.FEATURE_NAME._batlle_pass,
            placement = "NONE",
        });

        // Only the two fields that were set are sent, and the placement "NONE" arrives as
        // placement_id "0".
        Assert.Equal([new("feature_name", "_batlle_pass"), new("placement_id", "0")], game.Events("features_track").Single());
        // The event is the first entry after the mark, and the next eight are user properties in
        // the order of the enum. A name added to USER_PROPERTIES_TYPE needs a larger count here.
        Assert.Equal(Enum.GetNames<USER_PROPERTIES_TYPE>(),
            game.Journal.Skip(1).Take(8).Select(entry => (string)entry.Data["name"]!));
        Assert.Equal("7", game.UserProperty("unlock_level"));
    }

    [Fact]
    public void Without_the_back_end_the_game_starts_and_sends_nothing()
    {
        // The error is declared in advance because the missing back end is reported in the log,
        // and the test expects that.
        using var game = HeadlessGame.Start(
            settings: """{ "cloud": { "available": false } }""", options: new() { ExpectedErrors = ["Could not resolve all"] });
        game.Click("Shop");
        Assert.Empty(game.Journalled("cloud", "event"));
        Assert.Equal("fallback", game.Await(Cloud.GetRemoteConfigDataAsync("banner_enable", "fallback", 2)));
    }

    [Fact]
    public void Fetched_values_outlast_the_run_but_level_tables_need_a_fetch_of_their_own()
    {
        using var game = HeadlessGame.Start(level: 2, remote: new
        {
            banner_enable = 1.9,
            changed_levels = "5-105|5-9|x-7|6-106",
            adjusted_time_levels = "0:10|12:-20",
            ads_mechanic = new { maxAds = 4 },
        });
        // Level 5 is listed twice and keeps its first target, 105. Level 6 keeps its own number,
        // although the list names 106 for it after the unreadable entry x-7.
        Assert.Equal((105, 6), (Cloud.GetRemoteCorrectedLevel(5), Cloud.GetRemoteCorrectedLevel(6)));
        // Level 12 has an entry of its own, -20 percent. Level 13 has none and takes the 10
        // percent listed under level 0. The products are written with 0.01f to match the float
        // result exactly.
        Assert.Equal((-20 * 0.01f, 10 * 0.01f), (Cloud.GetRemoteAdjustedTimeLevel(12), Cloud.GetRemoteAdjustedTimeLevel(13)));

        // The settings are swapped while the game is closed, so the second run meets the failing
        // fetch from its very start.
        game.Restart(whileClosed: () => game.WriteFile("settings.json", """{ "cloud": { "failFetch": true } }"""));
        // The saved values come back although nothing was fetched: 1.9 reads as the whole number
        // 1, maxAds is the 4 sent earlier, and levelOffset, which was not sent, is 2.
        Assert.Equal((false, 1, 4, 2),
            (Cloud.IsDataFetched, Cloud.BannerEnable, Cloud.AdsMechanic.maxAds, Cloud.AdsMechanic.levelOffset));
        // The level tables are not carried over: level 5 is itself again and level 12 has no time
        // adjustment.
        Assert.Equal((5, 0f), (Cloud.GetRemoteCorrectedLevel(5), Cloud.GetRemoteAdjustedTimeLevel(12)));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[null]")]
    [InlineData("7")]
    public void Malformed_remote_records_fall_back_and_the_game_starts(string text)
    {
        using var game = HeadlessGame.Start(remote: new
        {
            user_segmentation_cycle = text,
            user_segmentation_script = text,
            user_segmentation_mapper = text,
            player_elo_config = text,
            welcome_back_packs = text,
            ads_mechanic = text,
        });
        // The fetch itself counts as successful, since only the records inside it are unreadable.
        // An unreadable ads_mechanic gives levelOffset 1, unlike the 2 that a readable record
        // without that field gives.
        Assert.Equal((true, 1, 99999), (Cloud.IsDataFetched, Cloud.AdsMechanic.levelOffset, Cloud.LevelEloRemoteConfig.FTUE));
        Assert.Empty(Cloud.WelcomeBackPacks);
    }

    [Fact]
    public void A_level_changed_to_one_that_does_not_exist_plays_as_it_is_and_is_reported_once()
    {
        using var game = HeadlessGame.Start(level: 13, remote: new { changed_levels = "13-99999|14-15" });
        // One bad target does not spoil the rest of the list: 13 falls back to itself while 14
        // still becomes 15.
        Assert.Equal((13, 15), (Cloud.GetRemoteCorrectedLevel(13), Cloud.GetRemoteCorrectedLevel(14)));
        game.EnterLevel();
        game.WaitForBoard();
        Assert.Equal(13, DataManager.Local.GetDataCurrentLevel());
        // The corrected level has been asked for more than once by now, yet the log may hold the
        // complaint only once.
        Assert.Single(game.LogLines, line => line.Contains("there is no level 99999"));
    }

    // Each value names a level, an asset or a number that the game cannot use as it stands.
    [Theory]
    [InlineData("changed_levels", "13-99999")]
    [InlineData("changed_levels", "13-0")]
    [InlineData("changed_levels", "13--4|12-13")]
    [InlineData("adjusted_time_levels", "13:-100|0:2147483647")]
    [InlineData("user_segmentation_script", """[{"id":99}]""")]
    [InlineData("user_segmentation_mapper", """[{"ID":1,"SCRIPT":99}]""")]
    [InlineData("user_segmentation_cycle", """[{"id":1,"cycles":[5],"levelDifficultyTypes":[9]}]""")]
    [InlineData("welcome_back_packs", """[{"id":1,"dayOffline":99999,"rewards":[{"resourceType":99,"amount":-5}]}]""")]
    [InlineData("ads_mechanic", """{"levelUnlock":-1,"maxAds":-1,"levelOffset":0}""")]
    [InlineData("player_elo_config", """{"FTUE":-1,"findELOLevel":0}""")]
    [InlineData("battle_pass_unlocked_level", -1)]
    [InlineData("battle_pass_pre_unlocked_level", int.MinValue)]
    [InlineData("profile_show_level", 0)]
    [InlineData("new_user_time", long.MinValue)]
    [InlineData("game_lowest_version", "x.y")]
    [InlineData("ID_Admob_Bidding", "||")]
    public void No_remote_value_keeps_the_game_from_starting_or_the_level_from_being_played(string key, object value)
    {
        // One key is set per row, so a failing row points at the value that caused it.
        using var game = HeadlessGame.Start(level: 13, remote: new Dictionary<string, object> { [key] = value });
        Assert.True(Cloud.IsDataFetched);
        game.EnterLevel();
        // Starting the level is not enough; it has to be solved and reach the win window with the
        // odd value in force.
        game.DragSolution();
        game.WaitForWindow(Constant.MODAL_RESULT_WIN);
    }

    [Fact]
    public void A_refused_automatic_sign_in_is_tried_twice_and_a_guest_keeps_one_account()
    {
        using var game = HeadlessGame.Start(settings: """{ "cloud": { "signInErrorCode": 17 } }""");
        var login = Singleton.Of<LoginService>();
        game.ExpectError("Sign-in failed");
        Assert.Equal(1117, game.Await(login.Login(new LoginInbound(AuthMethod.LOGIN_AUTO))).ResultCode);
        Assert.Equal(LogicCode.FAILED, game.Await(login.Login(AuthMethod.NOT_LOGIN)).ResultCode);

        Platform.Settings.Cloud.SignInErrorCode = 0;
        var guest = game.Await(login.Login(AuthMethod.LOGIN_GUEST));
        // Signing in with Apple after the guest must return the same record but for the method, so
        // the player keeps the guest's account.
        Assert.Equal(guest with { AuthMethod = AuthMethod.LOGIN_APPLE }, game.Await(login.Login(AuthMethod.LOGIN_APPLE)));
        // Three sign-ins reach the cloud in all: two tries for the refused automatic login and one
        // for the guest. NOT_LOGIN and the later Apple login add none.
        Assert.Equal((Cloud.User!.Id, 3), (guest.PlayerId, game.Journalled("cloud", "signIn").Count));
    }

    [Fact]
    public void Reloading_the_scene_starts_no_service_twice()
    {
        using var game = HeadlessGame.Start();
        // Loads the scene that is already running, which builds its objects again without starting
        // a new session.
        Scene.Load(Scene.Name);
        game.Run(5);
        Assert.Equal(1, Preferences.GetInt("sessions"));
        Assert.All(["attribution start", "store connect", "notifications initialize"],
            call => Assert.Single(game.JournalOutline, call));
    }

    [Fact]
    public void Sessions_the_first_launch_and_time_played_are_each_counted_once()
    {
        using var game = HeadlessGame.Start();
        game.RunFast(10);
        // Taken before the restarts, as the time played in the first run is what the report must
        // carry.
        var played = (int)Time.Now;
        game.Restart();
        game.Restart(crash: true, whileClosed: () => game.Clock.Advance(TimeSpan.FromDays(1)));

        // Three launches over two days: the third comes a day later, so it is session 3 in total
        // but the first of its day.
        Assert.Equal((2, 3, 1), (Preferences.GetInt("days"), Preferences.GetInt("sessions"), Preferences.GetInt("todaySession")));
        Assert.Single(game.JournalOutline, "social event fb_mobile_first_app_launch");
        var report = game.Journalled("attribution", "event").Single().Data["parameters"]!;
        // The cast drops the fraction, so the report may be up to one second below the time read
        // above.
        Assert.InRange((int)report["engagement_time"]!, played - 1, played);
    }
}
