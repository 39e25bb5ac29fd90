/*
 * Works the settings window, the way home from a level and the rating window, and compares the
 * outcome with the save, the events and the host's journal. Entering a level costs one life, which
 * comes back if the player leaves before the first move, so a start with 3 lives should end at 3
 * or at 2. Restarts show what was really stored, and repeated clicks or restarts that nothing is
 * refunded twice.
 */
namespace Runtime.Tests.Menu;

public sealed class SettingsTests
{
    [Fact]
    public void Switches_act_at_once_and_outlive_the_run()
    {
        using var game = HeadlessGame.Start();
        game.Click("Settings");
        game.Click("Sound");
        // Turning the sound off may itself have been heard, so the list is emptied before the
        // silent click is judged.
        game.Sounds.Clear();
        game.Click("Vibration");
        Assert.Empty(game.Sounds);
        Assert.Empty(game.Journalled("haptics", "pulse"));
        // Turning vibration back on gives the first pulse, which proves that switching it off gave
        // none.
        game.Click("Vibration");
        Assert.Single(game.Journalled("haptics", "pulse"));
        game.Click("Music");

        game.Restart();
        var local = DataManager.Local;
        Assert.Equal((false, false, true), (local.IsMusicEnabled, local.IsSFXEnabled, local.IsVirationEnabled));
    }

    /// <summary>
    /// The id is copied in the capitals shown on screen. With no id, the clipboard keeps its text
    /// and the message stays away.
    /// </summary>
    [Theory]
    [InlineData("ab12", "AB12")]
    [InlineData("", "untouched")]
    public void Copy_takes_the_id_that_is_shown_and_claims_nothing_without_one(string id, string clipboard)
    {
        using var game = HeadlessGame.Start();
        Preferences.SetString("PlayerAlias", id);
        game.Host.Clipboard = "untouched";
        game.Click("Settings");
        game.Click("copy");
        Assert.Equal(clipboard, game.Host.Clipboard);
        Assert.Equal(id != "", game.Sees("User ID copied to clipboard!"));
    }

    [Fact]
    public void Going_home_before_the_first_move_returns_one_life_however_often_it_is_clicked()
    {
        using var game = HeadlessGame.Start(lives: 3);
        game.Click("Play");
        game.WaitForBoard();
        game.Click("gear");
        var home = game.PointOf("Home", within: Constant.MODAL_SETTINGS);
        // The second click follows 0.16 seconds later at the same point. Refunding on both would
        // give 4 lives, and the level would report more than one end.
        game.ClickAt(home);
        game.Run(0.16);
        game.ClickAt(home);
        game.PointOf("Play");
        Assert.Equal(3, game.Saved.Lives);
        var end = Assert.Single(game.Events("level_track"), record => record["action_type"] == "_end");
        Assert.Equal("_no_play_back_home", end["lose_reason"]);
    }

    // Closing the window before the first touch leaves the level as Home does, and the life comes back once.
    [Theory]
    [InlineData("", false, 3)]
    [InlineData("", true, 3)]
    [InlineData("touch", true, 2)]
    [InlineData("home", true, 3)]
    public void Quitting_before_the_first_touch_returns_the_life_at_the_next_start(string before, bool crash, int lives)
    {
        using var game = HeadlessGame.Start(lives: 3);
        game.EnterLevel();
        // A running timer counts as the first touch, so this life is spent and 2 remain.
        if (before == "touch") game.StartTimer();
        if (before == "home")
        {
            game.Click("gear");
            game.Click("Home", within: Constant.MODAL_SETTINGS);
            game.PointOf("Play");
        }

        game.Run(1);
        game.Restart(crash);
        Assert.Equal(lives, game.Saved.Lives);
        // The second restart finds the refund already settled and must not add another life.
        game.Restart(crash);
        Assert.Equal(lives, game.Saved.Lives);
    }

    [Fact]
    public void Going_home_after_the_first_move_warns_of_the_lost_life()
    {
        using var game = HeadlessGame.Start(lives: 3);
        game.Click("Play");
        game.WaitForBoard();
        // Starts the countdown without moving a block, which is enough for the game to treat the
        // level as played.
        GameDirector.Raise(GameActionType.CountDownLevel);
        game.Click("gear");
        game.Click("Home", within: Constant.MODAL_SETTINGS);
        game.Run(1.5);
        Assert.True(game.Shows(Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LEVEL));
        // The clock has to stand still while the player decides about the warning.
        Assert.False(GameDirector.IsGameplayCountDownRunning);
        Assert.Equal(2, game.Saved.Lives);
    }

    /// <summary>
    /// Three stars bring no thanks and leave the question open for later; four are thanked with
    /// four. Submitting without a choice counts as five.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(4, 4, false)]
    [InlineData(null, 5, false)]
    public void A_good_rating_is_thanked_with_its_stars_and_a_low_one_is_not_final(int? stars, int thankedStars, bool asksAgain)
    {
        using var game = HeadlessGame.Start(introductions: true);
        ScreenNavigator.Open(Constant.MODAL_RATE_US);
        if (stars is not null) game.Click($"Star {stars}");
        game.Click("Submit");
        game.Run(1);
        Assert.Equal(thankedStars, Enumerable.Range(1, 5).Count(count => game.Shows("star", within: $"Star {count}")));
        Assert.Equal(asksAgain, DataManager.Local.CanShowRateUs);
        // The platform's review is requested only for a rating that is also final.
        Assert.Equal(!asksAgain, game.Journal.Any(entry => entry.Service == "review"));
    }
}
