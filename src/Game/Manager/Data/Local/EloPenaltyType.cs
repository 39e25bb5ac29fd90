namespace Runtime.Manager.Data;

/// <summary>The kinds of help that reduce what a win adds to the player's Elo.</summary>
public enum EloPenaltyType
{
    Retry = 0,
    Revive = 1,
    Freeze = 2,
    Hammer = 3,
    Magnet = 4,
    SuperRevive = 5,
    AdsMechanic = 6,
}
