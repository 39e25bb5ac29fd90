/*
 * Runs a block's screw lock and the screwdriver it may carry. CheckDeductCoveredScrewLocked takes
 * out one screw for a matching screwdriver and opens the lock with the last, while
 * CheckDestroyCoveredScrewLocked opens it in one go; both finish in FinishUnlocking and share
 * CurrentLockedCount with the padlock. SetUpScrewLockLayerObject must first give the screws their
 * ids, since they are looked up by id. The screwdriver flies to its screws or vanishes, and
 * ForgetScrewdriver then clears the block's side of it.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    // The pooled screwdriver hangs under its layer; the screws stand on their plate.
    private SceneObject _screwdriverLayerObject = null!;
    private BlockScrewdriverVisualObject? _blockScrewdriverVisualObject;
    private SceneObject _screwLockLayerObject = null!;
    private List<BlockScrewSetVisual> _screwSetVisuals = [];

    public void CheckDeductCoveredScrewLocked(int clearedBlockScrewdriverId, bool byMagnet)
    {
        // A crate over the block shields its screws, except from a call made by the magnet.
        if (!StillHasScrewLockedCovered || (IsCoveredByCrate && !byMagnet)) return;
        if (!OwnerModel.CheckMatchScrewdriverId(clearedBlockScrewdriverId)) return;

        CurrentLockedCount--;
        // The id goes as the count drops. With screws 1 and 3, screwdriver 3 leaves a count of 1
        // and a closed lock, and screwdriver 1 then opens it.
        OwnerModel.RemoveMatchedScrewdriverId(clearedBlockScrewdriverId);
        var isOpen = CurrentLockedCount <= 0;
        // Only the last screw gets a callback, so the layer stays visible until that screw has
        // come out.
        FindScrewSetVisual(clearedBlockScrewdriverId)?.PlayDisappearAnimation(isOpen ? WhileOnBoard(HideScrewLockLayer) : null);
        if (!isOpen) return;

        StillHasScrewLockedCovered = false;
        FinishUnlocking();
    }

    public void CheckDestroyCoveredScrewLocked()
    {
        if (!StillHasScrewLockedCovered) return;

        StillHasScrewLockedCovered = false;
        ShowPlayScrewLockObjectAnimationUnlock();
        FinishUnlocking();
    }

    /// <summary>Sends the screwdriver to its screws and calls back when it lands. False when there was none to send.</summary>
    public bool ClearCoveredScrewdriverWithRemoveScrewAnimation(Action onCompletedActionCallback)
    {
        if (!StillHasScrewdriverCovered) return false;

        var screws = GameDirector.EntitiesManager.GetBlockScrewSetVisualPosition(OwnerModel.ScrewdriverId);
        // Held in a local because ForgetScrewdriver clears the field, and the result still depends
        // on it. If it is null, the callback is not run.
        var screwdriver = _blockScrewdriverVisualObject;
        screwdriver?.PlayRemoveScrewAnimation(screws, onCompletedActionCallback);
        ForgetScrewdriver();
        return screwdriver is not null;
    }

    public void ClearCoveredScrewdriver()
    {
        if (!StillHasScrewdriverCovered) return;

        _blockScrewdriverVisualObject?.PlayDisappearAnimation();
        ForgetScrewdriver();
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_SCREWDRIVER_CLEARED);
    }

    /// <summary>
    /// Vector3.Zero means that no visible screw has this id.
    /// </summary>
    public Vector3 GetBlockScrewSetVisualPosition(int screwSetId) =>
        FindScrewSetVisual(screwSetId)?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// Leaves the screwdriver object itself alone, as it has just been given its last animation.
    /// </summary>
    private void ForgetScrewdriver()
    {
        _blockScrewdriverVisualObject = null;
        _screwdriverLayerObject.SetActive(false);
        StillHasScrewdriverCovered = false;
    }

    private void SetUpScrewLockLayerObject()
    {
        _screwLockLayerObject.SetActive(OwnerModel.IsScrewLock);
        if (!OwnerModel.IsScrewLock || OwnerModel.ScrewsMatchedData is not { } sets) return;

        foreach (var (index, visual) in _screwSetVisuals.Index())
        {
            // The screws are a fixed set reused by index. With three of them and two entries in
            // the data, the first two are set up and shown and the third is hidden.
            if (index < sets.Count)
            {
                // One number serves as both the matching id and the colour type.
                var id = sets[index].screwdriverId;
                visual.SetUp(id, DataManager.Config.GetBlockEntityScrewColorItemData((BlockScrewColorType)id));
            }

            visual.SetVisibility(index < sets.Count);
        }
    }

    private void ShowPlayScrewLockObjectAnimationUnlock()
    {
        // All screws take equally long to come out, so the callback of the last one is enough to
        // hide the layer.
        foreach (var visual in _screwSetVisuals)
            visual.PlayDisappearAnimation(visual == _screwSetVisuals[^1] ? WhileOnBoard(HideScrewLockLayer) : null);
    }

    private void HideScrewLockLayer() => _screwLockLayerObject.SetActive(false);

    /// <summary>
    /// A hidden screw may still hold the id of an earlier use, so visibility is tested too.
    /// </summary>
    private BlockScrewSetVisual? FindScrewSetVisual(int screwSetId) =>
        _screwSetVisuals.Find(visual => visual.IsShowingVisual && visual.ScrewSetId == screwSetId);

    public async Task RunSpawnBlockScrewdriverVisualObjectAsync(CancellationToken cancellationToken)
    {
        _blockScrewdriverVisualObject = await AttachAsync<BlockScrewdriverVisualObject>(
            Constant.ADDRESSABLE_BLOCK_SCREWDRIVER_OBJECT_KEY, _screwdriverLayerObject.Transform,
            BoardSpace.Back * Constant.BLOCK_SCREWDRIVER_VISUAL_POSITION_Z, cancellationToken);
        // Passes on the id that also picks the colour, so the screwdriver matches the screws it
        // undoes.
        _blockScrewdriverVisualObject.Init(OwnerModel.ScrewdriverId);
    }
}
