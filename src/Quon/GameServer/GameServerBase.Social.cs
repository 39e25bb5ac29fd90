namespace Quon.GameServer;

public abstract partial class GameServerBase<T>
{
    /// <summary>Cards expire when the current two-month block of the year ends.</summary>
    private static DateTime CollectionEndDate
    {
        get
        {
            var today = Clock.UtcNow;
            return new DateTime(today.Year, today.Month, 1).AddMonths(today.Month % 2 + 1);
        }
    }

    public void DeleteUserProfile(Action<string>? onSuccess, Action? onError) =>
        GameClientApi.DeleteUserProfileByUserId(UserId, Reporting("Failed to delete user profile: ", onSuccess, onError));

    public void GetUserProfile(string userId, Action<T>? onSuccess, Action? onFailed)
    {
        const string Failure = "Failed to get user profile by user ID: ";
        if (UserId.Length == 0 || string.IsNullOrEmpty(userId)) onFailed?.Invoke();
        else GameClientApi.GetUserProfileByUserId(userId, Reporting(Failure, Parsing(Failure, onSuccess, onFailed), onFailed));
    }

    public void FindProfileByAlias(string alias, Action<T>? onSuccess, Action? onFailed)
    {
        if (IsMissing(alias, "Cannot find profile by alias: Alias is empty", onFailed)) return;
        var parse = Parsing("Failed to deserialize user data from alias: ", onSuccess, onFailed);
        GameClientApi.GetUserProfileByAlias(alias,
            Reporting($"Failed to get user profile by alias '{alias}': ", parse, onFailed));
    }

    public void WinLevel(WinLevelRequest winLevelData, Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot win level: User ID is empty", onError)) return;
        GameClientApi.WinLevel(winLevelData, Reporting("Failed to win level: ", onSuccess, onError));
    }

    public void GetSocialData(Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot get social data: User ID is empty", onError)) return;
        GameClientApi.GetSocialData(UserId, Reporting("Failed to get social data: ", onSuccess, onError));
    }

    public void GetSocialDataByUserIds(List<string>? userIds, Action<string>? onSuccess, Action? onError)
    {
        if (userIds is not { Count: > 0 })
        {
            Log.Error("Cannot get social data by user ids: list is empty");
            onError?.Invoke();
            return;
        }
        GameClientApi.GetSocialDataByUserIds(userIds, Reporting("Failed to get social data by user ids: ", onSuccess, onError));
    }

    public void GetSocialDataByAlias(string alias, Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(alias, "Cannot get social data by alias: Alias is empty", onError)) return;
        GameClientApi.GetSocialDataByAlias(alias,
            Reporting($"Failed to get social data by alias '{alias}': ", onSuccess, onError));
    }

    public void PushFetchedFacebookFriendList(List<string>? facebookIds, Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot push user Facebook Friend List: User ID is empty")) return;
        if (IsMissing(FbId, "Cannot push user Facebook Friend List: Facebook ID is empty")) return;
        GameClientApi.UpdateFacebookFriendsList(FbId, facebookIds,
            Reporting("Failed to push user Facebook Friend List: ", onSuccess, onError));
    }

    public void GetUserFriends(Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot get user Friend List: User ID is empty")) return;
        GameClientApi.GetSocialFriends(UserId, Reporting("Failed to get user Friend List: ", onSuccess, onError));
    }

    public void RemoveFriendInServer(string friendId, Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot Remove Friend: User ID is empty")) return;
        if (IsMissing(friendId, "Cannot Remove Friend: Friend ID is empty")) return;
        GameClientApi.RemoveFriend(friendId, UserId, Reporting("Failed to Remove Friend: ", onSuccess, onError));
    }

    public void CancelFriendRequestInServer(string requestID, Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot Cancel Friend Request: User ID is empty")) return;
        if (IsMissing(requestID, "Cannot Cancel Friend Request: Request ID is empty")) return;
        GameClientApi.CancelFriendRequest(requestID, UserId, Reporting("Failed to Cancel Friend Request: ", onSuccess, onError));
    }

    public void AcceptFriendRequestInServer(string requestID, Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot Accept Friend Request: User ID is empty")) return;
        if (IsMissing(requestID, "Cannot Accept Friend Request: Request ID is empty")) return;
        GameClientApi.AcceptFriendRequest(requestID, UserId, Reporting("Failed to Accept Friend Request: ", onSuccess, onError));
    }

    public void SendFriendRequestInServer(string friendId, Action<string>? onSuccess, Action? onError)
    {
        if (IsMissing(UserId, "Cannot Send Friend Request: User ID is empty")) return;
        if (IsMissing(friendId, "Cannot Send Friend Request: Friend ID is empty")) return;
        GameClientApi.SendFriendRequest(UserId, friendId, Reporting("Failed to Send Friend Request: ", onSuccess, onError));
    }

    public void GetGlobalLeaderboards(string packageName, Action<LeaderboardResponse>? onSuccess, Action? onError)
    {
        if (IsMissing(packageName, "Cannot get global leaderboards: Package name is empty", onError)) return;
        var parse = Parsing("Failed to deserialize leaderboard data: ", onSuccess, onError);
        GameClientApi.GetGlobalLeaderboards(packageName, "", Reporting("Failed to get global leaderboards: ", parse, onError));
    }

    public void SendCardToFriend(int setId, int cardId, string friendId, Action<string>? onSuccess, Action? onError)
    {
        var request = new SendCardCollectionRequest
        {
            FromUserId = UserId,
            ToUserId = friendId,
            CardData = new CardData { Id = cardId, SetId = setId },
            ExpiryDate = CollectionEndDate,
        };
        GameClientApi.SendCardCollection(request, Reporting("Failed to send card to friend: ", onSuccess, onError));
    }

    public void GetAllReceiveCard(Action<ReceivedCollectionsResponse>? onSuccess, Action? onError)
    {
        var parse = Parsing("Failed to Deserialize Friend Card Data: ", onSuccess, onError);
        GameClientApi.GetReceivedCollections(UserId, includeClaimedCollections: false,
            Reporting("Failed to fetch friend card: ", parse, onError));
    }

    public void ConfirmClaimCard(string transactionId, Action<string>? onSuccess, Action? onError)
    {
        var request = new ClaimCardCollectionRequest { TransactionId = transactionId, UserId = UserId };
        GameClientApi.ClaimCardCollection(request, Reporting("Failed to confirm claim card: ", onSuccess, onError));
    }
}
