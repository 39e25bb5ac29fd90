/*
 * Carries a block through its life on the board. InitializeAsync fills a pooled object for a
 * level; a drag then runs from SetUpOnStartMoving through MovePosition to SetUpOnEndMoving. A
 * block that goes through a gate, is hammered or is magnetized first leaves the board through
 * LeaveBoard and ends in Dispose, at once or when its tween completes. Destroy is the way out when
 * the whole board goes. Both endings give back what was borrowed, so that the next use starts
 * without it.
 */
namespace Runtime.Gameplay;

/// <summary>A block on the board: how it is set up for a level, dragged, and taken off again.</summary>
public partial class BlockEntity : Entity<BlockModel, BlockModelData>, IBlockDragger
{
    // The outer shell of a layered block, its renderer, and the renderer of the block itself.
    private SceneObject _parentVisualLayerHolder = null!;
    private BlockRendererVisual _parentBlockRendererVisual = null!;
    private BlockRendererVisual _blockRendererVisual = null!;

    // Arrows along the block's own axes, before it is rotated.
    private SceneObject _horizontalMovementIndicatorObject = null!;
    private SceneObject _verticalMovementIndicatorObject = null!;

    private SceneObject _blockVisualShadowObject = null!;

    private Body2D? _rigidbody;
    private OutlinePicker? _outlinePicker;
    private List<BlockEntitySlot> _blockEntitySlots = [];
    private List<BoxCollider2D> _blockEntitySlotColliders = [];
    private bool _isMagnetizingToDestroy;
    private BlockEntity[]? _blocks;

    public uint UId => OwnerModel.EntityUId;
    public BlockEntity MainBlockEntity => this;
    // Kept: the body is asked for its blocks every frame of a drag.
    public IReadOnlyList<BlockEntity> Blocks => _blocks ??= [this];
    public Transform OwnerTransform => Transform;
    public List<BlockEntitySlot> BlockEntitySlots => _blockEntitySlots;
    public List<BoxCollider2D> BlockEntitySlotColliders => _blockEntitySlotColliders;
    public DirectionType MovementDirectionType => OwnerModel.MovementDirectionType;
    public bool CanBeDragged => !StillHasIceCovered && !StillHasLockedCovered && !StillHasScrewLockedCovered;
    /// <summary>
    /// Asks the model and not StillHasIceCovered, so clearing that flag does not change the answer.
    /// </summary>
    public bool IsRockBlock => OwnerModel.HasIce;
    public bool IsMagnetizingToDestroy => _isMagnetizingToDestroy;
    public SceneObject? AdsMechanicObject { get; private set; }

    public override async Task InitializeAsync(
        uint entityUId, int entityId, BlockModelData modelData, Vector3 startPosition, CancellationToken cancellationToken)
    {
        // Must come first, since the steps below read the model that it fills. The start position
        // it sets is replaced in Place by the one in the model data.
        await base.InitializeAsync(entityUId, entityId, modelData, startPosition, cancellationToken);
        _isMagnetizingToDestroy = false;
        _blockEntitySlots = [.. GetComponentsInChildren<BlockEntitySlot>()];
        // Slots without a collider are left out, so the two lists need not match index by index.
        _blockEntitySlotColliders =
            [.. _blockEntitySlots.Select(slot => slot.GetComponent<BoxCollider2D>()).OfType<BoxCollider2D>()];
        // Undoes SetUpOnCleared, which may have switched the colliders off in the block's last
        // use.
        SetSolid(true);
        _outlinePicker = GetComponentInChildren<OutlinePicker>();
        SetOutlineVisible(false);
        SetHighlightVisibilityOnBoosterUsage(false);

        ShowLayers();
        SetUpBomb(modelData.bombsData);
        // The flags must be renewed before SetUpCurrentMatchedGateId below, which would otherwise
        // choose a colour by the layer state of the last use.
        SetUpCovers();
        // Comes before the spawning, because pooled parts are hung at the world position that
        // their holder has at that moment.
        Place(modelData.position, modelData.rotation);
        await SpawnMechanicObjectsAsync(cancellationToken);

        UpdateDefaultMaterial();
        CheckAddIceVisual();
        SetUpScrewLockLayerObject();
        SetUpCurrentMatchedGateId();
        SetUpMovementDirectionStatus();
        ResetLockObjectAnimationUnlock();
    }

