namespace Runtime.Manager.Data;

/// <summary>How the profile presents one achievement.</summary>
public sealed class AchievementConfig
{
    public bool isShow = true;
    public AchievementType type;
    public string description = "";
}

/// <summary>What the profile keeps count of.</summary>
public enum AchievementType
{
    None = 0,
    FirstInstall = 1,
    MaxLevel = 2,
    FirstTimeWin = 3,
    Winstreak = 4,
}
