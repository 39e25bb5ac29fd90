/*
 * Keeps a block's crate cover up to date by comparing its slots with crate cells; one shared cell
 * is enough, and null means uncovered.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    public void ValidateCheckCoveredByCrate(Dictionary<Vector2Int, int>? crateSlotCoordinatesDictionary) =>
        ValidateCheckCoveredByCrate(crateSlotCoordinatesDictionary?.Keys);

    public void ValidateCheckCoveredByCrate(IReadOnlyCollection<Vector2Int>? crateSlotCoordinates) =>
        IsCoveredByCrate = crateSlotCoordinates is not null
            && _blockEntitySlots.Exists(slot => crateSlotCoordinates.Contains(slot.GridCoordinate));

    /// <summary>
    /// Can lift the cover but not add it, since uncovered blocks return early.
    /// </summary>
    public void RevalidateCheckCoveredByCrate(IReadOnlyCollection<Vector2Int>? crateSlotCoordinates)
    {
        if (!IsCoveredByCrate) return;

        ValidateCheckCoveredByCrate(crateSlotCoordinates);
        CheckStartBlockMechanics();
    }
}
