using System.Collections.Concurrent;

namespace Huegate.Backend.Tests;

/// <summary>A server on a free port, and the means to play the whole game against it.</summary>
public abstract class OnlineTest : IDisposable
{
    protected const string DeviceId = "test-device";

    /// <summary>What the client logs when the game server fails it.</summary>
    protected static readonly string[] ServerErrors = ["[API]", "Failed to get", "Failed to push", "Failed to parse"];

    private readonly ConcurrentQueue<ReceivedRequest> _requests = [];

    protected OnlineTest()
    {
        Server = BackendServer.Start(new BackendOptions { Clock = ServerClock });
        Server.Received += _requests.Enqueue;
    }

    protected VirtualClock ServerClock { get; } = new(HeadlessOptions.DefaultTime, TimeZoneInfo.Utc);
    protected BackendServer Server { get; }
    protected JsonObject Profile => Server.Profiles.FindByDeviceId(DeviceId)!;

    /// <summary>The operations that the game server was asked for, such as "update" or "login".</summary>
    protected IEnumerable<string> Operations =>
        Requests("/huegate/").Select(request => request.Target.Split('/')[3]);

    protected static (string Access, string Refresh) StoredTokens =>
        (SecurePrefs.GetString("Quon_GameServer_AccessToken", ""), SecurePrefs.GetString("Quon_GameServer_RefreshToken", ""));

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void WinLevel(HeadlessGame game)
    {
        game.EnterLevel();
        game.DragSolution();
        game.WaitToSee("Well done!");
        WaitForUpload(game);
    }

    protected static void WaitForUpload(HeadlessGame game) => game.Run(1.5);

    protected IReadOnlyList<ReceivedRequest> Requests(string target = "/") =>
        [.. _requests.Where(request => request.Target.Contains(target))];

    protected void ForgetRequests() => _requests.Clear();

    /// <summary>A new installation on the same device every time.</summary>
    /// <param name="waits">False lets game time run on while the server holds an answer back.</param>
    protected HeadlessGame Install(
        int level = 5, long coins = 0, string[]? errors = null, bool waits = true, Action<JsonNode>? settings = null)
    {
        var overlay = JsonNode.Parse(Server.GameSettings)!;
        settings?.Invoke(overlay);
        return HeadlessGame.Start(level, coins: coins, settings: overlay.ToJsonString(), options: new()
        {
            Files = { ["services/device.json"] = $$"""{ "Id": "{{DeviceId}}" }""" },
            ExpectedErrors = errors ?? [],
            WaitsForNetwork = waits,
        });
    }

    /// <summary>Makes the server's profile look as if the player had gone on elsewhere.</summary>
    protected void PlayElsewhere(int level, int coins)
    {
        var profile = Profile;
        profile["Level"] = level;
        profile["GameDatas"]!["player_basic_info"]!["2"]!["Coin"] = coins;
        Server.Profiles.Replace((string)profile["_id"]!["$oid"]!, profile);
    }

    /// <summary>"silent" and "hang up" name a fault, three digits are a status, and anything else is a body.</summary>
    protected static Fault FaultOf(string text) => text switch
    {
        "silent" => Faults.Silence,
        "hang up" => Faults.HangUp,
        { Length: 3 } when int.TryParse(text, out var status) => Faults.Fail(status),
        _ => Faults.Answer(text),
    };
}
