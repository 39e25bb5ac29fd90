namespace Runtime.Gameplay;

public sealed partial class GridGateEntity
{
    // The strip that shows the colour which comes next.
    private SceneObject _colorChangeLayerObject = null!;
    private List<GridGateRendererVisual> _colorChangeGateVisuals = [];

    // The position in the cycle of the colour that comes next.
    private int _lstID;

    /// <summary>The colours that the gate takes in turn, ending with the one it started with.</summary>
    public List<int> CurrentColorChangeGateIds { get; private set; } = [];

    private int NextColorId => CurrentColorChangeGateIds[_lstID % CurrentColorChangeGateIds.Count];

    /// <summary>A block has left through the gate, which takes its next colour.</summary>
    public void CheckSwitchColorChangeMechanic()
    {
        if (!OwnerModel.HasColorChange) return;

        CheckReduceColor();
        if (OwnerModel.HasColorChange)
        {
            OwnerModel.GateId = NextColorId;
            _lstID++;
            Paint(_gridGateRendererVisual, OwnerModel.GateId);
        }

        SetUpColorChangeVisual();
    }

    public void OnAfterBoosterBlocksCleared()
    {
        if (!OwnerModel.HasColorChange) return;

        CheckReduceColor();
        SetUpColorChangeVisual();
    }

    private void SetUpColorCycle()
    {
        CurrentColorChangeGateIds = OwnerModel.HasColorChange ? [.. OwnerModel.ColorChangeGateIds, OwnerModel.GateId] : [];
        _lstID = 0;
    }

    // Drops the colours that no block can use any more; the mechanic ends with the last of them.
    private void CheckReduceColor()
    {
        var cycle = CurrentColorChangeGateIds;
        _lstID %= cycle.Count;
        _lstID -= cycle.Take(_lstID).Count(IsUnneeded);
        cycle.RemoveAll(IsUnneeded);
        OwnerModel.HasColorChange = cycle.Count > 0;
        if (cycle.Count > 0) _lstID %= cycle.Count;

        static bool IsUnneeded(int colorId) => !GameDirector.EntitiesManager.BlockEntities.Exists(block =>
            block.OwnerModel.CurrentMatchedGateId == colorId
            || (block.StillHasLayerCovered && block.OwnerModel.LayerMatchedGateId == colorId));
    }

    private void SetUpColorChangeVisual()
    {
        _colorChangeLayerObject.SetActive(OwnerModel.HasColorChange && !StillHasIceCovered);
        if (!OwnerModel.HasColorChange) return;

        foreach (var visual in _colorChangeGateVisuals) Paint(visual, NextColorId);
    }
}
