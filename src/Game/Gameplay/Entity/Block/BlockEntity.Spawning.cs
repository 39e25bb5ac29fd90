namespace Runtime.Gameplay;

// The pooled counters, ornaments and effects of a block's mechanics, and its materials.
public partial class BlockEntity
{
    public async Task RunSpawmBlockIceCounterObjectAsync(CancellationToken cancellationToken)
    {
        _blockIceElementCounterText = await AttachAsync<WorldText>(Constant.ADDRESSABLE_BLOCK_ICE_COUNTER_KEY,
            _iceLayerCounterTextHolderTransform, BoardSpace.Back * Constant.BLOCK_ICE_COUNTER_POSITION_Z, cancellationToken);
        _blockIceElementCounterText.ShowNumber(OwnerModel.IceCount);
    }

    public async Task RunSpawnBlockLockedCounterObjectAsync(CancellationToken cancellationToken)
    {
        var offset = new Vector3(0, Constant.BLOCK_OBJECT_OFFSET_POSITION_Y, -Constant.BLOCK_LOCKED_COUNTER_POSITION_Z);
        _blockLockElementCounterText = await AttachAsync<WorldText>(
            Constant.ADDRESSABLE_BLOCK_LOCKED_COUNTER_KEY, _lockedCounterTextHolderTransform, offset, cancellationToken);
        _blockLockElementCounterText.ShowNumber(OwnerModel.LockedCount);
    }

    public async Task RunSpawnBlockBombCounterObjectAsync(CancellationToken cancellationToken)
    {
        _blockBombElementCounterText = await AttachAsync<WorldText>(Constant.ADDRESSABLE_BLOCK_BOMB_COUNTER_KEY,
            _bombLayerObject.Transform, Constant.BLOCK_BOMB_COUNTER_POSITION_OFFSET, cancellationToken);
        _blockBombElementCounterText.ShowNumber((int)OwnerModel.BombDuration);
    }

    public async Task RunSpawnBlockBombObjectAsync(CancellationToken cancellationToken)
    {
        _blockBombVisualObject = await AttachAsync<BlockBombVisualObject>(Constant.ADDRESSABLE_BLOCK_BOMB_OBJECT_KEY,
            _bombLayerObject.Transform, BoardSpace.Back * Constant.BLOCK_BOMB_OBJECT_POSITION_Z, cancellationToken);
        _blockBombVisualObject.Transform.EulerAngles = Constant.BLOCK_BOMB_OBJECT_ROTATION;
        _blockBombVisualObject.SetUp();
    }

    public async Task RunSpawnBlockKeyVisualObjectAsync(CancellationToken cancellationToken)
    {
        _blockKeyVisualObject = await AttachAsync<BlockKeyVisualObject>(Constant.ADDRESSABLE_BLOCK_KEY_OBJECT_KEY,
            _keyLayerObject.Transform, BoardSpace.Back * Constant.BLOCK_KEY_VISUAL_POSITION_Z, cancellationToken);
        _blockKeyVisualObject.SetUp();
    }

    public async Task RunSpawnBlockScrewdriverVisualObjectAsync(CancellationToken cancellationToken)
    {
        _blockScrewdriverVisualObject = await AttachAsync<BlockScrewdriverVisualObject>(
            Constant.ADDRESSABLE_BLOCK_SCREWDRIVER_OBJECT_KEY, _screwdriverLayerObject.Transform,
            BoardSpace.Back * Constant.BLOCK_SCREWDRIVER_VISUAL_POSITION_Z, cancellationToken);
        _blockScrewdriverVisualObject.Init(OwnerModel.ScrewdriverId);
    }

    public Task RunSpawnBlockIceBreakEffectObjectsAsync() => BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_BREAK_EFFECT_KEY);

    public Task RunSpawnBlockIceLightBreakEffectObjectsAsync() =>
        BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_LIGHT_BREAK_EFFECT_KEY);

    public Task RunSpawnBlockLockBreakEffectObjectsAsync() => BoardPool.SpawnEffectAsync(
        Constant.ADDRESSABLE_BLOCK_LOCK_BREAK_EFFECT_KEY,
        _lockVisualObject.Transform.Position + BoardSpace.Back * Constant.BLOCK_LOCK_BREAK_EFFECT_POSITION_Z);

    public Task RunSpawnBlockBombHammerBreakEffectObjectAsync() =>
        SpawnAtBombAsync(Constant.ADDRESSABLE_BLOCK_BOMB_HAMMER_BREAK_EFFECT_OBJECT_KEY);

    public Task RunSpawnBlockBombTimeEndExplodedEffectObjectAsync() =>
        SpawnAtBombAsync(Constant.ADDRESSABLE_BLOCK_BOMB_TIME_END_EXPLODED_EFFECT_OBJECT_KEY);

    public async Task RunSpawnAdsMachanicObjectsAsync(CancellationToken cancellationToken)
    {
        if (CanBeDragged || AdsMechanicObject is not null) return;

        var slot = _blockEntitySlots[0].Transform;
        AdsMechanicObject = await AdsMechanicButton.AttachAsync(
            slot, slot.Position + BoardSpace.Back * GetAdsMechanicOffsetByTheme(), UseAdsMechanic, cancellationToken);
    }

    public void UpdateDefaultMaterial()
    {
        var outer = BoardColors.Of(OwnerModel.MatchedGateId).colorMaterial;
        if (OwnerModel.HasLayer) _parentBlockRendererVisual.UpdateMaterial(outer);
        _blockRendererVisual.UpdateMaterial(
            OwnerModel.HasLayer ? BoardColors.Of(OwnerModel.LayerMatchedGateId).colorMaterial : outer);
    }

    public void CheckAddIceVisual()
    {
        if (OwnerModel.HasIce) _blockRendererVisual.UpdateMaterial(DataManager.Config.GetBlockIceMaterial());
    }

    private static Task<T> AttachAsync<T>(string key, Transform anchor, Vector3 offset, CancellationToken cancellationToken)
        where T : Component => BoardPool.AttachAsync<T>(key, anchor, anchor.Position + offset, cancellationToken);

    private Task BreakIceAsync(string effectKey)
    {
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_ICE_BREAK);
        return BoardPool.SpawnEffectsAsync(effectKey,
            _blockEntitySlots.Select(slot =>
                slot.Transform.Position + BoardSpace.Back * Constant.BLOCK_ICE_BREAK_EFFECT_POSITION_Z));
    }

    private Task SpawnAtBombAsync(string effectKey) => BoardPool.SpawnEffectAsync(
        effectKey, _bombLayerObject.Transform.Position + BoardSpace.Back * Constant.BLOCK_BOMB_HAMMER_BREAK_EFFECT_POSITION_Z);
}
