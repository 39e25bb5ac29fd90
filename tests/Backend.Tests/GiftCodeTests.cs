namespace Huegate.Backend.Tests;

public sealed class GiftCodeTests : OnlineTest
{
    private const string Invalid = "Invalid server response!";
    private const string NetworkError = "Network error! Please try again.";

    [Fact]
    public void A_code_is_sent_as_typed_and_pays_once()
    {
        using var game = Install();
        game.RedeemGiftCode("WELCOME \"\\", "Invalid gift code!");
        Assert.Equal("""{"code_id": "WELCOME \"\\"}""", Requests("/claimGiftCode").Single().Body);

        foreach (var toast in new[] { "Gift claimed successfully!", "Gift code already used!" })
        {
            game.Restart();
            game.RedeemGiftCode("WELCOME", toast);
            Assert.Equal(500, game.Saved.Coins);
        }
    }

    [Theory]
    [InlineData("silent", "Can not claim gift reward! Time out")]
    [InlineData("hang up", NetworkError)]
    [InlineData("404", NetworkError)]
    [InlineData("""{"code":400}""", "Missing gift code id!")]
    [InlineData("""{"code":500}""", "Server Unknown error occurred!")]
    [InlineData("""{"code":200}""", Invalid)]
    [InlineData("""{"code":200,"data":{"resources":[{"resource_type":0,"resource_amount":5},null]}}""", Invalid)]
    [InlineData("<html>", Invalid)]
    [InlineData("", Invalid)]
    public void A_claim_that_fails_says_why_and_grants_nothing(string fault, string toast)
    {
        using var game = Install();
        Server.Interfere("/claimGiftCode", FaultOf(fault));
        game.WaitsForNetwork = fault != "silent";
        game.RedeemGiftCode("WELCOME", toast);
        Assert.Equal(0, game.Saved.Coins);
    }
}
