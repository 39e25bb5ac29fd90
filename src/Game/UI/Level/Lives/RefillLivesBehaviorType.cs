namespace Runtime.UI;

/// <summary>What the refill window goes on to do once the player has a life.</summary>
public enum RefillLivesBehaviorType
{
    ToPlayGame,
    ToReplayGame,
    ToReplayGameAfterLost,
    ToOpenStatus,
}
