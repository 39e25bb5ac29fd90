using System.Collections;
using System.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quon.GameServer;

/// <summary>Who hears of a request's outcome. <c>OnResult</c> gets every reply whole and replaces the other two.</summary>
internal readonly record struct Callbacks(
    Action<string>? OnSuccess = null, Action<int, string>? OnError = null, Action<HttpReply>? OnResult = null);

/// <summary>
/// The REST client of the game server. It holds the two tokens, and replaces them whenever the server rotates them.
/// </summary>
public static partial class GameClientApi
{
    private const string PREFS_ACCESS_TOKEN = "Quon_GameServer_AccessToken";
    private const string PREFS_REFRESH_TOKEN = "Quon_GameServer_RefreshToken";

    private static string _accessToken = "";
    private static string _refreshToken = "";

    /// <summary>Raised for every answer with status 401.</summary>
    public static event Action? OnLoginRequired;

    internal static bool HasServer => ServerUrl.Length > 0;

    private static GameServerSetting Setting => GameServerSetting.Instance!;
    private static string ServerUrl => Setting.ServerUrl.TrimEnd('/');
    private static string PackageName => Setting.PackageName;

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => (_accessToken, _refreshToken, OnLoginRequired) = ("", "", null);

    [OnLoad(LoadPhase.SetUp)]
    private static void InitGameClientApi()
    {
        if (string.IsNullOrEmpty(PackageName)) Log.Error("Package name is not set. Please set it in the inspector.");
        LoadTokens();
    }

    private static void LoadTokens()
    {
        _accessToken = SecurePrefs.GetString(PREFS_ACCESS_TOKEN, "");
        _refreshToken = SecurePrefs.GetString(PREFS_REFRESH_TOKEN, "");
    }

    private static void SaveTokens()
    {
        SecurePrefs.SetString(PREFS_ACCESS_TOKEN, _accessToken);
        SecurePrefs.SetString(PREFS_REFRESH_TOKEN, _refreshToken);
        SecurePrefs.Save();
    }

    private static void UpdateTokens(string? accessToken, string? refreshToken)
    {
        _accessToken = accessToken ?? _accessToken;
        _refreshToken = refreshToken ?? _refreshToken;
        Log.Info("[API] Updated tokens successfully!");
        SaveTokens();
    }

    private static void LoginRequest(string userId, Action onSuccess) =>
        Send(HttpMethod.Post, $"/auth/{PackageName}/login", new Callbacks(answer =>
        {
            var (accessToken, refreshToken) = ReadTokens(answer);
            if (accessToken is null && refreshToken is null)
            {
                Log.Error("[API] Login failed!");
                return;
            }
            UpdateTokens(accessToken, refreshToken);
            onSuccess();
        }), new { userId });

    private static (string? Access, string? Refresh) ReadTokens(string answer)
    {
        try
        {
            var tokens = ServerJson.Read<JToken>(answer) as JObject;
            return ((tokens?["accessToken"] as JValue)?.Value?.ToString(),
                (tokens?["refreshToken"] as JValue)?.Value?.ToString());
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private static void Send(HttpMethod method, FormattableString path, Callbacks callbacks, object? body = null) =>
        QuonGo.SStartCoroutine(SendRequest(method, path, body, requireAuth: false, callbacks));

    private static void SendAuthorised(HttpMethod method, FormattableString path, Callbacks callbacks, object? body = null) =>
        QuonGo.SStartCoroutine(SendRequest(method, path, body, requireAuth: true, callbacks));

    private static IEnumerator SendRequest(
        HttpMethod method, FormattableString path, object? body, bool requireAuth, Callbacks callbacks)
    {
        // Ids and aliases, some of which come from answers, must not steer an authorised request to another path.
        var segments = path.GetArguments().Select(argument => Uri.EscapeDataString(argument?.ToString() ?? "")).ToArray();
        var address = ServerUrl + string.Format(path.Format, segments);
        var refusal = !HasServer ? "No server address is set"
            : segments.Any(segment => segment is "." or "..") ? "Invalid path segment"
            : null;

        var request = refusal is null
            ? Http.SendAsync(CreateCall(method, address, body, requireAuth))
            : Task.FromResult(HttpReply.Failed(HttpOutcome.ConnectionError, refusal));
        yield return request;
#pragma warning disable RS0030 // The routine resumes once the request has ended.
        Report(request.Result, address, callbacks);
#pragma warning restore RS0030
    }

    private static HttpCall CreateCall(HttpMethod method, string address, object? body, bool requireAuth)
    {
        var call = new HttpCall(method, address)
        {
            // An empty body still carries the content type.
            Body = method == HttpMethod.Get ? null : body is null ? "" : ServerJson.Write(body),
            Headers = { ["api-version"] = Setting.ApiVersion },
            TimeoutSeconds = Setting.RequestTimeoutSeconds,
        };
        if (!requireAuth) return call;

        call.Headers["Authorization"] = $"Bearer {_accessToken}";
        call.Headers["X-Refresh-Token"] = _refreshToken;
        return call;
    }

    private static void Report(HttpReply reply, string address, Callbacks callbacks)
    {
        if (reply.Headers.TryGetValue("X-New-Access-Token", out var accessToken))
            UpdateTokens(accessToken, reply.Headers.GetValueOrDefault("X-New-Refresh-Token"));

        if (reply.StatusCode == (int)HttpStatusCode.Unauthorized)
        {
            OnLoginRequired?.Invoke();
            Log.Error("[API] Access token expired!");
        }

        if (callbacks.OnResult is { } onResult) onResult(reply);
        else if (reply.StatusCode is > 0 and < (int)HttpStatusCode.BadRequest)
        {
            Log.Info($"[API] SUCCESS {address}");
            callbacks.OnSuccess?.Invoke(reply.Body);
        }
        else
        {
            Log.Error($"[API] ERROR {address} => {reply.Error}");
            callbacks.OnError?.Invoke(reply.StatusCode, reply.Error ?? "");
        }
    }
}
