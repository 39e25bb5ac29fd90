/*
 * Plays levels through a headless game and checks what a win or an abandoned attempt leaves in the
 * save, on the screen and in the sent level records. A test starts from the home screen, or
 * through LevelPlay.Enter on a two-block board, drives the game by clicks and drags, and then
 * compares level, lives and coins. Entering a level takes a life at once and winning gives it
 * back, so the expected lives depend on where the player stands when they are read.
 */
namespace Runtime.Tests;

public sealed class LevelFlowTests
{
    [Fact]
    public void A_new_player_wins_the_first_level_goes_on_goes_home_and_retries()
    {
        using var game = HeadlessGame.Launch();
        Assert.True(game.Sees("LEVEL 1"));
        Assert.False(game.Shows("Settings") || game.Shows("Replay") || game.Shows("Freezer"));
        game.DragSolution();
        game.WaitToSee("Well done!");
        // The win is already saved while its window is still open: the level has moved to 2 and
        // the life is back.
        Assert.Equal((2, 5), (game.Saved.Level, game.Saved.Lives));

        game.Click("Next");
        game.WaitToSee("LEVEL 2");
        game.WaitForTransition();
        // Going on pays the 20 coins and takes a life for level 2, hence 4.
        Assert.Equal((20, 4), (game.Saved.Coins, game.Saved.Lives));

        game.Click("Settings");
        game.Click("Home");
        game.EnterLevel();
        // Starting the timer makes this a played attempt. The one before was left untouched, which
        // is why its record ends in _no_play_back_home and this one in _replay.
        game.StartTimer();
        game.Click("Replay");
        game.Click("Retry");
        game.WaitForTransition();
        game.DragSolution();
        // The winning attempt gets its life back, so the two abandoned ones together cost one life
        // of the five.
        Assert.Equal((3, 4), (game.Saved.Level, game.Saved.Lives));
        Assert.Equal(
            [
                "_start", "_end _win", "_start", "_end _lose _no_play_back_home",
                "_start", "_end _lose _replay", "_start", "_end _win",
            ],
            game.LevelRecords());
    }

    /// <summary>
    /// With 3 lives, a normal entry leaves 2 and the win restores 3. Under unlimited lives the
    /// entry takes none, so the win must leave 3 and not make it 4.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 3)]
    [InlineData(true, 3, 3)]
    public void A_win_returns_the_life_that_the_level_took(bool isUnlimited, int livesInLevel, int livesAfter)
    {
        using var game = HeadlessGame.Start(LevelPlay.Level, lives: 3, options: LevelPlay.Options());
        if (isUnlimited) game.GiveUnlimitedLives();
        game.EnterLevel();
        Assert.Equal(livesInLevel, game.Saved.Lives);

        // Unlimited lives that run out during the level must not earn a life that was never taken.
        DataManager.Local.ResetUnlimitedLivesEndTimeOnTimeRemainCompleted();
        game.Win();
        // Reading the save after a crash restart shows that the win was stored without the window
        // being left.
        game.Restart(crash: true);
        Assert.Equal((LevelPlay.Level + 1, livesAfter), (game.Saved.Level, game.Saved.Lives));
    }

    [Theory]
    [InlineData("Next", "Next", 20)]
    [InlineData("Next", "x2", 20)]
    [InlineData("x2", "x2", 40)]
    public void The_win_window_pays_and_moves_on_once(string first, string second, int coins)
    {
        using var game = LevelPlay.Enter();
        ScriptedAds.Install();
        game.Win();
        // ClickBoth presses the first button, the second, then the first again, so a reward or a
        // move that could run twice would show in the coins or as an extra _start.
        game.ClickBoth(first, second);
        game.WaitToSee("LEVEL 18");
        game.Run(5);
        // The next level has begun, so the lives are 5 less the one it took.
        Assert.Equal((coins, 4), (game.Saved.Coins, game.Saved.Lives));
        Assert.Equal(["_start", "_end _win", "_start"], game.LevelRecords());
    }

    // Played again after the restart: each win pays once, whether or not its window was ever left.
    [Theory]
    [InlineData("", false, 20)]
    [InlineData("", true, 20)]
    [InlineData("x2", true, 40)]
    public void Quitting_at_the_win_window_keeps_the_coins(string claim, bool crash, int coins)
    {
        // Only level 17 gets the two-block board here. The level after the restart is 18, which is
        // why it is solved with DragSolution.
        using var game = LevelPlay.Enter(level: 17);
        ScriptedAds.Install();
        game.Win();
        if (claim.Length > 0) game.Click(claim);
        game.Run(0.5);
        game.Restart(crash);
        Assert.Equal((18, coins), (game.Saved.Level, game.Saved.Coins));

        game.EnterLevel();
        game.DragSolution();
        game.WaitToSee("Well done!");
        // The window names the level just won, 18, although the saved level moves on to 19.
        Assert.True(game.Sees("18", within: Constant.MODAL_RESULT_WIN));
        game.Click("Next");
        game.Run(3);
        Assert.Equal((19, coins + 20), (game.Saved.Level, game.Saved.Coins));
    }

