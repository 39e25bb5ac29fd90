namespace Huegate.Engine.UI;

/// <summary>Sizes and places its active children.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutSource
{
    public Insets Padding { get; set => SetLayoutField(ref field, value); }
    public Align Alignment { get; set => SetLayoutField(ref field, value); } = Align.Center;

    [field: NotCopied]
    private protected List<RectTransform> Items { get; } = [];

    public LayoutSize Measure(Axis axis)
    {
        CollectItems();
        var content = MeasureItems(axis);
        var padding = Padding.Total[(int)axis];
        return new LayoutSize(content.Min + padding, content.Preferred + padding);
    }

    internal void Arrange(Axis axis)
    {
        CollectItems();
        ArrangeItems(axis, (Rect.Size - Padding.Total)[(int)axis]);
        foreach (var item in Items) UiLayout.Arrange(item, axis);
    }

    protected override void OnEnable() => MarkLayoutDirty();

    private protected abstract LayoutSize MeasureItems(Axis axis);

    private protected abstract void ArrangeItems(Axis axis, float room);

    /// <summary>Where content starts so that the spare room is split as the alignment says.</summary>
    private protected float Lead(Axis axis, float spare) => spare * Alignment.Lead()[(int)axis];

    /// <summary>Places an item at an offset from the left or the top of the padded area.</summary>
    private protected void Place(RectTransform item, Axis axis, float offset, float size) =>
        item.PlaceByLayout(axis, offset + (axis == Axis.Horizontal ? Padding.Left : Padding.Top), size);

    private void CollectItems()
    {
        Items.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.SceneObject.ActiveSelf && !UiLayout.IsIgnored(child))
            {
                Items.Add(child);
            }
        }
    }
}
