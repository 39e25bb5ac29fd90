/*
 * Loads the current level's stored moves and makes them one by one, gliding each body along a path
 * found on the live grid. Each start renews the cancellation token, which ends an earlier replay.
 * While a body is under way, its cells are free in the grid and _replayedBody remembers it, so
 * that a cancel can put it back. In auto-play mode, CheckToRunAutoPlay waits a little and then
 * starts the same replay.
 */
namespace Runtime.Gameplay.Manager;

// A developer tool: replays a level's stored solution, and in auto-play mode every level after it.
public sealed partial class GameDirector
{
    private readonly float _delayToAutoPlayPerLevel = 0.5f;
    private readonly float _delayToAutoPlayPerHardLevel = 1.5f;
    private readonly float _blockAutoMoveDuration = 0.1f;

    private CancellationTokenSource? _autoPlayCancellationTokenSource;

    // The body that is on its way, and whose cells are marked free meanwhile.
    private IBlockDragger? _replayedBody;
    /// <summary>
    /// Kept so that a cancel can kill the tween, which would otherwise go on moving the body.
    /// </summary>
    private Tween? _glide;

    private GridEntity Grid => _entitiesManager.GridEntity;

    public void TriggerAutoSolveLevel() => RunPreSolvedAutoPlayAsync().Forget();

    public void TriggerStopAutoSolveLevel() => CancelAutoPlayTokenSource();

    public void TriggerStartAutoPlay()
    {
        IsInAutoPlayMode = true;
        TriggerAutoSolveLevel();
    }

    public void TriggerStopAutoPlay()
    {
        IsInAutoPlayMode = false;
        CancelAutoPlayTokenSource();
    }

    /// <summary>Ends the replay and leaves the board fit to play on at once.</summary>
    public void CancelAutoPlayTokenSource()
    {
        // Fetched first, because AbandonReplay clears the field. Null means that no body was
        // between cells, so the grid needs no repair.
        var body = _replayedBody;
        AbandonReplay();
        if (body is null) return;

        // Snaps the body to the centre for its cells before the refresh, which brings back the
        // occupancy that was cleared for the glide. A body that has left the board is not moved.
        if (IsOnBoard(body)) body.OwnerTransform.Position = _gridManager.GetBlockCenterWorldPosition(body);
        Grid.RefreshGridStatus();
    }

    /// <summary>
    /// Each stored move becomes one of two types, a ClearMove that ends in a gate or a Move in a
    /// direction; the replay's cast relies on there being no third.
    /// </summary>
    private static IEnumerable<IMove> GetLevelMoveSequence(LevelSolvingData solution) => solution.solvingMovesData.Select(move =>
        move.isClearedMove
            ? new ClearMove(move.blockUId, move.clearedGateUId, move.clearedGateId, move.isBomb, move.bombTime, isPreSolved: true)
            : (IMove)new Move(move.blockUId, move.moveDirection, move.branchingCount));

    private void CheckToRunAutoPlay()
    {
        if (IsInAutoPlayMode) RunContinueAutoPlayAsync(RenewAutoPlayToken()).Forget();
    }

    private CancellationToken RenewAutoPlayToken()
    {
        CancelAutoPlayTokenSource();
        _autoPlayCancellationTokenSource = new CancellationTokenSource();
        return _autoPlayCancellationTokenSource.Token;
    }

    // The next level's blocks have the same ids, so no replay may outlast its board.
    private void AbandonReplay()
    {
        _replayedBody = null;
        _autoPlayCancellationTokenSource?.Cancel();
        _autoPlayCancellationTokenSource?.Dispose();
        _autoPlayCancellationTokenSource = null;
        _glide?.Kill();
    }

    private async Task RunContinueAutoPlayAsync(CancellationToken token)
    {
        // Normal levels wait 0.5 seconds before the replay, and any other difficulty waits 1.5.
        var isNormal = DataManager.Config.CurrentLevelDifficultyType == LevelDifficultyType.Normal;
        await Wait.Seconds(isNormal ? _delayToAutoPlayPerLevel : _delayToAutoPlayPerHardLevel, token);

        var windows = ScreenNavigator.Instance;
        // Open modals get a limited time to close by themselves; if the wait gives false, they are
        // all closed.
        if (!await Wait.Until(() => !windows.IsOpeningAModal, Constant.AUTO_PLAY_FORCE_CLOSE_MODALS_DELAY, token))
            windows.PopAllModals();

        TriggerAutoSolveLevel();
    }

