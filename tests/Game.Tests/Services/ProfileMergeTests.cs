/*
 * Offers a server profile to a local save at level 5 with 10 coins and checks that it is taken
 * completely or refused completely.
 */
using Newtonsoft.Json;

namespace Runtime.Tests.Services;

public sealed class ProfileMergeTests
{
    private const string Rich = """ "player_basic_info": { "1": 3, "2": { "Coin": 900 } } """;

    [Theory]
    [InlineData(40, Rich, true)]
    [InlineData(5, Rich, false)]
    [InlineData(40, """ "player_profile": {} """, false)]
    [InlineData(40, """ "player_basic_info": null """, false)]
    [InlineData(40, Rich + """, "player_event": null """, false)]
    [InlineData(40, Rich + """, "player_user_segment": [1] """, false)]
    public void A_server_profile_is_taken_whole_when_it_is_ahead_and_readable_or_not_at_all(
        int level, string records, bool isTaken)
    {
        using var game = HeadlessGame.Start(level: 5, coins: 10, options: new() { ExpectedErrors = ["is unreadable"] });
        // The rows hold bare members without braces, so that a broken record can be appended to
        // Rich; the braces are added here.
        var gameData = JsonConvert.DeserializeObject<Dictionary<string, object?>>($"{{{records}}}");

        Assert.Equal(isTaken, DataManager.Local.ForceUpdatePlayerData(level, gameData));
        game.Restart();
        // Read after a restart, so it is the stored save that counts. One unreadable record beside
        // a good one must leave both level and coins as they were.
        Assert.Equal(isTaken ? (40, 900) : (5, 10), (game.Saved.Level, game.Saved.Coins));
    }
}
