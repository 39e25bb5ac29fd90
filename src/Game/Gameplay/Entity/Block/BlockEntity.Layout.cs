/*
 * Registers a template for each block shape and builds the object tree behind it. Build lays out
 * the slots, then calls BuildMechanics for the layers and holders, then BuildBody for the body,
 * shell and shadow. That order matters, because the body's emblems are told to hide under arrows
 * and layers that must exist by then. The parts made here stay with the pooled block, and
 * InitializeAsync shows or hides them for each level.
 */
using static Runtime.Gameplay.BoardParts;

namespace Runtime.Gameplay;

public partial class BlockEntity
{
    // Ornaments are hung a fixed way in front of their layers, so each layer sits that far behind where they belong.
    private const float ToolDepth = Depth.BlockTop - 0.3f;
    private const float PadlockDepth = Depth.BlockTop - 0.34f;
    private const float CounterDepth = Depth.CrateTop + 0.06f;
    private const float BombDepth = Depth.BlockTop - 0.26f;

    /// <summary>
    /// The library gets a builder per key, not a finished object, and each lambda captures its own
    /// shape. Tutorial shapes are registered a second time, under the key made with true, so both
    /// variants can be asked for.
    /// </summary>
    [OnLoad(LoadPhase.ResetStatics)]
    private static void RegisterTemplates()
    {
        foreach (var shape in Enum.GetValues<BlockType>())
        {
            AssetLibrary.RegisterTemplate(Constant.GetAddressableBlockEntityKey(shape, false), () =>
                Build<BlockEntity>(shape).SceneObject);
        }

        foreach (var shape in Constant.TUTORIAL_BLOCK_TYPES)
        {
            AssetLibrary.RegisterTemplate(Constant.GetAddressableBlockEntityKey(shape, true), () =>
                TutorialBlockEntity.BuildTemplate(shape));
        }
    }

    /// <summary>
    /// The type parameter lets a subclass be built with the same parts as a plain block.
    /// </summary>
    private protected static T Build<T>(BlockType shape) where T : BlockEntity, new()
    {
        var meshes = BlockMeshes.Of(shape);
        var block = Holder("Block", Slots<BlockEntitySlot>(meshes.Footprint)).With<GateExitClip>().AddComponent<T>();
        block.BuildMechanics(meshes, meshes.Footprint.Heart);
        block.BuildBody(meshes);
        return block;
    }

    /// <summary>
    /// Fills the fields as it goes, some of them inside the argument list. The holders are empty
    /// here; their counters and ornaments are borrowed from pools when a level needs them.
    /// </summary>
    private void BuildMechanics(BlockMeshes meshes, Vector2 heart)
    {
        _iceLayerCounterTextHolderTransform = Holder("IceCounter")
            .Placed(heart, Depth.BlockTop - 0.08f + Constant.BLOCK_ICE_COUNTER_POSITION_Z).Transform;
        _lockedCounterTextHolderTransform = Holder("LockCounter")
            .Placed(heart, CounterDepth + Constant.BLOCK_LOCKED_COUNTER_POSITION_Z).Transform;
        _screwSetVisuals = [.. meshes.ScrewPositions.Select(position => BlockScrewSetVisual.Build(position, meshes.ScrewScale))];
        _lockLayerObject = OptionalPart("LockLayer", () => meshes.Chains);
        // The padlock is a child of the chains, so ShowLayers hides both with one call, while
        // Place can still turn the padlock by itself.
        _lockLayerObject.WithChildren(_lockVisualObject = Padlock(_lockLayerObject).Placed(heart, PadlockDepth));
        SceneObject.WithChildren(
            _iceLayerCounterTextHolderTransform,
            _lockedCounterTextHolderTransform,
            _lockLayerObject,
            _horizontalMovementIndicatorObject = OptionalPart("HorizontalArrow", () => meshes.HorizontalArrow),
            _verticalMovementIndicatorObject = OptionalPart("VerticalArrow", () => meshes.VerticalArrow),
            _keyLayerObject = Holder("KeyLayer").Placed(heart, ToolDepth + Constant.BLOCK_KEY_VISUAL_POSITION_Z),
            _screwdriverLayerObject = Holder("ScrewdriverLayer")
                .Placed(heart, ToolDepth + Constant.BLOCK_SCREWDRIVER_VISUAL_POSITION_Z),
            _bombLayerObject = Holder("BombLayer").Placed(heart, BombDepth + Constant.BLOCK_BOMB_OBJECT_POSITION_Z),
            _screwLockLayerObject = OptionalPart("ScrewLayer", () => meshes.ScrewPlate).WithChildren(_screwSetVisuals));
    }

    private void BuildBody(BlockMeshes meshes)
    {
        var footprint = meshes.Footprint;
        // The outline starts switched off, and SetHeld turns it on for the length of a drag.
        var body = Part("Body", meshes.Body).With<OutlinePicker>(picker => picker.Enabled = false);
        var emblems = body.AddComponent<Emblems>();
        // The cell nearest the heart is the origin of the alternation, which guarantees that it
        // takes a star.
        var nearest = footprint.Cells.MinBy(cell => Vector2.Distance(cell, footprint.Heart));
        foreach (var cell in footprint.Cells)
        {
            // Stars alternate with the motif, so that a star block still tells its colour.
            var steps = (cell - nearest) / Footprint.CellSize;
            // Works like a chessboard: 0 steps from the nearest cell takes a star, (1,0) does not,
            // (1,1) does again. A sum of -1 leaves the remainder -1, which is not 0 either, so
            // cells on both sides alternate alike.
            emblems.Add(cell, Depth.BlockTop, takesStar: (steps.X + steps.Y) % 2 == 0);
        }

        // An arrow lies along a whole line of the shape, so it is given that line, not just the
        // heart.
        emblems.HideUnder(_horizontalMovementIndicatorObject, footprint.Spine(Vector2.UnitX));
        emblems.HideUnder(_verticalMovementIndicatorObject, footprint.Spine(Vector2.UnitY));
        foreach (var layer in (SceneObject[])[_keyLayerObject, _screwdriverLayerObject, _bombLayerObject])
        {
            // Both ends are the same point, as these ornaments sit on the heart alone.
            emblems.HideUnder(layer, (footprint.Heart, footprint.Heart));
        }

        _blockRendererVisual = body.AddComponent<BlockRendererVisual>();
        _parentVisualLayerHolder = OptionalPart("Shell", () => meshes.Shell);
        // The shell has a renderer of its own, so that it can wear the outer colour while the body
        // beneath already has the inner one.
        _parentBlockRendererVisual = _parentVisualLayerHolder.AddComponent<BlockRendererVisual>();
        SceneObject.WithChildren(body, _parentVisualLayerHolder, _blockVisualShadowObject = CastShadow(meshes.Shadow));
    }
}
