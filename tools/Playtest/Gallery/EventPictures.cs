/*
 * Photographs the battle pass and the daily race through their whole course, from locked or
 * introduced to finished. Pass and Race share a start at a fixed level and a fixed moment, which
 * keeps the offered events the same on every run. Progress is pushed on by writing to the saved
 * data, calling cheats and moving the game's clock, and the windows are then opened by clicks as a
 * player would. The steps of a method build on each other, so their order matters.
 */
namespace Huegate.Playtest.Gallery;

/// <summary>The battle pass and the daily race.</summary>
internal static class EventPictures
{
    private const int Level = 44;

    /// <summary>
    /// Noon UTC, two days before a new month, so that AddDays(2) in Pass crosses into the next
    /// season.
    /// </summary>
    private static DateTime Saturday => new(2026, 5, 30, 12, 0, 0, DateTimeKind.Utc);

    [Picture]
    private static void Locked(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 20, liveEvents: true);
        game.Click("BattlePassButton");
        Snap(game, studio, null, 0.5);
    }

    [Picture]
    private static void Pass(Studio studio)
    {
        using var game = Start();
        // The race's introduction opens by itself after this start, as Race shows, and would cover
        // the pass button.
        game.Click("Close");
        DataManager.Local.AddBattlePassCachePoint(14);
        DataManager.Local.AddCacheKeyToBattlePass();
        DataManager.Local.SetBattlePassRewardClaimed(4, true);
        game.Click("BattlePassButton");
        Snap(game, studio, null);
        // The pointer stays down until ReleasePointer, because the tooltip is photographed during
        // the press.
        game.PressAt(game.PointOf("Deluxe", within: "Stage 5"));
        Snap(game, studio, "tooltip");
        game.ReleasePointer();
        game.ScrollTo("Stage 0");
        Snap(game, studio, "start");
        game.Click("Info");
        Snap(game, studio, "rules");
        game.Click("Tap to continue");
        game.Click("Activate");
        Snap(game, studio, "offer");
        game.Click("Buy");
        game.Click("Buy", within: "PurchaseSheet");
        Snap(game, studio, "bought");
        game.Click("Continue");
        game.Run(2);
        game.Click("Tap to continue");
        game.Click("Claim Deluxe");
        Snap(game, studio, "deluxe", 0.4);
        game.Click("Close");

        // Adds the full total and then 6 points more, so the pass is past its last stage when the
        // bank is pressed.
        DataManager.Local.AddBattlePassCachePoint(DataManager.Local.BattlePassConfig.totalPoint);
        DataManager.Local.AddBattlePassPoint(6);
        game.Click("BattlePassButton");
        game.Run(4);
        game.PressAt(game.PointOf("Bank"));
        Snap(game, studio, "bank");

        // The first of the month is a Monday, when no race is offered ahead of the new season.
        game.Restart(whileClosed: () => game.Clock.UtcNow = Saturday.AddDays(2));
        // No click opens this window: the restart brings it up, and closing it makes way for the
        // season-end picture.
        Snap(game, studio, "season-start");
        game.Click("Close");
        Snap(game, studio, "season-end");
    }

    [Picture]
    private static void Race(Studio studio)
    {
        using var game = Start();
        Snap(game, studio, "intro");
        game.Click("Start");
        Snap(game, studio, "lives");
        game.Click("Tap to continue");
        game.Click("Close");
        game.Clock.Advance(TimeSpan.FromMinutes(25));
        GameDirector.TurboRaceManager.CheatAddPoint(24);
        Snap(game, studio, "home");
        game.Click("TurboRaceButton");
        game.Click("Chest");
        Snap(game, studio, null);
        game.Click("Info");
        Snap(game, studio, "rules");
        game.Click("Tap to continue");
        game.Click("Close");
        GameDirector.TurboRaceManager.CheatAddPoint(150);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Click("TurboRaceButton");
        Snap(game, studio, "won");
    }

    private static HeadlessGame Start() => HeadlessGame.Start(
        Level, liveEvents: true, save: record => record.PlayerName = "Ada", options: new HeadlessOptions { UtcNow = Saturday });

    /// <summary>
    /// Time runs before the picture, not after it; a short value such as 0.4 catches a window while
    /// it is still moving.
    /// </summary>
    private static void Snap(HeadlessGame game, Studio studio, string? variant, double after = 2.5)
    {
        game.Run(after);
        studio.Snap(variant);
    }
}
