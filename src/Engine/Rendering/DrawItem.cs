namespace Huegate.Engine.Rendering;

/// <summary>One mesh to draw. Two items are equal when they put the same pixels on the screen.</summary>
public readonly record struct DrawItem(
    Mesh Mesh, Material Material, PropertyBlock Properties, Matrix4x4 Placement, Color Tint, IPicture? Picture, int SortingOrder)
{
    // Materials, blocks and texts change in place, so their state at this moment is part of the item.
    private readonly long _state = Material.Properties.Revision + Properties.Revision + (Picture?.Fingerprint ?? 0);

    public override int GetHashCode() => HashCode.Combine(Properties, Placement.Translation, _state);
}
