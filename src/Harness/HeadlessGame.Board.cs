using Newtonsoft.Json;

namespace Huegate.Harness;

// Plays the board with the pointer alone. The game's own state is only read, to see where things are.
public sealed partial class HeadlessGame
{
    public GridEntity Board => GameDirector.EntitiesManager.GridEntity;
    public List<BlockEntity> Blocks => GameDirector.EntitiesManager.BlockEntities;

    /// <summary>Assets that make the game load this board in place of a level's own.</summary>
    public static Dictionary<string, string> LevelAssets(int level, LevelDesignData design)
    {
        var file = new LevelDataScriptableObject();
        file.PopulateData(design, level);
        var key = string.Format(Constant.ADDRESSABLE_DEFAULT_LEVEL_SCRIPTABLE_OBJECT_KEY_FORMAT, level);
        return new() { [key] = JsonConvert.SerializeObject(file) };
    }

    public static Vector2 ScreenPointOf(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    /// <summary>Waits until a running level takes input and nothing covers it.</summary>
    public void WaitForBoard()
    {
        if (!TryRunUntil(IsBoardReady, 20))
            throw new HeadlessException($"The board takes no input. On the screen: {string.Join(" | ", VisibleTexts)}");
    }

    /// <summary>Presses on a body, clear of any button that floats over it, and gives the world point that is held.</summary>
    public Vector3 Grab(IBlockDragger body)
    {
        // A cover carries its button across the board when it jumps.
        TryRunUntil(() => body.BlockEntitySlots.Exists(slot => IsUncovered(slot.Transform.Position)), 1);
        WaitForPointer();
        var slot = body.BlockEntitySlots.Find(slot => IsUncovered(slot.Transform.Position))
            ?? throw new MoveRefusedException(
                $"Body {body.UId} is covered by {UiRaycast.Cast(ScreenPointOf(body.OwnerTransform.Position))?.Name}.");
        var point = slot.Transform.Position;
        PressAt(ScreenPointOf(point));
        return point;
    }

    /// <summary>Presses and releases without moving: this starts the timer, or aims a booster.</summary>
    public void Tap(IBlockDragger body)
    {
        Grab(body);
        ReleasePointer();
    }

    /// <summary>Drags a block, or its group, by one step of cells a frame, and lets go.</summary>
    public void Drag(BlockEntity block, params IEnumerable<Vector2Int> steps) => Follow(Grab(block), steps);

    /// <summary>Makes one move of a solution and waits for what it sets flying. Throws when the game does not go along.</summary>
    public void Drag(SolvingMoveData move)
    {
        var body = GameDirector.EntitiesManager.GetBlockDragger(move.blockUId) ?? throw Refused(move, "there is no such body");
        if (!body.CanBeDragged) throw Refused(move, "the body cannot be dragged");

        var start = body.GetAnchorCoordinate();
        var target = start + move.moveDirection;
        var clearsBefore = ClearsLeft();
        var held = Grab(body);

        // A body that already matches has left at the press.
        var route = target == start ? [] : Routes(body).GetValueOrDefault(target);
        Follow(held, route ?? throw Refused(move, "there is no way there"));

        var clears = clearsBefore - ClearsLeft();
        if (clears != (move.isClearedMove ? 1 : 0)) throw Refused(move, $"it made {clears} clears");
        if (!move.isClearedMove && body.GetAnchorCoordinate() != target)
            throw Refused(move, $"it ended at {body.GetAnchorCoordinate()}");

        WaitForFlights();
    }

    /// <summary>Plays the stored solution of the level that is loading or running, up to the win.</summary>
    public void DragSolution()
    {
        WaitForBoard();
        var level = DataManager.Config.LevelIndex;
        foreach (var move in AssetLibrary.Load<LevelSolvingData>($"LevelSolvingData/LevelSolvingData_{level}").solvingMovesData)
        {
            if (GameDirector.IsGameEnded) throw Refused(move, $"the level has ended as {GameDirector.LastLevelEndType}");

            Drag(move);
        }

        if (!GameDirector.IsGameWin) throw new HeadlessException($"The solution of level {level} does not win it.");
    }

    /// <summary>Waits until every key and screwdriver that has left its block is back in its pool.</summary>
    public void WaitForFlights() => RunUntil(() => !Scene.Roots.Any(root => root.ActiveSelf
        && root.GetComponent<DisposableEntity>() is BlockKeyVisualObject or BlockScrewdriverVisualObject));

    public static bool IsUncovered(Vector3 world) => UiRaycast.Cast(ScreenPointOf(world)) is null;

    private static MoveRefusedException Refused(SolvingMoveData move, string reason) => new(
        $"Level {DataManager.Config.LevelIndex}: moving body {move.blockUId} by {move.moveDirection} failed, as {reason}.");

    /// <summary>Whether a running level takes input and nothing covers it.</summary>
    public bool IsBoardReady() =>
        GameDirector.IsGameplayBoardRunning
        && !SceneManager.IsInTransition
        && !PointerInput.IsHeld
        && GameDirector.GridManager.CurrentGridHandlingType == GridHandlingType.Normal
        && Board.GridSlots.Exists(tile => IsUncovered(tile.Transform.Position));

    private int ClearsLeft() => Blocks.Sum(block => block.StillHasLayerCovered ? 2 : 1);

    private void Follow(Vector3 held, IEnumerable<Vector2Int> steps)
    {
        foreach (var step in steps)
        {
            held += new Vector3(step.X, step.Y, 0) * Constant.GRID_SLOT_SCALE;
            MovePointer(ScreenPointOf(held));
        }

        Step();
        ReleasePointer();
    }

    /// <summary>The shortest way to each anchor within a body's reach. Its cells must be free, as when it is held.</summary>
    public Dictionary<Vector2Int, List<Vector2Int>> Routes(IBlockDragger body)
    {
        var start = body.GetAnchorCoordinate();
        var steps = BoardSpace.NeighbourSteps.Where(step => body.MovementDirectionType switch
        {
            DirectionType.Horizontal => step.Y == 0,
            DirectionType.Vertical => step.X == 0,
            _ => true,
        }).ToList();
        var routes = new Dictionary<Vector2Int, List<Vector2Int>> { [start] = [] };
        var frontier = new Queue<Vector2Int>([start]);
        while (frontier.TryDequeue(out var anchor))
        {
            if (WouldLeaveAt(body, anchor)) continue;

            foreach (var step in steps)
            {
                if (routes.ContainsKey(anchor + step) || !Board.CanMoveBlockDraggerSimulated(body, anchor, step)) continue;

                routes[anchor + step] = [.. routes[anchor], step];
                frontier.Enqueue(anchor + step);
            }
        }

        return routes;
    }

    public bool WouldLeaveAt(IBlockDragger body, Vector2Int anchor) => body.Blocks.Any(block =>
    {
        var bound = new GridObjectBound(
            block.GetCoordinatesAtAnchorCoordinate(anchor + block.GetAnchorCoordinate() - body.GetAnchorCoordinate()));
        return Board.GridGateEntities.Exists(
            gate => BlockGateMatcher.Matches(Board.OwnerModel, block, bound, gate, gate.GridGateBound));
    });
}
