namespace Runtime.Gameplay.Manager;

/// <summary>A level manager: the director calls these hooks on each one, in list order, at every step of a level.</summary>
public abstract class BaseManager : Component
{
    /// <summary>Cancelled when the level is torn down. Every task that lasts as long as a level takes it.</summary>
    public CancellationToken GameFlowCancellationToken { get; set; }

    public virtual void Initialize(CancellationToken cancellationToken) => GameFlowCancellationToken = cancellationToken;

    public virtual void ReinitializeByLevelLoad(CancellationToken cancellationToken) =>
        GameFlowCancellationToken = cancellationToken;

    /// <summary>Awaited on the camera, entities, grid and lives managers only, in that order.</summary>
    public virtual Task RunLoadLevelAsync(bool isFirstSessionPlay) => Task.CompletedTask;

    public virtual void HandleOnApplicationPause(bool isPaused) { }

    public virtual void HandleOnApplicationFocus(bool hasFocus) { }

    public virtual void HandleOnLevelAppeared() { }

    public virtual void HandleOnLevelDestroyed() { }

    public virtual void HandleOnLevelLost() { }

    public virtual void HandleLevelCountDownStarted() { }

    public virtual void HandleOnLevelRevivedBombExploded() { }

    public virtual void HandleOnLevelRevivedFailedGate() { }

    public virtual void HandleOnLevelRevivedHammer() { }

    public virtual void HandleOnHammerBoosterStarted() { }

    public virtual void HandleOnMagnetBoosterStarted() { }

    public virtual void HandleOnHammerBoosterStopped() { }

    public virtual void HandleOnMagnetBoosterStopped() { }

    public virtual void HandleOnBlockRemoved(BlockEntity blockEntity) { }

    public virtual void HandleOnCrateRemoved(CrateEntity crateEntity) { }
}
