namespace Runtime.Gameplay.Manager;

/// <summary>
/// The level events. Anyone may raise one; listeners run at once, in the order in which they subscribed. They are
/// events, so that a listener can only add or remove itself and never drop the others.
/// </summary>
public sealed class GameEventDispatcher
{
    public event Action? LevelPreloaded;
    public event Action? LevelStarted;
    public event Action<LevelEndType>? LevelEnded;
    public event Action<GameActionType>? GameActionProceeded;

    /// <summary>The flag tells whether the booster was triggered by its tutorial.</summary>
    public event Action<BoosterType, bool>? BoosterTriggered;

    public event Action<BlockEntity>? BlockRemoved;
    public event Action<CrateEntity>? CrateRemoved;
    public event Action<ResourceEventData>? ResourceUpdated;
    public event Action<LevelEndType>? LevelResultCalculated;
    public event Action? LivesResourceUpdated;

    /// <summary>Carries the store id of the purchased pack.</summary>
    public event Action<string>? UserIAP;

    public void RaiseLevelPreloaded() => LevelPreloaded?.Invoke();

    public void RaiseLevelStarted() => LevelStarted?.Invoke();

    public void RaiseLevelEnded(LevelEndType endType) => LevelEnded?.Invoke(endType);

    public void RaiseGameActionProceeded(GameActionType action) => GameActionProceeded?.Invoke(action);

    public void RaiseBoosterTriggered(BoosterType booster, bool isFromTutorial) => BoosterTriggered?.Invoke(booster, isFromTutorial);

    public void RaiseBlockRemoved(BlockEntity block) => BlockRemoved?.Invoke(block);

    public void RaiseCrateRemoved(CrateEntity crate) => CrateRemoved?.Invoke(crate);

    public void RaiseResourceUpdated(ResourceEventData data) => ResourceUpdated?.Invoke(data);

    public void RaiseLevelResultCalculated(LevelEndType endType) => LevelResultCalculated?.Invoke(endType);

    public void RaiseLivesResourceUpdated() => LivesResourceUpdated?.Invoke();

    public void RaiseUserIAP(string sellPackId) => UserIAP?.Invoke(sellPackId);
}
