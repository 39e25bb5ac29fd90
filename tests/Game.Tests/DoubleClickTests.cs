/*
 * Checks that the second click of a double-click does not fall through to whatever appears once a
 * window closes. Each case plays the same scene twice, with one click and with two, and compares
 * the summaries made by WhatIsShown. The scenes come from a table of named factories, which Cases
 * combines with buttons and gaps. A last test makes sure that a slower second click still counts.
 */
namespace Runtime.Tests;

/// <summary>A double-click on a button that closes or confirms a window acts as one click, whatever lies beneath.</summary>
public sealed class DoubleClickTests
{
    /// <summary>
    /// Holds functions and not games, because each case needs two fresh games in the same state.
    /// The keys must match the names in Cases, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<HeadlessGame>> s_windows = new()
    {
        ["the shop over the lose window"] = () =>
        {
            var game = LevelPlay.Enter();
            // The shop has to lie over a window with buttons of its own, so the level is really
            // lost first.
            game.IdleUntilLost();
            game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
            game.Click("Buy Coins");
            return Opened(game, Constant.MODAL_SHOP);
        },
        ["the settings over the home screen"] = () =>
        {
            var game = HeadlessGame.Start();
            game.Click("Settings");
            return Opened(game, Constant.MODAL_MENU_SETTINGS);
        },
        ["the gift code window over the settings"] = () =>
        {
            var game = HeadlessGame.Start();
            game.Click("Settings");
            game.Click("Gift Code");
            return Opened(game, Constant.MODAL_GIFTCODE);
        },
        ["the refill offer over the home screen"] = () =>
        {
            // With no lives left, Play brings up the refill offer and not a level.
            var game = HeadlessGame.Start(lives: 0, coins: 5000);
            game.Click("Play");
            return Opened(game, Constant.MODAL_REFILL_LIVES_PLAY_GAME);
        },
        ["the settings over a level"] = () =>
        {
            var game = LevelPlay.Enter();
            // The countdown is running before the window opens, so the summary can show whether
            // play goes on afterwards.
            game.StartTimer();
            game.Click("Settings");
            return Opened(game, Constant.MODAL_SETTINGS);
        },
        ["the retry warning over a level"] = () =>
        {
            var game = LevelPlay.Enter();
            game.StartTimer();
            game.Click("Replay");
            return Opened(game, Constant.MODAL_WARNING_LOSE_A_LIFE_RETRY_LEVEL);
        },
    };

    public static TheoryData<string, string, double> Cases()
    {
        (string Window, string Button)[] buttons =
        [
            ("the shop over the lose window", "Close"),
            ("the settings over the home screen", "Close"),
            ("the gift code window over the settings", "Close"),
            ("the refill offer over the home screen", "Close"),
            ("the refill offer over the home screen", "Refill"),
            ("the refill offer over the home screen", "+1"),
            ("the settings over a level", "Close"),
            ("the settings over a level", "Home"),
            ("the retry warning over a level", "Close"),
            ("the retry warning over a level", "Retry"),
        ];
        var cases = new TheoryData<string, string, double>();
        foreach (var (window, button) in buttons)
        {
            // Ten buttons with five gaps each give 50 cases. The gaps are in seconds, from a very
            // quick double-click to a slow one.
            foreach (var gap in (double[])[0.05, 0.1, 0.25, 0.42, 0.49]) cases.Add(window, button, gap);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_second_click_reaches_nothing(string window, string button, double gap)
    {
        // The expected outcome is not written down but taken from a run with a single click, so it
        // holds for any window and button.
        string once;
        using (var game = s_windows[window]())
        {
            var point = game.PointOf(button);
            game.ClickAt(point);
            // Two frames are taken off the gap because the pointer move below uses them. The other
            // run makes its second click at this point, so the two runs stay in step.
            game.Run(gap - 2 * HeadlessGame.FrameSeconds);
            // Keeps the pointer at the same spot without pressing, so the runs differ in the click
            // and not in where the pointer is.
            game.MovePointer(point, frames: 2);
            game.Run(3);
            once = WhatIsShown(game);
        }

        using (var game = s_windows[window]())
        {
            // Looked up while the window is still open; by the second click the button may be
            // gone, and the click must land on the same spot regardless.
            var point = game.PointOf(button);
            game.ClickAt(point);
            game.Run(gap - 2 * HeadlessGame.FrameSeconds);
            game.ClickAt(point);
            // Three seconds, as in the first run, leave time for a wrongly accepted click to open
            // or close something before the states are compared.
            game.Run(3);
            Assert.Equal(once, WhatIsShown(game));
        }
    }

    [Fact]
    public void A_click_after_the_pause_is_a_click_of_its_own()
    {
        using var game = s_windows["the shop over the lose window"]();
        var close = game.PointOf("Close");
        game.ClickAt(close);
        // Just past the limit, by 0.05 seconds, so a guard that lasts too long fails here.
        game.Run(KelmScreenNavigatorSettings.DoubleClickSeconds + 0.05);
        game.ClickAt(close);
        game.Run(3);
        // The first click closed the shop. Seeing it again means the second one reached the lose
        // window beneath and opened it anew.
        Assert.True(game.Shows(Constant.MODAL_SHOP));
    }

    /// <summary>
    /// Waits for the window before handing the game on, so a test's first click meets a window that
    /// is already there. The caller disposes the game.
    /// </summary>
    private static HeadlessGame Opened(HeadlessGame game, string window)
    {
        game.WaitForWindow(window);
        return game;
    }

    // What a click may change: the windows, whether play goes on, lives and coins, and the texts but for the clocks.
    private static string WhatIsShown(HeadlessGame game) => string.Join(" | ",
        [
            .. Scene.FindAll<Modal>().Where(modal => modal.SceneObject.ActiveInHierarchy).Select(modal => modal.Identifier),
            $"in play: {GameDirector.IsGameplayBoardRunning}, counting down: {GameDirector.IsGameCountDownStarted}",
            $"lives: {DataManager.Local.GetResource(ResourceType.Lives)}",
            $"coins: {DataManager.Local.GetResource(ResourceType.Coin)}",
            .. game.VisibleTexts.Where(text => !text.Any(char.IsDigit)),
        ]);
}
