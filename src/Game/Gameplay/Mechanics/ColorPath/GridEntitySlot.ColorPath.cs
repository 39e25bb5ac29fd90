/*
 * Makes a grid cell act as a coloured path that lets held blocks of its own colour through. A pick
 * sets collisions block by block, and the tile's fade shows whether at least one held block
 * matches.
 */
namespace Runtime.Gameplay;

public sealed partial class GridEntitySlot
{
    public bool IsColorPath => TilePathColorTypeValue != BoardColors.None;

    public bool ContinuesPathOf(GridEntitySlot other) =>
        TilePathColorTypeValue == other.TilePathColorTypeValue && BoardSpace.AreNeighbours(GridCoordinate, other.GridCoordinate);

    /// <summary>Opens a colour path to the held blocks of its colour and closes it to the others.</summary>
    public void UpdateTriggeredStatusOnBlockPicked(IBlockDragger pickedBlockDragger)
    {
        if (!IsColorPath) return;

        var isOpenToAny = false;
        foreach (var block in pickedBlockDragger.Blocks)
        {
            var isOpen = block.OwnerModel.CurrentMatchedGateId == TilePathColorTypeValue;
            // Passing false matters too: it restores a collision that an earlier pick had switched
            // off.
            foreach (var collider in block.BlockEntitySlotColliders)
                Physics2D.IgnoreCollision(collider, _tileColorPathCollider, isOpen);
            isOpenToAny |= isOpen;
        }

        if (isOpenToAny) _tileColorPathRendererVisual.FadeSelection(_fadeSelectionValue);
        else _tileColorPathRendererVisual.ResetFadeSelection();
    }

    /// <summary>
    /// Just the fade is undone here; the collision settings stay until a pick sets them again.
    /// </summary>
    public void ResetTriggeredStatusOnBlockUnpicked()
    {
        if (IsColorPath) _tileColorPathRendererVisual.ResetFadeSelection();
    }
}
