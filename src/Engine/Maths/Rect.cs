/*
 * Keeps a corner and a size, from which the other edges are computed. Union and Intersect work on
 * lowest and highest corners and convert back through FromMinMax, which does not reorder its
 * arguments.
 */
namespace Huegate.Engine;

/// <summary>An axis-aligned rectangle given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, though Contains
    /// counts that edge as inside both.
    /// </summary>
    public bool Overlaps(Rect other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the top to at least min keeps the size from going negative: spans 0 to 2 and 5
        // to 6 give 5 to 5, a width of 0.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public override string ToString() => $"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})";
}
