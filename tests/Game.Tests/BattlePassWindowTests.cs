/*
 * Plays the battle pass through the real windows of a headless game: unlocking, claiming, buying
 * the deluxe pass, the change of season and some failures. Start launches the game at a level with
 * a small season in place of the asset and a clock set to the last day of a month. Tests that
 * count rewards keep a copy of game.Saved and hand it to Gained later. Reward amounts differ from
 * stage to stage, so a sum tells which stages were paid. BuyDeluxe needs the offer to be open
 * already.
 */
using Runtime.Definition;
using Runtime.Manager.Data;

namespace Runtime.Tests;

public sealed class BattlePassWindowTests
{
    private const string Pass = Constant.MODAL_BATTLEPASS;
    /// <summary>
    /// Start also sends this as the remote unlock level, so the game and the tests use the same
    /// number.
    /// </summary>
    private const int UnlockLevel = 44;

    // Three stages at 0, 2 and 3 keys; each win past the last fills a bank chest of 7 coins.
    private const string ShortSeason = """
        {
          "BonusPointPerLevel": 10, "BonusPointRequirePerChest": 10, "MaximumBonusChest": 5, "CoinPerBonusChest": 7,
          "battlePass": [{ "daysInMonth": 31, "totalPoint": 3, "stages": [
            { "point": 0,
              "rewards": [{ "resource_type": "HammerBooster", "resource_amount": 1 }],
              "deluxeRewards": [{ "resource_type": "FreezerBooster", "resource_amount": 10 }] },
            { "point": 2, "chestNormal": "Wood",
              "rewards": [{ "resource_type": "HammerBooster", "resource_amount": 20 },
                  { "resource_type": "MagnetBooster", "resource_amount": 33 }],
              "deluxeRewards": [{ "resource_type": "FreezerBooster", "resource_amount": 200 }] },
            { "point": 1,
              "rewards": [{ "resource_type": "HammerBooster", "resource_amount": 400 }],
              "deluxeRewards": [{ "resource_type": "FreezerBooster", "resource_amount": 4000 }] }] }]
        }
        """;

    [Fact]
    public void A_season_runs_from_locked_to_a_rollover_that_pays_what_was_left_once()
    {
        using var game = Start(UnlockLevel - 1);
        game.Click("BattlePassButton");
        game.WaitToSee($"Unlock at level {UnlockLevel}");
        Assert.False(game.Shows(Pass));

        // The first stage's keys bring the window up by themselves.
        while (DataManager.Local.BattlePassCachePoint < 2) game.WinAndComeHome();
        // Two keys reach Stage 1, and the stage after it asks for 1 more, hence "0/1".
        game.WaitToSee("0/1", within: Pass);
        var before = game.Saved;
        Assert.False(game.Shows("Claim Deluxe") || game.Shows("Claim Free", within: "Stage 2"));

        game.Run(2);
        // The tooltip lasts only as long as the press. The amount 33 belongs to the magnets of
        // Stage 1 and occurs nowhere else in the season.
        game.PressAt(game.PointOf("Free", within: "Stage 1"));
        game.WaitToSee("x33", within: "Tooltip");
        game.ReleasePointer();
        Assert.False(game.Sees("x33"));

        game.Click("Claim Free", within: "Stage 1");
        game.OpenChest();
        Assert.False(game.Shows("Claim Free", within: "Stage 1"));

        game.Click("Activate");
        BuyDeluxe(game);
        game.Click("Claim Deluxe", within: "Stage 1");
        Assert.False(game.Shows("Activate") || game.Shows("Claim Deluxe", within: "Stage 0"));
        // Only Stage 1 has been claimed so far; the 1 hammer and 10 freezers of Stage 0 are left
        // for the rollover to pay.
        Assert.Equal((20, 200), Gained(game, before));
        game.Click("Close");

        // The first win brings the third key and reaches Stage 2. The second goes past the last
        // stage, and its 10 points fill one bank chest.
        game.WinAndComeHome();
        game.WinAndComeHome();
        game.Click("BattlePassButton");
        game.Run(4);
        game.PressAt(game.PointOf("Bank"));
        Assert.True(game.Sees("7", within: "Bubble"));
        game.ReleasePointer();

        // Read after the wins, so that coins earned by playing do not mix with the 7 from the
        // bank.
        var coins = game.Saved.Coins;
        // One day on from the last day of the month, the next season has begun.
        game.Restart(whileClosed: () => game.Clock.Advance(TimeSpan.FromDays(1)));
        game.Click("Start", within: Constant.MODAL_START_BATTLEPASS);
        game.WaitToSee("0/2", within: Pass);
        // The offer is back, so the deluxe pass bought last season does not carry over.
        Assert.True(game.Shows("Activate"));
        game.Click("Close", within: Pass);
        game.Click("Continue", within: Constant.MODAL_END_BATTLEPASS);
        game.OpenChest();

        // Another restart shows that the payout does not come twice. Stages 0 and 2 add 401
        // hammers and 4010 freezers to the 20 and 200 claimed by hand, which makes 421 and 4210.
        game.Restart();
        game.Run(3);
        Assert.True(game.CanClick("Play"));
        Assert.Equal(((421, 4210), coins + 7), (Gained(game, before), game.Saved.Coins));
    }

