/*
 * Starts whole headless games under chosen remote values, settings and assets, and checks what the
 * player meets on the way to the home screen or across a scene change. Start hands over a game
 * that is ready, while Launch with waitForStart off lets a test watch the start itself. Restart
 * keeps the saved files, which is how a test carries dismissals and earlier remote values into the
 * next run. Errors that a test provokes are named in ExpectedErrors.
 */
using Newtonsoft.Json.Linq;

namespace Runtime.Tests;

public sealed class StartUpTests
{
    [Theory]
    [InlineData("1.0.0", "1.0.0", false, false)]
    [InlineData("1.0.0.9", "0.9", false, false)]
    [InlineData("one", "0.9", false, false)]
    [InlineData("1.10", "1.0", true, true)]
    [InlineData("2.0", "1.1", true, false)]
    public void An_older_version_is_asked_or_forced_to_update(string newest, string lowest, bool isAsked, bool canClose)
    {
        using var game = HeadlessGame.Start(remote: new { game_newest_version = newest, game_lowest_version = lowest });
        game.Run(0.5);
        Assert.Equal((isAsked, canClose), (game.Sees("Update"), game.CanClick("Close")));
        Assert.Equal(!isAsked, game.CanClick("Play"));
    }

    [Fact]
    public void From_its_level_an_offline_start_holds_on_the_internet_screen_until_the_network_returns()
    {
        // Offline there is no fetch, so the values come from the last run's.
        using var game = HeadlessGame.Start(
            level: 5,
            remote: new { game_newest_version = "9.0", user_segmentation_script = """[{"id":1,"check_internet_lv":5}]""" },
            options: new() { ExpectedErrors = ["store is not reachable"] });
        // The first start has to succeed online so that its remote values are stored. The device
        // is then made unreachable while the game is closed, so the second start is offline from
        // its first moment.
        game.Restart(whileClosed: () =>
        {
            var settings = JObject.Parse(game.ReadFile("settings.json"));
            settings["device"] = new JObject { ["reachable"] = false };
            game.WriteFile("settings.json", settings.ToString());
        });
        game.Run(0.5);
        // The stored newest version of 9.0 would call for an update prompt, but the connection
        // screen comes in its place. Level 5 is just enough, because check_internet_lv is 5 as
        // well.
        Assert.Equal((true, false), (game.Sees("No Connection"), game.Sees("Update")));

        game.Click("Retry");
        game.WaitToSee("No internet!");
        // A retry without a network only shows the message and must not let the player past the
        // screen.
        Assert.True(game.Sees("No Connection"));

        Platform.Settings.Device.Reachable = true;
        game.Click("Retry");
        game.Run(0.5);
        Assert.True(game.CanClick("Play"));
    }

    [Theory]
    [InlineData("1.0", "Update", 1)]
    [InlineData("1.0", "Close", 1)]
    [InlineData("9.0", "Update", 0)]
    public void Either_button_of_the_soft_prompt_counts_towards_its_end_and_the_forced_one_counts_nothing(
        string lowest, string button, int counted)
    {
        using var game = HeadlessGame.Start(remote: new { game_newest_version = "9.0", game_lowest_version = lowest });
        game.Click(button);
        // The soft prompt adds one whichever button is used. The forced prompt must leave the
        // count alone, or it would use up the soft prompts of a later version.
        Assert.Equal(counted, game.Saved.Record.NumberOfTimesCloseSoftUpdate);
    }

    [Fact]
    public void The_soft_update_prompt_stops_after_two_dismissals()
    {
        using var game = HeadlessGame.Start(remote: new { game_newest_version = "9.0", game_lowest_version = "1.0" });
        // The prompt appears once per start, so each dismissal needs a restart, and the count must
        // survive in the save.
        for (var i = 0; i < 2; i++)
        {
            game.Click("Close");
            game.Restart();
        }

        Assert.False(game.Sees("Update"));
    }

    [Fact]
    public void With_no_service_configured_a_first_start_waits_for_none_of_them()
    {
        // The panel's own show takes under a second; the profile would hold it for five, the ad network for one more.
        using var game = HeadlessGame.Launch(new() { WaitsForNetwork = false }, waitForStart: false);
        Assert.True(game.TryRunUntil(() => GameInitializer.InitState == GameInitState.Finish, 1.5));
        Assert.False(game.Sees("Loading..."));
    }

    [Fact]
    public void A_start_that_fails_says_why_on_the_loading_panel()
    {
        // "[{" is cut-off JSON, so reading the locales fails and the start never finishes. Waiting
        // for it would therefore hang the test, which looks for the message on the panel instead.
        using var game = HeadlessGame.Launch(new() { Assets = { ["Locales"] = "[{" }, ExpectedErrors = ["Locales"] }, waitForStart: false);
        game.RunUntil(() => game.VisibleTexts.Any(text => text.Contains("'Locales' is malformed")));
    }

    [Fact]
    public void A_transition_whose_work_fails_uncovers_the_screen_and_skips_its_after_action()
    {
        using var game = HeadlessGame.Start(options: new() { ExpectedErrors = ["boom"] });
        SceneManager.RegisterMiddleSceneAppeared(() => throw new InvalidOperationException("boom"), true);
        // This action must be skipped. If it ran, it would log an error that ExpectedErrors does
        // not name.
        SceneManager.RegisterAfterSceneAppeared(() => Log.Error("The after action ran."));
        SceneManager.LoadFakeSceneAsync();
        // The load is not awaited, so this sees the screen while it is covered. After the
        // transition the same button must answer again, though the work in the middle threw.
        Assert.False(game.CanClick("Play"));
        game.WaitForTransition();
        Assert.True(game.CanClick("Play"));
    }

    [Fact]
    public void A_real_reload_starts_afresh_without_the_old_hooks_and_a_failed_one_does_not_block_it()
    {
        using var game = HeadlessGame.Start(options: new() { ExpectedErrors = ["Nowhere"] });
        SceneManager.RegisterAfterSceneAppeared(() => Log.Error("The old after action ran."));
        // The failed load comes first on purpose: anything it left locked would stop the real load
        // on the next line. The hook registered above must not outlive the reload either.
        game.Await(SceneManager.LoadSceneAsync("Nowhere"));
        game.Await(SceneManager.LoadSceneAsync(Constant.SCENE_GAME));
        game.Step();
        game.WaitForStart();

        // The level only counts down from the first touch, so touch a block to see the new board answer.
        game.EnterLevel();
        game.StartTimer();
        game.RunUntil(() => GameDirector.IsGameplayCountDownRunning);
        Assert.Equal(4, game.Saved.Lives);
    }
}
