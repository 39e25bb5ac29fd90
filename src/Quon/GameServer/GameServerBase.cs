using System.Collections;
using System.Net;
using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>
/// Keeps the player's profile in step with the game server, taking the server's only when it is further in the game.
/// </summary>
public abstract partial class GameServerBase<T> : Component, IGameServerInfo where T : UserDataBase
{
    private const float AdjustIdTimeoutSeconds = 20;
    private const float AdjustIdPollSeconds = 1;

    private Action? _onFetchSuccess;
    private bool _hasRequestedProfile;

    public event Action<T>? OnUserDataPushed;
    public event Action<T>? OnUserDataFetched;

    public bool AutoFetchUserProfile { get; set; } = true;
    public bool IsHaveSocialData { get; private set; }

    private T? CurrentServerData { get; set; }

    /// <summary>Replaces the callback of any earlier fetch. A failed fetch of a known user leaves it pending.</summary>
    public void FetchUserProfile(Action? onSuccess = null)
    {
        _onFetchSuccess = onSuccess;
        _hasRequestedProfile = true;
        if (!GameClientApi.HasServer) CompleteFetch();
        else if (UserId.Length == 0) StartRoutine(FetchOrCreate());
        else GameClientApi.GetUserProfileByUserId(UserId, Reporting("Failed to get user profile by user ID: ", answer =>
        {
            ParseUserData(answer, isForce: false);
            CompleteFetch();
        }));
    }

    public void PushUserProfile()
    {
        if (!GameClientApi.HasServer || IsMissing(UserId, "Cannot push user profile: User ID is empty")) return;
        var data = GetLocalUserDataWithAdditionData();
        data.OnBeforeSerialization();
        GameClientApi.PushUserData(UserId, data, new Callbacks(OnPushed, OnPushFailed), retryLogin: true);

        void OnPushed(string answer)
        {
            try
            {
                ServerJson.Read<UserIdentityData>(answer);
            }
            catch (JsonException error)
            {
                Log.Error($"Failed to push user profile: {error.Message}", error);
                return;
            }
            CurrentServerData = data;
            OnUserDataPushed?.Invoke(data);
        }

        static void OnPushFailed(int code, string error) =>
            Log.Error($"Failed to push user profile: {(HttpStatusCode)code} {error}");
    }

    /// <summary>The local profile as it should be pushed now.</summary>
    protected abstract T GetLocalUserData();

    /// <summary>Takes over a server profile that is further in the game.</summary>
    protected abstract void HandleGetNewUserData(T userData);

    protected abstract int GetCurrentLevel();

    protected abstract PlayerInfo GetPlayerInfo();

    /// <summary>Empty for as long as the attribution id is unknown.</summary>
    protected abstract string GetAdjustId();

    protected abstract void ResetLocalData();

    protected virtual string GetDeviceId() => Platform.Device.Id;

    // A component made at first access is asked to fetch before it starts, and needs its identity by then.
    protected override void OnCreate()
    {
        IGameServerInfo.Register(this);
        LoadLocalIdentity();
    }

    protected override void OnStart()
    {
        if (AutoFetchUserProfile && !_hasRequestedProfile) FetchUserProfile();
    }

    private IEnumerator FetchOrCreate()
    {
        var deadline = Time.Now + AdjustIdTimeoutSeconds;
        string adjustId;
        while (string.IsNullOrEmpty(adjustId = GetAdjustId()))
        {
            if (Time.Now > deadline)
            {
                CompleteFetch();
                yield break;
            }
            yield return Delay.Seconds(AdjustIdPollSeconds);
        }

        var data = GetLocalUserDataWithAdditionData();
        data.AdjustId = adjustId;
        GameClientApi.FindOrCreateUserData(data, OnFoundOrCreated);
    }

    private void OnFoundOrCreated(HttpReply reply)
    {
        var status = (HttpStatusCode)reply.StatusCode;
        if (status == HttpStatusCode.OK) ParseUserData(reply.Body, isForce: false);
        else if (status == HttpStatusCode.Created) ParseUserId(reply.Body);
        else Log.Error($"[API]Error {StatusNameOf(reply)} , {ReasonOf(reply)}.");
        CompleteFetch();
    }

    /// <summary>The status, or, when no answer came, whether the request timed out or found no server.</summary>
    private static string StatusNameOf(HttpReply reply) =>
        reply.StatusCode > 0 ? ((HttpStatusCode)reply.StatusCode).ToString() : reply.Outcome.ToString();

    /// <summary>What the server said, or else what the connection said.</summary>
    private static string ReasonOf(HttpReply reply) => reply.Body.Length > 0 ? reply.Body : reply.Error ?? "";

    private void CompleteFetch()
    {
        (var callback, _onFetchSuccess) = (_onFetchSuccess, null);
        callback?.Invoke();
    }

    private T GetLocalUserDataWithAdditionData()
    {
        var data = GetLocalUserData();
        data.Level = GetCurrentLevel();
        data.DeviceId = GetDeviceId();
        data.PlayerInfo = GetPlayerInfo();
        if (CurrentServerData is not null && string.IsNullOrEmpty(CurrentServerData.AdjustId)) data.AdjustId = GetAdjustId();
        return data;
    }

    private void ParseUserData(string text, bool isForce)
    {
        if (IsMissing(text, "Failed to get profile: ")) return;
        try
        {
            ParseUserId(text);
            var profile = CurrentServerData = ServerJson.Read<T>(text);
            var local = GetLocalUserDataWithAdditionData();
            if (profile is null) return;

            profile.OnAfterDeserialization();
            if (isForce || profile.Level > local.Level)
            {
                OnUserDataFetched?.Invoke(profile);
                HandleGetNewUserData(profile);
            }
            IsHaveSocialData = profile.PlayerInfo?.SocialData is not null;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to parse user data: {error.Message}", error);
        }
    }

    private static bool IsMissing(string? value, string error, Action? onError = null)
    {
        if (!string.IsNullOrEmpty(value)) return false;
        Log.Error(error);
        onError?.Invoke();
        return true;
    }

    /// <summary>Callbacks that log a failed request after <paramref name="failure"/>, then tell the caller.</summary>
    private static Callbacks Reporting(string failure, Action<string>? onSuccess, Action? onError = null) =>
        new(onSuccess, (code, error) =>
        {
            Log.Error($"{failure}{error} {(HttpStatusCode)code}");
            onError?.Invoke();
        });

    /// <summary>A success callback that reads the answer first, and counts an unreadable one as an error.</summary>
    private static Action<string> Parsing<TAnswer>(string failure, Action<TAnswer>? onSuccess, Action? onError)
        where TAnswer : class =>
        text =>
        {
            TAnswer answer;
            try
            {
                answer = ServerJson.ReadRequired<TAnswer>(text);
            }
            catch (JsonException error)
            {
                Log.Error(failure + error.Message, error);
                onError?.Invoke();
                return;
            }
            onSuccess?.Invoke(answer);
        };
}
