/*
 * Runs one drag at a time, driven frame by frame from OnUpdate. In Normal mode a press goes to
 * Pick, which records where the body stood and frees its cells; each frame then moves the body and
 * calls Hold, or Drop once the pointer is up. A non-null _selectedBlockDragger means that a drag
 * is under way, and the other drag fields have meaning only then. Because the cells are freed at
 * the pick, a body that stays on the board must have its cells filled again before the selection
 * is dropped.
 */
namespace Runtime.Gameplay.Manager;

/// <summary>Turns touches into moves on the board. It also loads the board and maps between world positions and cells.</summary>
public sealed partial class GridManager : BaseManager
{
    private readonly int _pickLayerMask = Constant.OBJECT_LAYER_MASK_BLOCK;

    // The flinch of a block that is touched but cannot move.
    private readonly float _blockNonDraggableAnimationScaleValue = 0.98f;
    /// <summary>
    /// The ScaleUp pair times the first half of the flinch, the shrink to 0.98, and the ScaleDown
    /// pair the return to 1, so the whole flinch lasts 0.2 seconds.
    /// </summary>
    private readonly float _blockNonDraggableAnimationScaleUpDuration = 0.1f;
    private readonly Ease _blockNonDraggableScaleUpAnimationCurve = Ease.OutQuad;
    private readonly float _blockNonDraggableAnimationScaleDownDuration = 0.1f;
    private readonly Ease _blockNonDraggableScaleDownAnimationCurve = Ease.InQuad;

    /// <summary>
    /// None ignores every press. ResetInput goes back to it, so a freshly loaded board takes no
    /// touches until SetUpGridHandlingType is called.
    /// </summary>
    private GridHandlingType _currentGridHandlingType;
    /// <summary>
    /// Makes the first touch of a block raise CountDownLevel once; ResetInput arms it again for the
    /// next level.
    /// </summary>
    private bool _hasTouchedABlockDragger;
    private IBlockDragger? _selectedBlockDragger;
    private Vector3 _startedChoosingBlockWorldPosition;
    private Vector2 _selectedBlockMouseWorldPosition;
    /// <summary>
    /// Body position minus pointer at the pick, so that the body does not jump to the pointer. A
    /// body at x = 3 touched at 3.4 gives -0.4, and a pointer at 5.4 then puts it at 5.
    /// </summary>
    private Vector2 _draggingOffset;
    /// <summary>
    /// The cells held at the pick. Drop fills them again when the body does not fit, and CountMove
    /// compares against them.
    /// </summary>
    private List<Vector2Int> _selectedBlockOriginalGridCoordinates = [];

    public GridEntity GridEntity => GameDirector.EntitiesManager.GridEntity;
    public List<BlockEntity> BlockEntities => GameDirector.EntitiesManager.BlockEntities;
    public List<CrateEntity> CrateEntities => GameDirector.EntitiesManager.CrateEntities;

    public GridHandlingType CurrentGridHandlingType => _currentGridHandlingType;

    public override void Initialize(CancellationToken cancellationToken)
    {
        base.Initialize(cancellationToken);
        ResetInput();
    }

    public override void ReinitializeByLevelLoad(CancellationToken cancellationToken)
    {
        base.ReinitializeByLevelLoad(cancellationToken);
        ResetInput();
    }

    /// <summary>
    /// Forgets the drag without settling the body or calling SetUpOnEndMoving, unlike the path for
    /// a lost level.
    /// </summary>
    public override void HandleOnLevelDestroyed() => ResetInput();

    public override void HandleOnLevelLost() => CheckResetSelectedBlockEntityOnLevelLost();

    /// <summary>
    /// Ends a running drag even when the new type equals the current one.
    /// </summary>
    public void SetUpGridHandlingType(GridHandlingType gridHandlingType)
    {
        // Whatever interrupts a drag must not leave the body between cells.
        CheckResetSelectedBlockEntityOnLevelLost();
        _currentGridHandlingType = gridHandlingType;
    }

    public void ClearBlockFromGrid(IBlockDragger blockDragger)
    {
        foreach (var cell in GetBlockGridCoordinates(blockDragger)) GridEntity.SetSlotStatus(cell, false);
    }

    public void RefreshGridStatusInOneFrame() => RunRefreshGridStatusInOneFrameAsync().Forget();

