/*
 * Registers one gate template per size and puts a gate together from parts when a template is
 * built. Build adds the component, then BuildBody makes the body, emblems and arrow,
 * BuildMechanics the doors, colour strip, lock layer and counter holders, and BuildSlot runs once
 * for each cell of the opening. Together they fill private fields that the gate's other code
 * relies on. Tables and meshes that vary by size are indexed by size - 1, so a new size needs an
 * entry in each of them.
 */
using static Runtime.Gameplay.BoardParts;

namespace Runtime.Gameplay;

// A gate's own +y points at the board, and the tiles that it serves lie one cell that way.
public sealed partial class GridGateEntity
{
    private const float EmblemScale = 0.56f;
    private const float PadlockScale = 0.9f;
    private const float OrnamentDepth = Depth.GateTop - 0.45f;

    // By size less one: how far from the middle each pair of emblems stands.
    private static readonly float[][] s_emblemDistances = [[0.63f], [0.85f, 1.5f], [1.1f, 2.2f]];

    [OnLoad(LoadPhase.ResetStatics)]
    private static void RegisterTemplates()
    {
        // Each pass of foreach has its own size variable, so each registered function keeps
        // building the size that its key names.
        foreach (var size in Enumerable.Range(Constant.GRID_GATE_MIN_SIZE, Constant.GRID_GATE_MAX_SIZE))
        {
            AssetLibrary.RegisterTemplate(string.Format(Constant.ADDRESSABLE_GRID_GATE_ENTITY_KEY_FORMAT, size), () =>
                Build(size));
        }
    }

    private static SceneObject Build(int size)
    {
        var gate = new SceneObject("Gate").AddComponent<GridGateEntity>();
        gate.BuildBody(size);
        gate.BuildMechanics(size);
        // Centres the slots on the gate. Size 3 gives offsets of -1, 0 and 1 cells and size 2
        // gives -0.5 and 0.5, which is why the division is by 2f: whole-number division would lose
        // the half.
        for (var cell = 0; cell < size; cell++) gate.BuildSlot((cell - (size - 1) / 2f) * Footprint.CellSize);
        return gate.SceneObject;
    }

    private void BuildBody(int size)
    {
        var body = Part("Body", GateMeshes.Bodies[size - 1]);
        var emblems = body.AddComponent<Emblems>();
        // Each distance places two emblems, mirrored about the middle, so size 2 gets four of them
        // at ±0.85 and ±1.5. Only the innermost pair can take a star.
        foreach (var (pair, distance) in s_emblemDistances[size - 1].Index())
        {
            emblems.Add(new Vector2(-distance, GateMeshes.Middle), Depth.GateTop, EmblemScale, takesStar: pair == 0);
            emblems.Add(new Vector2(distance, GateMeshes.Middle), Depth.GateTop, EmblemScale, takesStar: pair == 0);
        }

        SceneObject.WithChildren(
            _gridGateRendererVisual = body.AddComponent<GridGateRendererVisual>(),
            _arrowDirectionObject = Part("Arrow", GateMeshes.Arrow).Placed(0, GateMeshes.Middle, Depth.GateTop));
    }

    private void BuildMechanics(int size)
    {
        var hinge = GateMeshes.Width(size) / 2;
        _openCloseMechanicLeftGateTransform = Part("LeftDoor", GateMeshes.Doors[size - 1]).Placed(-hinge, 0).Transform;
        // Both doors use the same mesh; the half turn makes the right one point the opposite way
        // from its own end of the gate.
        _openCloseMechanicRightGateTransform = Part("RightDoor", GateMeshes.Doors[size - 1]).Placed(hinge, 0)
            .Turned(180).Transform;
        _openCloseMechanicVisualObject = Holder(
            "Doors", _openCloseMechanicLeftGateTransform, _openCloseMechanicRightGateTransform)
            .Placed(0, GateMeshes.Middle);

        _colorChangeLayerObject = Part("NextColor", GateMeshes.NextColorStrips[size - 1]);
        _colorChangeGateVisuals = [_colorChangeLayerObject.AddComponent<GridGateRendererVisual>()];

        // The padlock stands upright on every side of the board, its body behind the counter.
        _lockLayerObject = Holder("LockLayer").Placed(0, GateMeshes.Middle, OrnamentDepth);
        // Lifts the padlock by its scaled body drop plus the counter's own height, which brings
        // the body, not the shackle, level with the counter.
        var bodyLift = PropMeshes.LockBodyDrop * PadlockScale + Constant.GRID_GATE_LOCKED_COUNTER_POSITION_Y;
        _lockVisualObject = Padlock(_lockLayerObject).Placed(0, bodyLift).Sized(PadlockScale);
        // The gate is turned to face the board, so this holder's rotation is set back to identity.
        // The padlock is its child, and so its lift is measured along the world's up and not the
        // gate's.
        var upright = Holder("Upright", _lockVisualObject);
        _lockLayerObject.WithChildren(
            upright.With<Motion>(motion => motion.Pose = _ => upright.Transform.Rotation = Quaternion.Identity));

        // A depth 0.02 less than the padlock's puts the counter in front of it.
        _lockedLayerCounterTextHolderTransform = Holder("LockCounter")
            .Placed(0, GateMeshes.Middle, OrnamentDepth - 0.02f).Transform;
        _iceLayerCounterTextHolderTransform = Holder("IceCounter")
            .Placed(0, GateMeshes.Middle, Depth.GateTop - 0.3f + Constant.GRID_GATE_ICE_COUNTER_POSITION_Z).Transform;
        // The counter holders hang from the gate itself, so switching the lock layer off does not
        // hide them.
        SceneObject.WithChildren(
            _openCloseMechanicVisualObject, _colorChangeLayerObject, _lockLayerObject,
            _lockedLayerCounterTextHolderTransform, _iceLayerCounterTextHolderTransform);
    }

    private void BuildSlot(float x)
    {
        // The slot lies on the tile it serves, while its spray and ice point share the same x at
        // the gate, so a burst appears right in front of that tile.
        var slot = Holder("Slot").Placed(x, Footprint.CellSize).AddComponent<GridGateEntitySlot>();
        var spray = BoardEffects.GateSpray();
        var icePoint = Holder("IcePoint").Placed(x, GateMeshes.Middle).Transform;
        SceneObject.WithChildren(slot, spray.SceneObject.Placed(x, 0.1f, Depth.GateTop), icePoint);
        _gridGateEntitySlotClearEffects = [.. _gridGateEntitySlotClearEffects, new(slot, spray)];
        _iceLayerBreakEffectTransforms.Add(icePoint);
    }
}
