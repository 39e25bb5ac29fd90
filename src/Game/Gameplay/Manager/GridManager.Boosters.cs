/*
 * Runs the hammer and magnet boosters, from aiming to the effect on the board. Starting a booster
 * changes the handling type and dims the backdrop; AimBooster then turns a tap into a target,
 * spends the booster and starts the hammer or magnet sequence. A sequence shows its tool, waits
 * for the animation, applies the effect, hides the tool and raises the action that says the
 * booster has stopped. The handling type is None from the tap on, and the stopped handlers set it
 * back to Normal. Blocks that have to go are passed to the shared clearing code.
 */
namespace Runtime.Gameplay.Manager;

public sealed partial class GridManager
{
    // Dimmed to the fade value while a booster is aimed.
    private SpriteRenderer _backgroundImage = null!;
    private float _backgroundImageRunFadeAnimationDuration = 0.25f;
    private float _backgroundImageRunFadeValue = 0.35f;

    // The hammer and the magnet are hidden at rest and play their animation whenever they are shown.
    private SceneObject _hammerObject = null!;
    private ParticleSystem[] _hammerRelatedParticleEffects = [];

    // From showing the hammer to the hit, how long before the hit its sound starts, and from the hit to hiding it.
    private float _playHammerAnimationDuration = 0.6f;
    private float _playHammerHitSoundOffsetDuration = 0.05f;
    /// <summary>
    /// BuildHammer uses this too, as the longest life of the impact particles and to time the
    /// shrinking of the tool, so both end as the hammer is hidden.
    /// </summary>
    private float _hideHammerObjectDelay = 0.5f;

    // From the tapped point.
    private Vector3 _hammerObjectAddedPositionOffset = new(0, 0, -1);

    private SceneObject _magnetObject = null!;

    // From the camera.
    private Vector3 _magnetObjectPositionOffset = new(0, 6, 14);

    // From showing the magnet to the pull, the blocks' flight, and from the pull to hiding it.
    private float _playMagnetAnimationDuration = 0.6f;
    /// <summary>
    /// Kept shorter than the 0.8 seconds that the magnet stays after the pull, so that the blocks
    /// arrive while it is still showing.
    /// </summary>
    private float _magnetizedBlockMoveToMagnetDuration = 0.55f;
    private float _waitForMagnetObjectToCompletedAnimationDuration = 0.8f;

    private readonly Ease _magnetizedBlockMoveAnimationCurve = Ease.InQuad;
    private readonly Ease _magnetizedBlockScaleAnimationCurve = Ease.InQuad;
    private readonly float _waitToPlayNextVibrationOnMagnetizedBlockDelay = 0.08f;

    public override void HandleOnHammerBoosterStarted() => SetAiming(GridHandlingType.Hammer);

    public override void HandleOnMagnetBoosterStarted() => SetAiming(GridHandlingType.Magnet);

    public override void HandleOnHammerBoosterStopped() => SetAiming(GridHandlingType.Normal);

    public override void HandleOnMagnetBoosterStopped() => SetAiming(GridHandlingType.Normal);

    /// <summary>
    /// None is set before the sequence starts, so no second tap can be handled as an aimed hammer
    /// while this one plays.
    /// </summary>
    public void RunOperationOnHammeredEntities(BlockEntity? block, CrateEntity? crate, Vector3 position)
    {
        SetUpGridHandlingType(GridHandlingType.None);
        RunOperationOnHammeredEntitiesAsync(block, crate, position).Forget();
    }

    public void RunOperationOnMagnetizedEntities(BlockEntity? block, CrateEntity? crate)
    {
        SetUpGridHandlingType(GridHandlingType.None);
        RunOperationOnMagnetizedEntitiesAsync(block, crate).Forget();
    }

    /// <summary>
    /// Any mode but Normal counts as aiming. The running fade is killed first, so that starting and
    /// stopping in quick succession doesn't leave two fades working on the same alpha.
    /// </summary>
    private void SetAiming(GridHandlingType mode)
    {
        SetUpGridHandlingType(mode);
        var isAiming = mode != GridHandlingType.Normal;
        Tween.Kill(_backgroundImage);
        _backgroundImage.TweenFade(isAiming ? _backgroundImageRunFadeValue : 1, _backgroundImageRunFadeAnimationDuration);
        foreach (var block in BlockEntities) block.SetHighlightVisibilityOnBoosterUsage(isAiming);
    }

    /// <summary>
    /// Sets full alpha at once for a newly loaded level. Without the kill, a fade still running
    /// would go on to overwrite it.
    /// </summary>
    private void ResetBackgroundImage()
    {
        Tween.Kill(_backgroundImage);
        _backgroundImage.Alpha = 1;
    }

