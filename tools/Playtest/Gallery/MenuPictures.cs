/*
 * Photographs the home page, shop, settings, profile and the windows that open from them. Each
 * method starts a game whose level, coins and remote values bring out one state, clicks its way to
 * a page and snaps through the private helper. The helper first lets the screen settle, so callers
 * add waiting of their own only where something must happen before a click.
 */
namespace Huegate.Playtest.Gallery;

/// <summary>The menu's pages and the windows that open from them.</summary>
internal static class MenuPictures
{
    /// <summary>
    /// Seconds of game time that pass before each picture, enough for a page or window to finish
    /// moving.
    /// </summary>
    private const double Settling = 1.2;

    [Picture]
    private static void Home(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 17, lives: 4, coins: 1450, liveEvents: true);
        Snap(studio, game);
        game.Click("Leaderboard");
        Snap(studio, game, "leaderboard");
    }

    [Picture]
    private static void HardLevelWithBanner(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 13, coins: 128500, remote: new { banner_enable = 1 });
        Snap(studio, game);
    }

    [Picture]
    private static void Shop(Studio studio)
    {
        using var game = HeadlessGame.Start(coins: 1450);
        game.Click("Shop");
        Snap(studio, game);
        game.ScrollTo(Constant.PACK_COIN_BUNDLE_3);
        Snap(studio, game, "bundles");
        // Scrolls on by an amount, from where the bundles picture left the page, instead of to a
        // named item.
        game.ScrollAt(new Vector2(540, 960), -30);
        Snap(studio, game, "coins");
    }

    [Picture]
    private static void ShopWithPass(Studio studio)
    {
        // The race unlocks at 999, far above level 40, which keeps it out while the battle pass
        // stays on offer.
        using var game = HeadlessGame.Start(level: 40, coins: 1450, liveEvents: true,
            remote: new { turbo_race_event_unlocked_level = 999 });
        game.Run(2);
        // Windows that opened by themselves in the first two seconds would cover the Shop button.
        ScreenNavigator.Instance.PopAllModals();
        game.Click("Shop");
        game.ScrollTo("View");
        Snap(studio, game);
    }

    [Picture]
    private static void Settings(Studio studio)
    {
        using var game = HeadlessGame.Start();
        game.Click("Settings");
        game.Click("Vibration");
        Snap(studio, game);
        game.Click("Gift Code");
        // The field is found by its type's name and has to be clicked before it receives the typed
        // text.
        game.Click(nameof(TextField));
        game.Type("WELCOME");
        Snap(studio, game, "gift-code");
    }

    [Picture]
    private static void Profile(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 274);
        game.Click("Profile");
        Snap(studio, game);
        game.Click("Edit");
        game.Click("Avatar 3");
        Snap(studio, game, "avatars");
        game.Click("Frame");
        game.Click("Frame 4");
        Snap(studio, game, "frames");
        game.Click("Theme");
        Snap(studio, game, "themes");
    }

    [Picture]
    private static void LongestName(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 274, coins: 99999999);
        // W is about the widest letter, so this name tests the room in the layout, as the huge
        // coin count does.
        DataManager.Local.SetPlayerName("WWWWWWWWWWWWWWWWWW");
        game.Click("Profile");
        Snap(studio, game);
        game.Click("Edit");
        Snap(studio, game, "edit");
    }

    [Picture]
    private static void RateUs(Studio studio)
    {
        using var game = HeadlessGame.Start();
        ScreenNavigator.Open(Constant.MODAL_RATE_US);
        game.Click("Star 4");
        Snap(studio, game);
        game.Click("Submit");
        Snap(studio, game, "thanks");
    }

    [Picture]
    private static void Window(Studio studio)
    {
        (string Name, string Key)[] windows =
        [
            ("shop", Constant.MODAL_SHOP),
            ("remove-ads", Constant.MODAL_REMOVE_ADS),
            ("join-us", Constant.MODAL_FOLLOW_FACEBOOK),
            ("rename", Constant.MODAL_RENAME),
            ("level-settings", Constant.MODAL_SETTINGS),
        ];
        using var game = HeadlessGame.Start();
        foreach (var (name, key) in windows)
        {
            // All windows share one game, and none is closed between pictures.
            ScreenNavigator.OpenSingle(key);
            Snap(studio, game, name);
        }
    }

    private static void Snap(Studio studio, HeadlessGame game, string? variant = null)
    {
        game.Run(Settling);
        studio.Snap(variant);
    }
}
