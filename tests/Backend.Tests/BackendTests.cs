using System.Net;
using System.Net.Http.Json;

namespace Huegate.Backend.Tests;

/// <summary>What the server must refuse, which the game never tries.</summary>
public sealed class BackendTests : OnlineTest
{
    private static readonly HttpClient s_client = new();

    [Fact]
    public async Task A_profile_is_changed_only_with_a_live_token_of_its_owner_and_never_set_back()
    {
        var (owner, stranger) = (await Api.CreateAsync(Server, DeviceId), await Api.CreateAsync(Server, "another"));
        Assert.Equal(HttpStatusCode.Unauthorized, await UpdateAsync(9, "", ""));
        Assert.Equal(HttpStatusCode.Unauthorized, await UpdateAsync(9, owner.Refresh, owner.Access));
        Assert.Equal(HttpStatusCode.Forbidden, await UpdateAsync(9, stranger.Access, stranger.Refresh));
        Assert.Equal(HttpStatusCode.OK, await UpdateAsync(6, owner.Access, ""));

        ServerClock.Advance(TokenIssuer.AccessLifetime);
        Assert.Equal(HttpStatusCode.OK, await UpdateAsync(4, owner.Access, owner.Refresh));
        Assert.Equal(HttpStatusCode.Unauthorized, await UpdateAsync(9, owner.Access, owner.Refresh));
        Assert.Equal(6, (int)Profile["Level"]!);

        async Task<HttpStatusCode> UpdateAsync(int level, string access, string refresh)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}/data/huegate/update/{owner.UserId}")
            {
                Content = JsonContent.Create(new JsonObject { ["Level"] = level, ["DeviceId"] = "another" }),
            };
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {access}");
            request.Headers.TryAddWithoutValidation("X-Refresh-Token", refresh);
            return (await s_client.SendAsync(request)).StatusCode;
        }
    }

    [Fact]
    public async Task Profiles_outlast_a_server_that_has_a_file_for_them()
    {
        var folder = Directory.CreateTempSubdirectory();
        var options = new BackendOptions { ProfileFile = Path.Combine(folder.FullName, "profiles.json") };
        var userIds = new List<string>();
        for (var run = 0; run < 2; run++)
        {
            using var server = BackendServer.Start(options);
            userIds.Add((await Api.CreateAsync(server, DeviceId)).UserId);
        }

        folder.Delete(recursive: true);
        Assert.Equal(userIds[0], userIds[1]);
    }
}
