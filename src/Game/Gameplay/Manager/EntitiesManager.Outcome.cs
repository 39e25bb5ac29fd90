namespace Runtime.Gameplay.Manager;

public sealed partial class EntitiesManager
{
    private const float SmallBlockReviveWeight = 50;
    private const float BlockReviveWeight = 25;

    private bool _isEndCheckWaitingForKey;

    public bool HasBlocksToClear => _blockEntities.Exists(block => !block.OwnerModel.IsBlocker);

    public void CheckGameEnd()
    {
        // A block that leaves once the cover of a replay or of the way home has begun ends nothing: the attempt is left.
        if (SceneManager.IsInTransition) return;

        // The check runs again when the magnet has taken the last of its blocks.
        if (_blockEntities.Exists(block => block.IsMagnetizingToDestroy)) return;

        _isEndCheckWaitingForKey = false;
        if (!HasBlocksToClear)
        {
            // Time may have run out under a booster; then the win waits for a continue.
            if (!GameDirector.IsGameEnded) GameDirector.EventDispatcher.RaiseLevelEnded(LevelEndType.Won);
            return;
        }

        if (!CheckGameEndDueToGatesInteractableBlocked()) return;

        // A key opens its lock only when it lands, so the board may look stuck until then.
        if (_keysInFlight > 0) _isEndCheckWaitingForKey = true;
        else GameDirector.EventDispatcher.RaiseLevelEnded(LevelEndType.FailedGate);
    }

    public override void HandleOnLevelRevivedBombExploded()
    {
        foreach (var block in _blockEntities) block.CheckReviveBlockMechanics();
    }

    public override void HandleOnLevelRevivedFailedGate()
    {
        GridEntity.CheckUpdateMechanicStatusAfterClearingBlockOnGates();
        CheckGameEnd();
    }

    public override void HandleOnLevelRevivedHammer()
    {
        if (_blockEntities.Count == 0) return;

        var weights = _blockEntities.ConvertAll(block =>
            block.OwnerModel.ShapeType is BlockType.Two or BlockType.ShortL ? SmallBlockReviveWeight : BlockReviveWeight);
        UseHammerRevive(_blockEntities[weights.GetRandomIndexWithRateFromList()]);
    }

    private static void UseHammerRevive(BlockEntity chosen)
    {
        var position = chosen.Transform.Position;
        var (block, crate) = GameDirector.GridManager.FindBoosterTarget(position.XY());
        if (block is null && crate is null) return;

        DataManager.Local.UserSegmentUsedHelp();
        DataManager.Local.OnGetEloPenalty(EloPenaltyType.SuperRevive);
        GameDirector.GridManager.RunOperationOnHammeredEntities(block, crate, position);
    }

    // Stuck means that every block's colour has a blocked gate, and no other gate would take the block either.
    private bool CheckGameEndDueToGatesInteractableBlocked()
    {
        var gates = GridEntity.GridGateEntities;
        return _blockEntities.TrueForAll(block => block.OwnerModel.IsBlocker || IsStuck(block));

        bool IsStuck(BlockEntity block) =>
            gates.Exists(
                gate => gate.IsCurrentlyInteractableBlocked && gate.OwnerModel.GateId == block.OwnerModel.CurrentMatchedGateId)
            && !gates.Exists(gate => BlockGateMatcher.SimpleMatches(block, block.GetObjectBound(), gate, gate.GridGateBound));
    }
}
