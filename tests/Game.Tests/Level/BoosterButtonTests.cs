/*
 * Plays the booster buttons inside a level: buying, watching a video, the introduction of a new
 * booster, and how windows and the clock affect each other. Most tests enter through LevelPlay
 * with a chosen stock and then call StartTimer, since the buttons answer only once the timer runs.
 * Results are read from the save, from what is shown, and from the running state of the countdown.
 * Checks hooked to Stepped hold for each step that follows, not just at the end.
 */
namespace Runtime.Tests;

public sealed class BoosterButtonTests
{
    [Theory]
    [InlineData(BoosterType.Freezer, 450, 2)]
    [InlineData(BoosterType.Hammer, 700, 3)]
    [InlineData(BoosterType.Magnet, 950, 3)]
    public void A_purchase_is_paid_once_and_starts_the_booster(BoosterType booster, int price, int held)
    {
        using var game = LevelPlay.Enter(coins: 2000, boosters: 0);
        game.StartTimer();
        game.Click(booster.ToString());
        game.WaitToSee("Get 3");
        game.Run(0.5);
        // The single use for a video is offered for the freezer and the hammer, but not for the
        // magnet.
        Assert.Equal(booster != BoosterType.Magnet, game.CanClick("+1"));

        // Both presses land on the same button, so a purchase that did not guard itself would take
        // the price twice.
        game.ClickBoth("Get 3", "Get 3");
        game.Run(1);
        // Three are bought each time. The freezer starts at once and uses one, which leaves 2,
        // while the hammer and magnet only open their overlay and keep all 3.
        Assert.Equal((2000 - price, held), (game.Saved.Coins, game.Saved[booster.ConvertToResourceType()]));
        Assert.True(game.Shows(booster == BoosterType.Freezer ? "Frozen Time" : $"{booster} Overlay"));
    }

    [Theory]
    [InlineData(BoosterType.Freezer)]
    [InlineData(BoosterType.Hammer)]
    public void A_video_grants_one_use_and_no_stock(BoosterType booster)
    {
        using var game = LevelPlay.Enter(boosters: 0);
        var ads = ScriptedAds.Install();
        var resource = booster.ConvertToResourceType();
        var spent = 0L;
        // Adds up what is taken from the stock. A final stock of 0 alone could also mean that one
        // was granted and then spent, and the test must tell these apart.
        GameDirector.EventDispatcher.ResourceUpdated += change =>
        {
            if (change.resourceType == resource && !change.isAdded) spent += change.resourceNumber;
        };
        game.StartTimer();
        game.Click(booster.ToString());
        game.Click("+1");
        if (booster == BoosterType.Hammer)
        {
            // PointOf is called for finding the button, not for the point: "Cancel" belongs to the
            // armed hammer, and "Hammer" is back once the blow is done.
            game.PointOf("Cancel");
            game.Tap(game.Blocks[0]);
            game.PointOf("Hammer");
        }
        else
        {
            game.RunUntil(() => game.Shows("Frozen Time"));
        }

        // The hammer removes one of the two blocks and the freezer none. The stock stays at 0,
        // nothing was spent, and exactly one video was shown, under the booster's name.
        Assert.Equal(
            (booster == BoosterType.Freezer ? 2 : 1, 0, 0L, booster.ToString()),
            (game.Blocks.Count, game.Saved[resource], spent, ads.Shown.Single()));
    }

    [Fact]
    public void Boosters_wake_with_the_timer_and_a_locked_one_only_names_its_level()
    {
        using var game = LevelPlay.Enter(level: 9);
        Assert.False(game.CanClick("Freezer"));
        game.StartTimer();
        game.Click("Hammer");
        game.WaitToSee("Unlock at level 12");
        // Level 9 lies below the hammer's level 12, so the tap must open neither the overlay nor a
        // purchase window.
        Assert.False(game.Shows("Hammer Overlay") || ScreenNavigator.Instance.IsOpeningAModal);
    }

