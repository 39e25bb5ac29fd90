/*
 * Assembles crates in code. On load it registers one template per crate shape; each build combines
 * slots, frame, shadow and counter anchor, then hands the anchor and shared meshes to the
 * CrateEntity. The boxes have their own template and are attached to the slots later.
 */
using static Runtime.Gameplay.BoardParts;

namespace Runtime.Gameplay;

public sealed partial class CrateEntity
{
    private const float CounterDepth = Depth.CrateTop - 0.2f;

    // Keeps the shape's meshes shared for as long as any crate of the shape is kept.
    private CrateMeshes _meshes = null!;

    /// <summary>
    /// CrateEntity applies the same z constant along Back when it places the cell, so change the
    /// two together.
    /// </summary>
    [Template(Constant.ADDRESSABLE_CRATE_VISUAL_OBJECT_KEY)]
    internal static SceneObject BuildCell() =>
        Holder("CrateCell", Part("Box", PropMeshes.Crate).Placed(0, 0, Depth.CrateTop + Constant.CRATE_VISUAL_OBJECT_POSITION_Z));

    [OnLoad(LoadPhase.ResetStatics)]
    private static void RegisterTemplates()
    {
        foreach (var shape in Enum.GetValues<CrateType>())
        {
            AssetLibrary.RegisterTemplate(Constant.GetAddressableCrateEntityKey(shape)!, () => Build(shape));
        }
    }

    private static SceneObject Build(CrateType shape)
    {
        var meshes = CrateMeshes.Of(shape);
        var counter = Holder("Counter").Placed(meshes.Footprint.Heart, CounterDepth + Constant.CRATE_COUNTER_POSITION_Z);
        return Holder("Crate", Slots<CrateEntitySlot>(meshes.Footprint))
            .WithChildren(counter, Part("Frame", meshes.Frame), CastShadow(meshes.Shadow))
            .With<CrateEntity>(crate => (crate._counterTextHolderTransform, crate._meshes) = (counter.Transform, meshes));
    }
}
