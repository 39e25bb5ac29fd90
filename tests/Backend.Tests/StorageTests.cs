/*
 * Runs the backend on a profile file in a temporary folder, sends it requests through Api and then
 * looks into server.Profiles to see what was really kept. Options names the same file each time,
 * so a second server started in a test opens what the first one left. The first must be disposed
 * before that, or the check would not show what survives a restart.
 */
namespace Huegate.Backend.Tests;

/// <summary>What the database keeps, across restarts, whatever it is sent.</summary>
public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test and each row of data, so none sees
    /// another's profiles.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    // In a folder of its own that does not exist yet, as when the server is started before the game's data folder is made.
    private BackendOptions Options => new() { ProfileFile = Path.Combine(_folder.FullName, "online", "profiles.db") };

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Each body is well-formed JSON with half of a surrogate pair in it, which has no UTF-8 form:
    /// in a value, a property name, the device id itself or a nested array.
    /// </summary>
    [Theory]
    [InlineData("""{"DeviceId":"mallory","x":"\ud800"}""")]
    [InlineData("""{"DeviceId":"mallory","x":"\udc00 and more"}""")]
    [InlineData("""{"DeviceId":"mallory","\ud83d":1}""")]
    [InlineData("""{"DeviceId":"mallory\ud800"}""")]
    [InlineData("""{"DeviceId":"mallory","PlayerInfo":{"Name":["\ud800"]}}""")]
    public async Task A_profile_that_cannot_be_written_is_refused_and_saving_goes_on(string body)
    {
        Player first, later;
        using (var server = BackendServer.Start(Options))
        {
            first = await Api.CreateAsync(server, "first");
            Assert.Equal(400, (await Api.GetProfileAsync(server, body)).Status);
            // The same body under the first player's own device id and tokens, so that the refusal
            // is about the text and not about who sends it.
            var update = await Api.SendAsync(server, HttpMethod.Post, $"{Api.Data}/update/{first.UserId}",
                body.Replace("mallory", "first"), first);
            Assert.Equal(400, update.Status);

            // A new profile and a good update after the two refusals show that these did not block
            // later saves.
            later = await Api.CreateAsync(server, "later");
            Assert.Equal(200, (await Update(server, first, level: 9)).Status);
            Assert.Null(server.Profiles.FindByDeviceId("mallory"));
        }

        using var restarted = BackendServer.Start(Options);
        Assert.Equal(9, (int)restarted.Profiles.FindByUserId(first.UserId)!["Level"]!);
        Assert.Equal(later.UserId, ProfileStore.UserIdOf(restarted.Profiles.FindByDeviceId("later")!));
        Assert.Null(restarted.Profiles.FindByDeviceId("mallory"));
        // The fourth row's device id in full; a C# string can hold the lone surrogate.
        Assert.Null(restarted.Profiles.FindByDeviceId("mallory\ud800"));
    }

    [Fact]
    public async Task A_profile_larger_than_the_game_can_make_is_refused_and_changes_nothing()
    {
        using var server = BackendServer.Start(Options);
        var listed = new List<string>();
        var player = await Api.CreateAsync(server, "player");
        // Attached after the player is created, so the list begins with the two requests that are
        // refused.
        server.Received += request => listed.Add($"{request.Method} {request.Route} {request.Body.Length}");
        // As long as the limit by itself, so the JSON around it takes the body over; half of it
        // still fits.
        var padding = new string('x', ProfileStore.LargestProfile);

        Assert.Equal(413, (await Api.GetProfileAsync(server, $$"""{"DeviceId":"big","x":"{{padding}}"}""")).Status);
        Assert.Equal(413, (await Update(server, player, level: 9, padding)).Status);
        Assert.Equal(200, (await Update(server, player, level: 8, padding[..(ProfileStore.LargestProfile / 2)])).Status);
        Assert.Null(server.Profiles.FindByDeviceId("big"));
        // A length of 0 shows that the oversized bodies were not handed on with the request.
        Assert.Equal(["POST /data/huegate/get-profile 0", "POST /data/huegate/update/{userId} 0"], listed[..2]);
        Assert.Equal(8, (int)server.Profiles.FindByUserId(player.UserId)!["Level"]!);
    }

    [Fact]
    public async Task Profiles_of_the_earlier_single_file_move_into_the_database_and_the_file_is_kept()
    {
        var file = Options.ProfileFile!;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        const string OldFile = """
            {
              "0123456789abcdef01234567": {
                "_id": { "$oid": "0123456789abcdef01234567" },
                "Alias": "5D2C1B5A",
                "FbId": "",
                "AppleId": "",
                "DeviceId": "old-device",
                "Level": 42
              }
            }
            """;
        // The old JSON lies at the very path where the database is to be.
        SafeFile.WriteAllText(file, OldFile);

        // The first run meets the JSON file, the second what the first run left in its place; both
        // must find the same player.
        for (var run = 0; run < 2; run++)
        {
            using var server = BackendServer.Start(Options);
            var profile = server.Profiles.FindByDeviceId("old-device")!;
            Assert.Equal(("0123456789abcdef01234567", 42), (ProfileStore.UserIdOf(profile), (int)profile["Level"]!));
            var login = await Api.SendAsync(server, HttpMethod.Post, "/auth/huegate/login",
                """{"userId":"0123456789abcdef01234567"}""");
            Assert.Equal(200, login.Status);
        }

        Assert.Equal(OldFile, File.ReadAllText(ProfileStore.OldFileOf(file)));
    }

    private static Task<Answer> Update(BackendServer server, Player player, int level, string padding = "") =>
        Api.SendAsync(server, HttpMethod.Post, $"{Api.Data}/update/{player.UserId}",
            new JsonObject { ["Level"] = level, ["x"] = padding }.ToJsonString(), player);
}
