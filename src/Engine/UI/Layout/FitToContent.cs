namespace Huegate.Engine.UI;

/// <summary>Sizes its object to the layout, text or sprite on it.</summary>
public sealed class FitToContent : UiComponent
{
    public bool Width { get; set => SetLayoutField(ref field, value); }
    public bool Height { get; set => SetLayoutField(ref field, value); }

    internal bool Fits(Axis axis) => Enabled && (axis == Axis.Horizontal ? Width : Height);

    protected override void OnEnable() => MarkLayoutDirty();
}
