/*
 * Handles the padlock on a gate, which takes one key at a time. The last key clears the lock's
 * state at once and starts the unlock clip, and HideLockObject, passed along as a callback, hides
 * the layer and spawns the break effect. The number is held in _elementCounterText, the field that
 * the gate's ice counter uses too.
 */
namespace Runtime.Gameplay;

public sealed partial class GridGateEntity
{
    // The layer carries the ClipPlayer that opens the padlock; the visual object is the padlock that keys fly to.
    private SceneObject _lockLayerObject = null!;
    private SceneObject _lockVisualObject = null!;
    private Transform _lockedLayerCounterTextHolderTransform = null!;

    public Vector3 LockVisualPosition => _lockVisualObject.Transform.Position;

    /// <summary>Uses one key. False when the gate has no lock to use it on.</summary>
    public bool CheckDeductCoveredLocked()
    {
        if (!StillHasLockedCovered) return false;

        CurrentLockedCount--;
        _elementCounterText?.ShowNumber(CurrentLockedCount);
        // The key was used, so the answer is true even though the lock holds. With two locks left,
        // the first key stops here and the second opens the gate.
        if (CurrentLockedCount > 0) return true;

        LockLayer.PlayUnlock(_lockLayerObject, WhileOnBoard(HideLockObject));
        // Cleared without waiting for the clip, so a further key is refused while the padlock is
        // still opening.
        StillHasLockedCovered = false;
        RemoveElementCounterObject();
        RemoveAdsMechanicObject();
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_LOCK_OPEN);
        return true;
    }

    private void HideLockObject()
    {
        _lockLayerObject.SetActive(false);
        RunSpawnBlockLockBreakEffectObjectsAsync().Forget();
    }

    private async Task RunSpawnLockedCounterObjectAsync(CancellationToken cancellationToken)
    {
        var holder = _lockedLayerCounterTextHolderTransform;
        var offset = new Vector3(0, Constant.GRID_GATE_LOCKED_COUNTER_POSITION_Y, -Constant.GRID_GATE_LOCKED_COUNTER_POSITION_Z);
        _elementCounterText = await BoardPool.AttachAsync<WorldText>(
            Constant.ADDRESSABLE_GRID_GATE_LOCKED_COUNTER_KEY, holder, holder.Position + offset, cancellationToken);
        _elementCounterText.ShowNumber(OwnerModel.LockedCount);
    }

    private Task RunSpawnBlockLockBreakEffectObjectsAsync() => BoardPool.SpawnEffectAsync(
        Constant.ADDRESSABLE_BLOCK_LOCK_BREAK_EFFECT_KEY,
        LockVisualPosition + BoardSpace.Back * Constant.BLOCK_LOCK_BREAK_EFFECT_POSITION_Z);
}
