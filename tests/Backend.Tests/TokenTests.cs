/*
 * Follows the client's access and refresh tokens through a crash, expiry, refused uploads and a
 * changed key. The tests move ServerClock past a token's lifetime and then win a level, which
 * makes the client upload. Operations shows how the client got through, StoredTokens what it holds
 * afterwards, and the server's Profile whether the upload arrived: level 6 if it did, 5 if not.
 */
namespace Huegate.Backend.Tests;

public sealed class TokenTests : OnlineTest
{
    [Fact]
    public void Tokens_survive_a_crash_and_rotate_when_the_access_token_has_expired()
    {
        using var game = Install();
        var first = StoredTokens;
        game.Restart(crash: true);
        var headers = Requests("/user-profile/").Single().Headers;
        // After a crash the client can only send what it had already stored, so equal headers mean
        // the tokens were saved without a clean close.
        Assert.Equal(($"Bearer {first.Access}", first.Refresh), (headers["Authorization"], headers["X-Refresh-Token"]));

        ServerClock.Advance(TokenIssuer.AccessLifetime);
        WinLevel(game);
        // The list runs from the first start: one entry for creating the player, one for the
        // restart and one for the win. The expired access token thus cost neither a login nor a
        // second upload.
        Assert.Equal(["get-profile", "user-profile", "update"], Operations);
        Assert.Equal(6, (int)Profile["Level"]!);
        Assert.True(StoredTokens.Access != first.Access && StoredTokens.Refresh != first.Refresh);
    }

    /// <summary>
    /// Without a fault the login makes the retry succeed. An update that is always refused gets one
    /// retry and no second login, and a failed login gets no retry at all.
    /// </summary>
    [Theory]
    [InlineData(null, null, "update login update", 6)]
    [InlineData("/update/", "401", "update login update", 5)]
    [InlineData("/login", "500", "update login", 5)]
    [InlineData("/login", "<html>", "update login", 5)]
    [InlineData("/login", "{}", "update login", 5)]
    public void A_refused_upload_causes_one_login_and_at_most_one_retry(
        string? target, string? fault, string operations, int serverLevel)
    {
        using var game = Install(errors: ServerErrors);
        ServerClock.Advance(TokenIssuer.RefreshLifetime);
        if (target is not null) Server.Interfere(target, FaultOf(fault!));
        ForgetRequests();
        WinLevel(game);
        // Leaves time for a surplus login or retry to show itself.
        game.Run(3);

        Assert.Equal((operations, serverLevel), (string.Join(' ', Operations), (int)Profile["Level"]!));
        // The message belongs to login answers that arrive but cannot be used; a plain 500 must
        // not cause it.
        Assert.Equal(fault is "<html>" or "{}", game.Errors.Contains("[API] Login failed!"));
    }

    [Fact]
    public void Tokens_that_the_configured_key_cannot_read_are_sent_empty_and_replaced_by_a_login()
    {
        using var game = Install(errors: [.. ServerErrors, "Error decrypting player pref"]);
        var settings = JsonNode.Parse(game.ReadFile("settings.json"))!;
        settings["GameServerSetting"]!["tokenStoreKey"] = new string('k', 24);
        // The key is changed between the two runs, so the tokens stored under the old one meet the
        // new one at the start.
        game.Restart(whileClosed: () => game.WriteFile("settings.json", settings.ToJsonString()));

        var headers = Requests("/user-profile/").Single().Headers;
        Assert.Equal(("Bearer", ""), (headers["Authorization"].TrimEnd(), headers["X-Refresh-Token"]));
        WinLevel(game);
        Assert.Single(Operations, "login");
        Assert.Equal(6, (int)Profile["Level"]!);
    }

    [Fact]
    public void No_token_key_or_gift_code_reaches_the_log_the_journal_or_any_other_file()
    {
        using var game = Install(errors: ServerErrors,
            settings: all => all["QuonSetting"] = new JsonObject { ["logLevel"] = "Silly" });
        // Three pairs of tokens are gathered: from creation, from the rotation at the restart, and
        // from the login after both have expired.
        var created = StoredTokens;
        ServerClock.Advance(TokenIssuer.AccessLifetime);
        game.Restart();
        var rotated = StoredTokens;
        ServerClock.Advance(TokenIssuer.RefreshLifetime);
        GiftCodeManager.Instance.ClaimGiftCode("WELCOME");
        WinLevel(game);

        var shipped = JsonNode.Parse(AssetLibrary.Load<string>("settings"))!;
        string[] secrets =
        [
            created.Access, created.Refresh, rotated.Access, rotated.Refresh, StoredTokens.Access, StoredTokens.Refresh,
            "WELCOME",
            Platform.Settings.Segmentation.ApiKey,
            (string)shipped["GameServerSetting"]!["tokenStoreKey"]!,
            (string)shipped["GameServerSetting"]!["tokenStoreIv"]!,
        ];
        var files = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories);
        var written = string.Concat(files.Select(File.ReadAllText).Concat(game.LogLines));
        // Equal entries would mean that a rotation or login gave no new tokens, and fewer secrets
        // would be searched for than listed.
        Assert.Distinct(secrets);
        // Proves that the searched text includes the place where the access token is stored, so
        // the absence checked next means something.
        Assert.Contains("Quon_GameServer_AccessToken", written);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }
}