    public virtual void SetUpOnStartMoving() => SetHeld(true);

    public virtual void MovePosition(Vector3 movedPosition) => _rigidbody?.MovePosition(movedPosition.XY());

    public void CompleteMove() => _rigidbody?.CompleteMove();

    public virtual void SetUpOnEndMoving() => SetHeld(false);

    public void SetOutlineVisible(bool isVisible) => _outlinePicker?.Enabled = isVisible;

    public void SetHighlightVisibilityOnBoosterUsage(bool isVisible) => _blockRendererVisual.UpdateHighlightBooster(isVisible);

    public void MarkMagnetizingToDestroy() => _isMagnetizingToDestroy = true;

    public void SetUpOnCleared()
    {
        SetHeld(false);
        // A block on its way out can neither be picked again nor stand in anything's way.
        SetSolid(false);
        if (!OwnerModel.HasBomb) return;

        // The bomb ends here and not only when the block returns to its pool, as the way out may
        // take a while. ReturnBorrowedObjects calls TerminateBomb again, so it has to bear
        // repeated calls.
        TerminateBomb();
        _bombLayerObject.SetActive(false);
    }

    /// <summary>
    /// The board hears of the removal at once, but the object lives on until the tween completes.
    /// The direction is multiplied by the distance as it stands: (1,0,0) and 3 move a block from x
    /// = 2 to x = 5.
    /// </summary>
    public void DisposeByThroughGate(
        Vector3 clearedMovementDirection, float offsetClearedMoveDistance, float clearedMoveDuration,
        Ease clearedMoveAnimationCurve)
    {
        LeaveBoard();
        _blockVisualShadowObject.SetActive(false);
        RequireComponent<GateExitClip>().Begin(clearedMovementDirection);
        Transform.TweenMove(Transform.Position + clearedMovementDirection * offsetClearedMoveDistance, clearedMoveDuration)
            .SetEase(clearedMoveAnimationCurve)
            .OnComplete(Dispose);
    }

    public void DisposeByHammered()
    {
        LeaveBoard();
        Dispose();
    }

    public void DisposeByMagnetized(
        Vector3 magnetPosition, float moveToMagnetDuration, Ease moveAnimationCurve, Ease scaleAnimationCurve)
    {
        LeaveBoard();
        Transform.TweenMove(magnetPosition, moveToMagnetDuration).SetEase(moveAnimationCurve);
        // Both tweens last equally long, and just this one calls Dispose, so the block goes back
        // to its pool once. The base class then restores the scale from zero.
        Transform.TweenScale(Vector3.Zero, moveToMagnetDuration).SetEase(scaleAnimationCurve).OnComplete(Dispose);
    }

    public override void Dispose()
    {
        CheckRemoveControlledJoinedGroup();
        // Resets the scale before the borrowed parts are taken off below. They keep their world
        // scale when they leave, so in the other order they would carry a magnet's shrink into
        // their next use.
        base.Dispose();
        ReturnBorrowedObjects();
    }

    public override void Destroy()
    {
        // The group goes too, so it need not re-form.
        if (IsControlledInGroup) RemoveControlledBlocksJoinedGroup();
        base.Destroy();
        ReturnBorrowedObjects();
    }

    public void RemoveAdsMechanicObject()
    {
        AdsMechanicButton.Detach(AdsMechanicObject, SceneObject);
        // Forgetting the button keeps it from being returned twice and lets a new one be attached.
        // Detach does nothing when there is none.
        AdsMechanicObject = null;
    }

    protected override BlockModel GetBuiltModel() => new();