    // A season long enough that its rows are made over several frames: stage n pays n + 1 hammers.
    private static readonly string s_longSeason = $$"""
        {
          "BonusPointPerLevel": 10, "BonusPointRequirePerChest": 10, "MaximumBonusChest": 5, "CoinPerBonusChest": 7,
          "battlePass": [{ "daysInMonth": 31, "totalPoint": 11, "stages": [{{string.Join(", ", Enumerable.Range(0, 12).Select(LongStage))}}] }]
        }
        """;

    [Fact]
    public void Rows_made_after_the_opening_keep_their_places_and_take_a_click()
    {
        using var game = Start(UnlockLevel, s_longSeason);
        // Each stage after the first costs one key, so 8 keys reach Stage 8, well away from the
        // row of Stage 0.
        DataManager.Local.AddBattlePassCachePoint(8);
        DataManager.Local.AddCacheKeyToBattlePass();
        var before = game.Saved;

        // The window shows before the first stage's row is made; the wheel then takes the list there.
        game.ClickAt(game.PointOf("BattlePassButton"));
        game.RunUntil(() => game.Shows(Pass));
        Assert.False(game.Shows("Stage 0"));
        game.RunUntil(() => game.CanClick("Close", within: Pass));
        game.ScrollAt(Screen.Size / 2, -100);
        game.Click("Claim Free", within: "Stage 0");
        // Stage 0 pays 0 + 1 hammers, and without the deluxe pass no freezer comes with it.
        Assert.Equal((1, 0), Gained(game, before));

        var rows = Canvas.All.SelectMany(canvas => canvas.GetComponentsInChildren<BattlePassItemUI>())
            .Select(row => (row.SceneObject.Name, row.RectTransform.WorldRect.Center.Y)).ToList();
        // Stage 0 lies lowest, so sorting by rising Y must give the stages in order, with none
        // missing or doubled.
        Assert.Equal([.. Enumerable.Range(0, 12).Select(stage => $"Stage {stage}")], rows.OrderBy(row => row.Y).Select(row => row.Name));
        // Pairs each row with its neighbour in the hierarchy: 12 rows give 11 gaps, each one row
        // height, so rows made late neither overlap nor leave a hole.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(BattlePassItemUI.RowHeight, Math.Abs(pair.First.Y - pair.Second.Y), 0.01));
        Assert.False(game.Shows("Stage to come"));
        // Each row is made a frame before it is drawn; none is left waiting to be.
        Assert.DoesNotContain(
            Canvas.All.SelectMany(canvas => canvas.GetComponentsInChildren<BattlePassItemUI>()), row => UiGroup.IsAnyAboutToShow(row.Transform));
    }

    [Fact]
    public void The_rules_come_over_the_whole_window_each_time_they_are_asked_for()
    {
        using var game = Start(UnlockLevel);
        game.Click("BattlePassButton");
        // The second round shows that closing the rules leaves them able to open again.
        for (var time = 0; time < 2; time++)
        {
            game.Click("Info");
            game.RunUntil(() => game.CanClick("Tap to continue"));
            // The button is still there, but the rules lie over it and take the click.
            Assert.False(game.CanClick("Close", within: Pass));
            game.Click("Tap to continue");
            game.RunUntil(() => game.CanClick("Close", within: Pass));
        }
    }

    [Fact]
    public void A_cancelled_purchase_says_so_and_grants_nothing()
    {
        using var game = Start(UnlockLevel);
        game.Click("BattlePassButton");
        game.Click("Activate");
        game.Click("Buy");
        game.Click("Cancel");
        game.WaitToSee("Failed to buy the purchase!");

        // Read from the saved record, so a grant would be found even if the window did not show
        // it.
        Assert.False(game.SavedRecord<PlayerBattlePassData>().HasDeluxe);
    }

