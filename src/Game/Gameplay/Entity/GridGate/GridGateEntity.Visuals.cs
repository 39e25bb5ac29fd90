namespace Runtime.Gameplay;

public sealed partial class GridGateEntity
{
    private const float AdsButtonLift = 0.2f;

    private GridGateRendererVisual _gridGateRendererVisual = null!;

    // The pair of doors. Each door's x scale runs from 1 when closed to a quarter when open.
    private SceneObject _openCloseMechanicVisualObject = null!;
    private Transform _openCloseMechanicLeftGateTransform = null!;
    private Transform _openCloseMechanicRightGateTransform = null!;

    private Transform _iceLayerCounterTextHolderTransform = null!;
    private GridGateEntitySlotClearEffect[] _gridGateEntitySlotClearEffects = [];

    // The layer carries the ClipPlayer that opens the padlock; the visual object is the padlock that keys fly to.
    private SceneObject _lockLayerObject = null!;
    private SceneObject _lockVisualObject = null!;
    private Transform _lockedLayerCounterTextHolderTransform = null!;

    private List<Transform> _iceLayerBreakEffectTransforms = [];
    private SceneObject _arrowDirectionObject = null!;

    // The strip that shows the colour which comes next.
    private SceneObject _colorChangeLayerObject = null!;
    private List<GridGateRendererVisual> _colorChangeGateVisuals = [];

    private Tween? _openCloseMechanicTween;
    private WorldText? _elementCounterText;
    private WorldText? _gateIdDisplayerElementText;

    public Vector3 LockVisualPosition => _lockVisualObject.Transform.Position;

    /// <summary>Bursts along the stretch of the opening that a leaving block covers.</summary>
    public void PlayMatchedVisualization(GridObjectBound block)
    {
        switch (OwnerModel.LocationOrientationType)
        {
            case GridGateLocationOrientationType.Top:
                PlayTopMatchedVisualization(block.minGridCoordinateX, block.maxGridCoordinateX);
                break;
            case GridGateLocationOrientationType.Down:
                PlayBottomMatchedVisualization(block.minGridCoordinateX, block.maxGridCoordinateX);
                break;
            case GridGateLocationOrientationType.Left:
                PlayLeftMatchedVisualization(block.minGridCoordinateY, block.maxGridCoordinateY);
                break;
            case GridGateLocationOrientationType.Right:
                PlayRightMatchedVisualization(block.minGridCoordinateY, block.maxGridCoordinateY);
                break;
        }
    }

    public void PlayTopMatchedVisualization(int min, int max) => PlayClearEffects(cell => cell.X, min, max);

    public void PlayBottomMatchedVisualization(int min, int max) => PlayClearEffects(cell => cell.X, min, max);

    public void PlayLeftMatchedVisualization(int min, int max) => PlayClearEffects(cell => cell.Y, min, max);

    public void PlayRightMatchedVisualization(int min, int max) => PlayClearEffects(cell => cell.Y, min, max);

    /// <summary>Labels the gate with its id, as an aid to level design.</summary>
    public async Task RunSpawnGridGateUIdObjectAsync(CancellationToken cancellationToken) =>
        _gateIdDisplayerElementText ??= await SpawnIceStyleNumberAsync(OwnerModel.GateId, cancellationToken);

    private void PlayClearEffects(Func<Vector2Int, int> along, int min, int max)
    {
        foreach (var effect in _gridGateEntitySlotClearEffects)
        {
            var index = along(effect.GridGateClearedEffectCoordinate);
            if (index >= min && index <= max) effect.Play(BoardColors.Of(OwnerModel.GateId).colorMaterial);
        }
    }

    private void SetUpVisual()
    {
        if (StillHasIceCovered)
        {
            _gridGateRendererVisual.SetIceVisual();
        }
        else
        {
            _gridGateRendererVisual.SetDefaultVisual();
            Paint(_gridGateRendererVisual, OwnerModel.GateId);
        }

        _arrowDirectionObject.SetActive(!StillHasIceCovered);
        _lockLayerObject.SetActive(StillHasLockedCovered);
        SetUpColorChangeVisual();
    }

    private void SetUpColorChangeVisual()
    {
        _colorChangeLayerObject.SetActive(OwnerModel.HasColorChange && !StillHasIceCovered);
        if (!OwnerModel.HasColorChange) return;

        foreach (var visual in _colorChangeGateVisuals) Paint(visual, NextColorId);
    }

