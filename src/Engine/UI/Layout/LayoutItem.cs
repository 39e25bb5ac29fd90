namespace Huegate.Engine.UI;

/// <summary>Overrides the room that an object asks of the layout it is in.</summary>
public sealed class LayoutItem : UiComponent
{
    public float? MinWidth { get; set => SetLayoutField(ref field, value); }
    public float? MinHeight { get; set => SetLayoutField(ref field, value); }
    public float? PreferredWidth { get; set => SetLayoutField(ref field, value); }
    public float? PreferredHeight { get; set => SetLayoutField(ref field, value); }
    public float FlexibleWidth { get; set => SetLayoutField(ref field, value); }
    public float FlexibleHeight { get; set => SetLayoutField(ref field, value); }

    /// <summary>Leaves the object to its own anchors.</summary>
    public bool Ignore
    {
        get;
        set
        {
            field = value;
            if (Transform.Parent is RectTransform parent) UiLayout.MarkDirty(parent);
        }
    }
}
