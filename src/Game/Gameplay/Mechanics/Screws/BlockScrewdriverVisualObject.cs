/*
 * Flies a block's screwdriver to a screw and turns it there, building on the flight and turn of
 * FlyingTool. Init must come first: it restores the scale and colours the tool by its id, through
 * the same lookup that the screws use. The template sets the renderer that Init recolours.
 */
namespace Runtime.Gameplay;

/// <summary>The screwdriver on a block, in the colour of the screws that it undoes.</summary>
public sealed class BlockScrewdriverVisualObject : FlyingTool
{
    private const float ScrewOffset = 1;
    private const float UnlockRotationAngle = 180;

    private ObjectRendererVisual _screwdriverObjectRendererVisual = null!;

    public int ScrewSetVisualId { get; private set; }

    protected override string Sound => AudioConstants.BLOCK_SCREWDRIVER_CLEARED;

    protected override string EffectKey => Constant.ADDRESSABLE_BLOCK_SCREWDRIVER_CLEARED_EFFECT_KEY;

    public void Init(int screwdriverId)
    {
        Transform.LocalScale = Vector3.One;
        ScrewSetVisualId = screwdriverId;
        var colors = DataManager.Config.GetBlockEntityScrewColorItemData((BlockScrewColorType)screwdriverId);
        _screwdriverObjectRendererVisual.UpdateColor(colors.mainColor, colors.shadowColor);
    }

    /// <summary>
    /// The two half turns follow the flight. Each takes half of UnlockRotationDuration, so together
    /// they make 360 degrees in the full duration.
    /// </summary>
    public void PlayRemoveScrewAnimation(Vector3 screwSetVisualPosition, Action? onCompletedActionCallback) =>
        FlyTo(screwSetVisualPosition + BoardSpace.Back * ScrewOffset, onCompletedActionCallback)
            .Append(Turn(UnlockRotationAngle, UnlockRotationDuration / 2))
            .Append(Turn(UnlockRotationAngle, UnlockRotationDuration / 2));

    [Template(Constant.ADDRESSABLE_BLOCK_SCREWDRIVER_OBJECT_KEY)]
    internal static SceneObject BuildTemplate()
    {
        var root = BoardParts.Part("Screwdriver", PropMeshes.Screwdriver);
        // Sits on the same object as the mesh and is handed to the component below, since Init
        // needs it to set the colours.
        var visual = root.AddComponent<ObjectRendererVisual>();
        return root.With<BlockScrewdriverVisualObject>(tool => tool._screwdriverObjectRendererVisual = visual);
    }
}
