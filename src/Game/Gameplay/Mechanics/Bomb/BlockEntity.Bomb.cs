/*
 * Gives a block its bomb: the countdown, the explosion that loses the level, and the pooled
 * visuals. SetUpBomb fixes the duration, CheckStartBlockMechanics runs the counter loop, and the
 * loop ends in ExplodeAsync when the time is used up. _currentBombDuration and _hasTerminatedBomb
 * together hold the state: time left without termination is a live bomb, no time left is an
 * exploded or absent one, and a terminated bomb does not start again until the next SetUpBomb.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    // The pooled bomb hangs under its layer.
    private SceneObject _bombLayerObject = null!;
    private BlockBombVisualObject? _blockBombVisualObject;
    private WorldText? _blockBombElementCounterText;

    /// <summary>
    /// Seconds left. It survives a cancelled countdown, which is what lets a later start resume.
    /// </summary>
    private float _currentBombDuration;
    private bool _hasTerminatedBomb;
    private CancellationTokenSource? _runBombMechanicCancellationTokenSource;

    /// <summary>Whether the block has a live bomb, be it ticking or still waiting for its start.</summary>
    public bool IsTriggeringBomb => _currentBombDuration > 0 && !_hasTerminatedBomb;

    /// <summary>Starts the bomb, or resumes it with the time that it has left.</summary>
    public void CheckStartBlockMechanics()
    {
        if (IsCoveredByCrate || !OwnerModel.HasBomb || _hasTerminatedBomb) return;

        // Stops an earlier loop first; two loops would both subtract and the bomb would run at
        // double speed.
        CancelBombCountdown();
        _runBombMechanicCancellationTokenSource = new CancellationTokenSource();
        RunBlockBombMechanicTimeCounterAsync(_runBombMechanicCancellationTokenSource.Token).Forget();
    }

    /// <summary>Gives an exploded bomb new time.</summary>
    public void CheckReviveBlockMechanics()
    {
        // Time left means that the bomb has not exploded, so there is nothing to revive.
        if (IsCoveredByCrate || !OwnerModel.HasBomb || _currentBombDuration > 0) return;

        _bombLayerObject.SetActive(true);
        _blockBombVisualObject?.SetUp();
        // Must be set before the start below: with no time left the loop would be skipped and the
        // bomb would explode at once.
        _currentBombDuration = DataManager.Local.UserSegmentScript.revive_time;
        CheckStartBlockMechanics();
    }

    private void SetUpBomb(List<LevelOutputBombData>? bombsData)
    {
        // A null list and a FindIndex of -1 both fail this pattern, and the model then keeps the
        // duration it has.
        if (bombsData?.FindIndex(bomb => bomb.blockUId == UId) is >= 0 and var index)
        {
            var tuning = FirebaseManager.Instance.LevelEloRemoteConfig;
            // The scaled time is cut to whole seconds and then held to the minimum. With a
            // bombTime of 30, a factor of 0.25 and a minimum of 10, 7.5 becomes 7 and then 10; a
            // factor of 0.5 gives 15.
            OwnerModel.SetBombAutoDuration(Math.Max(tuning.BombMinTime, (int)(bombsData[index].bombTime * tuning.kBombTime)));
        }

        _currentBombDuration = OwnerModel.HasBomb ? OwnerModel.BombDuration : 0;
        _hasTerminatedBomb = false;
    }

    private async Task RunBlockBombMechanicTimeCounterAsync(CancellationToken cancellationToken)
    {
        while (_currentBombDuration > 0)
        {
            // While the level's countdown stands still the loop keeps waiting but takes no time
            // off.
            if (GameDirector.IsGameplayCountDownRunning)
            {
                _currentBombDuration -= Time.DeltaTime;
                // The cast drops the fraction: 4.9 seconds show as 4, and the last second shows as
                // 0.
                _blockBombElementCounterText?.ShowNumber((int)_currentBombDuration);
            }

            await Wait.NextFrame(cancellationToken);
        }

        await ExplodeAsync();
    }

    private async Task ExplodeAsync()
    {
        // The level's token, not the countdown's, so cancelling the countdown does not cut short
        // an explosion that has begun.
        var level = GameDirector.EntitiesManager.GameFlowCancellationToken;
        _blockBombElementCounterText?.ShowNumber(0);
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_BOMB_EXPLODED);
        ScreenInteractionBlocker.Instance.Block();
        try
        {
            GameDirector.Raise(GameActionType.PauseLevel);
            _bombLayerObject.SetActive(false);
            await RunSpawnBlockBombTimeEndExplodedEffectObjectAsync();
            await Wait.Seconds(Constant.WAYT_BOMB_TIME_END_EXPLODED_GAME_END_DELAY, level);
            GameDirector.Raise(GameActionType.ContinueLevel);
        }
        finally
        {
            // In a finally block because a failed effect or a cancelled wait would otherwise leave
            // the screen blocked.
            ScreenInteractionBlocker.Instance.Unblock();
        }

        // The level may have ended during the effect and the delay, and must not be ended a second
        // time.
        if (!GameDirector.IsGameEnded) GameDirector.EventDispatcher.RaiseLevelEnded(LevelEndType.FailedBombExplode);
    }

    private void PlayDisappearBombVisualization() => _blockBombVisualObject?.PlayDisappearAnimation(() =>
    {
        _bombLayerObject.SetActive(false);
        DisposeAndForget(ref _blockBombVisualObject);
    });

    private void TerminateBomb()
    {
        CancelBombCountdown();
        // Keeps CheckStartBlockMechanics from starting the bomb again even though it may have time
        // left.
        _hasTerminatedBomb = true;
        RemoveBlockBombElementCounterObject();
    }

    private void CancelBombCountdown()
    {
        _runBombMechanicCancellationTokenSource?.Cancel();
        _runBombMechanicCancellationTokenSource?.Dispose();
        _runBombMechanicCancellationTokenSource = null;
    }

    public async Task RunSpawnBlockBombCounterObjectAsync(CancellationToken cancellationToken)
    {
        _blockBombElementCounterText = await AttachAsync<WorldText>(Constant.ADDRESSABLE_BLOCK_BOMB_COUNTER_KEY,
            _bombLayerObject.Transform, Constant.BLOCK_BOMB_COUNTER_POSITION_OFFSET, cancellationToken);
        // Shows the full time at once, since the loop writes the text only while the countdown
        // runs.
        _blockBombElementCounterText.ShowNumber((int)OwnerModel.BombDuration);
    }

    public async Task RunSpawnBlockBombObjectAsync(CancellationToken cancellationToken)
    {
        _blockBombVisualObject = await AttachAsync<BlockBombVisualObject>(Constant.ADDRESSABLE_BLOCK_BOMB_OBJECT_KEY,
            _bombLayerObject.Transform, BoardSpace.Back * Constant.BLOCK_BOMB_OBJECT_POSITION_Z, cancellationToken);
        _blockBombVisualObject.Transform.EulerAngles = Constant.BLOCK_BOMB_OBJECT_ROTATION;
        _blockBombVisualObject.SetUp();
    }

    public Task RunSpawnBlockBombHammerBreakEffectObjectAsync() =>
        SpawnAtBombAsync(Constant.ADDRESSABLE_BLOCK_BOMB_HAMMER_BREAK_EFFECT_OBJECT_KEY);

    public Task RunSpawnBlockBombTimeEndExplodedEffectObjectAsync() =>
        SpawnAtBombAsync(Constant.ADDRESSABLE_BLOCK_BOMB_TIME_END_EXPLODED_EFFECT_OBJECT_KEY);

    /// <summary>
    /// Spawned at the layer's position and not under it, so the effect shows although ExplodeAsync
    /// has just hidden the layer.
    /// </summary>
    private Task SpawnAtBombAsync(string effectKey) => BoardPool.SpawnEffectAsync(
        effectKey, _bombLayerObject.Transform.Position + BoardSpace.Back * Constant.BLOCK_BOMB_HAMMER_BREAK_EFFECT_POSITION_Z);

    public void RemoveBlockBombElementCounterObject() => BoardPool.Return(ref _blockBombElementCounterText);
}
