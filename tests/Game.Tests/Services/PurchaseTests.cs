/*
 * Buys packs through the shop, the lose window and the deluxe pass window, and follows each order
 * from the click to its confirmation. The journal gives the order of steps: an order has to be
 * granted and reported before it is confirmed, because an unconfirmed one can be delivered again
 * after a crash. OpenShop prepares most tests and marks the journal just before the purchase,
 * while PayUnnoticed leaves a paid order that the game has not heard of. Crash restarts then show
 * whether a grant was saved and was made only once.
 */
using Newtonsoft.Json;

namespace Runtime.Tests.Services;

public sealed class PurchaseTests
{
    [Theory]
    [InlineData("coin_pack_1", 500, 0, 0, false, 0.99, null)]
    [InlineData("coin_pack_4", 12500, 0, 0, false, 17.99, 14.99)]
    [InlineData("coin_pack_6", 50000, 0, 0, false, 54.99, null)]
    [InlineData("coin_bundle_1", 3000, 0, 60, false, 5.99, 4.99)]
    [InlineData("coin_bundle_3", 8000, 12, 360, false, 22.99, 24.99)]
    [InlineData("remove_ads_pack", 0, 0, 0, true, 5.99, 4.99)]
    [InlineData("remove_ads_bundle", 600, 3, 0, true, 9.99, 9.99)]
    public void A_pack_is_granted_once_and_reported_before_it_is_confirmed(
        string product, int coins, int boosters, int unlimitedMinutes, bool removesAds, double price, double? socialAmount)
    {
        using var game = OpenShop(product);
        // A new player may already own boosters, so they are compared with this reading rather
        // than with fixed numbers.
        var before = game.Saved;
        game.Purchase(product);

        string[] social = socialAmount is null ? [] : ["social purchase"];
        // Store confirm has to come last. Haptics, ad traffic and cloud events other than
        // iap_track are filtered out, since they may fall anywhere between these steps.
        Assert.Equal(
            ["cloud event iap_track", "store purchase", "store paid", "cloud event iap_track", "attribution event buy001",
                .. social, "store confirm"],
            game.JournalOutline.Where(line => !line.StartsWith("cloud") || line.EndsWith("iap_track"))
                .Where(line => !line.StartsWith("haptics") && !line.StartsWith("adNetwork")));
        Assert.Equal(["_click_button_iap", "_purchase_success"], game.Events("iap_track").Select(step => step["action_name"]));
        var revenue = game.Journalled("attribution", "event").Single().Data;
        // The revenue sent for attribution is 65 percent of the price, about 0.64 for a pack of
        // 0.99. The factor has to be the float 0.65f, as the comparison is exact.
        Assert.Equal((price * 0.65f, true), ((double)revenue["revenue"]!, (bool)revenue["hasPurchaseToken"]!));
        // The social platform gets a fixed step instead of the price: 17.99 is sent as 14.99 and
        // 22.99 as 24.99, while 0.99 and 54.99 send nothing and leave null here.
        Assert.Equal(socialAmount, (double?)game.Journalled("social", "purchase").SingleOrDefault()?.Data["amount"]);

        // After a crash only what was already stored is left, so the checks below prove that the
        // grant was saved, and the purchase count of 1 that it was not repeated.
        game.Restart(crash: true);
        var after = game.Saved;
        Assert.Equal((coins, removesAds, 1), (after.Coins, after.Record.HasBoughtRemoveAds, after.Record.IAPBoughtTimes));
        Assert.Equal(((float)price, unlimitedMinutes), (after.Record.IAPBoughtTotalValue, after[ResourceType.UnlimitedPlayTime]));
        Assert.All([ResourceType.FreezerBooster, ResourceType.HammerBooster, ResourceType.MagnetBooster],
            booster => Assert.Equal(before[booster] + boosters, after[booster]));
    }

