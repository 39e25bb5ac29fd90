namespace Huegate.Engine.UI;

/// <summary>A component on an object that has a rectangle.</summary>
public abstract class UiComponent : Component
{
    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>Stores a value on which the layout depends.</summary>
    private protected void SetLayoutField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;

        field = value;
        MarkLayoutDirty();
    }

    private protected void MarkLayoutDirty() => UiLayout.MarkDirty(Rect);
}
