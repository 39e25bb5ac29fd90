namespace Huegate.Backend.Tests;

public sealed class ProfileSyncTests : OnlineTest
{
    private const string Synced = "Sync Data Complete!";

    [Fact]
    public void A_first_start_creates_a_profile_and_a_win_uploads_it()
    {
        using var game = HeadlessGame.Launch(new() { Files = { ["settings.json"] = Server.GameSettings } });
        game.Run(2);
        Assert.Equal(["get-profile"], Operations);

        game.DragSolution();
        game.WaitToSee("Well done!");
        game.Run(3);
        var profile = Server.Profiles.FindByDeviceId(Platform.Device.Id)!;
        Assert.Equal(["get-profile", "update"], Operations);
        Assert.Equal((2, DataManager.Remote.UserId), ((int)profile["Level"]!, (string?)profile["_id"]!["$oid"]));
        Assert.Equal(["player_basic_info", "player_battle_pass", "player_event", "player_profile"],
            profile["GameDatas"]!.AsObject().Select(record => record.Key));
        Assert.Equal("127.0.0.1", (string?)profile["GameDatas"]!["player_basic_info"]!["30"]);
    }

    [Fact]
    public void A_new_installation_gets_back_everything_that_the_device_had_uploaded()
    {
        string before;
        using (var first = Install(coins: 321))
        {
            DataManager.Local.BasicInfo.LatestPurchasedIAPDate = new DateTime(2026, 2, 3);
            DataManager.Local.BasicInfo.SegmentedCampaignName = "2026-01-02T03:04:05+06:00";
            DataManager.Local.SetCurrentLevel(7);
            WaitForUpload(first);
            before = Records(first);
        }

        using var second = Install(level: 1);
        Assert.Equal(before, Records(second));
        WinLevel(second);
        Assert.Equal((8, 8), (second.Saved.Level, (int)Profile["Level"]!));

        static string Records(HeadlessGame game)
        {
            var saved = game.Saved.Record;
            return $"{saved.CurrentLevel} {game.Saved.Coins} {saved.LatestPurchasedIAPDate:O} {saved.SegmentedCampaignName} "
                + game.ReadFile(HeadlessGame.SavePath<PlayerProfileData>());
        }
    }

    [Theory]
    [InlineData(7, 7, 900)]
    [InlineData(5, 5, 10)]
    [InlineData(3, 5, 10)]
    public void The_servers_profile_takes_over_only_when_it_is_further_on(int serverLevel, int level, int coins)
    {
        using var game = Install(level: 5, coins: 10);
        PlayElsewhere(serverLevel, coins: 900);
        ForgetRequests();
        game.Restart();

        Assert.Equal(["user-profile"], Operations);
        Assert.Equal((level, coins), (game.Saved.Level, game.Saved.Coins));
        WinLevel(game);
        Assert.Equal((level + 1, level + 1), (game.Saved.Level, (int)Profile["Level"]!));
    }

    [Fact]
    public void A_profile_that_arrives_during_a_level_takes_over_and_that_win_does_not_advance_it()
    {
        using var game = Install(level: 5, errors: ServerErrors);
        PlayElsewhere(level: 7, coins: 900);
        var letThrough = RestartWithoutProfile(game);
        game.EnterLevel();
        Assert.True(game.Sees("LEVEL 5"));

        letThrough();
        game.DragSolution();
        game.Click("Next");
        game.WaitToSee("LEVEL 7");
        game.WaitForTransition();
        game.DragSolution();
        Assert.Equal(8, game.Saved.Level);
        Assert.InRange(game.Saved.Coins, 900, 1000);
    }