    [Theory]
    [InlineData("lose_offer_1", 1200, 1, false, 1.99)]
    [InlineData("premium_pass", 0, 0, true, 9.99)]
    public void A_pack_sold_away_from_the_shop_is_granted_once_and_reported_before_it_is_confirmed(
        string product, int coins, int boosters, bool isDeluxe, double socialAmount)
    {
        // Level 40 is high enough for the pass, and the turbo race is put out of reach at 999 so
        // that it does not start here.
        using var game = HeadlessGame.Start(level: 40, liveEvents: true, remote: new { turbo_race_event_unlocked_level = 999 });
        var before = game.Saved;
        if (product == Constant.PACK_BRAKEL_PASS)
        {
            game.Run(2);
            // Clears windows that came up by themselves after the start and would cover the Shop
            // tab.
            ScreenNavigator.Instance.PopAllModals();
            game.Click("Shop");
            game.Click("View");
            // Marked right before the buying click, so that opening the shop and the pass window
            // leaves nothing in the compared list.
            game.MarkJournal();
            game.Click("$7.99", within: Constant.MODAL_DELUXE_PASS);
            game.Click("Buy", within: "PurchaseSheet");
        }
        else
        {
            game.EnterLevel();
            game.IdleUntilLost();
            game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
            game.MarkJournal();
            game.Purchase(product);
        }

        // The lose offer reports its coins once and then its boosters in three records, one for
        // each kind. The pass holds neither, so no grant records are expected.
        string[] grants = coins == 0 ? [] : ["cloud event hard_currency", .. Enumerable.Repeat("cloud event booster_track", 3)];
        Assert.Equal(
            ["cloud event iap_track", "store purchase", "store paid", "cloud event iap_track", .. grants,
                "attribution event buy001", "social purchase", "store confirm"],
            game.JournalOutline.Where(line => line.StartsWith("store") || line.StartsWith("attribution")
                || line.StartsWith("social") || line.EndsWith("iap_track") || line.EndsWith("hard_currency")
                || line.EndsWith("booster_track")));
        Assert.Equal(["_click_button_iap", "_purchase_success"], game.Events("iap_track").Select(step => step["action_name"]));
        Assert.Equal(socialAmount, (double?)game.Journalled("social", "purchase").Single().Data["amount"]);

        game.Restart(crash: true);
        var after = game.Saved;
        Assert.Equal((before.Coins + coins, 1, isDeluxe), (after.Coins, after.Record.IAPBoughtTimes, DataManager.Local.HasDeluxe));
        Assert.All([ResourceType.FreezerBooster, ResourceType.HammerBooster, ResourceType.MagnetBooster],
            booster => Assert.Equal(before[booster] + boosters, after[booster]));
    }

    [Theory]
    [InlineData("coin_pack_1", 500)]
    [InlineData("lose_offer_1", 1200)]
    public void A_pack_is_granted_when_the_store_answers_after_its_window_has_gone(string product, int coins)
    {
        using var game = HeadlessGame.Start();
        if (product == Constant.PACK_LOSE_OFFER_1)
        {
            game.EnterLevel();
            game.IdleUntilLost();
            game.WaitForWindow(Constant.MODAL_RESULT_LOSE);
        }
        else
        {
            // Opened as a window and not through the tab, because the test has to be able to close
            // it while the order is running.
            ScreenNavigator.OpenShop(() => { });
            game.WaitForWindow(Constant.MODAL_SHOP);
            game.ScrollTo(product);
        }

        game.Click(product);
        // The payment sheet is already up at this point and stays, while the window that started
        // the purchase is removed. The grant must therefore not depend on that window.
        ScreenNavigator.Instance.PopAllModals();
        game.Run(1);
        Assert.False(game.Shows(Constant.MODAL_RESULT_LOSE) || game.Shows(Constant.MODAL_SHOP));
        game.Click("Buy", within: "PurchaseSheet");
        game.Run(2);
        Assert.Equal(coins, game.Saved.Coins);
    }

    [Theory]
    [InlineData("Cancel", "The purchase was cancelled.")]
    [InlineData("Buy", "The payment was declined.")]
    public void An_unpaid_order_grants_nothing_and_the_next_one_goes_through(string answer, string reason)
    {
        // Payments are declined in both rows, but the cancelled order ends on the sheet before any
        // payment is tried, which is why the two reasons differ.
        using var game = OpenShop("coin_pack_1");
        Platform.Settings.Store.DeclinePayments = true;
        game.Purchase("coin_pack_1", answer);
        game.WaitToSee("Failed to buy the purchase!");
        Assert.Equal((0, reason), (game.Saved.Coins, game.Events("iap_track")[^1]["error_message"]));

        Platform.Settings.Store.DeclinePayments = false;
        // The same pack is bought again to show that a failed order does not leave the game
        // waiting for it.
        game.Purchase("coin_pack_1");
        Assert.Equal(500, game.Saved.Coins);
    }

    [Theory]
    [InlineData("coin_pack_2", 2500, false, false)]
    [InlineData("remove_ads_bundle", 600, true, false)]
    [InlineData("lose_offer_1", 1200, false, false)]
    [InlineData("premium_pass", 0, false, true)]
    public void An_order_that_a_crash_left_unconfirmed_is_granted_once_at_the_next_start(
        string product, int coins, bool removesAds, bool isDeluxe)
    {
        using var game = HeadlessGame.Start();
        PayUnnoticed(game, product);
        game.Restart(crash: true);
        // Waits for the confirmation, by which time the order from before the crash has to be
        // granted and saved.
        game.RunUntil(() => game.Journalled("store", "confirm").Count > 0);
        // A second crash straight after the confirmation checks both sides: the grant must be in
        // the save already, and this start must not deliver it again.
        game.Restart(crash: true);

        var saved = game.Saved;
        Assert.Equal((coins, removesAds, 1), (saved.Coins, saved.Record.HasBoughtRemoveAds, saved.Record.IAPBoughtTimes));
        Assert.Equal(isDeluxe, DataManager.Local.HasDeluxe);
        Assert.Single(game.Journalled("store", "confirm"));
    }

