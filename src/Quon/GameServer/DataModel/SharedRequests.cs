namespace Quon.GameServer;

/// <summary>Asks another player to be a friend.</summary>
public sealed class SharedSendFriendRequestData
{
    public string fromUserId { get; set; } = "";
    public string toUserId { get; set; } = "";
}

/// <summary>Accepts a friend request.</summary>
public sealed class SharedAcceptFriendRequestData
{
    public string requestId { get; set; } = "";
    public string userId { get; set; } = "";
}

/// <summary>Replaces the friends of a social account.</summary>
public sealed class SharedFacebookFriendsUpdateData
{
    public string fbId { get; set; } = "";
    public List<string> friendsList { get; set; } = [];
}

/// <summary>Links a social account to a profile.</summary>
public sealed class SharedLinkFacebookData
{
    public string UserId { get; set; } = "";
    public string FbId { get; set; } = "";
}

/// <summary>Links a device account to a profile.</summary>
public sealed class SharedLinkAppleData
{
    public string UserId { get; set; } = "";
    public string AppleId { get; set; } = "";
}
