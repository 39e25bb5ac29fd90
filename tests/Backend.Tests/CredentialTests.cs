using System.Collections.Concurrent;

namespace Huegate.Backend.Tests;

/// <summary>The user id, the device id and the tokens each let their holder in, so only the owner may learn them.</summary>
public sealed class CredentialTests : IDisposable
{
    private const string VictimDevice = "victim-device";
    private const string VictimName = "Vera";

    private readonly BackendServer _server = BackendServer.Start();
    private readonly ConcurrentQueue<ReceivedRequest> _received = [];

    public CredentialTests() => _server.Received += _received.Enqueue;

    private static JsonObject VictimData => new()
    {
        ["AdjustId"] = "KMVO",
        ["Level"] = 40,
        ["PlayerInfo"] = new JsonObject { ["Name"] = VictimName, ["Country"] = "NZ", ["FacebookEmail"] = "vera@example.com" },
        ["AdditionalData"] = new JsonObject { ["note"] = "private" },
        ["GameDatas"] = new JsonObject { ["player_basic_info"] = new JsonObject { ["2"] = new JsonObject { ["Coin"] = 900 } } },
    };

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Others_see_only_the_public_face_and_the_owner_sees_everything()
    {
        var victim = await Api.CreateAsync(_server, VictimDevice, VictimData);
        var stranger = await Api.CreateAsync(_server, "stranger-device");
        var alias = LookupServices.AliasFor(VictimDevice);

        (string Path, Player? Caller)[] lookups =
        [
            ($"{Api.Data}/user-profile/alias/{alias}", null),
            ($"{Api.Data}/user-profile/deviceId/{VictimDevice}", null),
            ($"{Api.Data}/user-profile/{victim.UserId}", stranger),
        ];
        foreach (var (path, caller) in lookups)
        {
            var answer = await Api.SendAsync(_server, HttpMethod.Get, path, caller: caller);
            Assert.Equal(200, answer.Status);
            var face = new JsonObject
            {
                ["Alias"] = alias,
                ["Level"] = 40,
                ["PlayerInfo"] = new JsonObject { ["Name"] = VictimName, ["Country"] = "NZ" },
            };
            Assert.Equal(face.ToJsonString(), answer.Body);
            AssertShowsNothingOf(victim, answer.Everything);
        }

        var own = await Api.SendAsync(_server, HttpMethod.Get, $"{Api.Data}/user-profile/{victim.UserId}", caller: victim);
        Assert.Equal((victim.UserId, VictimDevice, 900), (ProfileStore.UserIdOf(own.Json!), (string?)own.Json!["DeviceId"],
            (int)own.Json!["GameDatas"]!["player_basic_info"]!["2"]!["Coin"]!));

        var logged = string.Join('\n', _received.Select(request => $"{request.Method} {request.Route}"));
        Assert.Contains("GET /data/huegate/user-profile/{userId}", logged);
        AssertShowsNothingOf(victim, logged);
    }

    /// <summary>
    /// Starting from what a player may show the world, tries every path with everything learned so far, as ids,
    /// device ids, aliases and tokens, for a few rounds.
    /// </summary>
    [Fact]
    public async Task No_chain_of_requests_from_an_alias_or_a_name_reaches_the_owners_credentials()
    {
        var victim = await Api.CreateAsync(_server, VictimDevice, VictimData);
        var before = _server.Profiles.FindByUserId(victim.UserId)!.ToJsonString();
        var learned = new HashSet<string> { LookupServices.AliasFor(VictimDevice), VictimName };
        var tokens = new List<Player> { await Api.CreateAsync(_server, "attacker-device") };

        for (var round = 0; round < 3; round++)
        {
            var answers = new List<Answer>();
            foreach (var text in learned.ToArray())
            {
                var id = Uri.EscapeDataString(text);
                answers.Add(await Api.SendAsync(_server, HttpMethod.Get, $"{Api.Data}/user-profile/alias/{id}"));
                answers.Add(await Api.SendAsync(_server, HttpMethod.Get, $"{Api.Data}/user-profile/deviceId/{id}"));
                answers.Add(await Api.SendAsync(_server, HttpMethod.Post, "/auth/huegate/login", Member("userId", text)));
                answers.Add(await Api.GetProfileAsync(_server, Member("DeviceId", text)));
                answers.Add(await Api.SendAsync(_server, HttpMethod.Post, "/generateAlias",
                    new JsonObject { ["data"] = new JsonObject { ["documentId"] = text } }.ToJsonString()));
                foreach (var caller in tokens)
                {
                    answers.Add(await Api.SendAsync(_server, HttpMethod.Get, $"{Api.Data}/user-profile/{id}", caller: caller));
                    answers.Add(await Api.SendAsync(_server, HttpMethod.Post, $"{Api.Data}/replace/{id}", """{"Level":1}""", caller));
                }
            }

            foreach (var answer in answers)
            {
                AssertShowsNothingOf(victim, answer.Everything);
                learned.UnionWith(TextsOf(answer));
                if (answer.Headers.TryGetValue("X-New-Access-Token", out var access))
                    tokens.Add(new("", access, answer.Headers["X-New-Refresh-Token"]));
                if (answer.Json?["accessToken"] is { } loginAccess)
                    tokens.Add(new("", (string)loginAccess!, (string)answer.Json["refreshToken"]!));
            }
        }

        Assert.Equal(before, _server.Profiles.FindByUserId(victim.UserId)!.ToJsonString());
        foreach (var caller in tokens)
        {
            var read = await Api.SendAsync(_server, HttpMethod.Get, $"{Api.Data}/user-profile/{victim.UserId}", caller: caller);
            Assert.Null(read.Json?["GameDatas"]);
        }
    }

    private static string Member(string name, string value) => new JsonObject { [name] = value }.ToJsonString();

    private static void AssertShowsNothingOf(Player victim, string shown)
    {
        foreach (var secret in new[] { victim.UserId, VictimDevice, victim.Access, victim.Refresh, "vera@example.com", "private" })
            Assert.DoesNotContain(secret, shown);
    }

    /// <summary>Every text of a JSON answer and of its headers.</summary>
    private static IEnumerable<string> TextsOf(Answer answer)
    {
        var texts = answer.Headers.Values.ToList();
        var pending = new Stack<JsonNode?>([answer.Status < 300 && answer.Body.StartsWith('{') ? JsonNode.Parse(answer.Body) : null]);
        while (pending.TryPop(out var node))
        {
            if (node is JsonObject members) foreach (var (_, value) in members) pending.Push(value);
            else if (node is JsonArray items) foreach (var item in items) pending.Push(item);
            else if (node is JsonValue value && value.TryGetValue(out string? text) && text.Length > 0) texts.Add(text);
        }

        return texts;
    }
}
