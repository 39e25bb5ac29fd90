namespace Runtime.Tests.Menu;

public sealed class WelcomeBackTests
{
    // The window ignores taps until its prompt has popped in; a click as soon as the prompt shows must still count.
    [Fact]
    public void The_gift_is_paid_once_and_a_tap_on_the_prompt_closes_the_window()
    {
        using var game = HeadlessGame.Start(coins: 0);
        DataManager.Transitioned.WelcomeBackPack = DataManager.Config.GetWelcomeBackPack(1);
        game.EnterLevel();
        game.Click("gear");
        game.Click("Home", within: Constant.MODAL_SETTINGS);
        game.WaitToSee("Tap To Claim");
        game.Click("Tap To Claim");
        game.Run(1);
        Assert.False(game.Shows(Constant.MODAL_WELCOME_BACK));
        Assert.True(game.CanClick("Play"));
        Assert.Equal(100, game.Saved.Coins);
    }
}
