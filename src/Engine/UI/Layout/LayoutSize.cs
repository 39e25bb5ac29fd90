namespace Huegate.Engine.UI;

/// <summary>A direction of layout; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The room something asks for along one axis. Spare room is shared out by <paramref name="Flexible"/>.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0, bool IsExplicit = false)
{
    public static LayoutSize Fixed(float size) => new(size, size);
}

/// <summary>A component whose content has a size of its own.</summary>
public interface ILayoutSource
{
    /// <summary>Heights are asked for once widths are settled.</summary>
    LayoutSize Measure(Axis axis);
}
