/*
 * Builds the tile template for the grid slot key: a plain tile, a zone tile and an inactive colour
 * path as its three children, with the slot's private references filled in so that SetUp can
 * switch between them.
 */
using static Runtime.Gameplay.BoardParts;

namespace Runtime.Gameplay;

public sealed partial class GridEntitySlot
{
    [Template(Constant.ADDRESSABLE_GRID_SLOT_ENTITY_KEY)]
    internal static SceneObject BuildTemplate()
    {
        var path = Part("ColorPath", TrayMeshes.ColorPath)
            .WithCollider(new Vector2(Footprint.CellSize))
            .With<Emblems>(emblems => emblems.Add(Vector2.Zero, Depth.Floor + 0.03f))
            .Inactive();
        var slot = new SceneObject("Tile").AddComponent<GridEntitySlot>();
        slot._tileColorPathRendererVisual = path.AddComponent<ObjectRendererVisual>();
        slot._tileColorPathCollider = path.RequireComponent<BoxCollider2D>();
        // Each assignment in the argument list stores a reference and passes the same object on as
        // a child.
        return slot.SceneObject.WithChildren(
            slot.renderer = Part("Plain", TrayMeshes.Tile).RequireComponent<MeshRenderer>(),
            slot.adsRenderer = Part("Zone", TrayMeshes.ZoneTile).RequireComponent<MeshRenderer>(),
            slot._colorSlotHolderObject = path);
    }
}
