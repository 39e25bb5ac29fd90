namespace Runtime.UI;

/// <summary>What a lost level can cost the player.</summary>
public enum LiveopsEventType
{
    None,
    Heart,
    BlockCollection,
    BattlePass,
    Winstreak,
    TurboRace,
}