    [Fact]
    public void Buying_the_pass_after_a_loss_continues_the_level()
    {
        using var game = Start(UnlockLevel);
        game.EnterLevel();
        game.IdleUntilLost();
        game.Click("View");
        BuyDeluxe(game);
        game.Run(2);
        // Idling moved no block, so the solution for the whole board still fits when the level
        // goes on.
        game.DragSolution();

        Assert.Equal(UnlockLevel + 1, game.Saved.Level);
    }

    // A loss that opened the offer has been left behind: the purchase goes back to the pass window, not to a level.
    [Fact]
    public void Buying_the_pass_away_from_a_lost_level_leaves_the_windows_be_and_forgets_the_loss()
    {
        using var game = Start(UnlockLevel);
        // Set by hand to stand for a loss that was left behind; no level is being played here.
        DataManager.Transitioned.IsBuyBattlePassFromLosePanel = true;
        game.Click("BattlePassButton");
        game.WaitForWindow(Pass);
        game.Click("Activate");
        BuyDeluxe(game);
        Assert.True(game.Shows(Pass));
        Assert.False(DataManager.Transitioned.IsBuyBattlePassFromLosePanel);
    }

    [Fact]
    public void A_key_that_cannot_fly_home_does_not_leave_input_blocked()
    {
        using var game = Start(UnlockLevel);
        // Announced before the template is made to throw, so that the error counts as expected
        // when it comes.
        game.ExpectError("Not found tween object HomeIconTween");
        AssetLibrary.RegisterTemplate("HomeIconTween", () => throw new AssetException("Missing"));
        game.WinAndComeHome();
        // Waits for the failure itself, since Play could also be clickable before the key sets
        // off.
        game.RunUntil(() => game.Errors.Any());
        game.Run(1);

        Assert.True(game.CanClick("Play"));
    }

    /// <summary>
    /// Stage 0 costs nothing and each later one a single key, so 11 keys finish the season. Stage
    /// 5, for example, costs 1 and pays 6 hammers.
    /// </summary>
    private static string LongStage(int stage) => $$"""
        { "point": {{Math.Min(stage, 1)}},
          "rewards": [{ "resource_type": "HammerBooster", "resource_amount": {{stage + 1}} }],
          "deluxeRewards": [{ "resource_type": "FreezerBooster", "resource_amount": 1 }] }
        """;

    /// <summary>
    /// The default season must be a compile-time constant to stand here, so the long season, which
    /// is built at run time, has to be passed in.
    /// </summary>
    private static HeadlessGame Start(int level, string season = ShortSeason) => HeadlessGame.Start(
        level,
        remote: new { battle_pass_pre_unlocked_level = 1, battle_pass_unlocked_level = UnlockLevel },
        save: record => (record.PlayerName, record.HasBoughtRemoveAds) = ("Ada", true),
        options: new HeadlessOptions
        {
            UtcNow = new DateTime(2026, 7, 31, 12, 0, 0, DateTimeKind.Utc),
            Assets = { [Constant.ADDRESSABLE_PLAYER_EVENT_BATTLE_PASS_SCRIPTABLE_OBJECT_KEY] = season },
        });

    /// <summary>
    /// Call it with the deluxe offer open. It goes through the purchase sheet and the thanks that
    /// follow, and returns after the last tap.
    /// </summary>
    private static void BuyDeluxe(HeadlessGame game)
    {
        game.Click("Buy", within: Constant.MODAL_DELUXE_PASS);
        game.Click("Buy", within: "PurchaseSheet");
        game.Click("Continue", within: Constant.MODAL_BOUGHT_BATTLEPASS);
        game.Run(2);
        game.Click("Tap to continue");
    }

    /// <summary>
    /// Reads the save anew and subtracts the earlier copy, so the result covers everything gained
    /// since then, claimed by hand or paid out.
    /// </summary>
    private static (int Hammers, int Freezers) Gained(HeadlessGame game, SavedPlayer before)
    {
        var now = game.Saved;
        return (now[ResourceType.HammerBooster] - before[ResourceType.HammerBooster],
            now[ResourceType.FreezerBooster] - before[ResourceType.FreezerBooster]);
    }
}
