/*
 * Checks what the player can do once a level is lost: pay or watch a video to go on, give up,
 * retry, or look at the board. The Lose helper enters a two-block level and idles until the wanted
 * window stands, and a test then clicks its way out. The life was taken on entry, so giving up
 * merely keeps it from coming back, while a continue that ends in a win returns it.
 */
namespace Runtime.Tests;

public sealed class LoseWindowTests
{
    /// <summary>
    /// Each row holds the board's extra mechanics, the window that its loss opens and the reason in
    /// the _end record.
    /// </summary>
    public static TheoryData<string, string, string> WaysToLose => new()
    {
        { "", Constant.MODAL_RESULT_LOSE, "_time_out" },
        { LevelPlay.Bomb, Constant.MODAL_RESULT_LOSE_BOMB_EXPLODE, "_bomb_explode" },
        { LevelPlay.ClosingDoors, Constant.MODAL_RESULT_LOSE_GATE_CLOSE, "_gate_fail" },
    };

    [Theory]
    [InlineData("", Constant.MODAL_RESULT_LOSE)]
    [InlineData(LevelPlay.Bomb, Constant.MODAL_RESULT_LOSE_BOMB_EXPLODE)]
    [InlineData(LevelPlay.ClosingDoors, Constant.MODAL_RESULT_LOSE_GATE_CLOSE)]
    public void A_continue_is_paid_once_and_the_level_can_then_be_won(string mechanics, string window)
    {
        // 900 coins would pay for two continues, so a second charge of 450 would show in the final
        // purse.
        using var game = Lose(mechanics, window, coins: 900);
        game.ClickBoth("Play On", "Close");
        game.WaitForBoard();
        game.Win();
        Assert.Equal((450 + Constant.WIN_LEVEL_REWARDED_COIN, 5), (game.Saved.Coins, game.Saved.Lives));
        Assert.Equal(["_start", "_revive _coin", "_end _win"], game.LevelRecords());
    }

    [Theory]
    [MemberData(nameof(WaysToLose))]
    public void Giving_up_can_be_taken_back_and_then_costs_the_life(string mechanics, string window, string reason)
    {
        using var game = Lose(mechanics, window);
        game.ClickAt(new Vector2(20, 900));
        game.Click("Close");
        // Closing the warning takes the giving up back: the lose window must be there again for
        // the next Close, and no _end has been recorded twice.
        game.Click("Close", Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LOSE_LEVEL);
        game.Run(2);
        game.Click("Close", window);
        game.Click("Give Up");
        game.Click("Close", Constant.MODAL_WARNING_RETRY_LEVEL);
        game.WaitForTransition();
        Assert.True(game.CanClick("Play"));
        Assert.Equal((LevelPlay.Level, 4), (game.Saved.Level, game.Saved.Lives));
        Assert.Equal(["_start", $"_end _lose {reason}"], game.LevelRecords());
    }

    [Fact]
    public void Videos_continue_a_level_until_the_limit_and_each_sets_the_timer_anew()
    {
        using var game = Lose();
        var ads = ScriptedAds.Install();
        // A video that gives no reward must leave the level lost.
        ads.GrantsRewards = false;
        game.Click("Play On Free");
        game.Run(1);
        Assert.True(GameDirector.IsGameEnded);

        ads.GrantsRewards = true;
        for (var i = 0; i < DataManager.Local.UserSegmentScript.MaxReviveAdPerPlay; i++)
        {
            game.Click("Play On Free");
            game.WaitForBoard();
            game.Run(2.5);
            // The same 17 in each round shows that later videos give as much time as the first.
            Assert.Equal((17, false), (game.ShownSeconds(), game.Shows("Warning Time")));
            game.IdleUntilLost();
            game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
        }

        Assert.Equal((false, true), (game.CanClick("Play On Free"), game.CanClick("Play On")));
    }

    [Fact]
    public void A_continue_without_the_coins_opens_the_shop_and_takes_nothing()
    {
        // One coin short of the price.
        using var game = Lose(coins: 449);
        game.Click("Play On");
        game.WaitForWindow(Constant.MODAL_SHOP);
        game.Click("Close");
        // Looking up the button checks that closing the shop leads back to the lose window.
        game.PointOf("Play On");
        Assert.Equal((449, true), (game.Saved.Coins, GameDirector.IsGameEnded));
    }