    private static void Paint(GridGateRendererVisual visual, int colorId)
    {
        var color = BoardColors.Of(colorId);
        visual.UpdateColor(color.mainColor, color.shadowColor);
    }

    private void PlayDoorAnimation()
    {
        if (_isGateCurrentlyClosed) PlayMechanicCloseAnimationVisual();
        else PlayMechanicOpenAnimationVisual();
    }

    private void PlayMechanicOpenAnimationVisual() => ScaleDoors(Constant.GRID_GATE_MECHANIC_OPEN_GATE_SCALE);

    private void PlayMechanicCloseAnimationVisual() => ScaleDoors(1);

    private void ScaleDoors(float width)
    {
        StopDoorAnimation();
        _openCloseMechanicTween = Tween.Sequence()
            .Append(Scale(_openCloseMechanicLeftGateTransform))
            .Join(Scale(_openCloseMechanicRightGateTransform));

        Tween Scale(Transform door) => door
            .TweenScale(door.LocalScale with { X = width }, Constant.GRID_GATE_MECHANIC_OPEN_CLOSE_GATE_ANIMATION_DURATION)
            .SetEase(Ease.Linear);
    }

    private void StopDoorAnimation()
    {
        _openCloseMechanicTween?.Kill();
        _openCloseMechanicTween = null;
    }

    private void RemoveIceVisual()
    {
        SetUpVisual();
        RunSpawnGridGateIceBreakEffectObjectsAsync().Forget();
    }

    private void RemoveOneIceLayerVisual() => RunSpawnGridGateIceLightBreakEffectObjectsAsync().Forget();

    private void HideLockObject()
    {
        _lockLayerObject.SetActive(false);
        RunSpawnBlockLockBreakEffectObjectsAsync().Forget();
    }

    private void RemoveElementCounterObject() => BoardPool.Return(ref _elementCounterText);

    private void RemoveGateUIdDisplayerElementObject() => BoardPool.Return(ref _gateIdDisplayerElementText);

    private async Task RunSpawmGridGateIceCounterObjectAsync(CancellationToken cancellationToken) =>
        _elementCounterText = await SpawnIceStyleNumberAsync(OwnerModel.IceCount, cancellationToken);

    private async Task RunSpawnLockedCounterObjectAsync(CancellationToken cancellationToken)
    {
        var holder = _lockedLayerCounterTextHolderTransform;
        var offset = new Vector3(0, Constant.GRID_GATE_LOCKED_COUNTER_POSITION_Y, -Constant.GRID_GATE_LOCKED_COUNTER_POSITION_Z);
        _elementCounterText = await BoardPool.AttachAsync<WorldText>(
            Constant.ADDRESSABLE_GRID_GATE_LOCKED_COUNTER_KEY, holder, holder.Position + offset, cancellationToken);
        _elementCounterText.ShowNumber(OwnerModel.LockedCount);
    }

    private async Task<WorldText> SpawnIceStyleNumberAsync(int number, CancellationToken cancellationToken)
    {
        var holder = _iceLayerCounterTextHolderTransform;
        var position = holder.Position + BoardSpace.Back * Constant.GRID_GATE_ICE_COUNTER_POSITION_Z;
        var text = await BoardPool.AttachAsync<WorldText>(
            Constant.ADDRESSABLE_GRID_GATE_ICE_COUNTER_KEY, holder, position, cancellationToken);
        text.ShowNumber(number);
        return text;
    }

    private Task RunSpawnGridGateIceLightBreakEffectObjectsAsync() =>
        BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_LIGHT_BREAK_EFFECT_KEY);

    private Task RunSpawnGridGateIceBreakEffectObjectsAsync() => BreakIceAsync(Constant.ADDRESSABLE_BLOCK_ICE_BREAK_EFFECT_KEY);

    private Task BreakIceAsync(string effectKey)
    {
        AudioController.Instance.PlaySoundEffect(AudioConstants.BLOCK_ICE_BREAK);
        var lift = BoardSpace.Back * Constant.GRID_GATE_ICE_COUNTER_POSITION_Z;
        return BoardPool.SpawnEffectsAsync(effectKey, _iceLayerBreakEffectTransforms.Select(point => point.Position + lift));
    }

    private Task RunSpawnBlockLockBreakEffectObjectsAsync() => BoardPool.SpawnEffectAsync(
        Constant.ADDRESSABLE_BLOCK_LOCK_BREAK_EFFECT_KEY,
        LockVisualPosition + BoardSpace.Back * Constant.BLOCK_LOCK_BREAK_EFFECT_POSITION_Z);
}
