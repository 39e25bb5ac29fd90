/*
 * Checks how lives come back with time and how the refill window sells them. The tests move the
 * game's clock forward instead of waiting, then read the countdown and the saved lives. A new
 * countdown starts at 30 minutes, so a text with 29:5 means that it has just begun again.
 */
namespace Runtime.Tests;

public sealed class LivesPanelTests
{
    [Fact]
    public void The_countdown_brings_a_life_and_starts_again_until_the_lives_are_full()
    {
        using var game = HeadlessGame.Start(lives: 3);
        game.Clock.Advance(TimeSpan.FromSeconds(Constant.RESTORE_NEXT_LIFE_DURATION - 10));
        game.WaitToSee("00:00");
        game.WaitToSee("29:5");
        Assert.Equal(4, game.Saved.Lives);

        game.Click("More Lives");
        game.Clock.Advance(TimeSpan.FromSeconds(Constant.RESTORE_NEXT_LIFE_DURATION));
        // The check runs on each later frame, so a negative countdown shown even once fails the
        // test.
        game.Stepped += () => Assert.DoesNotContain(game.VisibleTexts, text => text.Contains(":-") || text.StartsWith('-'));
        game.WaitToSee("Full");
        game.Run(1);
        Assert.Equal((5, false), (game.Saved.Lives, ScreenNavigator.Instance.IsOpeningAModal));
    }

    [Fact]
    public void Time_spent_away_is_caught_up_on_return()
    {
        using var game = HeadlessGame.Start(lives: 1);
        game.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromMinutes(70));
        game.SetFocus(true);
        // 70 minutes are two lives and 10 minutes towards the third, so 1 + 2 = 3 lives and just
        // under 20 minutes remain.
        game.WaitToSee("19:5", seconds: 2);
        Assert.Equal(3, game.Saved.Lives);
    }

    [Fact]
    public void Playing_without_a_life_sells_a_refill_once_and_starts_the_level()
    {
        using var game = HeadlessGame.Start(lives: 0, coins: 1000);
        game.Click("Play");
        game.ClickBoth("Refill", "Refill");
        game.WaitForTransition();
        game.WaitForBoard();
        // One refill costs 450 and fills the lives to 5, and the level takes one.
        Assert.Equal((550, 4), (game.Saved.Coins, game.Saved.Lives));
    }

    [Fact]
    public void The_refill_window_counts_to_the_next_life_once_one_arrives()
    {
        using var game = HeadlessGame.Start(lives: 2);
        game.Click("More Lives");
        game.Clock.Advance(TimeSpan.FromSeconds(Constant.RESTORE_NEXT_LIFE_DURATION - 2));
        game.RunUntil(() => game.Saved.Lives == 3, 5);
        // Added only after the life has arrived, as the old countdown rightly ends in these texts.
        game.Stepped += () => Assert.False(game.Sees("00:0", Constant.MODAL_REFILL_LIVES));
        game.Run(3);
        Assert.True(game.Sees("29:5", Constant.MODAL_REFILL_LIVES));
    }
}
