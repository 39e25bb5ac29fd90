/*
 * Picks a price-floor strategy through the remote key ad_provider_key, claims free coins for a
 * video, and checks both the unit that was shown and the payment.
 */
namespace Runtime.Tests.Services;

/// <summary>The two price-floor strategies in the whole game, on the shipped sample units.</summary>
public sealed class PriceFloorAdvertisementTests
{
    [Theory]
    [InlineData("MaxBidfloorSuper", true, 75)]
    [InlineData("MaxBidfloorDynamic", true, 75)]
    [InlineData("MaxBidfloorSuper", false, 0)]
    public void A_video_from_a_unit_that_climbed_above_the_default_pays_only_when_watched_out(
        string strategy, bool watchesOut, int coins)
    {
        using var game = HeadlessGame.Start(remote: new { ad_provider_key = strategy });
        HeadlessGame.OfferFreeCoins(75);
        // Gives the strategy time to load a unit above the default one; a video from plain
        // sample-rewarded would not match the pattern below.
        game.RunFast(20);
        game.ClaimFreeCoins();
        game.CloseAdvertisement(watchesOut);
        game.Run(1);

        var shown = Assert.Single(game.Journalled("adNetwork", "show"));
        Assert.Matches("^sample-rewarded-(floor|dynamic)-", (string?)shown.Data["unit"]);
        Assert.Equal((coins, false), (game.Saved.Coins, game.SeesAdvertisement));
    }
}
