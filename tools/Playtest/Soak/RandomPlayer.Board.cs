/*
 * Acts on an open level with the pointer: follows the stored solution, drags, flings or taps a
 * block, uses a booster, or lets the timer run out. Act weighs these by the board properties,
 * which are worked out afresh at each read because any frame may bring up a window or end the
 * level. Whatever grabs a block must release the pointer before it returns, or the next action
 * would begin with a block in hand. TryPickUpBlock serves ReturnToPlay as its test that play is
 * possible.
 */
namespace Huegate.Playtest.Soak;

// What the player does to a level.
internal sealed partial class RandomPlayer
{
    /// <summary>
    /// The last condition also guarantees that a draw from ReachableBlocks has something to choose
    /// from, so the block actions get no weight without it.
    /// </summary>
    private bool IsBoardOpen =>
        _referee.IsLevelInView && GameDirector.IsGameplayBoardRunning && !App.IsPaused && ReachableBlocks().Count > 0;

    private bool IsBoardUntouched => IsBoardOpen && IsDragging && !GameDirector.IsGameCountDownStarted
        && !DataManager.Transitioned.HasUsedBoosterInLevel && !DataManager.Transitioned.HasViewAdsInLevel;

    /// <summary>
    /// The "or" belongs to the pattern, so both tools need an open board.
    /// </summary>
    private bool IsAiming =>
        IsBoardOpen && GameDirector.GridManager.CurrentGridHandlingType is GridHandlingType.Hammer or GridHandlingType.Magnet;

    private static bool IsDragging => GameDirector.GridManager.CurrentGridHandlingType == GridHandlingType.Normal;

    /// <summary>A fresh board must take its stored solution, whatever its pooled pieces went through before.</summary>
    private void FollowSolution()
    {
        Idle(0.5f);
        // Checked after the pause, as the board may have been closed or started during it.
        if (!IsBoardUntouched) return;

        var moves = AssetLibrary.Load<LevelSolvingData>($"LevelSolvingData/LevelSolvingData_{DataManager.Config.LevelIndex}")
            .solvingMovesData.ToList();
        // Three of the five options play the whole solution, one stops a move short and one stops
        // anywhere before the end. With 10 moves that is 10, 10, 10, 9 or something below 10.
        var count = _dice.OneOf(moves.Count, moves.Count, moves.Count, moves.Count - 1, _dice.Next(moves.Count));
        Note("solve", $"{count} of {moves.Count} moves");
        try
        {
            // TakeWhile is lazy, so the board is looked at again before each move. A move refused
            // while the board is still open is not caught below and fails the run.
            foreach (var move in moves.Take(count).TakeWhile(_ => IsBoardOpen)) _game.Drag(move);
        }
        catch (MoveRefusedException) when (!IsBoardOpen)
        {
            // A window or an advertisement came in between.
            _game.ReleasePointer();
        }
    }

    /// <summary>A legal move, out of a gate if there is one.</summary>
    private void MoveBlock()
    {
        var block = _dice.OneOf(ReachableBlocks());
        var body = block.ControlledBlockDragger;
        Note("move", $"block {block.UId}");
        if (TryGrab(block) is not { } held) return;
        // The press itself can change things: the block may have left the list, or may not be
        // draggable. The release below stands outside this test so that it happens in each case.
        if (IsBoardOpen && _game.Blocks.Contains(block) && body.CanBeDragged)
        {
            var routes = _game.Routes(body).ToList();
            // A route that ends at a gate weighs 50 against 1, so a single exit among 50 other
            // routes is taken about half the time.
            foreach (var step in _dice.Weighted(routes, route => _game.WouldLeaveAt(body, route.Key) ? 50 : 1).Value)
            {
                // Steps are in cells and are added up in world units; only the sum is turned into
                // a screen point.
                held += new Vector3(step.X, step.Y, 0) * Constant.GRID_SLOT_SCALE;
                _game.MovePointer(HeadlessGame.ScreenPointOf(held));
            }
        }

        _game.ReleasePointer();
    }

