/*
 * Buys and claims things in the shop and checks what is paid, what leaves the shelves and whether
 * a lost level goes on. The pass can be bought from the menu or from the shop over a lost level,
 * and IsBuyBattlePassFromLosePanel tells the two apart. StartWithThePassOnOffer and
 * BuyTheDeluxePass serve both routes, while a listener on GameActionProceeded records whether
 * ReviveLevel was raised.
 */
namespace Runtime.Tests.Menu;

public sealed class ShopTests
{
    [Fact]
    public void Removing_ads_takes_both_offers_off_the_shelves_and_closes_their_window()
    {
        using var game = HeadlessGame.Start();
        ScreenNavigator.Open(Constant.MODAL_REMOVE_ADS);
        game.Purchase(Constant.PACK_REMOVE_ADS_BUNDLE);
        game.RunUntil(() => !game.Shows(Constant.MODAL_REMOVE_ADS));

        game.Click("Shop");
        // Waiting for another bundle proves that the shelves are filled, so the missing offers are
        // not just late.
        game.WaitToSee("Beginner Bundle");
        Assert.False(game.Sees("No Ads"));
    }

    [Fact]
    public void The_pass_bought_in_the_menu_shop_continues_no_level()
    {
        using var game = StartWithThePassOnOffer();
        var actions = new List<GameActionType>();
        GameDirector.EventDispatcher.GameActionProceeded += actions.Add;
        game.Click("Shop");
        game.Click("View");
        Assert.False(DataManager.Transitioned.IsBuyBattlePassFromLosePanel);

        BuyTheDeluxePass(game);
        Assert.DoesNotContain(GameActionType.ReviveLevel, actions);
        Assert.False(game.Shows(nameof(BattlePassPackElement)));
    }

    [Fact]
    public void The_pass_bought_in_the_shop_over_a_lost_level_continues_that_level()
    {
        using var game = StartWithThePassOnOffer();
        game.EnterLevel();
        game.IdleUntilLost();
        game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
        // Listening begins after the loss, so the list holds only what the purchase sets off.
        var actions = new List<GameActionType>();
        GameDirector.EventDispatcher.GameActionProceeded += actions.Add;

        game.Click("Buy Coins");
        game.WaitForWindow(Constant.MODAL_SHOP);
        game.ScrollTo("View");
        game.Click("View");
        Assert.True(DataManager.Transitioned.IsBuyBattlePassFromLosePanel);
        BuyTheDeluxePass(game);

        // Exactly one revival: none would leave the level lost, and a second would continue it
        // twice.
        Assert.Equal(1, actions.Count(action => action == GameActionType.ReviveLevel));
        Assert.False(GameDirector.IsGameEnded);
    }

    [Theory]
    [InlineData(true, 75)]
    [InlineData(false, 0)]
    public void Free_coins_are_paid_only_for_a_video_watched_out(bool watchesOut, int coins)
    {
        using var game = HeadlessGame.Start();
        ScriptedAds.Install().GrantsRewards = watchesOut;
        HeadlessGame.OfferFreeCoins(75);
        game.ClaimFreeCoins();
        game.Run(1);
        Assert.Equal(coins, game.Saved.Coins);
    }

    /// <summary>
    /// The gate is inclusive: at level 30 a gate of 30 offers the coins and 31 does not yet. With
    /// -1 there is no offer at any level tried here.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(31, false)]
    [InlineData(30, true)]
    public void Free_coins_are_offered_from_the_segments_level_on(int gate, bool isOffered)
    {
        using var game = HeadlessGame.Start(level: 30);
        DataManager.Local.UserSegmentScript.reward_coin_lv = gate;
        // Raised after the gate is written, so that whoever reacts to the switch reads the new
        // value.
        GameDirector.Raise(GameActionType.SwitchUserSegmentedType);

        game.Click("Shop");
        game.Run(1);
        // Brings the coin shelf into view first; otherwise an offer that is merely off screen
        // would pass for a missing one.
        game.ScrollTo("Coins");
        Assert.Equal(isOffered, game.Shows(nameof(FreeCoinWatchAdsElement)));
    }

    // The race stays locked, so that only the pass's windows open on the home screen; they are closed at once.
    private static HeadlessGame StartWithThePassOnOffer()
    {
        var game = HeadlessGame.Start(level: 40, liveEvents: true, remote: new { turbo_race_event_unlocked_level = 999 });
        game.Run(2);
        ScreenNavigator.Instance.PopAllModals();
        return game;
    }

    private static void BuyTheDeluxePass(HeadlessGame game)
    {
        // The price opens the purchase sheet, whose own button completes the deal. The first wait
        // lets the purchase and its windows arrive, and the second lets them close before the
        // caller looks at the screen.
        game.Click("$7.99", within: Constant.MODAL_DELUXE_PASS);
        game.Click("Buy", within: "PurchaseSheet");
        game.Run(2);
        ScreenNavigator.Instance.PopAllModals();
        game.Run(2);
    }
}
