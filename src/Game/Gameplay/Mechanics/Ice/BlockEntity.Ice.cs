/*
 * Manages the ice on a block: its material, its counter and its break effects.
 * CheckDeductCoveredIce takes one layer and passes the last one on to CheckDestroyCoveredIce,
 * which can also be called directly to clear all layers at once. StillHasIceCovered guards both,
 * so calls after the thaw do nothing.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    private Transform _iceLayerCounterTextHolderTransform = null!;
    private WorldText? _blockIceElementCounterText;

    public void CheckDeductCoveredIce(bool byMagnet)
    {
        // A crate shields the ice beneath it from ordinary deductions, but not from the magnet.
        if (!StillHasIceCovered || (IsCoveredByCrate && !byMagnet)) return;

        CurrentIceCount--;
        _blockIceElementCounterText?.ShowNumber(CurrentIceCount);
        if (CurrentIceCount > 0) RunSpawnBlockIceLightBreakEffectObjectsAsync().Forget();
        else CheckDestroyCoveredIce();
    }

    public void CheckDestroyCoveredIce()
    {
        if (!StillHasIceCovered) return;

        // Needed for direct calls, which can arrive with several layers left.
        CurrentIceCount = 0;
        StillHasIceCovered = false;
        RemoveIceVisual();
        RemoveBlockIceElementCounterObject();
        RemoveAdsMechanicObject();
    }

    private void RemoveIceVisual()
    {
        // Replaces the ice material that CheckAddIceVisual put on the block.
        UpdateDefaultMaterial();
        RunSpawnBlockIceBreakEffectObjectsAsync().Forget();
    }

    public async Task RunSpawmBlockIceCounterObjectAsync(CancellationToken cancellationToken)
    {
        _blockIceElementCounterText = await AttachAsync<WorldText>(Constant.ADDRESSABLE_BLOCK_ICE_COUNTER_KEY,
            _iceLayerCounterTextHolderTransform, BoardSpace.Back * Constant.BLOCK_ICE_COUNTER_POSITION_Z, cancellationToken);
        _blockIceElementCounterText.ShowNumber(OwnerModel.IceCount);
    }

    public Task RunSpawnBlockIceBreakEffectObjectsAsync() => BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_BREAK_EFFECT_KEY);

    public Task RunSpawnBlockIceLightBreakEffectObjectsAsync() =>
        BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_LIGHT_BREAK_EFFECT_KEY);

    public void CheckAddIceVisual()
    {
        if (OwnerModel.HasIce) _blockRendererVisual.UpdateMaterial(DataManager.Config.GetBlockIceMaterial());
    }

    /// <summary>
    /// One sound for the whole block, but an effect on each of its slots.
    /// </summary>
    private Task BreakIceAsync(string effectKey)
    {
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_ICE_BREAK);
        return BoardPool.SpawnEffectsAsync(
            effectKey, _blockEntitySlots.Select(slot => slot.Transform), BoardSpace.Back * Constant.BLOCK_ICE_BREAK_EFFECT_POSITION_Z);
    }

    public void RemoveBlockIceElementCounterObject() => BoardPool.Return(ref _blockIceElementCounterText);
}
