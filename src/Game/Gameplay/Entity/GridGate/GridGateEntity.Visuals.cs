/*
 * Controls how a gate looks: the bursts when a block leaves, the paint of its body and its number
 * label. PlayMatchedVisualization picks the axis along which the gate runs, and PlayClearEffects
 * plays the sprays whose coordinate falls within the block's span on that axis. SetUpVisual
 * derives the look from the cover flags, so InitializeAsync sets those first and calls it last.
 */
namespace Runtime.Gameplay;

public sealed partial class GridGateEntity
{
    private const float AdsButtonLift = 0.2f;

    private GridGateRendererVisual _gridGateRendererVisual = null!;
    private GridGateEntitySlotClearEffect[] _gridGateEntitySlotClearEffects = [];
    private SceneObject _arrowDirectionObject = null!;
    private WorldText? _elementCounterText;
    /// <summary>
    /// Null until the label is asked for; a second request keeps the one already there.
    /// </summary>
    private WorldText? _gateIdDisplayerElementText;

    /// <summary>Bursts along the stretch of the opening that a leaving block covers.</summary>
    public void PlayMatchedVisualization(GridObjectBound block)
    {
        // Top and bottom gates run along x, left and right ones along y, so only that pair of the
        // block's bounds matters.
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

    /// <summary>
    /// Both ends of the span are included. For a top gate over x = 2 to 4 and a block over x = 3 to
    /// 4, the sprays at 3 and 4 play and the one at 2 stays still. Relies on the effect coordinates
    /// that ValidateGrid sets up.
    /// </summary>
    private void PlayClearEffects(Func<Vector2Int, int> along, int min, int max)
    {
        foreach (var effect in _gridGateEntitySlotClearEffects)
        {
            var index = along(effect.GridGateClearedEffectCoordinate);
            if (index >= min && index <= max) effect.Play(BoardColors.Of(OwnerModel.GateId).colorMaterial);
        }
    }

    /// <summary>
    /// Reads the flags only at the time of the call, so a change to the ice or the lock shows after
    /// the next call. While ice remains, the gate's own colour is not painted and the arrow stays
    /// hidden.
    /// </summary>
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
        // Tested apart from the ice, so a gate with both shows its lock layer over the ice look.
        _lockLayerObject.SetActive(StillHasLockedCovered);
        SetUpColorChangeVisual();
    }

    private static void Paint(GridGateRendererVisual visual, int colorId)
    {
        var color = BoardColors.Of(colorId);
        visual.UpdateColor(color.mainColor, color.shadowColor);
    }

    private void RemoveElementCounterObject() => BoardPool.Return(ref _elementCounterText);

    private void RemoveGateUIdDisplayerElementObject() => BoardPool.Return(ref _gateIdDisplayerElementText);
}