    private async Task RunPreSolvedAutoPlayAsync()
    {
        var token = RenewAutoPlayToken();

        // A board also waits behind the menu, and clearing that one would win a level that was never started.
        if (!IsBoardInPlay) return;
        // A level without a stored solution is left to the player.
        if (LevelSolvingSaveLoadSystem.LoadInGameLevelSolvingData(DataManager.Local.GetDataCurrentLevel()) is not { } solution) return;

        foreach (var move in GetLevelMoveSequence(solution))
        {
            // A key or screwdriver in flight may still be about to open what the next move needs.
            if (_entitiesManager.HasToolInFlight) await Wait.While(() => _entitiesManager.HasToolInFlight, token);
            // A move whose block can no longer be found is skipped, and the replay goes on.
            if (_entitiesManager.GetBlockDragger(move.BlockUId) is not { } body) continue;

            _replayedBody = body;
            // Frees the body's own cells, so that they do not stand in the way of its path.
            // GlideAsync marks the new ones on arrival.
            _gridManager.ClearBlockFromGrid(body);
            var isDone = move is ClearMove clear
                ? await RunClearedMoveAsync(body, clear, token)
                : await RunMoveAsync(body, (Move)move, token);
            if (isDone) continue;

            Log.Warning($"[AutoPlay] The replay ends at a move that cannot be made: {move}");
            // The failed body still has its cells cleared, and this call snaps it into place and
            // restores them.
            CancelAutoPlayTokenSource();
            return;
        }
    }

    private async Task<bool> RunMoveAsync(IBlockDragger body, Move move, CancellationToken token)
    {
        var start = body.GetAnchorCoordinate();
        // The target is the anchor plus the direction: from (2, 3) with (1, 0) it is (3, 3).
        // Without a path the result is false and nothing moves.
        return BlockPathFinder.GetBlockCoordinatesPathToNewCoordinate(Grid, body, start, start + move.Direction) is { } path
            && await GlideAsync(body, path, token);
    }

    private async Task<bool> RunClearedMoveAsync(IBlockDragger body, ClearMove move, CancellationToken token)
    {
        // The gate is found by its unique id, as several gates can share a colour. The tests run
        // in order, so the glide starts only when both gate and path exist.
        if (Grid.GridGateEntities.Find(gate => gate.OwnerModel.EntityUId == move.GateUId) is not { } gate
            || BlockPathFinder.GetBlockCoordinatesPathToGate(Grid, body, body.GetAnchorCoordinate(), gate) is not var (path, block)
            || !await GlideAsync(body, path, token))
        {
            return false;
        }

        gate.PlayMatchedVisualization(block.GetObjectBound());
        // The block to clear is the one that the path search returned, and it is cleared only
        // after the whole body has arrived.
        _gridManager.PlayClearBlockVisualizationAutoPlay(block, gate);
        return true;
    }

    /// <summary>False when the level ends on the way, or the player takes the body off the board.</summary>
    private async Task<bool> GlideAsync(IBlockDragger body, List<Vector2Int> path, CancellationToken token)
    {
        var offset = body.BlockCenterAnchorOffset;
        foreach (var cell in path)
        {
            // Path cells are anchor positions, so the offset turns each into the body's centre. At
            // 0.1 seconds per cell, a path of five takes half a second.
            _glide = body.OwnerTransform.TweenMove(_gridManager.GetGridSlotPosition(cell) + offset, _blockAutoMoveDuration);
            await _glide.AsTask(token);
            if (!IsBoardInPlay || !IsOnBoard(body)) return false;
        }

        // The cells are marked only at the end of the path; clearing the field afterwards tells a
        // later cancel that there is nothing to restore.
        Grid.PlaceBlock(_gridManager.GetBlockGridCoordinates(body));
        _replayedBody = null;
        return true;
    }

    /// <summary>
    /// Compares the object as well as the id, since a block on the next board can carry the same
    /// id.
    /// </summary>
    private bool IsOnBoard(IBlockDragger body) => _entitiesManager.GetBlockDragger(body.UId) == body;
}
