namespace Huegate.Engine.UI;

/// <summary>Where content sits in a box that is larger than it.</summary>
public enum Align
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>Turns an alignment into numbers.</summary>
public static class AlignExtensions
{
    /// <summary>The share of the spare room that lies left of the content (X) and above it (Y).</summary>
    public static Vector2 Lead(this Align align) => new((int)align % 3 / 2f, (int)align / 3 / 2f);
}
