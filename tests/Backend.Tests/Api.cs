using System.Text;

namespace Huegate.Backend.Tests;

/// <summary>A player's identity as the server handed it out.</summary>
public sealed record Player(string UserId, string Access, string Refresh);

/// <summary>An answer, whole: the body and every header, as a client could read them.</summary>
public sealed record Answer(int Status, string Body, IReadOnlyDictionary<string, string> Headers)
{
    public string Everything => Body + " " + string.Join(' ', Headers.Select(header => $"{header.Key}: {header.Value}"));

    public JsonObject? Json => Status < 300 ? JsonNode.Parse(Body) as JsonObject : null;
}

/// <summary>Requests of any shape to the game server, sent the way any client on the machine could.</summary>
public static class Api
{
    public const string Data = "/data/huegate";

    private static readonly HttpClient s_client = new();

    public static async Task<Answer> SendAsync(
        BackendServer server, HttpMethod method, string path, string? body = null, Player? caller = null)
    {
        using var request = new HttpRequestMessage(method, server.Address + path);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (caller is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {caller.Access}");
            request.Headers.TryAddWithoutValidation("X-Refresh-Token", caller.Refresh);
        }

        using var response = await s_client.SendAsync(request);
        var headers = response.Headers.Concat(response.Content.Headers)
            .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
        return new((int)response.StatusCode, await response.Content.ReadAsStringAsync(), headers);
    }

    public static Task<Answer> GetProfileAsync(BackendServer server, string body) =>
        SendAsync(server, HttpMethod.Post, $"{Data}/get-profile/", body);

    /// <summary>A new player on the device, with the tokens of the first answer.</summary>
    public static async Task<Player> CreateAsync(BackendServer server, string deviceId, JsonObject? data = null)
    {
        data ??= new JsonObject { ["AdjustId"] = "KMVO", ["Level"] = 5 };
        data["DeviceId"] = deviceId;
        var answer = await GetProfileAsync(server, data.ToJsonString());
        return new((string)answer.Json!["_id"]!["$oid"]!, answer.Headers["X-New-Access-Token"], answer.Headers["X-New-Refresh-Token"]);
    }
}
