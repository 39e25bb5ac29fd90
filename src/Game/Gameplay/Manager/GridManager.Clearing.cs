/*
 * Clears a block in one of three ways: through its gate, by hammer or by magnet. All three go
 * through PeelOrLift, which either strips a covering layer or takes the block off the grid, then
 * updates the gates, crates, ice, keys and screwdrivers that react to a clear. Only if the block
 * is leaving does the caller start the matching exit animation.
 */
namespace Runtime.Gameplay.Manager;

public sealed partial class GridManager
{
    // How far, how long and how a block travels on through its gate.
    private float _offsetClearedMoveDistance = 5;
    private readonly float _clearedMoveDuration = 1;
    private readonly Ease _clearedMoveAnimationCurve = Ease.OutQuad;

    public void PlayClearBlockVisualization(BlockEntity clearedBlockEntity, GridGateEntity throughGridGateEntity)
    {
        // A layered block stays on the board, so it is placed on the cells under it. This has to
        // come before the peel, after which the layer test would no longer hold.
        if (clearedBlockEntity.StillHasLayerCovered)
            GridEntity.PlaceBlock(GetBlockGridCoordinates(clearedBlockEntity.ControlledBlockDragger));

        PlayClearBlockVisualizationAutoPlay(clearedBlockEntity, throughGridGateEntity);
        throughGridGateEntity.CheckSwitchColorChangeMechanic();
    }

    /// <summary>A clear through a gate that leaves the gate's colour as it is.</summary>
    public void PlayClearBlockVisualizationAutoPlay(BlockEntity clearedBlockEntity, GridGateEntity throughGridGateEntity)
    {
        // False means that only a layer came off: the block stays, and the other sound is played.
        var isLeaving = PeelOrLift(clearedBlockEntity, byMagnet: false);
        if (isLeaving)
        {
            var outward = throughGridGateEntity.OwnerModel.LocationOrientationType.Outward();
            clearedBlockEntity.DisposeByThroughGate(
                new Vector3(outward.X, outward.Y, 0), _offsetClearedMoveDistance, _clearedMoveDuration,
                _clearedMoveAnimationCurve);
        }

        AudioController.Instance.PlaySoundEffect(isLeaving ? AudioConstants.CLEAR_BLOCK : AudioConstants.BLOCK_LAYER_CLEARED);
        Platform.Haptics.Play(HapticPulse.Heavy);
    }

    private void PlayClearBlockVisualizationOnHammered(BlockEntity hammeredBlockEntity)
    {
        if (!PeelOrLift(hammeredBlockEntity, byMagnet: false)) return;

        hammeredBlockEntity.DisposeByHammered();
        Platform.Haptics.Play(HapticPulse.Heavy);
    }

    private void PlayClearBlockVisualizationOnMagnetized(BlockEntity magnetizedBlockEntity, Vector3 magnetPosition)
    {
        if (!PeelOrLift(magnetizedBlockEntity, byMagnet: true)) return;

        magnetizedBlockEntity.DisposeByMagnetized(
            magnetPosition, _magnetizedBlockMoveToMagnetDuration, _magnetizedBlockMoveAnimationCurve,
            _magnetizedBlockScaleAnimationCurve);
    }

    // Either counts as a clear. True when the block had no layer to lose and is now ready to leave.
    private bool PeelOrLift(BlockEntity block, bool byMagnet)
    {
        // Read once up front, since ClearCoveredLayer may change the answer and the steps below
        // must all follow the same one.
        var isLeaving = !block.StillHasLayerCovered;
        if (isLeaving) ClearBlockFromGrid(block);
        else block.ClearCoveredLayer();

        // Runs after the block is off the grid, so the checks see the board without it, but before
        // SetUpOnCleared.
        TriggerCheckBlockEntitiesAfterClearingBlock(block, byMagnet);
        if (isLeaving) block.SetUpOnCleared();
        return isLeaving;
    }

    private void TriggerCheckBlockEntitiesAfterClearingBlock(BlockEntity clearedBlockEntity, bool byMagnet)
    {
        var entities = GameDirector.EntitiesManager;
        GridEntity.CheckUpdateMechanicStatusAfterClearingBlockOnGates();
        // A copy, since a crate that breaks leaves the list.
        foreach (var crate in CrateEntities.ToList()) crate.CheckDeductCounter();

        // Collected after the crates have counted down, so that a crate broken by this clear no
        // longer covers any cell.
        var coveredCells = entities.GetCrateCoveredCells();
        foreach (var block in BlockEntities) block.RevalidateCheckCoveredByCrate(coveredCells);
        foreach (var block in BlockEntities) block.CheckDeductCoveredIce(byMagnet);

        if (clearedBlockEntity.OwnerModel.IsKey) entities.SendKey(clearedBlockEntity);
        else if (clearedBlockEntity.OwnerModel.IsScrewdriver) entities.SendScrewdriver(clearedBlockEntity, byMagnet);
    }
}
