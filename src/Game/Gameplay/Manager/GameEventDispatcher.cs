namespace Runtime.Gameplay.Manager;

/// <summary>The level events. Anyone may raise one; listeners run at once, in the order in which they subscribed.</summary>
public sealed class GameEventDispatcher
{
    public Action? LevelPreloaded;
    public Action? LevelStarted;
    public Action<LevelEndType>? LevelEnded;
    public Action<GameActionType>? GameActionProceeded;

    /// <summary>The flag tells whether the booster was triggered by its tutorial.</summary>
    public Action<BoosterType, bool>? BoosterTriggered;

    public Action<BlockEntity>? BlockRemoved;
    public Action<CrateEntity>? CrateRemoved;
    public Action<ResourceEventData>? ResourceUpdated;
    public Action<LevelEndType>? LevelResultCalculated;
    public Action? LivesResourceUpdated;

    /// <summary>Carries the store id of the purchased pack.</summary>
    public Action<string>? UserIAP;
}
