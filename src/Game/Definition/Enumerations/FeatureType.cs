namespace Runtime.Definition;

/// <summary>Features that unlock at a player level; the numbers key the feature unlock string.</summary>
public enum FeatureType
{
    FreezerBooster = 1,
    HammerBooster = 2,
    MagnetBooster = 3,
    X2WinReward = 4,
    AdsInter = 5,
}
