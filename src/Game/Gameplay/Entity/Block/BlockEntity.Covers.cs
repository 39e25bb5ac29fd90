/*
 * Tracks what still protects or burdens a block, and how a hammer, a magnet or an advertisement
 * takes it off. SetUpCovers copies the model into the flags when the block is initialized; from
 * then on the flags tell the present state, while the model tells what the block began with. The
 * ice, lock and screw flags decide CanBeDragged. A hammer takes one step, whereas the magnet, when
 * no bomb is triggering, and the advertisement go through DestroyCovers.
 */
namespace Runtime.Gameplay;

public partial class BlockEntity
{
    public bool StillHasLayerCovered { get; private set; }
    public bool StillHasIceCovered { get; private set; }
    public bool StillHasLockedCovered { get; private set; }
    public bool StillHasKeyCovered { get; private set; }
    public bool StillHasScrewLockedCovered { get; private set; }
    public bool StillHasScrewdriverCovered { get; private set; }
    public int CurrentIceCount { get; private set; }

    /// <summary>The keys that a lock still needs, or the screw sets that are still closed.</summary>
    public int CurrentLockedCount { get; private set; }

    /// <summary>Under a crate, ice and screws give way only to the magnet, and a bomb does not tick.</summary>
    public bool IsCoveredByCrate { get; private set; }

    /// <summary>
    /// Ice, locks and screws count through CanBeDragged. A layer, key or screwdriver leaves the
    /// block free to move, so each is asked for separately.
    /// </summary>
    public bool IsStillHaveMechanic => !CanBeDragged || StillHasKeyCovered || StillHasLayerCovered || StillHasScrewdriverCovered;

    public void ClearCoveredLayer()
    {
        if (!OwnerModel.HasLayer) return;

        // The flag must fall before SetUpCurrentMatchedGateId reads it. With a matched gate of 2
        // and a layer gate of 5, the block fits gate 2 until this point and gate 5 afterwards.
        StillHasLayerCovered = false;
        _parentVisualLayerHolder.SetActive(false);
        _blockRendererVisual.UpdateMaterial(BoardColors.Of(OwnerModel.LayerMatchedGateId).colorMaterial);
        SetUpCurrentMatchedGateId();
    }

    /// <summary>A hammer blow takes one step off whatever protects the block.</summary>
    public BlockGetHammeredData GetHammered()
    {
        // A booster or an advertisement may have broken the crate since the last clear.
        RevalidateCheckCoveredByCrate(GameDirector.EntitiesManager.GetCrateCoveredCells());
        // The first case that applies uses up the blow, so a triggering bomb leaves the covers as
        // they are. After it come the lock, the screws and the ice.
        if (IsTriggeringBomb)
        {
            TerminateBomb();
            _bombLayerObject.SetActive(false);
            RunSpawnBlockBombHammerBreakEffectObjectAsync().Forget();
            return new(hasHammeredOnBombBlock: true);
        }

        if (CheckDeductCoveredLocked()) return new(hasHammeredOnLockedBlock: true);

        if (StillHasScrewLockedCovered)
        {
            // Drawn once, so that the set that is struck and the one reported to the caller have
            // the same id.
            var screwdriverId = OwnerModel.GetRandomMatchedScrewdriverId();
            CheckDeductCoveredScrewLocked(screwdriverId, byMagnet: false);
            return new(hasHammeredOnScrewLockedBlock: true, hammeredScrewLockedBlockScrewdriverId: screwdriverId);
        }

        if (!StillHasIceCovered) return BlockGetHammeredData.Nothing;

        CheckDeductCoveredIce(byMagnet: false);
        return new(hasHammeredOnIceBlock: true);
    }

    /// <summary>A magnet tears off whatever protects the block, all at once.</summary>
    public BlockGetMagnetizedData GetMagnetized()
    {
        if (IsTriggeringBomb)
        {
            TerminateBomb();
            PlayDisappearBombVisualization();
            return new(hasMagnetizedOnBombBlock: true);
        }

        // The flags are read before DestroyCovers runs, so the result tells what the block had
        // when the magnet reached it.
        var result = new BlockGetMagnetizedData(
            hasMagnetizedOnLockedBlock: StillHasLockedCovered,
            hasMagnetizedOnIceBlock: StillHasIceCovered,
            hasMagnetizedOnScrewLockedBlock: StillHasScrewLockedCovered);
        DestroyCovers();
        return result;
    }

    /// <summary>
    /// This is the reward handed to the advertisement button. The lock and screw flags have to be
    /// asked before DestroyCovers, because they decide whether the keys or screwdrivers elsewhere
    /// on the board are dealt with too.
    /// </summary>
    public void UseAdsMechanic()
    {
        if (StillHasLockedCovered) GameDirector.EntitiesManager.RemoveAllLockKey();
        if (StillHasScrewLockedCovered) GameDirector.EntitiesManager.RemoveAllScrew(this);
        DestroyCovers();
    }

    /// <summary>
    /// How far toward the viewer the button hangs from the first slot.
    /// </summary>
    public float GetAdsMechanicOffsetByTheme()
    {
        const int TallTheme = 3;
        const float TallThemeOffset = 1.5f;
        return DataManager.Local.GetPlayerThemeId() == TallTheme ? TallThemeOffset : Constant.ADS_MECHANIC_OFFSET;
    }

    /// <summary>
    /// Needs a model that is already filled for this level. Every flag is written, since a pooled
    /// block still carries those of its last use.
    /// </summary>
    private void SetUpCovers()
    {
        var model = OwnerModel;
        StillHasLayerCovered = model.HasLayer;
        StillHasIceCovered = model.HasIce;
        StillHasKeyCovered = model.IsKey;
        StillHasLockedCovered = model.IsLock;
        StillHasScrewdriverCovered = model.IsScrewdriver;
        StillHasScrewLockedCovered = model.IsScrewLock;
        CurrentIceCount = model.HasIce ? model.IceCount : 0;
        // Locks and screws share one counter, and a block that is no lock takes the screw count.
        CurrentLockedCount = model.IsLock ? model.LockedCount : model.ScrewLockedCount;
    }

    // A block has at most one of the three.
    private void DestroyCovers()
    {
        CheckDestroyCoveredLocked();
        CheckDestroyCoveredScrewLocked();
        CheckDestroyCoveredIce();
    }

    /// <summary>
    /// A layered block matches its outer colour until the layer is gone, then the inner one.
    /// </summary>
    private void SetUpCurrentMatchedGateId() => OwnerModel.SetCurrentMatchedGateId(
        OwnerModel.HasLayer && !StillHasLayerCovered ? OwnerModel.LayerMatchedGateId : OwnerModel.MatchedGateId);
}
