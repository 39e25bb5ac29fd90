namespace Quon.GameServer;

/// <summary>The player's public face inside a profile.</summary>
public sealed class PlayerInfo
{
    public string Name { get; set; } = "";
    public string Country { get; set; } = "";
    public int Avatar { get; set; }
    public int Frame { get; set; }
    public int Badge { get; set; }
    public object? SocialData { get; set; }
    public string FacebookName { get; set; } = "";
    public string FacebookEmail { get; set; } = "";
    public string FacebookAvatarUrl { get; set; } = "";
    public string FacebookId { get; set; } = "";
    public EventSocalData[]? SocialEvents { get; set; }
}

/// <summary>One social event of a player.</summary>
public sealed class EventSocalData
{
    public int EventID { get; set; } = -1;
    public int[]? IntValues { get; set; }
    public float[]? FloatValues { get; set; }
    public string[]? StringValues { get; set; }
    public DateTime EventTime { get; set; } = new(1970, 1, 1);
}
