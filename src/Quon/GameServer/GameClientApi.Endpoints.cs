using System.Net;
using static System.Net.Http.HttpMethod;

namespace Quon.GameServer;

public static partial class GameClientApi
{
    internal static void FindOrCreateUserData(object userData, Action<HttpReply> onResult) =>
        Send(Post, $"/data/{PackageName}/get-profile/", new(OnResult: onResult), userData);

    /// <summary>
    /// With <paramref name="retryLogin"/>, status 401 leads to one login and one retry, which reports to nobody.
    /// </summary>
    internal static void PushUserData(string userId, object userData, Callbacks callbacks, bool retryLogin)
    {
        if (retryLogin) callbacks = callbacks with { OnError = callbacks.OnError + LoginAndRetry };
        SendAuthorised(Post, $"/data/{PackageName}/update/{userId}", callbacks, userData);

        void LoginAndRetry(int code, string error)
        {
            if (code == (int)HttpStatusCode.Unauthorized)
                LoginRequest(userId, () => PushUserData(userId, userData, default, retryLogin: false));
        }
    }

    internal static void GetUserProfileByUserId(string userId, Callbacks callbacks) =>
        SendAuthorised(Get, $"/data/{PackageName}/user-profile/{userId}", callbacks);

    internal static void GetUserProfileByDeviceId(string deviceId, Callbacks callbacks) =>
        Send(Get, $"/data/{PackageName}/user-profile/deviceId/{deviceId}", callbacks);

    internal static void DeleteUserProfileByUserId(string userId, Callbacks callbacks) =>
        SendAuthorised(Delete, $"/data/{PackageName}/user-profile/by-user-id/{userId}", callbacks);

    internal static void DeleteUserProfileByDeviceId(string deviceId, Callbacks callbacks) =>
        SendAuthorised(Post, $"/data/{PackageName}/user-profile/by-device-id/{deviceId}", callbacks);

    internal static void ReplaceUserProfileByDeviceId(string userId, object userData, Callbacks callbacks) =>
        SendAuthorised(Post, $"/data/{PackageName}/replace/{userId}", callbacks, userData);

    internal static void GetUserProfileByAlias(string alias, Callbacks callbacks) =>
        Send(Get, $"/data/{PackageName}/user-profile/alias/{alias}", callbacks);

    internal static void WinLevel(WinLevelRequest levelData, Callbacks callbacks) =>
        SendAuthorised(Post, $"/data/{PackageName}/win-level", callbacks, levelData);

    internal static void GetUserProfileByFacebookId(string fbId, Callbacks callbacks) =>
        Send(Get, $"/facebook/{PackageName}/user-profile/by-fbid/{fbId}", callbacks);

    internal static void LinkFacebookWithUserId(string fbId, string userId, Action<HttpReply> onResult) =>
        SendAuthorised(Post, $"/facebook/{PackageName}/user-profile/link/", new(OnResult: onResult),
            new LinkFacebookData(userId, fbId));

    internal static void CreateProfileByFacebookId(string fbId, object userData, Callbacks callbacks) =>
        Send(Post, $"/facebook/{PackageName}/create-by-fbid/{fbId}", callbacks, userData);

    internal static void UpdateFacebookFriendsList(string fbId, List<string>? friendsList, Callbacks callbacks) =>
        SendAuthorised(Put, $"/facebook/{PackageName}/user-profile/friends-list", callbacks,
            new FacebookFriendsUpdateData(fbId, friendsList ?? []));

    internal static void GetFacebookFriendsList(string fbId, Callbacks callbacks) =>
        Send(Get, $"/facebook/{PackageName}/friends-list/{fbId}", callbacks);

    internal static void GetUserProfileByAppleId(string appleId, Callbacks callbacks) =>
        Send(Get, $"/apple/{PackageName}/user-profile/by-apple-id/{appleId}", callbacks);

    internal static void LinkAppleWithUserId(string appleId, string userId, Action<HttpReply> onResult) =>
        SendAuthorised(Post, $"/apple/{PackageName}/user-profile/link/", new(OnResult: onResult),
            new LinkAppleData(userId, appleId));

    internal static void CreateProfileByAppleId(string appleId, object userData, Callbacks callbacks) =>
        Send(Post, $"/apple/{PackageName}/create-by-apple-id/{appleId}", callbacks, userData);

    internal static void GetSocialFriends(string userId, Callbacks callbacks) =>
        SendAuthorised(Get, $"/social/{PackageName}/friends/{userId}", callbacks);

    internal static void RemoveFriend(string friendId, string userId, Callbacks callbacks) =>
        SendAuthorised(Delete, $"/social/{PackageName}/friend/{friendId}?userId={userId}", callbacks);

    internal static void CancelFriendRequest(string requestId, string userId, Callbacks callbacks) =>
        SendAuthorised(Delete, $"/social/{PackageName}/friend-request/{requestId}?userId={userId}", callbacks);

    internal static void AcceptFriendRequest(string requestId, string userId, Callbacks callbacks) =>
        SendAuthorised(Post, $"/social/{PackageName}/friend-request/accept", callbacks,
            new AcceptFriendRequestData(requestId, userId));

    internal static void SendFriendRequest(string fromUserId, string toUserId, Callbacks callbacks) =>
        SendAuthorised(Post, $"/social/{PackageName}/friend-request/send", callbacks,
            new SendFriendRequestData(fromUserId, toUserId));

    internal static void GetSocialData(string userId, Callbacks callbacks) =>
        SendAuthorised(Get, $"/social/{PackageName}/social-data/{userId}", callbacks);

    internal static void GetSocialDataByUserIds(List<string>? userIds, Callbacks callbacks) =>
        SendAuthorised(Post, $"/social/{PackageName}/social-data/by-user-ids", callbacks, userIds ?? []);

    internal static void GetSocialDataByAlias(string alias, Callbacks callbacks) =>
        Send(Get, $"/social/{PackageName}/social-data/alias/{alias}", callbacks);

    internal static void GetUserFriendsData(string userId, Callbacks callbacks) =>
        SendAuthorised(Get, $"/social/{PackageName}/friends-data/{userId}", callbacks);

    internal static void GetGlobalLeaderboards(string packageName, string? country, Callbacks callbacks)
    {
        if (string.IsNullOrEmpty(country)) Send(Get, $"/leaderboard/{packageName}/global-leaderboards", callbacks);
        else Send(Get, $"/leaderboard/{packageName}/global-leaderboards?country={country}", callbacks);
    }

    internal static void SendCardCollection(SendCardCollectionRequest request, Callbacks callbacks) =>
        SendAuthorised(Post, $"/collection/{PackageName}/send-card", callbacks, request);

    internal static void GetReceivedCollections(string userId, bool includeClaimedCollections, Callbacks callbacks)
    {
        if (!includeClaimedCollections) SendAuthorised(Get, $"/collection/{PackageName}/get-collections/{userId}", callbacks);
        else SendAuthorised(Get, $"/collection/{PackageName}/get-collections/{userId}?includeClaimedCollections=true", callbacks);
    }

    internal static void ClaimCardCollection(ClaimCardCollectionRequest request, Callbacks callbacks) =>
        SendAuthorised(Post, $"/collection/{PackageName}/claim-card", callbacks, request);

    private readonly record struct LinkFacebookData(string UserId, string FbId);

    private readonly record struct LinkAppleData(string UserId, string AppleId);

    private readonly record struct FacebookFriendsUpdateData(string fbId, List<string> friendsList);

    private readonly record struct SendFriendRequestData(string fromUserId, string toUserId);

    private readonly record struct AcceptFriendRequestData(string requestId, string userId);
}
