using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>How another player stands to this one.</summary>
public enum SocialRelationship
{
    Stranger,
    Friend,
    FriendRequestSent,
    FriendRequestReceived,
    Blocked,
    FacebookFriend,
    TeamMember,
}

/// <summary>Where a friend request stands.</summary>
public enum FriendRequestStatus
{
    Pending,
    Accepted,
    Rejected,
    Cancelled,
}

/// <summary>Another player as the social services show them.</summary>
public class SocialUserData
{
    [JsonProperty("UserIdentity")] public UserIdentityData userIdentity { get; set; } = new();
    [JsonProperty("Level")] public int level { get; set; } = 1;
    [JsonProperty("PlayerInfo")] public PlayerInfo playerInfo { get; set; } = new();
    public SocialRelationship type { get; set; }
    public string requestId { get; set; } = "";
    public FriendRequestStatus requestStatus { get; set; }
}

/// <summary>Another player, with the date of their friend request.</summary>
public sealed class SocialUserRequestData : SocialUserData
{
    public string requestDate { get; set; } = "";
}

/// <summary>A player's friends and open requests.</summary>
public sealed class SocialFriendsList
{
    public string userId { get; set; } = "";
    public string fbId { get; set; } = "";
    public int friendsCount { get; set; }
    public List<SocialUserData> facebookFriends { get; set; } = [];
    public List<SocialUserData> gameFriends { get; set; } = [];
    public List<SocialUserData> friendRequestsReceived { get; set; } = [];
    public List<SocialUserData> friendRequestsSent { get; set; } = [];
    public int totalFriendsCount { get; set; }
}

/// <summary>One friend request.</summary>
public sealed class FriendRequest
{
    public string requestId { get; set; } = "";
    public string fromUserId { get; set; } = "";
    public string toUserId { get; set; } = "";
    public string sentAt { get; set; } = "";
    public FriendRequestStatus status { get; set; }
}

/// <summary>Answer to sending a friend request.</summary>
public sealed class FriendRequestResponse
{
    public bool success { get; set; }
    public string message { get; set; } = "";
    public string requestId { get; set; } = "";
    public FriendRequest request { get; set; } = new();
    [JsonProperty("statusCode")] public int StatusCode { get; set; }
}

/// <summary>Answer to accepting, cancelling or removing a friend.</summary>
public sealed class FriendOperationResponse
{
    public bool success { get; set; }
    public string message { get; set; } = "";
    public string userId { get; set; } = "";
    public string friendId { get; set; } = "";
    [JsonProperty("statusCode")] public int StatusCode { get; set; }
}
