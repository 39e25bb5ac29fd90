/*
 * Gives the body and shell their gate colours and hangs the advertisement button on the first
 * slot, with UseAdsMechanic as its reward.
 */
namespace Runtime.Gameplay;

// A block's materials and its advertisement button; each mechanic hangs its pooled parts by `AttachAsync`.
public partial class BlockEntity
{
    public async Task RunSpawnAdsMachanicObjectsAsync(CancellationToken cancellationToken)
    {
        // A block that can be dragged has nothing to remove, and one that has a button must not
        // borrow another.
        if (CanBeDragged || AdsMechanicObject is not null) return;

        var slot = _blockEntitySlots[0].Transform;
        AdsMechanicObject = await AdsMechanicButton.AttachAsync(
            slot, slot.Position + BoardSpace.Back * GetAdsMechanicOffsetByTheme(), UseAdsMechanic, cancellationToken);
    }

    public void UpdateDefaultMaterial()
    {
        // With a layer, the shell takes the outer colour and the body the inner, which shows once
        // the shell is hidden.
        var outer = BoardColors.Of(OwnerModel.MatchedGateId).colorMaterial;
        if (OwnerModel.HasLayer) _parentBlockRendererVisual.UpdateMaterial(outer);
        _blockRendererVisual.UpdateMaterial(
            OwnerModel.HasLayer ? BoardColors.Of(OwnerModel.LayerMatchedGateId).colorMaterial : outer);
    }

    /// <summary>
    /// The offset is in world axes, so turning the block does not turn it.
    /// </summary>
    private static Task<T> AttachAsync<T>(string key, Transform anchor, Vector3 offset, CancellationToken cancellationToken)
        where T : Component => BoardPool.AttachAsync<T>(key, anchor, anchor.Position + offset, cancellationToken);
}
