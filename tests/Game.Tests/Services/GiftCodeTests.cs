/*
 * Redeems gift codes and checks the message shown, the grant in the save and that a used code
 * stays used. Codes are typed in through the game's own window, except in the last test, which
 * calls GiftCodeManager directly with a code defined in its settings. Failures come from the code
 * itself or from network settings given at the start.
 */
namespace Runtime.Tests.Services;

public sealed class GiftCodeTests
{
    private const string Claimed = "Gift claimed successfully!";

    [Fact]
    public void A_code_pays_once_even_across_a_restart()
    {
        using var game = HeadlessGame.Start();
        game.RedeemGiftCode("WELCOME", Claimed);
        game.Restart();
        game.RedeemGiftCode("WELCOME", "Gift code already used!");
        Assert.Equal(500, game.Saved.Coins);
    }

    [Theory]
    [InlineData("", "{}", "Code cannot be empty!")]
    [InlineData("WELCOME ", "{}", "Invalid gift code!")]
    [InlineData("a\"b\\", "{}", "Invalid gift code!")]
    [InlineData("WELCOME", """{ "device": { "reachable": false } }""", "Network error! Please try again.")]
    [InlineData("WELCOME", """{ "giftCodes": { "url": "not an address" } }""", "Network error! Please try again.")]
    [InlineData("WELCOME", """{ "giftCodes": { "latencySeconds": 6 } }""", "Can not claim gift reward! Time out")]
    public void A_claim_that_fails_says_why_and_grants_nothing(string code, string settings, string toast)
    {
        // The error is allowed in each row for the sake of the unreachable device, where the store
        // cannot connect either.
        using var game = HeadlessGame.Start(settings: settings,
            options: new() { ExpectedErrors = ["Failed to connect to store"] });
        game.RedeemGiftCode(code, toast);
        // Time goes on after the message, so a reward that arrives late, as with the six-second
        // answer, would show up in the balance.
        game.Run(2);
        Assert.Equal(0, game.Saved.Coins);
    }

    [Theory]
    [InlineData("remove_ads_bundle", 5, 607, true, false)]
    [InlineData("premium_pass", 5, 7, false, false)]
    [InlineData("premium_pass", 35, 7, false, true)]
    public void A_gift_can_hold_a_product_resources_and_a_level(
        string product, int level, int coins, bool removesAds, bool isDeluxe)
    {
        using var game = HeadlessGame.Start(level, remote: new { battle_pass_unlocked_level = 31 }, settings: $$"""
            { "giftCodes": { "codes": { "ALL": {
              "product_iap_id": "{{product}}",
              "resources": [{ "resource_type": 6, "resource_amount": 40 }, { "resource_type": 0, "resource_amount": 7 }] } } } }
            """);
        GiftCodeManager.Instance.ClaimGiftCode("ALL");
        game.WaitToSee(Claimed);
        Assert.True(game.Sees("40"));

        var saved = game.Saved;
        // The resource of type 6 sets the level to 40 and type 0 adds 7 coins; the bundle brings
        // 600 more, hence 607. The pass counts only if the player had reached its level, 31,
        // before the claim: from level 5 it gives no deluxe although the same gift raises the
        // level to 40, from level 35 it does.
        Assert.Equal((40, coins, removesAds, isDeluxe),
            (saved.Level, saved.Coins, saved.Record.HasBoughtRemoveAds, DataManager.Local.HasDeluxe));
    }
}
