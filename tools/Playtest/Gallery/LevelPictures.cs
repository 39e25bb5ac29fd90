/*
 * Photographs the level screen and the windows around it: warnings, win, loss, booster offers,
 * tutorials and rewards. Some methods play to the moment, by dragging the solution or idling until
 * the level is lost; others open a window directly by its key. The starting level, lives and coins
 * are chosen so that the wanted windows follow. Windows are mostly waited for by key through the
 * private Snap, whereas passing effects are caught after a fixed stretch of game time.
 */
namespace Huegate.Playtest.Gallery;

/// <summary>The in-level screen and the windows that open over a level.</summary>
internal static class LevelPictures
{
    [Picture]
    private static void Screen(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 13);
        game.EnterLevel();
        studio.Snap("waiting");
        // The first picture needs the clock still waiting, so the timer starts only after it.
        game.StartTimer();
        game.Click("Freezer");
        game.Run(3);
        studio.Snap("frozen");
        game.Click("Hammer");
        game.Run(0.6);
        studio.Snap("hammer");
        game.Click("Cancel");
        // Waits for the text on the clock instead of counting seconds, because the freezer has
        // held the timer up; it gives up after 600 seconds.
        game.RunUntil(() => game.Sees("00:06"), seconds: 600);
        game.Run(0.4);
        studio.Snap("running-out");
    }

    [Picture]
    private static void HardWarning(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 19, remote: new { banner_enable = 1 });
        // Set before the level is entered, so the warning appears whatever difficulty the level's
        // own data has.
        DataManager.Config.CurrentLoadedLevelData.difficultyType = LevelDifficultyType.Hard;
        game.EnterLevel();
        game.Run(0.8);
        studio.Snap();
        // The first picture is taken 0.8 seconds after entering and the second at 2.8, when the
        // warning has left.
        game.Run(2);
        studio.Snap("gone");
    }

    [Picture]
    private static void Win(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 25, coins: 1450);
        game.EnterLevel();
        // Plays the real solution, so the win window opens through the game's own course.
        game.DragSolution();
        game.WaitForWindow(Constant.MODAL_RESULT_WIN);
        game.Run(0.5);
        studio.Snap();
        game.Click("Next");
        // Timed to catch the coins on their way after Next.
        game.Run(0.85);
        studio.Snap("coins");
    }

    [Picture]
    private static void Lose(Studio studio)
    {
        // The single life is what leads to the last picture: giving up spends it, so Try Again
        // asks for a refill.
        using var game = HeadlessGame.Start(level: 5, lives: 1, coins: 120);
        game.EnterLevel();
        game.IdleUntilLost();
        Snap(game, studio, Constant.MODAL_RESULT_LOSE, "out-of-time");
        // The board is visible only while the button is held, so the picture is taken between
        // press and release.
        game.PressAt(game.PointOf("See Board"));
        game.Run(0.5);
        studio.Snap("peek");
        game.ReleasePointer();
        game.Click("Close");
        Snap(game, studio, Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LOSE_LEVEL, "give-up");
        game.Click("Give Up");
        Snap(game, studio, Constant.MODAL_WARNING_RETRY_LEVEL, "retry");
        game.Click("Try Again");
        Snap(game, studio, Constant.MODAL_REFILL_LIVES_REPLAY_GAME_AFTER_LOST, "refill");
    }

    [Picture]
    private static void LoseWithEvents(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 70, coins: 2300, liveEvents: true);
        // The race and the revive offer are set up before the level loads, so that the loss window
        // can show them.
        DataManager.Local.StartTurboRace();
        DataManager.Local.UserSegmentScript.is_mega_revive = 1;
        GameDirector.Instance.LoadLevelAndSwitchContext();
        game.WaitForTransition();
        game.IdleUntilLost();
        Snap(game, studio, Constant.MODAL_RESULT_LOSE_BOMB_EXPLODE, "bomb");
        // The level has already been lost to the bomb, so the gate's window is called up directly
        // in the same game.
        ScreenNavigator.Instance.DisplayLevelLose(LevelEndType.FailedGate);
        Snap(game, studio, Constant.MODAL_RESULT_LOSE_GATE_CLOSE, "gate");
        game.Click("Close");
        Snap(game, studio, Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LOSE_LEVEL, "give-up");
    }

    [Picture]
    private static void Offer(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 17, coins: 800);
        game.EnterLevel();
        game.StartTimer();
        (string Key, string Variant)[] windows =
        [
            (Constant.MODAL_BOOSTER_FREEZER, "freezer"),
            (Constant.MODAL_BOOSTER_HAMMER, "hammer"),
            (Constant.MODAL_BOOSTER_MAGNET, "magnet"),
            (Constant.MODAL_ADS_MECHANIC, "obstacle"),
            (Constant.MODAL_WARNING_LOSE_A_LIFE_RETRY_LEVEL, "restart"),
            (Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LEVEL, "leave"),
        ];
        foreach (var (key, variant) in windows)
        {
            // No pass closes its window; unlike NewMechanic, the loop leaves that to OpenSingle.
            ScreenNavigator.OpenSingle(key);
            Snap(game, studio, key, variant);
        }
    }

    [Picture]
    private static void BoosterTutorial(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 8, introductions: true);
        game.EnterLevel();
        // Dismisses the first introduction, behind which the freezer's tutorial follows.
        game.Click("Got it!");
        Snap(game, studio, Constant.MODAL_BOOSTER_FREEZER_TUTORIAL, "new");
        game.Click("Get it!");
        game.WaitToSee("Tap to try it!");
        game.Run(0.3);
        studio.Snap("try");
    }

    [Picture]
    private static void NewMechanic(Studio studio)
    {
        using var game = HeadlessGame.Start();
        game.EnterLevel();
        foreach (var mechanic in Enum.GetValues<GameplayMechanicType>())
        {
            ScreenNavigator.Open(Constant.MODAL_NEW_MECHANIC, new NewMechanicModalData(mechanic));
            // Two digits keep the files in numeric order: value 3 gives level-new-mechanic-03.png.
            Snap(game, studio, Constant.MODAL_NEW_MECHANIC, $"{(int)mechanic:D2}");
            game.Click("Got it!");
            game.Run(0.5);
        }
    }

    [Picture]
    private static void Reward(Studio studio)
    {
        ResourceData[] rewards =
        [
            new(ResourceType.Coin, 500), new(ResourceType.FreezerBooster, 2), new(ResourceType.HammerBooster, 1),
            new(ResourceType.MagnetBooster, 1), new(ResourceType.UnlimitedPlayTime, 30),
        ];
        using var game = HeadlessGame.Start(lives: 3);
        ScreenNavigator.Open(Constant.MODAL_CHEST_REWARD, new ChestModalData(ChestType.Purple, rewards));
        game.Run(1.5);
        studio.Snap("chest");
        game.Click("Tap To Open");
        game.Run(1.5);
        studio.Snap("chest-open");
        // The chest is claimed before the next window opens, so the two do not overlap.
        game.Click("Tap To Claim");
        game.Run(0.5);
        // Takes the first three rewards only: coins, freezer and hammer.
        ScreenNavigator.Open(Constant.MODAL_WELCOME_BACK, new RewardModalData(rewards[..3]));
        game.Run(2.5);
        studio.Snap("welcome-back");
    }

    /// <summary>
    /// Waits for the named window instead of a fixed time, so a picture fails when the wrong window
    /// comes up.
    /// </summary>
    private static void Snap(HeadlessGame game, Studio studio, string windowKey, string variant)
    {
        game.WaitForWindow(windowKey);
        studio.Snap(variant);
    }
}
