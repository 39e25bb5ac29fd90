/*
 * Runs a block's padlock and the key it may carry. CheckDeductCoveredLocked counts off one key and
 * at zero goes on to CheckDestroyCoveredLocked, which can also be called directly to open the lock
 * whatever the count. The flags StillHasLockedCovered and StillHasKeyCovered guard the public
 * calls, so a repeated one does nothing. A key either flies to a lock or vanishes, and both ways
 * end in ForgetKey. Counter and key are attached asynchronously, and their fields can be null
 * before that.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    // The layer carries the ClipPlayer that opens the padlock; the visual object is the padlock that keys fly to.
    private SceneObject _lockLayerObject = null!;
    private SceneObject _lockVisualObject = null!;
    private bool _isLockVisualRotateSameAsParent = false;
    private Transform _lockedCounterTextHolderTransform = null!;
    private WorldText? _blockLockElementCounterText;
    private SceneObject _keyLayerObject = null!;
    private BlockKeyVisualObject? _blockKeyVisualObject;

    /// <summary>Uses one key. False when the block has no lock to use it on.</summary>
    public bool CheckDeductCoveredLocked()
    {
        if (!StillHasLockedCovered) return false;

        CurrentLockedCount--;
        _blockLockElementCounterText?.ShowNumber(CurrentLockedCount);
        // StillHasLockedCovered must still be true here, or the call would return at once. With a
        // count of 2, the first key shows 1 and the second reaches 0 and opens the lock.
        if (CurrentLockedCount <= 0) CheckDestroyCoveredLocked();
        return true;
    }

    public void CheckDestroyCoveredLocked()
    {
        if (!StillHasLockedCovered) return;

        ShowPlayLockObjectAnimationUnlock();
        // Falls at once although the animation has only been started, so a further key is refused
        // in the meantime.
        StillHasLockedCovered = false;
        RemoveBlockLockElementCounterObject();
        FinishUnlocking();
    }

    /// <summary>Sends the key to its lock and calls back when it lands. False when there was no key to send.</summary>
    public bool ClearCoveredKeyWithUnlockAnimation(Action onCompletedActionCallback)
    {
        if (!StillHasKeyCovered) return false;

        // Held in a local because ForgetKey clears the field, and the result still depends on it.
        // Without a key object the callback is not run, which the false result tells the caller.
        var key = _blockKeyVisualObject;
        key?.PlayUnlockAnimation(GameDirector.EntitiesManager.GetBlockLockVisualPosition(), onCompletedActionCallback);
        ForgetKey();
        return key is not null;
    }

    public void ClearCoveredKey()
    {
        if (!StillHasKeyCovered) return;

        _blockKeyVisualObject?.PlayDisappearAnimation();
        ForgetKey();
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_KEY_CLEARED);
    }

    private void FinishUnlocking()
    {
        // Sets the count to zero because a lock opened directly may have some left. The screw lock
        // uses the same count and also finishes here.
        CurrentLockedCount = 0;
        RemoveAdsMechanicObject();
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_LOCK_OPEN);
    }

    /// <summary>
    /// The layer is hidden in the callback and not here, as hiding it now would cut off the opening
    /// clip.
    /// </summary>
    private void ShowPlayLockObjectAnimationUnlock() => LockLayer.PlayUnlock(_lockLayerObject, WhileOnBoard(HideLockObject));

    private void ResetLockObjectAnimationUnlock() => LockLayer.StopUnlock(_lockLayerObject);

    private void HideLockObject()
    {
        _lockLayerObject.SetActive(false);
        // Not awaited. The effect's position is read from the lock visual during this call, before
        // any waiting.
        RunSpawnBlockLockBreakEffectObjectsAsync().Forget();
    }

    /// <summary>
    /// Drops only the block's hold on the key. The key object is not returned to a pool here, since
    /// it has just been given its last animation.
    /// </summary>
    private void ForgetKey()
    {
        _blockKeyVisualObject = null;
        _keyLayerObject.SetActive(false);
        StillHasKeyCovered = false;
    }

    public async Task RunSpawnBlockLockedCounterObjectAsync(CancellationToken cancellationToken)
    {
        var offset = new Vector3(0, Constant.BLOCK_OBJECT_OFFSET_POSITION_Y, -Constant.BLOCK_LOCKED_COUNTER_POSITION_Z);
        _blockLockElementCounterText = await AttachAsync<WorldText>(
            Constant.ADDRESSABLE_BLOCK_LOCKED_COUNTER_KEY, _lockedCounterTextHolderTransform, offset, cancellationToken);
        // Starts from the count in the model; CheckDeductCoveredLocked later shows
        // CurrentLockedCount.
        _blockLockElementCounterText.ShowNumber(OwnerModel.LockedCount);
    }

    public async Task RunSpawnBlockKeyVisualObjectAsync(CancellationToken cancellationToken)
    {
        _blockKeyVisualObject = await AttachAsync<BlockKeyVisualObject>(Constant.ADDRESSABLE_BLOCK_KEY_OBJECT_KEY,
            _keyLayerObject.Transform, BoardSpace.Back * Constant.BLOCK_KEY_VISUAL_POSITION_Z, cancellationToken);
        _blockKeyVisualObject.SetUp();
    }

    public Task RunSpawnBlockLockBreakEffectObjectsAsync() => BoardPool.SpawnEffectAsync(
        Constant.ADDRESSABLE_BLOCK_LOCK_BREAK_EFFECT_KEY,
        _lockVisualObject.Transform.Position + BoardSpace.Back * Constant.BLOCK_LOCK_BREAK_EFFECT_POSITION_Z);

    public void RemoveBlockLockElementCounterObject() => BoardPool.Return(ref _blockLockElementCounterText);
}