    [Fact]
    public void A_profile_that_arrives_late_shows_on_the_home_screen_and_its_level_is_played_next()
    {
        using var game = Install(level: 5, errors: ServerErrors);
        PlayElsewhere(level: 12, coins: 900);
        var letThrough = RestartWithoutProfile(game);
        Assert.False(game.Sees("12") || game.Sees("900"));

        letThrough();
        Assert.True(game.Sees("12") && game.Sees("900"));
        game.EnterLevel();
        game.DragSolution();
        game.WaitToSee("Well done!");
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("hang up")]
    [InlineData("500")]
    [InlineData("404")]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("[40]")]
    [InlineData("""{"_id":7,"Level":"forty"}""")]
    [InlineData("""{"Level":40,"GameDatas":null,"PlayerInfo":null}""")]
    [InlineData("""{"Level":40,"GameDatas":{"player_basic_info":null}}""")]
    [InlineData("""{"Level":40,"GameDatas":{"player_basic_info":{"2":{"Coin":900}},"player_event":[1]}}""")]
    public void A_failing_server_leaves_the_save_alone_and_holds_start_up_five_seconds_at_most(string fault)
    {
        var waits = fault != "silent";
        Server.Interfere("/huegate/", FaultOf(fault));
        using var game = Install(level: 5, coins: 10, [.. ServerErrors, "is unreadable"], waits);
        var firstStart = Time.Now;
        AssertUnharmed();

        // A known player takes another road at start-up, so meet the healthy server once and then fail again.
        Server.StopInterfering();
        game.WaitsForNetwork = true;
        game.Restart();
        var (healthyStart, userId) = (Time.Now, DataManager.Remote.UserId);
        Server.Interfere("/huegate/", FaultOf(fault));
        game.WaitsForNetwork = waits;
        game.Restart();
        Assert.InRange(Math.Max(firstStart, Time.Now) - healthyStart, -1, 5.1);
        AssertUnharmed();

        WinLevel(game);
        Assert.Equal((6, userId), (game.Saved.Level, DataManager.Remote.UserId));

        void AssertUnharmed() => Assert.Equal((5, 10, false), (game.Saved.Level, game.Saved.Coins, game.Sees(Synced)));
    }

    [Theory]
    [InlineData("silent", "[API]Error TimedOut , Request timeout.")]
    [InlineData("refused", "[API]Error ConnectionError , Connection refused (127.0.0.1:1).")]
    [InlineData("hang up", "[API]Error ConnectionError , An error occurred while sending the request. Unable to read data")]
    [InlineData("500", "[API]Error InternalServerError , HTTP/1.1 500 Internal Server Error.")]
    [InlineData("busy", "[API]Error ServiceUnavailable , Back in a moment.")]
    public void A_first_start_that_gets_no_profile_logs_what_went_wrong(string fault, string logged)
    {
        Server.Interfere("/get-profile/", fault == "busy" ? Faults.Answer("Back in a moment", 503) : FaultOf(fault));
        using var game = Install(errors: ServerErrors, waits: fault != "silent",
            settings: fault == "refused" ? all => all["GameServerSetting"]!["serverUrl"] = "http://127.0.0.1:1" : null);
        game.RunUntil(() => game.LogLines.Any(line => line.StartsWith("[API]Error", StringComparison.Ordinal)));
        Assert.StartsWith(logged, game.LogLines.Single(line => line.StartsWith("[API]Error", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_game_plays_on_when_nothing_listens_at_any_address()
    {
        var settings = Server.GameSettings.Replace(Server.Address, "http://127.0.0.1:1");
        using var game = HeadlessGame.Start(level: 5, settings: settings, options: new() { ExpectedErrors = ServerErrors });
        WinLevel(game);
        Assert.Equal((6, ""), (game.Saved.Level, DataManager.Remote.UserId));
    }

    [Fact]
    public void Progress_made_while_the_server_was_down_is_uploaded_with_the_next_level()
    {
        using var game = Install(level: 5, errors: ServerErrors);
        Server.Interfere("/update/", Faults.Fail());
        WinLevel(game);
        game.Run(5);
        Assert.Equal((1, 5), (Requests("/update/").Count, (int)Profile["Level"]!));

        Server.StopInterfering();
        game.Click("Next");
        game.WaitToSee("LEVEL 6");
        game.WaitForTransition();
        game.DragSolution();
        game.RunUntil(() => (int)Profile["Level"]! == 7);
    }

    [Theory]
    [InlineData("500", "Failed to get IP address")]
    [InlineData("{}", "IP address is null or empty")]
    [InlineData("<html>", "Error parsing IP info response")]
    public void A_failed_address_lookup_is_logged_and_stores_nothing(string fault, string logged)
    {
        Server.Interfere("/ip", FaultOf(fault));
        using var game = Install(errors: [logged]);
        game.RunUntil(() => game.LogLines.Any(line => line.Contains(logged)));
        Assert.True(string.IsNullOrEmpty(DataManager.Local.BasicInfo.IpAddress));
    }

    /// <summary>Restarts while the server holds the profile back, and returns the step that lets it arrive.</summary>
    private Action RestartWithoutProfile(HeadlessGame game)
    {
        var release = new TaskCompletionSource();
        Server.Interfere("/user-profile/", Faults.HoldUntil(release.Task));
        game.WaitsForNetwork = false;
        game.Restart();
        return () =>
        {
            release.SetResult();
            game.WaitsForNetwork = true;
            game.WaitToSee(Synced);
        };
    }
}