    private void FlingBlock()
    {
        var block = _dice.OneOf(ReachableBlocks());
        Note("fling", $"block {block.UId}");
        if (TryGrab(block) is null) return;
        for (var legs = _dice.Next(1, 5); legs > 0; legs--)
        {
            // Each leg starts from where the pointer is now, so legs add up, and the longest can
            // carry it far off the screen.
            var reach = new Vector2(_dice.OneOf(60, 300, 3000));
            _game.MovePointer(PointerInput.Position + _dice.Within(-reach, reach), _dice.OneOf(1, 2, 10));
        }

        // Both happen with the block still held, to see how the game copes with a drag that is cut
        // short or outlasts the level.
        if (_dice.Chance(0.1)) Interrupt();
        else if (_dice.Chance(0.03)) RunDownTimer();
        _game.ReleasePointer();
    }

    private void TapBlock()
    {
        var block = _dice.OneOf(ReachableBlocks());
        Note("tap", $"block {block.UId}");
        if (TryGrab(block) is not null) _game.ReleasePointer();
    }

    // The block was in reach when it was chosen; a window may have come over it while the press waited its turn.
    private Vector3? TryGrab(BlockEntity block)
    {
        try
        {
            return _game.Grab(block);
        }
        catch (MoveRefusedException) when (!IsBoardOpen)
        {
            // A refusal is excused only if the board has closed; on an open board it goes on to
            // the caller as a failure.
            return null;
        }
    }

    private void UseBooster()
    {
        var buttons = HeadlessApp.ClickTargets().FindAll(each => each.Target.GetComponentInParent<GameScreenBoosterButton>() is not null);
        // The booster buttons may be out of reach even on an open board, and then the turn passes
        // without an action.
        if (buttons.Count == 0) return;

        var (button, point) = _dice.OneOf(buttons);
        Note("booster", button.GetComponentInParent<GameScreenBoosterButton>()!.BoosterType.ToString());
        _game.ClickAt(point);
    }

    /// <summary>Waits out the timer, or all but its last moment, so that the next action meets the loss.</summary>
    private void RunDownTimer()
    {
        var spared = _dice.OneOf(0, _dice.Between(0, 1.5f));
        var screen = Scene.Find<GameScreen>()!;
        Note("run the timer down", $"to {spared:F2} s");
        // Each revive extends the allowance: 60 s with two revives of 20 s gives 100 s, and with
        // 1.5 s spared the loop stops at 98.5 s.
        var allowed = screen.LevelPlayTimeConfig + screen.LevelPlayReviveTimes * screen.LevelPlayReviveTimeConfig;
        while (GameDirector.IsGameplayCountDownRunning && !App.IsPaused && screen.LevelPlayTimeDuration < allowed - spared)
            _game.RunFast(Time.LongestFrame);
    }

    private bool TryPickUpBlock()
    {
        if (!IsBoardOpen || !IsDragging || ReachableBlocks().Find(IsPickable) is not { } block)
            return false;

        var body = block.ControlledBlockDragger;
        Note("pick up", $"block {block.UId}");
        // Grabs directly and not through TryGrab, so a refusal here is never swallowed.
        _game.Grab(block);
        // A block counts as taken if the press removed it, or if none of its cells is marked as
        // occupied any more, which means it has been lifted off the grid.
        var isTaken = !_game.Blocks.Contains(block)
            || GameDirector.GridManager.GetBlockGridCoordinates(body).TrueForAll(cell => !_game.Board.OwnerModel.IsOccupied(cell));
        _game.ReleasePointer();
        return isTaken;
    }

    // A crate hides the blocks under it from the pointer.
    private static bool IsPickable(BlockEntity block) => block.ControlledBlockDragger.CanBeDragged && !block.IsCoveredByCrate;

    /// <summary>
    /// One uncovered slot is enough, as the pointer can take the block by that.
    /// </summary>
    private List<BlockEntity> ReachableBlocks() =>
        _game.Blocks.FindAll(block => block.BlockEntitySlots.Exists(slot => HeadlessGame.IsUncovered(slot.Transform.Position)));
}
