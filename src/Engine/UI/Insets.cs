namespace Huegate.Engine.UI;

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}
