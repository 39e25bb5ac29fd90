namespace Huegate.Engine.Scenes;

public sealed partial class RectTransform
{
    // What code asked for, kept apart from what a layout has made of it, or a stretched child would never shrink again.
    private Vector2 _givenSize;
    private bool _isSizedByLayout;
    private Vector2 _notifiedSize;

    internal bool IsLayoutDirty { get; set; }

    /// <summary>Lays out now what has changed this frame, for code that reads sizes or positions before the frame ends.</summary>
    public void EnsureLaidOut() => UiLayout.Settle();

    /// <summary>Zero or less when the size on this axis is left to the content.</summary>
    internal float GivenSize(Axis axis) => _givenSize[(int)axis];

    /// <summary>Takes a size and an offset from the parent's left or top edge.</summary>
    internal void PlaceByLayout(Axis axis, float offset, float size)
    {
        var index = (int)axis;
        var position = axis == Axis.Horizontal ? offset + size * _pivot.X : -offset - size * (1 - _pivot.Y);
        Change(ref _anchorMin, _anchorMin.WithElement(index, index));
        Change(ref _anchorMax, _anchorMax.WithElement(index, index));
        AnchoredPosition = _anchoredPosition.WithElement(index, position);
        ResizeByLayout(axis, size);
    }

    internal void ResizeByLayout(Axis axis, float size)
    {
        var index = (int)axis;
        var span = (ParentRect.Size * (_anchorMax - _anchorMin))[index];
        _isSizedByLayout = true;
        Change(ref _sizeDelta, _sizeDelta.WithElement(index, size - span));
        NotifyStretchedChildren();
    }

    internal override void OnChildrenChanged() => UiLayout.MarkDirty(this);

    private protected override void OnParentChanged() => NotifyResized();

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;

        Change(ref field, value);
        NotifyResized();
    }

    private void Give(Vector2 size)
    {
        for (var i = 0; i < 2; i++)
        {
            if (!_isSizedByLayout || size[i] != _sizeDelta[i]) _givenSize[i] = size[i];
        }

        Reshape(ref _sizeDelta, size);
    }

    private void NotifyResized()
    {
        if (SceneObject is not { ActiveInHierarchy: true })
        {
            _notifiedSize = Vector2.NaN;
            return;
        }

        UiLayout.MarkDirty(this);
        NotifyStretchedChildren();
    }

    private void NotifyStretchedChildren()
    {
        if (Size == _notifiedSize) return;

        _notifiedSize = Size;
        foreach (var child in ChildList)
        {
            if (child is RectTransform rect && rect._anchorMin != rect._anchorMax) rect.NotifyResized();
        }
    }
}
