namespace Runtime.Definition;

/// <summary>What a reward or pack grants. Numbers are stored in saves and names are sprite keys.</summary>
public enum ResourceType
{
    Coin = 0,
    Lives = 1,
    FreezerBooster = 2,
    HammerBooster = 3,
    MagnetBooster = 4,
    UnlimitedPlayTime = 5,
    ProgressLevel = 6,
    RemoveAds = 7,
    BrakelPass = 8,
}