    [Fact]
    public void The_offer_after_a_loss_grants_its_pack()
    {
        using var game = HeadlessGame.Start();
        var hammers = game.Saved[ResourceType.HammerBooster];
        game.EnterLevel();
        game.StartTimer();
        game.IdleUntilLost();
        game.Purchase("lose_offer_1");
        // The new player had hammers already, so the one from the pack is added to the count read
        // at the start.
        Assert.Equal((1200, hammers + 1), (game.Saved.Coins, game.Saved[ResourceType.HammerBooster]));
    }

    [Fact]
    public void A_request_made_while_a_purchase_runs_is_refused_and_leaves_the_first_in_force()
    {
        using var game = OpenShop("coin_pack_1");
        game.Click("coin_pack_1");
        var late = 0;
        // Made past the covered button, straight at IAPControl, while the sheet of the first order
        // is open. Neither of its callbacks may run, so late stays 0.
        IAPControl.Instance.PurchaseButtonClick("coin_pack_6", _ => late++, _ => late++);
        game.Click("Buy", within: "PurchaseSheet");
        game.Run(1);

        // 500 coins are those of the first pack; the refused coin_pack_6 would have brought 50000.
        Assert.Equal((500, 0), (game.Saved.Coins, late));
        Assert.Single(game.Journalled("store", "purchase"));
        Assert.Equal(["_click_button_iap", "_purchase_success"], game.Events("iap_track").Select(step => step["action_name"]));
    }

    [Fact]
    public void An_unrequested_order_is_not_granted_as_the_previous_purchase()
    {
        using var game = OpenShop("coin_pack_1");
        game.Purchase("coin_pack_1");
        PayUnnoticed(game, "coin_pack_2");
        IAPControl.Instance.RestorePurchases();
        // The restored order has to be granted by its own product. If it were taken for the
        // previous purchase, the total would be 1000 instead of 3000.
        Assert.Equal(500 + 2500, game.Saved.Coins);
    }

    [Fact]
    public void Remove_ads_is_restored_to_a_save_that_has_lost_it()
    {
        using var game = OpenShop("remove_ads_pack");
        // Serialized before the purchase, this is a valid save that knows nothing of it.
        var fresh = JsonConvert.SerializeObject(game.Saved.Record);
        game.Purchase("remove_ads_pack");
        // Written while the game is closed, so the running game cannot store its own record over
        // it.
        game.Restart(whileClosed: () => game.WriteFile(HeadlessGame.SavePath<PlayerBasicInfoData>(), fresh));
        Assert.False(game.Saved.Record.HasBoughtRemoveAds);

        game.Click("Settings");
        game.Click("Restore Purchases");
        game.WaitToSee("Purchase Restored");
        Assert.True(game.Saved.Record.HasBoughtRemoveAds);
    }

    [Fact]
    public void Without_the_store_the_shop_shows_base_prices_and_sells_nothing_until_it_reconnects()
    {
        using var game = OpenShop("coin_pack_1", """{ "store": { "available": false } }""", "Failed to connect to store",
            "No product has id");
        // The base price is written with a space, "$ 0.99", and the store's own price without one,
        // so the two texts tell which source is on the screen.
        Assert.True(game.Sees("$ 0.99"));
        game.Click("coin_pack_1");
        Assert.False(game.Shows("PurchaseSheet"));

        Platform.Settings.Store.Available = true;
        // Asking for a restore is what makes the game try the store again; the price then changes
        // without a restart.
        IAPControl.Instance.RestorePurchases();
        game.WaitToSee("$0.99");
        game.Purchase("coin_pack_1");
        Assert.Equal(500, game.Saved.Coins);
    }

    /// <summary>
    /// Starts a game with the shop open and the product scrolled into view. The journal is marked
    /// last, so what it shows afterwards belongs to the purchase. Errors the caller expects must be
    /// named here, as they can be logged during the start. The caller disposes of the returned
    /// game.
    /// </summary>
    private static HeadlessGame OpenShop(string product, string? settings = null, params string[] expectedErrors)
    {
        var game = HeadlessGame.Start(settings: settings, options: new() { ExpectedErrors = expectedErrors });
        game.Click("Shop");
        game.Run(1);
        game.ScrollTo(product);
        game.Run(1);
        game.MarkJournal();
        return game;
    }

    /// <summary>Pays through a connection of its own, so that the game never hears the answer.</summary>
    private static void PayUnnoticed(HeadlessGame game, string product)
    {
        var store = Platform.Store.CreateController();
        // The product has to be fetched on this connection before it can be bought, and the two
        // steps that follow let the answer arrive.
        store.FetchProducts([new ProductDefinition(product, ProductType.Consumable)]);
        game.Step(2);
        store.Purchase(product);
        // The order is paid but not confirmed here, so it stays open for the game to find at a
        // restart or a restore.
        game.Click("Buy", within: "PurchaseSheet");
    }
}
