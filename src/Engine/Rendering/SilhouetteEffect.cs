namespace Huegate.Engine.Rendering;

/// <summary>Draws some renderers into a mask, then lays a material that reads the mask over the finished world.</summary>
/// <param name="MaskCamera">Sees the silhouettes.</param>
public sealed record SilhouetteEffect(Camera MaskCamera, Material SilhouetteMaterial, Material Material)
{
    /// <summary>How far from a silhouette, in screen units, the material may paint.</summary>
    public const float Reach = 16;

    public List<MeshRenderer> Renderers { get; } = [];
}