    /// <summary>
    /// A tap that finds neither a block nor a crate returns before anything is spent or tracked, so
    /// the player stays in aiming mode and can tap again.
    /// </summary>
    private void AimBooster()
    {
        var point = GetMouseWorldPosition();
        CheckGetBlockWithoutAnyConditionAtMouseWorldPosition(point, out var block, out var crate);
        if (block is null && crate is null) return;

        // Read now, because the operation started below sets the handling type to None.
        var isHammer = _currentGridHandlingType == GridHandlingType.Hammer;
        DataManager.Transitioned.HasUsedBoosterInLevel = true;
        GameDirector.SpendBooster(isHammer ? ResourceType.HammerBooster : ResourceType.MagnetBooster);
        if (isHammer)
        {
            FireTrackingOnHammerBoosterUsage();
            RunOperationOnHammeredEntities(block, crate, new Vector3(point, 0));
        }
        else
        {
            FireTrackingOnMagnetBoosterUsage();
            RunOperationOnMagnetizedEntities(block, crate);
        }
    }

    /// <summary>
    /// Over the UI the default pair is two nulls, which AimBooster takes as a miss.
    /// </summary>
    private void CheckGetBlockWithoutAnyConditionAtMouseWorldPosition(
        Vector2 point, out BlockEntity? block, out CrateEntity? crate) =>
        (block, crate) = InputUtility.IsPointerOverUIObject() ? default : FindBoosterTarget(point);

    private static void FireTrackingOnHammerBoosterUsage() =>
        TrackUse(BoosterType.Hammer, EloPenaltyType.Hammer, UserSegmentManager.HammerValue);

    private static void FireTrackingOnMagnetBoosterUsage() =>
        TrackUse(BoosterType.Magnet, EloPenaltyType.Magnet, UserSegmentManager.MagnetValue);

    /// <summary>
    /// Both boosters record the same four things and differ only in the values passed in.
    /// </summary>
    private static void TrackUse(BoosterType booster, EloPenaltyType penalty, long cycleValue)
    {
        LevelTracking.LogBoosterUse(booster);
        DataManager.Local.UserSegmentUsedHelp();
        DataManager.Local.OnGetEloPenalty(penalty);
        DataManager.Local.UpdateCycleValue(cycleValue);
    }

    /// <summary>
    /// The hit lands 0.6 seconds after the tap, so whatever depends on the board at that moment is
    /// checked again after the wait.
    /// </summary>
    private async Task RunOperationOnHammeredEntitiesAsync(
        BlockEntity? hammeredBlockEntity, CrateEntity? hammeredCrateEntity, Vector3 hammeredPosition)
    {
        var level = GameFlowCancellationToken;
        // Taken before the hit, which may strip the ice that decides the colour, and set before
        // the hammer is shown.
        var debrisColor = GetDebrisColor(hammeredBlockEntity, hammeredCrateEntity);
        foreach (var particles in _hammerRelatedParticleEffects) particles.StartColor = debrisColor;
        _hammerObject.Transform.Position = hammeredPosition + _hammerObjectAddedPositionOffset;
        _hammerObject.SetActive(true);

        // With the defaults this waits 0.55 seconds, plays the sound, then waits 0.05 more, so the
        // hit comes at 0.6. The sound offset must not exceed the animation's duration, or this
        // wait would be negative.
        await Wait.Seconds(_playHammerAnimationDuration - _playHammerHitSoundOffsetDuration, level);
        AudioController.Instance.PlaySoundEffect(AudioConstants.BOOSTER_HAMMER_HIT);
        await Wait.Seconds(_playHammerHitSoundOffsetDuration, level);
        hammeredCrateEntity?.GetHammered();
        // The block may have left the board during the wait, and must not be cleared a second
        // time.
        if (hammeredBlockEntity is not null && BlockEntities.Contains(hammeredBlockEntity)) Hammer(hammeredBlockEntity);

        await Wait.Seconds(_hideHammerObjectDelay, level);
        _hammerObject.SetActive(false);
        GameDirector.Raise(GameActionType.StoppedHammerBooster);
        CheckDeductMultipleChangeColor();
    }

    /// <summary>
    /// The first match wins, so an iced block gives the ice colour even if it carries a bomb. A
    /// null block matches neither pattern and falls through to the crate's colour, or to the
    /// default colour if there is no crate.
    /// </summary>
    private static Color GetDebrisColor(BlockEntity? block, CrateEntity? crate) => block switch
    {
        { StillHasIceCovered: true } => DataManager.Config.GetBlockIceColor(),
        { IsTriggeringBomb: false } => BoardColors.Of(block.OwnerModel.CurrentMatchedGateId).mainColor,
        _ => crate is null ? default : DataManager.Config.GetCrateColor(),
    };

    // A lock or a screw set that gives way uses up the key or screwdriver that would have opened it.
    private void Hammer(BlockEntity block)
    {
        // Only a result of Nothing means that the block itself takes the hit and loses a layer or
        // leaves. Any other result ends here with the block still on the board.
        var result = block.GetHammered();
        if (result.hasHammeredOnLockedBlock)
        {
            // Any key may open any lock, so one is picked at random; the shuffle reorders only the
            // list that FindAll built. With no key left, nothing happens.
            var keys = BlockEntities.FindAll(other => other.StillHasKeyCovered);
            keys.Shuffle();
            keys.FirstOrDefault()?.ClearCoveredKey();
        }
        else if (result.hasHammeredOnScrewLockedBlock)
        {
            // Screwdrivers are matched by id, so here the choice isn't random.
            var screwdriverId = result.hammeredScrewLockedBlockScrewdriverId;
            BlockEntities.Find(other => other.StillHasScrewdriverCovered && other.OwnerModel.ScrewdriverId == screwdriverId)
                ?.ClearCoveredScrewdriver();
        }
        else if (result == BlockGetHammeredData.Nothing)
        {
            PlayClearBlockVisualizationOnHammered(block);
        }
    }

