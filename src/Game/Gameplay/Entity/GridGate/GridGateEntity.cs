/*
 * Keeps the state that decides whether a gate can be used: its ice, lock, doors and moving cover.
 * InitializeAsync sets this state from the model before it makes the counter, the colour cycle and
 * the visuals. ValidateGrid then records which board cells lie in front of the opening, and
 * UpdateStatusOnBlockCleared moves the doors and the ice on after a block has gone.
 * IsCurrentlyInteractableBlocked sums the state up as one answer.
 */
namespace Runtime.Gameplay;

/// <summary>An exit for blocks of one colour, with whatever keeps it shut for a while.</summary>
public sealed partial class GridGateEntity : Entity<GridGateModel, GridGateModelData>
{
    public const int NoCover = -1;

    private GridGateEntitySlot[] _gridGateSlots = [];
    private bool _isGateCurrentlyClosed;

    public GridGateEntitySlot[] GridGateSlots => _gridGateSlots;

    /// <summary>The board cells in front of the opening.</summary>
    public GridObjectBound GridGateBound { get; private set; }

    public bool StillHasIceCovered { get; private set; }
    public int CurrentIceCount { get; private set; }
    public bool StillHasLockedCovered { get; private set; }
    public int CurrentLockedCount { get; private set; }
    public bool CurrentlyHasMovingOpenCloseMechanic { get; private set; }
    public int CurrentlyMovingOpenCloseMechanicEquippedId { get; private set; }

    /// <summary>Set, within one step of the covers, once a cover has arrived here.</summary>
    public bool MarkAsNextMovingOpenCloseMechanic { get; private set; }

    public SceneObject? AdsMechanicObject { get; private set; }

    /// <summary>
    /// The private flag counts only while the model has doors. UseAdsMechanic relies on this: it
    /// clears HasOpenCloseMechanic and the gate reads as open, whatever the flag still says.
    /// </summary>
    public bool IsGateCurrentlyClosed => OwnerModel.HasOpenCloseMechanic && _isGateCurrentlyClosed;
    /// <summary>
    /// A lock is not tested, so a locked gate without ice or doors still qualifies.
    /// </summary>
    public bool CanAllowMovingOpenCloseMechanicActivateOn => !StillHasIceCovered && !OwnerModel.HasOpenCloseMechanic;

    /// <summary>
    /// Ice and a lock block the gate in each mode. Closed doors and a moving cover do so only
    /// outside auto play, so a gate with nothing but closed doors is usable there.
    /// </summary>
    public bool IsCurrentlyInteractableBlocked =>
        StillHasIceCovered
        || StillHasLockedCovered
        || (!GameDirector.IsInAutoPlayMode && (IsGateCurrentlyClosed || CurrentlyHasMovingOpenCloseMechanic));

    public override async Task InitializeAsync(
        uint entityUId, int entityId, GridGateModelData modelData, Vector3 startPosition, CancellationToken cancellationToken)
    {
        await base.InitializeAsync(entityUId, entityId, modelData, startPosition, cancellationToken);
        var model = OwnerModel;
        Transform.Position = Vector3.Round(modelData.position);
        Transform.EulerAngles = new Vector3(0, 0, modelData.rotation.Z);
        _gridGateSlots = [.. GetComponentsInChildren<GridGateEntitySlot>()];
        _gridGateRendererVisual.UpdateStar(model.HasStar);
        _openCloseMechanicVisualObject.SetActive(model.HasOpenCloseMechanic);

        // These flags and counts are assigned even when the model lacks the feature, so nothing is
        // left over from an earlier initialization.
        _isGateCurrentlyClosed = model.IsClosedAtFirst;
        StillHasIceCovered = model.HasIce;
        StillHasLockedCovered = model.HasLock;
        CurrentlyHasMovingOpenCloseMechanic = model.HasMovingOpenCloseMechanic;
        CurrentIceCount = model.HasIce ? model.IceCount : 0;
        // The lock count waits behind the ice: a gate with 3 ice and 2 locks starts with counts of
        // 3 and 0. The branch below follows the same order and makes only the ice counter.
        CurrentLockedCount = model.HasLock && !model.HasIce ? model.LockedCount : 0;
        PlayDoorAnimation();
        LockLayer.StopUnlock(_lockLayerObject);

        if (model.HasIce) await RunSpawmGridGateIceCounterObjectAsync(cancellationToken);
        else if (model.HasLock) await RunSpawnLockedCounterObjectAsync(cancellationToken);

        SetUpColorCycle();
        // Comes after the flags above are set, because it chooses the look from them.
        SetUpVisual();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopDoorAnimation();
        RemoveElementCounterObject();
        RemoveGateUIdDisplayerElementObject();
        RemoveAdsMechanicObject();
    }

    public override void Destroy()
    {
        base.Destroy();
        Dispose();
    }

    /// <summary>
    /// Until this has run, GridGateBound is a default value with zero bounds and a null cell list,
    /// so it must come before any use of the bound or of the clear effects.
    /// </summary>
    public void ValidateGrid()
    {
        GridGateBound = new GridObjectBound(GameDirector.GridManager.ValidateAndGetGridGateAttachedGridCoordinates(this));
        foreach (var effect in _gridGateEntitySlotClearEffects) effect.SetUpGridGateClearedEffectCoordinate();
    }

    public void UpdateStatusOnBlockCleared()
    {
        CheckSwitchOpenCloseMechanicStatus();
        CheckDeductCoveredIce();
    }

    public async Task RunSpawnAdsMachanicObjectsAsync(bool isIceGate, CancellationToken cancellationToken)
    {
        if (!OwnerModel.HasOpenCloseMechanic && !StillHasIceCovered) return;

        var position = _arrowDirectionObject.Transform.Position + BoardSpace.Back * AdsButtonLift;
        // Beside the ice counter rather than over it.
        var aside = OwnerModel.Direction == GridGateDirectionType.Horizontal ? Vector3.UnitX : -Vector3.UnitY;
        if (isIceGate) position += aside * Constant.ADS_MECHANIC_ICE_GATE_OFFSET;
        // An existing button is kept, so calling this again does not attach a second one.
        AdsMechanicObject ??= await AdsMechanicButton.AttachAsync(Transform, position, UseAdsMechanic, cancellationToken);
    }

    public void UseAdsMechanic()
    {
        // One use removes both covers: a gate with ice and doors loses the ice here and the doors
        // below.
        if (StillHasIceCovered) RemoveIce();
        if (!OwnerModel.HasOpenCloseMechanic) return;

        // The animation is stopped before the doors it moves are hidden.
        StopDoorAnimation();
        _openCloseMechanicVisualObject.SetActive(false);
        OwnerModel.HasOpenCloseMechanic = false;
        RemoveAdsMechanicObject();
    }

    public void RemoveAdsMechanicObject()
    {
        AdsMechanicButton.Detach(AdsMechanicObject, SceneObject);
        AdsMechanicObject = null;
    }

    protected override GridGateModel GetBuiltModel() => new();
}
