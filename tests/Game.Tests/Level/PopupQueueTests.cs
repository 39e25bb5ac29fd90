namespace Runtime.Tests;

/// <summary>
/// Checks that popups due together appear one at a time and that a gift is paid once. Some tests
/// let a level or a visit home bring the popups up; others set DataManager.Transitioned and then
/// call CheckToShowRewardAwaitablePopups, which has to come second because it acts on the data it
/// finds. The gift in s_gift is shared, so its 150 coins and x3 are the numbers looked for on
/// screen and in the save.
/// </summary>
public sealed class PopupQueueTests
{
    private static readonly ResourceData[] s_gift = [new(ResourceType.Coin, 150), new(ResourceType.HammerBooster, 3)];

    [Fact]
    public void A_level_shows_its_warning_its_mechanic_and_the_rating_request_in_turn()
    {
        const int level = 70;
        var hardLevel = LevelPlay.Options(level: level, difficulty: LevelDifficultyType.Hard);
        // An empty bitmask and no earlier rating make both the mechanic window and the rating
        // request due on this level.
        using var game = HeadlessGame.Start(level, options: hardLevel, save: record =>
            (record.ShowedNewMechanicUnlockedModalBitmask, record.HasRatedUs) = (0, false));
        game.EnterLevel();
        game.WaitToSee("HARD LEVEL");
        Assert.False(game.CanClick("Settings") || ScreenNavigator.Instance.IsOpeningAModal);

        game.WaitToSee("Bomb Block");
        game.Run(2);
        Assert.False(game.Sees("HARD LEVEL") || game.Shows(Constant.MODAL_RATE_US));
        game.Click("Got it!");
        game.WaitForWindow(Constant.MODAL_RATE_US);

        // After the restart nobody clicks "Got it!", so the rating request is reached only if the
        // mechanic window does not come back to wait for that click.
        game.Restart();
        game.EnterLevel();
        game.WaitForWindow(Constant.MODAL_RATE_US);
    }

    [Fact]
    public void A_visit_home_shows_one_of_the_popups_that_are_due()
    {
        const int level = 34;
        // Winning level 34 brings the player to 35, the value set here, so another popup falls due
        // on the same visit as the ads offer. Closing the offer must not bring it up.
        using var game = HeadlessGame.Start(
            level, remote: new { profile_show_level = level + 1 }, options: LevelPlay.Options(level: level));
        game.EnterLevel();
        game.Win();
        game.Click("Next");
        game.WaitForWindow(Constant.MODAL_REMOVE_ADS);
        game.Click("No, thanks");
        game.Run(3);
        Assert.False(ScreenNavigator.Instance.IsOpeningAModal);
    }

    [Fact]
    public void The_welcome_back_gift_is_granted_once_and_closed_by_a_tap()
    {
        using var game = HeadlessGame.Start();
        DataManager.Transitioned.WelcomeBackPack = new WelcomeBackPack { rewards = [.. s_gift] };
        ScreenNavigator.Instance.CheckToShowRewardAwaitablePopups();
        game.WaitToSee("x3");
        game.Run(1);
        game.Click("Tap To Claim");
        game.PointOf("Play");
        ScreenNavigator.Instance.CheckToShowRewardAwaitablePopups();
        game.Run(1);
        // A second payment would make this 300.
        Assert.Equal((150, false), (game.Saved.Coins, ScreenNavigator.Instance.IsOpeningAModal));
    }

    [Fact]
    public void A_reward_that_fails_does_not_hold_up_the_home_screen()
    {
        using var game = HeadlessGame.Start(level: 40, liveEvents: true);
        // The null rewards below raise this exception, so it has to be announced before the popups
        // are checked.
        game.ExpectError("ArgumentNullException");
        ScreenNavigator.Instance.PopAllModals();
        DataManager.Transitioned.WelcomeBackPack = new WelcomeBackPack { rewards = null! };
        // Queues a second reward behind the failing one; the flag tested at the end turns false
        // only if the queue gets past the failure.
        DataManager.Local.OldRewardBattlePass!.AddRange(s_gift);
        ScreenNavigator.Instance.CheckToShowRewardAwaitablePopups();
        game.Run(1);
        Assert.NotEmpty(game.Errors);
        Assert.False(ScreenNavigator.Instance.IsHaveRewardToShow);
    }

    [Fact]
    public void A_chest_opens_at_the_first_tap_and_closes_at_the_second_however_fast_they_come()
    {
        using var game = HeadlessGame.Start();
        ScreenNavigator.Open(Constant.MODAL_CHEST_REWARD, new ChestModalData(ChestType.Blue, s_gift));
        game.Run(1.5);
        Assert.False(game.Sees("150"));
        // Both taps arrive together, yet the second must not skip the contents, which have to be
        // readable two seconds later.
        game.ClickBoth("Tap To Open", "Tap To Open");
        game.Run(2);
        Assert.True(game.Sees("150") && game.Sees("x3"));

        game.Click("Tap To Claim");
        game.PointOf("Play");
        // The window only displays the gift it was given; opening it directly pays nothing.
        Assert.Equal(0, game.Saved.Coins);
    }
}
