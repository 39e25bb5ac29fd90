/*
 * Builds the four connectors from one mesh, turned in quarter steps from right (0) through top
 * (90) and left (180) to down (270). The mesh must therefore point right when unturned.
 */
namespace Runtime.Gameplay;

/// <summary>A block's half of the clamp that joins it to a neighbour.</summary>
public sealed class BlockJoinedVisualObject : Component
{
    private MeshRenderer _meshRenderer = null!;

    public void UpdateMaterial(Material material) => _meshRenderer.Material = material;

    [Template(Constant.ADDRESSABLE_BLOCK_RIGHT_JOINED_OBJECT_KEY)]
    internal static SceneObject BuildRight() => Build(0);

    [Template(Constant.ADDRESSABLE_BLOCK_TOP_JOINED_OBJECT_KEY)]
    internal static SceneObject BuildTop() => Build(90);

    [Template(Constant.ADDRESSABLE_BLOCK_LEFT_JOINED_OBJECT_KEY)]
    internal static SceneObject BuildLeft() => Build(180);

    [Template(Constant.ADDRESSABLE_BLOCK_DOWN_JOINED_OBJECT_KEY)]
    internal static SceneObject BuildDown() => Build(270);

    private static SceneObject Build(float degrees)
    {
        // The turn is on the clamp, not on its holder, so BlockEntity can set the holder's angles
        // without losing the direction.
        var clamp = BoardParts.Part("Clamp", PropMeshes.Connector).Turned(degrees);
        return BoardParts.Holder("Connector", clamp)
            .With<BlockJoinedVisualObject>(visual => visual._meshRenderer = clamp.RequireComponent<MeshRenderer>());
    }
}
