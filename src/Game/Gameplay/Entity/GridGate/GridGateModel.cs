/*
 * Keeps a copy of the gate's level data, taken in Initialize, and serves it through read-only
 * properties. GateId, HasOpenCloseMechanic and HasColorChange are seeded from that copy and can be
 * set afterwards, while OriginalGateId keeps reading the copy and so still tells the first colour
 * after a change.
 */
namespace Runtime.Gameplay;

/// <summary>A gate as the level gave it. Only its colour, its doors and its colour cycle change here during play.</summary>
public sealed class GridGateModel : EntityModel<GridGateModelData>
{
    /// <summary>
    /// Until Initialize runs this is the default struct, so Size reads 0 and the flags read false.
    /// </summary>
    private GridGateModelData _data;

    public override EntityType EntityType => EntityType.GridGate;
    public int GateId { get; set; }
    public bool HasOpenCloseMechanic { get; set; }
    public bool HasColorChange { get; set; }

    public int OriginalGateId => _data.gateId;
    public int Size => _data.size;
    public GridGateDirectionType Direction => GetDirection(LocationOrientationType);
    public GridGateLocationOrientationType LocationOrientationType => _data.locationOrientationType;
    public bool HasStar => _data.hasStar;
    public bool IsClosedAtFirst => _data.isClosedAtFirst;
    public bool HasIce => _data.hasIce;
    public int IceCount => _data.iceCount;
    public bool HasMovingOpenCloseMechanic => _data.hasMovingOpenCloseMechanic;
    public bool IsMovingOpenCloseMechanicInversed => _data.isMovingOpenCloseMechanicInversed;
    /// <summary>
    /// A missing list reads as an empty one, so callers can loop over it without a null check.
    /// </summary>
    public IReadOnlyList<int> ColorChangeGateIds => _data.colorChangeGateIds ?? [];
    public bool HasLock => _data.hasLock;
    public int LockedCount => _data.lockedCount;

    /// <summary>
    /// Gates on the left or right side run vertically, and any other side counts as horizontal.
    /// </summary>
    public static GridGateDirectionType GetDirection(GridGateLocationOrientationType side) =>
        side is GridGateLocationOrientationType.Left or GridGateLocationOrientationType.Right
            ? GridGateDirectionType.Vertical
            : GridGateDirectionType.Horizontal;

    public override void Initialize(uint entityUId, int entityId, GridGateModelData modelData)
    {
        base.Initialize(entityUId, entityId, modelData);
        _data = modelData;
        GateId = modelData.gateId;
        HasOpenCloseMechanic = modelData.hasOpenCloseMechanic;
        HasColorChange = modelData.hasColorChange;
    }
}