    private void ShowLayers()
    {
        var model = OwnerModel;
        _parentVisualLayerHolder.SetActive(model.HasLayer);
        _blockRendererVisual.UpdateStar(model.HasStar);
        _keyLayerObject.SetActive(model.IsKey);
        _lockLayerObject.SetActive(model.IsLock);
        _screwdriverLayerObject.SetActive(model.IsScrewdriver);
        _bombLayerObject.SetActive(model.HasBomb);
        _blockVisualShadowObject.SetActive(true);
    }

    private void Place(Vector3 position, Vector3 rotation)
    {
        Transform.Position = position;
        Transform.EulerAngles = rotation;
        Transform.LocalScale = Vector3.One;
        // The opposite angles cancel the block's turn: at 90 degrees about Z the padlock gets -90
        // and stands upright. With the same rotation as its parent it would be turned by 180 in
        // all.
        _lockVisualObject.Transform.LocalEulerAngles = _isLockVisualRotateSameAsParent ? rotation : -rotation;
        _bombLayerObject.Transform.LocalEulerAngles = GetUprightAngles();
    }

    // The local angles at which a child stands upright, however the block is turned.
    private Vector3 GetUprightAngles()
    {
        var angles = Transform.EulerAngles;
        // A half turn about Y reverses the sense of a turn about Z, so Z keeps its sign there:
        // (0,180,90) is undone by (0,-180,90), whereas (0,0,90) is undone by (0,0,-90).
        return Constant.IsBlockInvertedDirectionY(angles.Y) ? new Vector3(-angles.X, -angles.Y, angles.Z) : -angles;
    }

    /// <summary>
    /// The parts load one after another, and InitializeAsync goes on when the last one is hung.
    /// </summary>
    private async Task SpawnMechanicObjectsAsync(CancellationToken cancellationToken)
    {
        var model = OwnerModel;
        if (model.HasIce) await RunSpawmBlockIceCounterObjectAsync(cancellationToken);
        if (model.IsKey) await RunSpawnBlockKeyVisualObjectAsync(cancellationToken);
        if (model.IsLock) await RunSpawnBlockLockedCounterObjectAsync(cancellationToken);
        if (model.IsScrewdriver) await RunSpawnBlockScrewdriverVisualObjectAsync(cancellationToken);
        if (!model.HasBomb) return;

        await RunSpawnBlockBombObjectAsync(cancellationToken);
        await RunSpawnBlockBombCounterObjectAsync(cancellationToken);
    }

    private void SetHeld(bool isHeld)
    {
        SetOutlineVisible(isHeld);
        // A block at rest is kinematic, so the one being dragged cannot push it; just the held
        // block responds to collisions.
        _rigidbody?.IsKinematic = !isHeld;
    }

    private void SetSolid(bool isSolid)
    {
        foreach (var collider in _blockEntitySlotColliders) collider.Enabled = isSolid;
    }

    private void LeaveBoard()
    {
        // Raised before the group is dissolved, so listeners still find the block among those it
        // is joined with.
        GameDirector.EventDispatcher.RaiseBlockRemoved(this);
        CheckRemoveControlledJoinedGroup();
    }

    /// <summary>
    /// Also runs for blocks that borrowed nothing, so each step has to accept a missing part.
    /// </summary>
    private void ReturnBorrowedObjects()
    {
        TerminateBomb();
        RemoveBlockIceElementCounterObject();
        RemoveBlockLockElementCounterObject();
        DisposeAndForget(ref _blockBombVisualObject);
        DisposeAndForget(ref _blockKeyVisualObject);
        DisposeAndForget(ref _blockScrewdriverVisualObject);
        RemoveAdsMechanicObject();
        _isMagnetizingToDestroy = false;
    }

    /// <summary>
    /// Clearing the caller's field through the ref makes a second call do nothing, so a part is not
    /// given back twice.
    /// </summary>
    private static void DisposeAndForget<T>(ref T? part) where T : DisposableEntity
    {
        part?.Dispose();
        part = null;
    }
}
