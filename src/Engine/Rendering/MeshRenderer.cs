namespace Huegate.Engine.Rendering;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A shift that does not turn with the object, as that of a cast shadow.</summary>
    public Vector3 WorldOffset { get; set; }

    public override Bounds? LocalBounds => Mesh?.Bounds;

    internal Matrix4x4 Placement
    {
        get
        {
            var placement = Transform.LocalToWorld;
            placement.Translation += WorldOffset;
            return placement;
        }
    }

    internal override void Emit(List<DrawItem> items) => Emit(items, Material);

    internal void Emit(List<DrawItem> items, Material? material)
    {
        if (Mesh is not null && material is not null) items.Add(Item(Mesh, material, Placement, Color.White));
    }
}