    [Fact]
    public void A_board_that_a_booster_emptied_after_the_time_ran_out_is_won_by_the_continue()
    {
        using var game = LevelPlay.Enter(coins: 450);
        game.ClearBlock();
        game.Click("Hammer");
        game.RunUntil(() => game.Sees("00:00"), LevelPlay.Seconds);
        // The tap comes so close to the end that the hammer empties the board only after the time
        // has run out, which gives a lost level without blocks.
        game.Run(0.85);
        game.Tap(game.Blocks[0]);
        game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
        Assert.Empty(game.Blocks);

        game.Click("Play On");
        game.WaitToSee("Well done!");
        Assert.Equal(LevelPlay.Level + 1, game.Saved.Level);
    }

    /// <summary>
    /// Entry took the only life. Refill spends 450 coins for 5 lives and the retry takes one,
    /// leaving 4; the other offer adds one life, which the retry takes, leaving 0 and the coins
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("Refill", 0, 4)]
    [InlineData("+1", 450, 0)]
    public void A_retry_without_a_life_goes_through_the_refill_window(string offer, int coinsLeft, int livesInLevel)
    {
        using var game = Lose(lives: 1, coins: 450);
        ScriptedAds.Install();
        game.Click("Close");
        game.Click("Give Up");
        game.Click("Try Again");
        game.Click(offer);
        game.RunUntil(() => SceneManager.IsInTransition);
        game.WaitForTransition();
        game.WaitForBoard();
        Assert.False(ScreenNavigator.Instance.IsOpeningAModal);
        Assert.Equal((coinsLeft, livesInLevel), (game.Saved.Coins, game.Saved.Lives));
    }

    [Fact]
    public void The_first_level_cannot_be_left_by_losing_it()
    {
        using var game = HeadlessGame.Launch();
        game.IdleUntilLost();
        game.Click("Close");
        game.Click("Give Up");
        game.Click("Close", Constant.MODAL_WARNING_RETRY_LEVEL);
        game.WaitForTransition();
        // Closing the warning led back into the level and not home, so the board can be solved
        // without entering again.
        game.DragSolution();
        Assert.Equal(5, game.Saved.Lives);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Holding_the_eye_on_a_settled_window_shows_the_board_and_letting_go_brings_it_back(bool isWindowSettled)
    {
        using var game = LevelPlay.Enter();
        game.IdleUntilLost();
        if (isWindowSettled) game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
        else game.RunUntil(() => game.Shows("See Board"));

        // A hand already on its way presses where the eye is, whether or not the window has settled.
        var eye = Canvas.All.SelectMany(canvas => canvas.GetComponentsInChildren<PressButton>())
            .Single(button => button.SceneObject.Name == "See Board");
        game.PressAt(UiSpace.VisibleRect(eye.Rect).Center);
        game.Run(0.5);
        // A press on a settled window hides it, while one on a window still arriving does nothing.
        Assert.Equal(!isWindowSettled, game.Sees("Play On"));

        game.ReleasePointer();
        game.Run(0.5);
        Assert.True(game.CanClick("Play On"));
        Assert.True(GameDirector.IsGameEnded);
    }

    [Fact]
    public void A_shop_opened_while_the_video_continues_the_level_goes_with_the_window()
    {
        using var game = Lose(coins: 900);
        ScriptedAds.Install();
        // Both points are taken while the window stands, so the shop is pressed after the continue
        // has begun.
        var (continuing, shopping) = (game.PointOf("Play On Free"), game.PointOf("Buy Coins"));
        game.ClickAt(continuing);
        game.ClickAt(shopping);
        game.Run(2);
        // No window may stay open over the running level, the shop included.
        Assert.Equal((false, true), (ScreenNavigator.Instance.IsOpeningAModal, GameDirector.IsGameplayCountDownRunning));

        game.Win();
        Assert.Equal(900 + Constant.WIN_LEVEL_REWARDED_COIN, game.Saved.Coins);
    }

    /// <summary>
    /// Returns a game that the caller must dispose, with one life fewer than passed in. For the
    /// closing doors the first block is cleared, since that is what shuts the second block's way
    /// out.
    /// </summary>
    private static HeadlessGame Lose(
        string mechanics = "", string window = Constant.MODAL_RESULT_LOSE, int lives = 5, long coins = 0)
    {
        var game = LevelPlay.Enter(mechanics, lives, coins);
        if (mechanics == LevelPlay.ClosingDoors) game.ClearBlock();
        game.IdleUntilLost();
        game.WaitForWindow(window);
        return game;
    }
}
