using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>Body of the win-level call.</summary>
public sealed class WinLevelRequest
{
    [JsonProperty("userId")] public string UserId { get; set; } = "";
    public int score { get; set; } = 1;
}

/// <summary>A win with the details of its player.</summary>
public sealed class WinLevelData
{
    public string? DeviceId { get; set; }
    public string? UserId { get; set; }
    public PlayerInfo PlayerInfo { get; set; } = new();
    public int Score { get; set; }
}

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardData
{
    public string userId { get; set; } = "";
    public string alias { get; set; } = "";
    public int level { get; set; } = 1;
    public int score { get; set; }
    public int rank { get; set; }
    public PlayerInfo playerInfo { get; set; } = new();
}

/// <summary>Answer of the global-leaderboard call.</summary>
public sealed class LeaderboardResponse
{
    public List<LeaderboardData> globalLeaderboard { get; set; } = [];
    public List<LeaderboardData> countryLeaderboard { get; set; } = [];
    public int globalCount { get; set; }
    public int countryCount { get; set; }
    public string retrievedAt { get; set; } = "";
}