    [Fact]
    public void A_hammer_armed_during_a_freeze_is_put_away_when_the_level_ends()
    {
        using var game = LevelPlay.Enter(coins: 450);
        game.StartTimer();
        game.Click("Freezer");
        game.Click("Hammer");
        game.IdleUntilLost();
        game.Click("Play On");
        game.PointOf("Magnet");
        Assert.False(game.Shows("Hammer Overlay"));
        // Arming a hammer spends nothing, so one that is put away unused is still in the stock.
        Assert.Equal(1, game.Saved[ResourceType.HammerBooster]);
    }

    [Theory]
    [InlineData(BoosterType.Freezer, 8)]
    [InlineData(BoosterType.Hammer, 12)]
    [InlineData(BoosterType.Magnet, 16)]
    public void A_new_booster_is_given_and_tried_once(BoosterType booster, int level)
    {
        // Clears this booster's bit and leaves the others set, so the save counts the other
        // boosters as shown and rewarded and only this introduction can open. A booster with value
        // 1 would clear the bit worth 2.
        var unseen = ~(1 << (int)booster);
        using var game = HeadlessGame.Start(level, options: LevelPlay.Options(level: level), save: record =>
            (record.ShowedBoosterUnlockedTutorialBitmask, record.ReceivedBoosterTutorialRewardBitmask) =
                (int.MaxValue & unseen, int.MaxValue & unseen));
        var resource = booster.ConvertToResourceType();
        var before = game.Saved[resource];
        game.EnterLevel();
        game.WaitToSee("New Booster!");
        // A tap beside the window must not close it, or the gift button below could not be found.
        game.ClickAt(new Vector2(20, 900));
        game.ClickBoth("Get it!", "Get it!");
        // Two presses on the gift button give one booster.
        Assert.Equal(before + 1, game.Saved[resource]);

        game.Click("Try Booster");
        // The trial cannot be cancelled, so the booster that was given is used up on the tap below
        // and the stock returns to what it was.
        Assert.False(game.CanClick("Cancel"));
        game.Tap(game.Blocks[0]);
        game.PointOf("Settings");
        Assert.Equal(before, game.Saved[resource]);

        // The bits must have been saved: after a restart the introduction does not come back and
        // gives no second booster.
        game.Restart();
        game.EnterLevel();
        game.Run(1);
        Assert.Equal((false, before), (game.Sees("New Booster!"), game.Saved[resource]));
    }

    [Fact]
    public void A_purchase_window_that_is_closed_at_once_leaves_the_clock_running_and_opens_nothing()
    {
        using var game = LevelPlay.Enter(boosters: 0);
        game.StartTimer();
        game.Click("Magnet");
        game.ClickAt(game.PointOf("Get 3"));
        game.ClickAt(new Vector2(20, 900));
        // At no step may a window be open while the clock runs. Looking only at the end would miss
        // a moment in between.
        game.Stepped += () => Assert.False(ScreenNavigator.Instance.IsOpeningAModal && GameDirector.IsGameplayCountDownRunning);
        game.Run(3);
        Assert.False(ScreenNavigator.Instance.IsOpeningAModal);
        Assert.True(GameDirector.IsGameplayCountDownRunning);
    }

    [Fact]
    public void Two_purchase_windows_opened_at_once_hold_the_clock_until_both_are_closed()
    {
        using var game = LevelPlay.Enter(boosters: 0);
        game.StartTimer();
        // Both points are taken before the first tap, because the window it opens may cover the
        // other button.
        var (hammer, freezer) = (game.PointOf("Hammer"), game.PointOf("Freezer"));
        game.ClickAt(hammer);
        game.ClickAt(freezer);
        game.Run(1);
        Assert.True(ScreenNavigator.Instance.IsShowingModal(Constant.MODAL_BOOSTER_HAMMER));
        Assert.True(ScreenNavigator.Instance.IsShowingModal(Constant.MODAL_BOOSTER_FREEZER));

        // Attached only now that both windows are up. Closing the first one leaves the second
        // open, so a clock started by the first close would fail here at once.
        game.Stepped += () => Assert.False(ScreenNavigator.Instance.IsOpeningAModal && GameDirector.IsGameplayCountDownRunning);
        game.Click("Close");
        game.Run(1);
        game.Click("Close");
        game.Run(1);
        Assert.True(GameDirector.IsGameplayCountDownRunning);
    }
}