    /// <summary>
    /// A plain addition would overflow both numbers: the level is at its maximum, and 20 coins on a
    /// purse 5 short of its maximum would wrap to a negative amount. Both must stop at the largest
    /// value instead.
    /// </summary>
    [Fact]
    public void A_win_at_the_ends_of_the_numbers_keeps_the_largest_level_and_purse()
    {
        using var game = HeadlessGame.Start(level: int.MaxValue, coins: long.MaxValue - 5);
        // The two levels after the current one do not fit in an int, so they would show as
        // negative if counted in one.
        Assert.Equal(["2147483647", "2147483648", "2147483649"], game.VisibleTexts.Take(3));

        // Every level past the start of the live events opens the race first, and asks a name for it.
        game.Click("Start", within: Constant.MODAL_TURBO_RACE_INTRO);
        game.WaitToSee("What shall we call you?");
        game.Click("OK");
        game.WaitToSee("Tap to continue");
        game.Run(0.5);
        game.Click("Tap to continue");
        game.WaitForWindow(Constant.MODAL_TURBO_RACE);
        game.Click("Close", within: Constant.MODAL_TURBO_RACE);
        game.EnterLevel();
        game.DragSolution();
        game.WaitToSee("Well done!");
        Assert.True(game.Sees("2147483647", within: Constant.MODAL_RESULT_WIN));
        game.Click("Next");
        game.Run(3);
        var saved = game.Saved;
        Assert.Equal((int.MaxValue, long.MaxValue), (saved.Level, saved.Record.ResourcesDictionary[ResourceType.Coin]));
    }

    [Theory]
    [InlineData(14, false, "")] // the player is asked for a name at home
    [InlineData(19, true, "")]
    [InlineData(20, true, "KV_WinLevel")]
    [InlineData(26, false, "KV_WinLevel")]
    [InlineData(34, false, "")] // the removal of advertisements is offered at home
    public void A_win_leads_on_or_home(int level, bool goesOn, string interstitial)
    {
        using var game = LevelPlay.Enter(level: level);
        var ads = ScriptedAds.Install();
        game.Win();
        game.Click("Next");
        // An interstitial can come before the scene change, so the test first waits for the
        // transition to begin and only then for it to end.
        game.RunUntil(() => SceneManager.IsInTransition);
        game.WaitForTransition();
        // Joining the shown placements gives an empty text when none was shown and a doubled name
        // if one was shown twice. The level title is looked for on the game screen alone, so home
        // cannot pass for it.
        Assert.Equal((goesOn, interstitial), (game.Sees($"LEVEL {level + 1}", nameof(GameScreen)), string.Concat(ads.Shown)));
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Replay")]
    public void The_corner_buttons_rest_between_the_last_block_and_the_result(string button)
    {
        using var game = LevelPlay.Enter();
        // Two calls empty the board without waiting for the result window, as Win would, which
        // leaves the short gap in which the button is pressed.
        game.ClearBlock();
        game.ClearBlock();
        game.Click(button);
        game.Run(0.4);
        Assert.False(game.Shows("Close"));
        game.WaitToSee("Well done!");
    }

    [Fact]
    public void A_level_that_changed_behind_the_menu_is_played_on_its_own_board()
    {
        using var game = HeadlessGame.Start(level: 5, options: LevelPlay.Options());
        DataManager.Local.SetCurrentLevel(LevelPlay.Level);
        game.EnterLevel();
        // Two blocks identify the board of level 17, so the level was read on entry and not kept
        // from when home opened at level 5.
        Assert.Equal(2, game.Blocks.Count);
        game.Win();
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_costs_no_life()
    {
        // A lone brace is not valid JSON, so level 6 fails to load. The error it logs is announced
        // as expected.
        var broken = new HeadlessOptions { Assets = new() { ["DefaultLevel_6"] = "{" }, ExpectedErrors = ["DefaultLevel_6"] };
        using var game = HeadlessGame.Start(level: 5, options: broken);
        DataManager.Local.SetCurrentLevel(6);
        game.Click("Play");
        game.WaitToSee("report to the developer!");
        // Putting the level back lets the entry further down succeed, which shows that the failed
        // load left the game usable.
        DataManager.Local.SetCurrentLevel(5);
        game.Run(6);
        Assert.Equal(5, game.Saved.Lives);
        Assert.Empty(game.LevelRecords());

        game.EnterLevel();
        game.DragSolution();
    }

    [Fact]
    public void A_continue_that_arrives_with_no_lost_level_is_ignored()
    {
        using var game = LevelPlay.Enter();
        game.Win();
        // The action is raised directly, as no button offers a continue after a win. Acting on it
        // would add a _revive record or disturb the saved level.
        GameDirector.Raise(GameActionType.ReviveLevel);
        game.Run(2);
        Assert.Equal(LevelPlay.Level + 1, game.Saved.Level);
        Assert.Equal(["_start", "_end _win"], game.LevelRecords());
    }
}
