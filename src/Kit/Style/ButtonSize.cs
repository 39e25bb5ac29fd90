namespace Huegate.Kit;

/// <summary>The box of a button and the size of what it carries.</summary>
public sealed record ButtonSize(float Width, float Height, float FontSize)
{
    /// <summary>For dense tools. It has no width of its own, and takes that of its column or cell.</summary>
    public static readonly ButtonSize Compact = new(0, 88, 36);

    public static readonly ButtonSize Small = new(270, 108, 46);
    public static readonly ButtonSize Medium = new(410, 148, 62);
    public static readonly ButtonSize Large = new(580, 196, 100);

    public float IconSize => Height * 0.54f;
}
