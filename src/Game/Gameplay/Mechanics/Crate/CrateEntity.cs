/*
 * Runs a crate on the board, from spawning its boxes and counter to taking hits and removing
 * itself. InitializeAsync has to come first, because it fills the slots and the counter that the
 * other methods read. A hammer goes through CheckDeductCounter for one hit, while the magnet and
 * the ad button go through CheckDestroyCounter, which ends the crate whatever its count. Both
 * paths end in Dispose, which cleans up and announces the removal.
 */
namespace Runtime.Gameplay;

/// <summary>A box that hides the blocks under it until enough clears have broken it.</summary>
public sealed partial class CrateEntity : Entity<CrateModel, CrateModelData>
{
    private const float AdsButtonLift = 1.6f;

    private Transform _counterTextHolderTransform = null!;

    private readonly List<SceneObject> _crateVisualObjects = [];
    private WorldText? _crateCounterText;
    private CrateEntitySlot[] _crateEntitySlots = [];

    public CrateEntitySlot[] CrateEntitySlots => _crateEntitySlots;
    public IEnumerable<Vector2Int> Cells => _crateEntitySlots.Select(slot => slot.GridCoordinate);
    public int CurrentCounter { get; private set; }
    public SceneObject? AdsMechanicObject { get; private set; }

    public override async Task InitializeAsync(
        uint entityUId, int entityId, CrateModelData modelData, Vector3 startPosition, CancellationToken cancellationToken)
    {
        await base.InitializeAsync(entityUId, entityId, modelData, startPosition, cancellationToken);
        // Read before the visuals are spawned, since the boxes, break effects and ad button are
        // all placed on these slots.
        _crateEntitySlots = [.. GetComponentsInChildren<CrateEntitySlot>()];
        CurrentCounter = OwnerModel.Counter;
        Transform.Position = modelData.position;
        Transform.EulerAngles = modelData.rotation;
        await RunSpawnCrateVisualObjectsAsync(cancellationToken);
        if (CurrentCounter > 0) await RunSpawnCrateCounterObjectAsync(cancellationToken);
    }

    /// <summary>
    /// Cleans up first and raises the event last, so listeners hear of the crate once its visuals
    /// have been given back.
    /// </summary>
    public override void Dispose()
    {
        Destroy();
        GameDirector.EventDispatcher.RaiseCrateRemoved(this);
    }

    /// <summary>
    /// Cleans up without announcing anything. It calls the base Dispose because this class's own
    /// Dispose calls Destroy and would recurse.
    /// </summary>
    public override void Destroy()
    {
        base.Dispose();
        RemoveCrateVisualObjects();
        RemoveCrateCounterObject();
        RemoveAdsMechanicObject();
    }

    public void ValidateGrid() => GameDirector.GridManager.ValidateCrateGridSlotCoordinates(this);

    /// <summary>Takes one hit. True when the crate is gone.</summary>
    public bool CheckDeductCounter()
    {
        // With a counter of 3, two hits leave 2 and then 1, each with a light break; the third
        // finds 1 and destroys the crate. A counter already at zero also gives true, with no
        // further effect.
        if (CurrentCounter <= 1)
        {
            CheckDestroyCounter();
            return true;
        }

        CurrentCounter--;
        RemoveOneCrateLayerVisual();
        _crateCounterText?.ShowNumber(CurrentCounter);
        return false;
    }

    public void CheckDestroyCounter()
    {
        if (CurrentCounter <= 0) return;

        // Set to zero before Dispose, so a repeated call, even from a listener to the removal
        // event, stops at the check above.
        CurrentCounter = 0;
        // The effects are placed by the slots' transforms, so they are started before the crate is
        // disposed.
        RemoveCrateVisual();
        Dispose();
    }

    public void GetHammered() => CheckDeductCounter();

    public void GetMagnetized() => CheckDestroyCounter();

    public void UseAdsMechanic() => CheckDestroyCounter();

    public async Task RunSpawnAdsMachanicObjectsAsync(CancellationToken cancellationToken)
    {
        if (CurrentCounter <= 0) return;

        var slot = _crateEntitySlots[0].Transform;
        // An existing button is kept, so a later call does not attach a second one.
        AdsMechanicObject ??= await AdsMechanicButton.AttachAsync(
            slot, slot.Position + BoardSpace.Back * AdsButtonLift, UseAdsMechanic, cancellationToken);
    }

    public void RemoveAdsMechanicObject()
    {
        AdsMechanicButton.Detach(AdsMechanicObject, SceneObject);
        // Cleared so that a later spawn can attach a new button.
        AdsMechanicObject = null;
    }

    protected override CrateModel GetBuiltModel() => new();

    private async Task RunSpawnCrateVisualObjectsAsync(CancellationToken cancellationToken)
    {
        foreach (var slot in _crateEntitySlots)
        {
            var visual = await BoardPool.GetAsync(Constant.ADDRESSABLE_CRATE_VISUAL_OBJECT_KEY, cancellationToken);
            visual.Transform.SetParent(slot.Transform);
            visual.Transform.LocalPosition = BoardSpace.Back * Constant.CRATE_VISUAL_OBJECT_POSITION_Z;
            visual.Transform.LocalRotation = Quaternion.Identity;
            // Collected so that RemoveCrateVisualObjects can give each box back to the pool.
            _crateVisualObjects.Add(visual);
        }
    }

    private async Task RunSpawnCrateCounterObjectAsync(CancellationToken cancellationToken)
    {
        var position = _counterTextHolderTransform.Position + BoardSpace.Back * Constant.CRATE_COUNTER_POSITION_Z;
        _crateCounterText = await BoardPool.AttachAsync<WorldText>(
            Constant.ADDRESSABLE_CRATE_COUNTER_TEXT_KEY, _counterTextHolderTransform, position, cancellationToken);
        // The model keeps the starting count, which equals CurrentCounter here because no hit has
        // been taken yet.
        _crateCounterText.ShowNumber(OwnerModel.Counter);
    }

    private Task RunSpawnCrateLightBreakEffectObjectsAsync() =>
        SplinterAsync(AudioConstants.CRATE_LIGHT_BREAK, Constant.ADDRESSABLE_CRATE_LIGHT_BREAK_EFFECT_KEY);

    private Task RunSpawnCrateBreakEffectObjectsAsync() =>
        SplinterAsync(AudioConstants.CRATE_HARD_BREAK, Constant.ADDRESSABLE_CRATE_BREAK_EFFECT_KEY);

    /// <summary>
    /// Plays the sound once but spawns an effect on each slot, so larger crates throw more
    /// splinters.
    /// </summary>
    private Task SplinterAsync(string sound, string effectKey)
    {
        AudioController.Instance.PlaySoundEffect(sound);
        var lift = BoardSpace.Back * Constant.CRATE_BREAK_EFFECT_POSITION_Z;
        return BoardPool.SpawnEffectsAsync(effectKey, _crateEntitySlots.Select(slot => slot.Transform), lift);
    }

    /// <summary>
    /// Not awaited, so the hit is settled at once while the effect plays on.
    /// </summary>
    private void RemoveOneCrateLayerVisual() => RunSpawnCrateLightBreakEffectObjectsAsync().Forget();

    private void RemoveCrateVisual() => RunSpawnCrateBreakEffectObjectsAsync().Forget();

    private void RemoveCrateVisualObjects() => BoardPool.ReturnAll(_crateVisualObjects);

    private void RemoveCrateCounterObject() => BoardPool.Return(ref _crateCounterText);
}
