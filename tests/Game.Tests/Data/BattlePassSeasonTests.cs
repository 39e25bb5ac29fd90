/*
 * Checks when a battle pass season ends and what a player is still owed when the next one begins.
 * The tests run a headless game on a clock they control, with s_config as the season data, earn
 * points through Local, and restart or reload the event to make the manager settle accounts.
 */
using Newtonsoft.Json;

namespace Runtime.Tests.Data;

public sealed class BattlePassSeasonTests
{
    // Stage n pays a tenfold of the stage before it, and each month pays its own resource, so a sum shows what was paid.
    private static readonly string s_config = JsonConvert.SerializeObject(new BattlePassDataScriptableObject
    {
        battlePass =
        [
            Season(31, ResourceType.Coin, 0, 3, 5),
            Season(30, ResourceType.FreezerBooster, 0, 3, 5, 5, 5),
            Season(28, ResourceType.MagnetBooster, 0, 1, 1),
        ],
    });

    /// <summary>
    /// Read anew at each use, so checks after a restart see the manager that is current then.
    /// </summary>
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// At 23:30 on 31 January that month's end at 23:00 has passed, so February's counts. At 20:00
    /// UTC on 31 March a zone of +9 hours is already in April.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14 10:00", 0, "2026-03-31 23:00")]
    [InlineData("2026-01-31 23:30", 0, "2026-02-28 23:00")]
    [InlineData("2026-03-31 20:00", 9, "2026-04-30 23:00")]
    [InlineData("2027-01-01 02:00", -8, "2027-01-31 23:00")]
    public void A_season_ends_on_the_last_evening_of_the_local_month(string utcNow, int zoneHours, string end)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(zoneHours), "Test", "Test");
        using var game = HeadlessGame.Start(options: new() { UtcNow = Dates.Utc(utcNow), Zone = zone });
        Assert.Equal((Dates.Utc(end), 0), (Local.GetTimeEndBattlePass(), Local.BattlePassCachePoint));
    }

    /// <summary>
    /// The stages need 0, 3 and 8 points in sum and pay 1, 10 and 100 coins. Four wins reach the
    /// second, and as the first is claimed, 10 are owed. Fifty points past the last stage add
    /// nothing without deluxe: 10 + 100 = 110. With it they add 80 coins, and the three unclaimed
    /// deluxe rewards make 1 + 10 + 100 = 111 hammers.
    /// </summary>
    [Theory]
    [InlineData("2026-03-31 23:30", 4, false, "Coin 10")]
    [InlineData("2026-04-02 12:00", 4, false, "Coin 10")]
    [InlineData("2026-07-15 12:00", 4, false, "Coin 10")]
    [InlineData("2026-04-02 12:00", 2, false, "")]
    [InlineData("2026-04-02 12:00", 8 + 50, false, "Coin 110")]
    [InlineData("2026-04-02 12:00", 8 + 50, true, "HammerBooster 111, Coin 190")]
    [InlineData("2026-04-02 12:00", 8 + 900, true, "HammerBooster 111, Coin 1110")]
    public void A_rollover_carries_over_exactly_what_was_earned_and_left(string nextStart, int wins, bool hasDeluxe, string owed)
    {
        using var game = Start();
        if (hasDeluxe) GameDirector.BattlePassManager.BuyDeluxe();
        for (var i = 0; i < wins; i++) Local.AddBattlePassPoint(1);
        Local.SetBattlePassRewardClaimed(0, true);

        // Back to a level where no popup takes the list before it is read.
        Local.SetCurrentLevel(1);
        // The clock jumps while the game is closed, so the change of season is found on loading.
        game.Restart(whileClosed: () => game.Clock.Advance(Dates.Utc(nextStart) - game.Clock.GetUtcNow().UtcDateTime));
        game.RunUntil(() => DataManager.Transitioned.IsShowPopupFirstBattlePassInNextHome);

        Assert.Equal(owed, string.Join(", ", Local.OldRewardBattlePass!.Select(item => $"{item.resourceType} {item.amount}")));
        Assert.Equal((0, 0, false), (Local.BattlePassCachePoint, Local.BattlePassBonusPoint, Local.HasDeluxe));
        Assert.False(Local.IsBattlePassRewardClaimed(0));
    }

    [Fact]
    public void Points_behind_the_claims_are_topped_up_but_short_claim_lists_earn_nothing()
    {
        using var game = Start();
        Local.AddBattlePassPoint(1);
        // Two entries for a season of three stages make the list too short.
        Local.InitBattlePassRewardClaimed(2);
        GameDirector.BattlePassManager.LoadEvent();
        Assert.Equal(1, Local.BattlePassCachePoint);

        // Stage 1 needs 3 points, more than the single one earned, so the claim forces a top-up.
        Local.SetBattlePassDeluxeClaimed(1, true);
        GameDirector.BattlePassManager.LoadEvent();
        Assert.Equal((4, 4), (Local.BattlePassCachePoint, Local.BattlePassPoint));
    }

    private static HeadlessGame Start() => HeadlessGame.Start(
        level: 40, liveEvents: true, options: new() { Assets = { ["Runtime.Data.PlayerEvent.BatllePass"] = s_config } });

    /// <summary>
    /// The points are what each stage adds to the one before, hence the sum as the total.
    /// </summary>
    private static BattlePassData Season(int days, ResourceType reward, params int[] points) => new()
    {
        daysInMonth = days,
        totalPoint = points.Sum(),
        stages =
        [
            .. points.Select((point, index) => new BattlePassStage
            {
                point = point,
                rewards = [new(reward, (int)Math.Pow(10, index))],
                deluxeRewards = [new(ResourceType.HammerBooster, (int)Math.Pow(10, index))],
            }),
        ],
    };
}
