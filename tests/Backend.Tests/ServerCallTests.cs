/*
 * Calls the client's server methods directly and checks both the requests that leave and what the
 * callbacks get back. A test installs a game against the test server, may tell the server to
 * answer badly, and then makes the calls through Remote. Requests are read from the server's
 * record, which is emptied first so that those of the game's start do not count. Where the answer
 * matters, Ask turns the pair of callbacks into one value, with null for failure.
 */
namespace Huegate.Backend.Tests;

/// <summary>The client's calls that level play does not make by itself.</summary>
public sealed class ServerCallTests : OnlineTest
{
    private static readonly string[] s_refusals = ["[API]", "Failed to"];

    /// <summary>
    /// Read from DataManager at each use, so that a test starting a second game reaches the client
    /// held at that moment.
    /// </summary>
    private static TessarinServer Remote => DataManager.Remote;

    [Fact]
    public void Each_call_has_its_method_path_body_and_tokens()
    {
        using var game = Install();
        Server.Interfere("/", Faults.Answer("{}"));
        (Action Call, string Request)[] cases =
        [
            (() => Remote.DeleteUserProfile(null, null), "DELETE /data/~/user-profile/by-user-id/me +"),
            (() => Remote.FindProfileByAlias("a b", null, null), "GET /data/~/user-profile/alias/a%20b"),
            (() => Remote.WinLevel(new() { UserId = "u" }, null, null), "POST /data/~/win-level + {'userId':'u','score':1}"),
            (() => Remote.GetSocialData(null, null), "GET /social/~/social-data/me +"),
            (() => Remote.GetSocialDataByUserIds(["a"], null, null), "POST /social/~/social-data/by-user-ids + ['a']"),
            (() => Remote.GetSocialDataByAlias("a", null, null), "GET /social/~/social-data/alias/a"),
            (() => Remote.GetUserFriends(null, null), "GET /social/~/friends/me +"),
            (() => Remote.RemoveFriendInServer("../a?b#", null, null), "DELETE /social/~/friend/..%2Fa%3Fb%23?userId=me +"),
            (() => Remote.CancelFriendRequestInServer("r", null, null), "DELETE /social/~/friend-request/r?userId=me +"),
            (() => Remote.AcceptFriendRequestInServer("r", null, null),
                "POST /social/~/friend-request/accept + {'requestId':'r','userId':'me'}"),
            (() => Remote.SendFriendRequestInServer("f", null, null),
                "POST /social/~/friend-request/send + {'fromUserId':'me','toUserId':'f'}"),
            (() => Remote.GetGlobalLeaderboards("other", null, null), "GET /leaderboard/other/global-leaderboards"),
            (() => Remote.SendCardToFriend(1, 2, "f", null, null), "POST /collection/~/send-card + "
                + "{'fromUserId':'me','toUserId':'f','cardData':{'id':2,'setId':1},'expiryDate':'2026-05-01T00:00:00'}"),
            (() => Remote.GetAllReceiveCard(null, null), "GET /collection/~/get-collections/me +"),
            (() => Remote.ConfirmClaimCard("t", null, null),
                "POST /collection/~/claim-card + {'transactionId':'t','userId':'me'}"),
        ];

        Assert.All(cases, entry =>
        {
            // Drops what the start or the previous case sent, since Single below allows one
            // request besides "/ip".
            ForgetRequests();
            entry.Call();
            // The callbacks are null, so there is no answer to await; the game is stepped a fixed
            // amount instead.
            game.Step(5);
            var request = Requests().Single(request => request.Target != "/ip");
            var tokens = request.Headers.ContainsKey("Authorization") ? " +" : "";
            // Ids and the game's name become short marks: "GET /social/huegate/friends/<id> + "
            // turns into "GET /social/~/friends/me +", where Trim removes the space left by an
            // empty body.
            Assert.Equal(entry.Request, $"{request.Method} {request.Target}{tokens} {request.Body}"
                .Replace(Remote.UserId, "me").Replace("huegate", "~").Replace('"', '\'').Trim());
            Assert.Equal("3.0", request.Headers["api-version"]);
            // DELETE carries a Content-Type too, even where its body is empty.
            Assert.Equal(request.Method != "GET", request.Headers.ContainsKey("Content-Type"));
        });
    }

    /// <summary>
    /// Escaping leaves dots as they are, so these two ids would still act as path segments, while
    /// the slash in "../a?b#" becomes %2F.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    public void An_id_that_would_climb_the_path_is_never_sent(string id)
    {
        using var game = Install(errors: s_refusals);
        ForgetRequests();
        Assert.Null(Ask<UserDataBase>(game, (done, failed) => Remote.GetUserProfile(id, done, failed)));
        Assert.Empty(Operations);
    }

    [Fact]
    public void Another_players_profile_is_found_by_id_and_by_alias()
    {
        string userId, alias;
        // The first game exists only to leave a level 7 profile on the server; its id and alias
        // must be read before it is disposed.
        using (HeadlessGame.Start(level: 7, settings: Server.GameSettings)) (userId, alias) = (Remote.UserId, Remote.Alias);

        using var game = Install(level: 5);
        Assert.Equal(7, Ask<UserDataBase>(game, (done, failed) => Remote.GetUserProfile(userId, done, failed))?.Level);
        Assert.Equal(7, Ask<UserDataBase>(game, (done, failed) => Remote.FindProfileByAlias(alias, done, failed))?.Level);
        // Looking up another player must not replace the player's own save.
        Assert.Equal(5, game.Saved.Level);
    }

    /// <summary>
    /// The first body is not JSON, while the second is valid JSON that gives no object; both must
    /// end in the failure callback.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    public void An_unreadable_answer_is_a_failure(string body)
    {
        using var game = Install(errors: s_refusals);
        Server.Interfere("/", Faults.Answer(body));
        Assert.Null(Ask<UserDataBase>(game, (done, failed) => Remote.GetUserProfile("someone", done, failed)));
        Assert.Null(Ask<ReceivedCollectionsResponse>(game, Remote.GetAllReceiveCard));
        Assert.Null(Ask<LeaderboardResponse>(game, (done, failed) => Remote.GetGlobalLeaderboards("huegate", done, failed)));
    }

    /// <summary>The answer, or null when the call reported a failure.</summary>
    private static T? Ask<T>(HeadlessGame game, Action<Action<T>, Action> call) where T : class
    {
        var outcome = new TaskCompletionSource<T?>();
        // A null passed to the success callback throws, as it would otherwise be taken for a
        // reported failure.
        call(answer => outcome.SetResult(answer ?? throw new InvalidOperationException("Success without an answer.")),
            () => outcome.SetResult(null));
        return game.Await(outcome.Task);
    }
}