    private async Task RunOperationOnMagnetizedEntitiesAsync(
        BlockEntity? selectedMagnetizedBlockEntity, CrateEntity? selectedMagnetizedCrateEntity)
    {
        var level = GameFlowCancellationToken;
        var attracted = GetAttractedBlocks(selectedMagnetizedBlockEntity);
        // The offset is added along the world's axes and doesn't turn with the camera.
        var magnetPosition = Camera.Main!.Transform.Position + _magnetObjectPositionOffset;
        _magnetObject.Transform.Position = magnetPosition;
        _magnetObject.SetActive(true);
        AudioController.Instance.PlaySoundEffect(AudioConstants.BOOSTER_MAGNET_TRIGGER);

        await Wait.Seconds(_playMagnetAnimationDuration, level);
        selectedMagnetizedCrateEntity?.GetMagnetized();
        // The blocks were chosen at the tap, so those that have left the board since are dropped
        // here.
        Pull(attracted.FindAll(BlockEntities.Contains), magnetPosition);
        PlayMagnetizedVibrationAsync(selectedMagnetizedCrateEntity is null ? attracted.Count : 1).Forget();

        await Wait.Seconds(_waitForMagnetObjectToCompletedAnimationDuration, level);
        _magnetObject.SetActive(false);
        GameDirector.Raise(GameActionType.StoppedMagnetBooster);
        CheckDeductMultipleChangeColor();
    }

    // Locks come first, so that their keys and screwdrivers are used up before any could be sent flying. Taken in two
    // passes rather than sorted on a flag, whose sorting code would be compiled in the frame of the tap.
    private List<BlockEntity> GetAttractedBlocks(BlockEntity? tapped)
    {
        // A tapped crate comes with no block and so attracts none. A blocker is pulled alone; any
        // other block brings all non-blockers with its current gate id, itself included.
        if (tapped is null) return [];
        if (tapped.OwnerModel.IsBlocker) return [tapped];

        var pulled = BlockEntities.FindAll(block =>
            !block.OwnerModel.IsBlocker && block.OwnerModel.CurrentMatchedGateId == tapped.OwnerModel.CurrentMatchedGateId);
        return [.. pulled.Where(IsLocked), .. pulled.Where(block => !IsLocked(block))];

        static bool IsLocked(BlockEntity block) => block.OwnerModel.IsLock || block.OwnerModel.IsScrewLock;
    }

    private void Pull(List<BlockEntity> blocks, Vector3 magnetPosition)
    {
        // Works in passes: all results are collected and all leaving blocks marked before the
        // first one is cleared, because each clear runs checks over every block still on the
        // board.
        var pulls = blocks.ConvertAll(block => (Block: block, Result: block.GetMagnetized()));
        foreach (var (block, result) in pulls)
        {
            // A block with a layer only loses that layer and stays, so it isn't marked.
            if (result == BlockGetMagnetizedData.Nothing && !block.StillHasLayerCovered) block.MarkMagnetizingToDestroy();
        }

        foreach (var (block, result) in pulls)
        {
            // Unlike the hammer, which uses up a single key, a pulled lock removes all lock keys.
            if (result.hasMagnetizedOnLockedBlock) GameDirector.EntitiesManager.RemoveAllLockKey();
            else if (result.hasMagnetizedOnScrewLockedBlock) GameDirector.EntitiesManager.RemoveAllScrew(block);
            else if (result == BlockGetMagnetizedData.Nothing) PlayClearBlockVisualizationOnMagnetized(block, magnetPosition);
        }
    }

    /// <summary>
    /// Waits before each pulse, the first included: three blocks give pulses at 0.08, 0.16 and 0.24
    /// seconds after the pull. A count of zero gives none.
    /// </summary>
    private async Task PlayMagnetizedVibrationAsync(int vibratedTimes)
    {
        var level = GameFlowCancellationToken;
        for (var i = 0; i < vibratedTimes; i++)
        {
            await Wait.Seconds(_waitToPlayNextVibrationOnMagnetizedBlockDelay, level);
            Platform.Haptics.Play(HapticPulse.Heavy);
        }
    }

    /// <summary>
    /// Called once at the end of a sequence, however many blocks it cleared, whereas a clear
    /// through a gate updates that gate's colour straight away.
    /// </summary>
    private void CheckDeductMultipleChangeColor()
    {
        foreach (var gate in GridEntity.GridGateEntities) gate.OnAfterBoosterBlocksCleared();
    }
}