    /// <summary>What a booster aimed at a point would hit. A crate shields the block under it.</summary>
    public (BlockEntity? Block, CrateEntity? Crate) FindBoosterTarget(Vector2 point)
    {
        var hits = Physics2D.OverlapPoint(point, _pickLayerMask);
        // One crate under the point is enough to hide all blocks there; both results are null when
        // nothing is hit.
        return OwnersOf<CrateEntity>(hits).FirstOrDefault() is { } crate
            ? (null, crate)
            : (OwnersOf<BlockEntity>(hits).FirstOrDefault(), null);
    }

    protected override void OnUpdate()
    {
        if (GameDirector.IsGameplayBoardRunning) HandleBlockDraggingBehavior();
    }

    private void HandleBlockDraggingBehavior()
    {
        // While a cover fades the level has not started, or is being left: a touch then would start its timer early.
        var isPressed = PointerInput.WentDown && !SceneManager.IsInTransition;
        switch (_currentGridHandlingType)
        {
            case GridHandlingType.Normal:
                if (isPressed) Pick();
                // A body picked just above goes on through the move and Hold or Drop in the same
                // frame, so even a press released at once ends its drag properly.
                if (_selectedBlockDragger is not { } body) break;

                body.MovePosition(new Vector3(GetBlockMouseWorldPosition(body) + _draggingOffset, 0));
                if (PointerInput.IsDown) Hold(body);
                else Drop(body);
                break;
            // The guard covers both types: a booster is aimed on the frame of the press, not while
            // the pointer is held.
            case GridHandlingType.Hammer or GridHandlingType.Magnet when isPressed:
                AimBooster();
                break;
        }
    }

    private void Pick()
    {
        var point = GetMouseWorldPosition();
        if (GetBlockDraggerAtMouseWorldPosition(point) is not { } body) return;

        _selectedBlockDragger = body;
        _startedChoosingBlockWorldPosition = body.OwnerTransform.Position;
        _selectedBlockMouseWorldPosition = point;
        _draggingOffset = _startedChoosingBlockWorldPosition.XY() - point;
        body.SetUpOnStartMoving();
        // Read before ClearBlockFromGrid and before the first move, while the body still stands on
        // its starting cells.
        _selectedBlockOriginalGridCoordinates = GetBlockGridCoordinates(body);
        GridEntity.UpdateGridSlotsOnBlockDraggerPicked(body);
        ClearBlockFromGrid(body);
    }

    private void Hold(IBlockDragger body)
    {
        // Lets a block leave through a gate without waiting for the release. TryClear has dropped
        // the selection by then, so EndDrag only adds the refresh.
        if (GridEntity.CanFitBlock(body) && TryClear(body)) EndDrag();
    }

    private void Drop(IBlockDragger body)
    {
        // The last stretch of a quick swipe arrives together with the release.
        body.CompleteMove();
        // Three outcomes: a body that does not fit returns to its start, one that matches a gate
        // is cleared, and any other settles and may count as a move.
        if (!GridEntity.CanFitBlock(body))
        {
            GridEntity.PlaceBlock(_selectedBlockOriginalGridCoordinates);
            body.OwnerTransform.Position = _startedChoosingBlockWorldPosition with { Z = 0 };
            AudioController.Instance.PlaySoundEffect(AudioConstants.PLACE_BLOCK);
        }
        else if (!TryClear(body))
        {
            // Settle comes before CountMove, so the cells compared and the position tracked are
            // those of the snapped body, not of the pointer.
            Settle(body);
            AudioController.Instance.PlaySoundEffect(AudioConstants.PLACE_BLOCK);
            CountMove(body);
        }

        EndDrag();
    }

    private bool TryClear(IBlockDragger body)
    {
        if (GridEntity.GetBlockMatchedGateData(body) is not ({ } gate, { } block)) return false;

        body.OwnerTransform.Position = GetBlockCenterWorldPosition(body);
        // Let go first: the clear may end the level, and the block must not be put back on the board then.
        ResetSelectedBlockEntity();
        PlayClearBlockVisualization(block, gate);
        return true;
    }

    private void Settle(IBlockDragger body)
    {
        // Snap first: the cells to fill are then read from the final position.
        body.OwnerTransform.Position = GetBlockCenterWorldPosition(body);
        GridEntity.PlaceBlock(GetBlockGridCoordinates(body));
    }

    private void CountMove(IBlockDragger body)
    {
        // Setting a body down where it was picked is no move. Picked from (2,3),(3,3) and dropped
        // there again, it counts nothing; dropped on (3,3),(4,3), it counts one.
        if (GetBlockGridCoordinates(body).SequenceEqual(_selectedBlockOriginalGridCoordinates)) return;

        // The count rises for every real move; the detailed track below is kept only for chosen
        // levels and bodies with a main block.
        DataManager.Transitioned.LevelMovesCount++;
        if (!Constant.CheckNeedToTracKLevelMove(DataManager.Config.LevelIndex) || body.MainBlockEntity is not { } block) return;

        var position = body.OwnerTransform.Position;
        DataManager.Transitioned.TrackLevelMove(block.UId, position.X, position.Y, position.Z);
    }

