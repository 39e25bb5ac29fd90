/*
 * Handles the keys, screwdrivers, crates and colour paths of the board. SendKey and
 * SendScrewdriver start a flight and count it, and the landing callback lowers the count and opens
 * the lock. CheckGameEnd reads the key count to put off a loss while a key may still free the
 * board, and OnKeyLanded then repeats that check.
 */
namespace Runtime.Gameplay.Manager;

public sealed partial class EntitiesManager
{
    /// <summary>
    /// Raised only when the key's animation reports that it started, lowered on landing and zeroed
    /// by ForgetBoard.
    /// </summary>
    private int _keysInFlight;
    private int _screwdriversInFlight;

    /// <summary>A key or a screwdriver is on its way, and has yet to open what it flies to.</summary>
    public bool HasToolInFlight => _keysInFlight + _screwdriversInFlight > 0;

    /// <summary>Where the next key will be used.</summary>
    public Vector3 GetBlockLockVisualPosition() =>
        _blockEntities.Find(block => block.StillHasLockedCovered)?.LockVisualPosition
        ?? GridEntity.GridGateEntities.Find(gate => gate.StillHasLockedCovered)?.LockVisualPosition
        ?? Vector3.Zero;

    public Vector3 GetBlockScrewSetVisualPosition(int screwdriverId) =>
        _blockEntities.Find(block => block.OwnerModel.IsScrewLock && block.OwnerModel.CheckMatchScrewdriverId(screwdriverId))
            ?.GetBlockScrewSetVisualPosition(screwdriverId)
        ?? Vector3.Zero;

    /// <summary>A cleared block's key flies off and takes one count off one lock, a block's before a gate's.</summary>
    public void SendKey(BlockEntity clearedBlock)
    {
        if (clearedBlock.ClearCoveredKeyWithUnlockAnimation(DuringThisLevel(OnKeyLanded))) _keysInFlight++;
    }

    public void SendScrewdriver(BlockEntity clearedBlock, bool byMagnet)
    {
        // Read at sending, so that the landing does not depend on the cleared block.
        var screwdriverId = clearedBlock.OwnerModel.ScrewdriverId;
        var onLanded = DuringThisLevel(() =>
        {
            _screwdriversInFlight--;
            // Unlike a key, which serves one lock, a landed screwdriver is offered to every block
            // on the board.
            _blockEntities.ForEach(block => block.CheckDeductCoveredScrewLocked(screwdriverId, byMagnet));
        });
        if (clearedBlock.ClearCoveredScrewdriverWithRemoveScrewAnimation(onLanded)) _screwdriversInFlight++;
    }

    public void RemoveAllLockKey()
    {
        foreach (var block in _blockEntities) block.ClearCoveredKey();
    }

    public void RemoveAllScrew(BlockEntity lockedBlock)
    {
        foreach (var block in _blockEntities)
        {
            if (lockedBlock.OwnerModel.CheckMatchScrewdriverId(block.OwnerModel.ScrewdriverId)) block.ClearCoveredScrewdriver();
        }
    }

    /// <summary>
    /// Returns a new list, so callers may reorder it freely. Crates with equally many slots keep
    /// their order of creation.
    /// </summary>
    public List<CrateEntity> GetCrates() => [.. _crateEntities.OrderByDescending(crate => crate.CrateEntitySlots.Length)];

    public List<Vector2Int> GetCrateCoveredCells() =>
        [.. _crateEntities.Where(crate => crate.CurrentCounter > 0).SelectMany(crate => crate.Cells)];

    /// <summary>The stretches of colour path, longest first; null when there are none.</summary>
    public List<List<GridEntitySlot>>? GetColorPath()
    {
        var tiles = GridEntity.GridSlots.FindAll(tile => tile.IsColorPath);
        // Enumerable.Reverse leaves tiles as it is; the list's own Reverse would reorder it in
        // place and return nothing.
        return tiles.Count == 0 ? null : BoardSpace.Groups(Enumerable.Reverse(tiles), tiles, (a, b) => a.ContinuesPathOf(b));
    }

    public void RemoveColorPath(GridEntitySlot start)
    {
        if (!start.IsColorPath) return;

        foreach (var tile in BoardSpace.Grow(start, GridEntity.GridSlots, (a, b) => a.ContinuesPathOf(b)))
            tile.SetUp(tile.GridCoordinate, BoardColors.None);
    }

    public void RemoveMovingOpenCloseMechanic(int id)
    {
        foreach (var gate in GridEntity.GridGateEntities)
        {
            if (gate.CurrentlyMovingOpenCloseMechanicEquippedId == id) gate.CheckSwitchMovingOpenCloseMechanic(false, 0);
        }
    }

    private void OnKeyLanded()
    {
        _keysInFlight--;
        // Exists stops at the first lock that takes the key. With two locked blocks and a locked
        // gate, only the first block loses a count.
        _ = _blockEntities.Exists(block => block.CheckDeductCoveredLocked())
            || GridEntity.GridGateEntities.Exists(gate => gate.CheckDeductCoveredLocked());
        // An ended level is skipped here, as a gate revive runs the check itself.
        if (_isEndCheckWaitingForKey && !GameDirector.IsGameEnded) CheckGameEnd();
    }

    // A flight can outlast its level, and must not open anything in the next.
    private Action DuringThisLevel(Action action)
    {
        // Captured at sending. Without the check, a key landing after ForgetBoard would take the
        // count from 0 to -1, the next level's first key would only bring it back to 0, and
        // CheckGameEnd would call a loss while that key still flew.
        var level = GameFlowCancellationToken;
        return () =>
        {
            if (!level.IsCancellationRequested) action();
        };
    }
}
