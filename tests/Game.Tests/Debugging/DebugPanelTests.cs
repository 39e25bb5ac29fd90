/*
 * Covers the hidden debug panel, from the taps and the password that open it to the effect of its
 * pages. Tests about getting in count taps with TapsUntil, while most page tests get their game
 * from Open with the panel already showing. They press buttons as a user would and then read the
 * saved record, the loaded level, the log or the visible text, so they check the result and not
 * the panel's own state.
 */
namespace Runtime.Tests;

public sealed class DebugPanelTests
{
    /// <summary>
    /// Spaces around the typed password are ignored, but case counts and an empty entry is refused.
    /// </summary>
    [Theory]
    [InlineData("Secret", "  Secret ", true)]
    [InlineData("Secret", "secret", false)]
    [InlineData("Secret", "", false)]
    public void Only_the_configured_password_unlocks_the_panel_and_only_for_this_run(string password, string typed, bool unlocks)
    {
        using var game = HeadlessGame.Start(settings: $"{{ developer: {{ password: '{password}' }} }}");
        // The count includes the tap that brings the prompt up, so the panel is still hidden after
        // five.
        Assert.Equal(6, TapsUntil(game, "PasswordPanel"));
        game.Type(typed);
        game.Click("OK");
        Assert.Equal((unlocks, false), (game.Shows("DebugPanel"), game.Shows("PasswordPanel")));
        if (!unlocks)
        {
            // After a refused password the prompt takes five more taps, so one wrong try does not
            // leave the button a single tap away.
            Assert.Equal(5, TapsUntil(game, "PasswordPanel"));
            return;
        }

        game.Click("Close");
        // Once unlocked, a single tap opens the panel and no password is asked for.
        Assert.Equal(1, TapsUntil(game, "DebugPanel"));
        Assert.Single(game.VisibleTexts, "Cheat Level");

        // The unlock is not saved, so after a restart all six taps and the password are needed
        // again.
        game.Restart();
        Assert.Equal(6, TapsUntil(game, "PasswordPanel"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_password_the_hidden_button_says_so_instead_of_asking(string? password)
    {
        using var game = HeadlessGame.Start(settings: password is null ? null : $"{{ developer: {{ password: '{password}' }} }}");
        // Twenty is the limit in TapsUntil, so this result means the prompt never appeared.
        Assert.Equal(20, TapsUntil(game, "PasswordPanel"));
        game.WaitToSee("No developer password is set in settings.json.");
        Assert.False(game.Shows("DebugPanel"));
    }

    [Fact]
    public void The_hidden_button_covers_no_other_control()
    {
        using var game = HeadlessGame.Start(level: 60, settings: HeadlessGame.DebugSettings);
        AssertClear();
        game.Click("Shop");
        AssertClear();
        game.Click("Home");
        game.EnterLevel();
        AssertClear();
        ScreenNavigator.OpenShop(() => { });
        AssertClear();

        void AssertClear()
        {
            // Gives the screen a second to change before any rectangles are read.
            game.Run(1);
            var hidden = Scene.Find("HiddenButton")!.RectTransform;
            // Leaves out the button itself, controls with no visible width, and those as wide as
            // the screen, which would overlap the button wherever it was put.
            var covered = Scene.FindAll<Control>().Where(control => control.Rect != hidden
                && UiSpace.VisibleRect(control.Rect) is { Width: > 0 and < Screen.Width } area && area.Overlaps(hidden.WorldRect));
            // Comparing names makes a failure list the controls that are covered.
            Assert.Empty(covered.Select(control => control.Name));
        }
    }

    [Fact]
    public void Resources_change_by_what_the_inputs_say_and_a_bad_number_is_refused()
    {
        using var game = Open("Resource");
        // The inputs are left untouched here, so this also fixes the page's defaults: coins, up to
        // a total of 1000.
        game.Cheat("Add Resource");
        Assert.Equal(1000, game.Saved.Coins);

        var hammers = game.Saved[ResourceType.HammerBooster];
        game.Click("Coin", within: "DebugPanel");
        game.Click("HammerBooster");
        game.Enter("_value", "7");
        game.Cheat("Add Resource");
        game.Enter("_value", "3x");
        game.Press(Key.Enter);
        // The refused "3x" does not clear the field; it goes back to the last good number.
        Assert.True(game.Sees("7", within: "_value"));
        game.Enter("_value", "2");
        game.Cheat("Remove Resource");
        // Seven added and two removed leave five more hammers. The coins must still be 1000, since
        // the resource was switched before those two changes.
        Assert.Equal((1000, hammers + 5), (game.Saved.Coins, game.Saved[ResourceType.HammerBooster]));
    }

    [Fact]
    public void The_level_page_moves_between_levels_and_ends_only_a_running_one()
    {
        using var game = Open("Cheat Level");
        // No level is running yet, so these three must do nothing: after ten seconds the progress
        // is still 5 and no window is open.
        game.Cheat("Win Level");
        game.Cheat("Lose Level");
        game.Cheat("Start Auto Solve Level");
        game.Run(10);
        Assert.Equal((5, false), (game.Saved.Level, ScreenNavigator.Instance.IsOpeningAModal));

        Assert.Equal((1, 1), Load("Go To Level"));
        // Level 1 is the lower bound, so going back from it loads it again.
        Assert.Equal((1, 1), Load("Previous Level"));
        game.Enter("_level", "30");
        Assert.Equal((30, 30), Load("Go To Level"));
        Assert.Equal((31, 31), Load("Next Level"));
        // The next jump is made with the lose window open, to show that leaving a finished level
        // works as well as leaving a running one.
        game.Cheat("Lose Level");
        game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
        Assert.Equal((30, 30), Load("Previous Level"));
        game.Cheat("Win Level");
        game.WaitForWindow(Constant.MODAL_RESULT_WIN);
        // The win on level 30 moves the saved progress to 31 before any further level is loaded.
        Assert.Equal(31, game.Saved.Level);

        game.Click("Close", within: "DebugPanel");
        // The panel is closed and opened again because the level shown must be read afresh, not
        // kept from the first opening.
        game.OpenDebugPanel("Cheat Level");
        Assert.True(game.Sees("31", within: "_levelId"));

        (int Progress, int Board) Load(string button)
        {
            game.Cheat(button);
            game.WaitForTransition();
            // Returns saved progress and loaded level separately, because a jump has to move both.
            // A button that changed just one of them would give an uneven pair such as (30, 31).
            return (game.Saved.Level, DataManager.Config.LevelIndex);
        }
    }

    [Fact]
    public void Under_the_rating_system_a_level_is_chosen_by_id_or_by_rating()
    {
        // The remote value switches the game to choosing levels by rating, which the two buttons
        // used below depend on.
        using var game = HeadlessGame.Start(
            level: 100, settings: HeadlessGame.DebugSettings, remote: new { player_elo_config = """{ "FTUE": 50 }""" });
        game.OpenDebugPanel("Cheat Level");
        game.Enter("_levelId", "7");
        game.Cheat("Load Level Id");
        game.WaitForTransition();
        // Loading by id changes the board but not the progress, so the pair differs here on
        // purpose.
        Assert.Equal((100, 7), (game.Saved.Level, DataManager.Config.LevelIndex));

        // Level 80 only supplies a rating that is sure to exist. Another level with a close rating
        // may be loaded, so the check allows the pool's offset either way and does not ask for
        // level 80.
        var elo = DataManager.Config.GetLevelElo(80);
        game.Enter("_levelElo", $"{elo}");
        game.Cheat("Load Level Elo");
        game.WaitForTransition();
        Assert.InRange(DataManager.Config.GetLevelElo(DataManager.Config.LevelIndex) - elo, -Constant.ELO_POOL_OFFSET, Constant.ELO_POOL_OFFSET);
    }

    [Fact]
    public void The_segment_page_stores_what_it_can_read_and_keeps_the_rest()
    {
        using var game = Open("User Segment");
        game.Enter("Monet", "5");
        game.Enter("SessionAvg", "12.5");
        game.Enter("StuckSession", "3");
        // A broken list among good values: the fields around it must still be stored, and this one
        // must stay empty.
        game.Enter("LastSessions", "[1, oops");
        game.Enter("ImpressionCount", "[4,2]");
        game.Enter("PlayerElo", "777");
        game.Cheat("Set Data");
        game.Cheat("Set Player Elo");
        game.Cheat("Log Best Fit Mapping");

        var saved = game.SavedRecord<PlayerUserSegmentData>();
        Assert.Equal((12.5f, 3, 777f), (saved.SessionAvg, saved.StuckSession, saved.PlayerElo));
        Assert.Equal([4, 2], saved.ImpressionCount);
        Assert.Empty(saved.LastSessions);
        Assert.Contains(game.LogLines, line => line.StartsWith("Config using id: "));
        // A Monet value of 5 forces this segment; the -1 entered below takes the override away
        // again.
        Assert.Equal(UserSegmentedSubType.IAPWhale, GameDirector.UserSegmentManager.CheatOldSystemType);

        game.ScrollTo("Monet");
        game.Enter("Monet", "-1");
        game.Cheat("Set Data");
        Assert.Null(GameDirector.UserSegmentManager.CheatOldSystemType);
    }

    [Fact]
    public void The_event_pages_move_the_pass_and_the_race()
    {
        using var game = HeadlessGame.Start(level: 200, liveEvents: true, settings: HeadlessGame.DebugSettings, save: record => record.PlayerName = "Ada");
        var local = DataManager.Local;
        // Closes whatever windows come first, one per check, until the race introduction shows.
        // The race is tested before the close button, or the introduction itself could be closed.
        game.RunUntil(() =>
        {
            if (game.Shows(Constant.MODAL_TURBO_RACE_INTRO)) return true;
            if (game.CanClick("Close")) game.Click("Close");
            return false;
        });
        game.StartRace();
        game.OpenDebugPanel("Battle Pass");
        // Read just before the button is pressed, because the pass may already hold points. The
        // untouched input then adds 5.
        var before = game.SavedRecord<PlayerBattlePassData>().BattlePassCachePoint;
        game.Cheat("Add");
        game.Cheat("Buy Battle Pass");
        Assert.Equal((before + 5, true), (game.SavedRecord<PlayerBattlePassData>().BattlePassCachePoint, local.HasDeluxe));

        game.OpenDebugPanel("Turbo Race");
        game.Cheat("Add Point");
        game.Cheat("Set Time");
        Assert.Equal(5, local.TurboRacePoint);
        // The event is set to end five seconds from now; the range allows for up to a second
        // passing before the check.
        Assert.InRange(local.PlayerTurboRaceEventData.TodayEndDate - TimeManager.NowInSeconds, 4, 5);
    }

    [Fact]
    public void The_user_and_interface_pages_do_what_they_say()
    {
        using var game = HeadlessGame.Start(settings: HeadlessGame.DebugSettings);
        game.EnterLevel();
        game.OpenDebugPanel("User");
        game.Click("Blended");
        game.Click("IAP");
        game.Cheat("Set Up Segmentation Type");
        Assert.True(game.Sees("Campaign name: DebugCheat") && game.Sees("Scenario: 4"));
        game.Cheat("Check Initialization Status");
        Assert.Contains("[DEBUG USER] Firebase Ready: True", game.LogLines);

        game.OpenDebugPanel("UI");
        game.Cheat("Hide UI");
        // The Time display stands for the whole interface: it must go and come back with the two
        // buttons.
        Assert.False(game.Shows("Time"));
        game.Cheat("Show UI");
        Assert.True(game.Shows("Time"));
    }

    [Fact]
    public void Screenshots_are_numbered_and_not_taken_while_typing()
    {
        using var game = Open("Resource");
        game.Enter("_value", "1");
        // Pressed while the input has the focus, so it must take no picture. Enter then ends the
        // typing, and the three presses after it must give exactly three files.
        game.Press(Key.Screenshot);
        game.Press(Key.Enter);
        for (var shot = 0; shot < 3; shot++) game.Press(Key.Screenshot);
        game.Run(1);

        // In ordinal order "(" sorts before ".", so the first picture, which has no number, comes
        // last.
        Assert.Equal(
            ["gameplay_screenshot(1).png", "gameplay_screenshot(2).png", "gameplay_screenshot.png"],
            Directory.GetFiles(Path.Combine(game.Host.HomeFolder, "Downloads", "Huegate")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Opens the panel at a page in a game with default progress. The caller disposes the game.
    /// </summary>
    private static HeadlessGame Open(string page)
    {
        var game = HeadlessGame.Start(settings: HeadlessGame.DebugSettings);
        game.OpenDebugPanel(page);
        return game;
    }

    /// <summary>
    /// Taps the hidden button until the panel shows and returns the number of taps: 0 if it was
    /// already showing, 20 if it never came.
    /// </summary>
    private static int TapsUntil(HeadlessGame game, string panel)
    {
        var taps = 0;
        for (; taps < 20 && !game.Shows(panel); taps++) game.Click("HiddenButton");
        return taps;
    }
}