    private void EndDrag()
    {
        ResetSelectedBlockEntity();
        RefreshGridStatusInOneFrame();
    }

    private void ResetSelectedBlockEntity()
    {
        // Makes a second call do nothing, which EndDrag relies on after a successful TryClear.
        if (_selectedBlockDragger is not { } body) return;

        GridEntity.ResetGridSlotsOnBlockDraggerUnpicked();
        body.SetUpOnEndMoving();
        _selectedBlockDragger = null;
    }

    private void CheckResetSelectedBlockEntityOnLevelLost()
    {
        // The body stays at the cells where it is now instead of returning to its start, and no
        // move is counted.
        if (_selectedBlockDragger is { } body) Settle(body);
        ResetSelectedBlockEntity();
    }

    private void ResetInput()
    {
        _selectedBlockDragger = null;
        _hasTouchedABlockDragger = false;
        _currentGridHandlingType = GridHandlingType.None;
    }

    private async Task RunRefreshGridStatusInOneFrameAsync()
    {
        await Wait.NextFrame(GameFlowCancellationToken);
        GridEntity.RefreshGridStatus();
        // A body that was picked in the meantime must not stand in its own way.
        if (_selectedBlockDragger is { } body) ClearBlockFromGrid(body);
    }

    private IBlockDragger? GetBlockDraggerAtMouseWorldPosition(Vector2 point)
    {
        if (InputUtility.IsPointerOverUIObject()) return null;

        var hits = Physics2D.OverlapPoint(point, _pickLayerMask);
        // Returns before the loop, so touching a crate neither starts the countdown nor makes the
        // block under it flinch.
        if (OwnersOf<CrateEntity>(hits).Any()) return null;

        foreach (var body in OwnersOf<BlockEntity>(hits).Select(block => block.ControlledBlockDragger))
        {
            // Stands before the CanBeDragged test: touching a block that cannot move starts the
            // countdown too.
            if (!_hasTouchedABlockDragger)
            {
                _hasTouchedABlockDragger = true;
                GameDirector.Raise(GameActionType.CountDownLevel);
            }

            if (body.CanBeDragged) return body;

            Flinch(body);
        }

        return null;
    }

    private void Flinch(IBlockDragger body)
    {
        var transform = body.OwnerTransform;
        transform.TweenScale(Vector3.One * _blockNonDraggableAnimationScaleValue, _blockNonDraggableAnimationScaleUpDuration)
            .SetEase(_blockNonDraggableScaleUpAnimationCurve)
            .OnComplete(() => transform
                .TweenScale(Vector3.One, _blockNonDraggableAnimationScaleDownDuration)
                .SetEase(_blockNonDraggableScaleDownAnimationCurve));
        AudioController.Instance.PlaySoundEffect(
            body.IsRockBlock ? AudioConstants.GRID_CLICK_ROCK_BLOCK : AudioConstants.PLACE_BLOCK);
    }

    // The pointer, held to the axis that the body may move along.
    private Vector2 GetBlockMouseWorldPosition(IBlockDragger body) => body.MovementDirectionType switch
    {
        DirectionType.Horizontal => GetMouseWorldPosition() with { Y = _selectedBlockMouseWorldPosition.Y },
        DirectionType.Vertical => GetMouseWorldPosition() with { X = _selectedBlockMouseWorldPosition.X },
        _ => GetMouseWorldPosition(),
    };

    private static Vector2 GetMouseWorldPosition()
    {
        var ray = Camera.Main!.ScreenPointToRay(PointerInput.Position);
        // Distance along the ray to the plane z = 0: an origin z of -10 and a direction z of 1
        // give 10. A ray parallel to the plane gives no finite number and a plane behind the
        // camera a negative one; both end in Vector2.Zero.
        var distance = -ray.Origin.Z / ray.Direction.Z;
        return float.IsFinite(distance) && distance > 0 ? ray.GetPoint(distance).XY() : Vector2.Zero;
    }

    /// <summary>
    /// OfType drops the colliders that have no owner of type T above them.
    /// </summary>
    private static IEnumerable<T> OwnersOf<T>(List<BoxCollider2D> hits) where T : Component =>
        hits.Select(hit => hit.GetComponentInParent<T>()).OfType<T>();
}
