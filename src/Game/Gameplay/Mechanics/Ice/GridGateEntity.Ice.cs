/*
 * Manages the ice on a gate, taking one layer per call until RemoveIce frees the gate. Each loss
 * plays the block ice sound and effects at the gate's own effect transforms. The counter uses
 * _elementCounterText, which the lock counter uses too.
 */
namespace Runtime.Gameplay;

public sealed partial class GridGateEntity
{
    private Transform _iceLayerCounterTextHolderTransform = null!;
    private List<Transform> _iceLayerBreakEffectTransforms = [];

    public void CheckDeductCoveredIce()
    {
        if (!StillHasIceCovered) return;

        CurrentIceCount--;
        _elementCounterText?.ShowNumber(CurrentIceCount);
        // From a count of 2, the first call leaves 1 and plays a light break; the second reaches 0
        // and removes the ice.
        if (CurrentIceCount > 0) RemoveOneIceLayerVisual();
        else RemoveIce();
    }

    private void RemoveIce()
    {
        CurrentIceCount = 0;
        // Cleared before the visuals are set up again, because the gate's visual code reads it:
        // SetUpColorChangeVisual hides the colour strip while it is true.
        StillHasIceCovered = false;
        RemoveAdsMechanicObject();
        RemoveIceVisual();
        RemoveElementCounterObject();
    }

    private void RemoveIceVisual()
    {
        SetUpVisual();
        RunSpawnGridGateIceBreakEffectObjectsAsync().Forget();
    }

    private void RemoveOneIceLayerVisual() => RunSpawnGridGateIceLightBreakEffectObjectsAsync().Forget();

    private async Task RunSpawmGridGateIceCounterObjectAsync(CancellationToken cancellationToken) =>
        _elementCounterText = await SpawnIceStyleNumberAsync(OwnerModel.IceCount, cancellationToken);

    /// <summary>
    /// Returns the text instead of storing it, so the caller chooses the number and the field that
    /// owns it.
    /// </summary>
    private async Task<WorldText> SpawnIceStyleNumberAsync(int number, CancellationToken cancellationToken)
    {
        var holder = _iceLayerCounterTextHolderTransform;
        var position = holder.Position + BoardSpace.Back * Constant.GRID_GATE_ICE_COUNTER_POSITION_Z;
        var text = await BoardPool.AttachAsync<WorldText>(
            Constant.ADDRESSABLE_GRID_GATE_ICE_COUNTER_KEY, holder, position, cancellationToken);
        text.ShowNumber(number);
        return text;
    }

    private Task RunSpawnGridGateIceLightBreakEffectObjectsAsync() =>
        BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_LIGHT_BREAK_EFFECT_KEY);

    private Task RunSpawnGridGateIceBreakEffectObjectsAsync() => BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_BREAK_EFFECT_KEY);

    private Task BreakIceAsync(string effectKey)
    {
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_ICE_BREAK);
        // Shares its height with the ice counter, so changing that constant moves the break
        // effects as well.
        var lift = BoardSpace.Back * Constant.GRID_GATE_ICE_COUNTER_POSITION_Z;
        return BoardPool.SpawnEffectsAsync(effectKey, _iceLayerBreakEffectTransforms, lift);
    }
}
