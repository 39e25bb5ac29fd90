/*
 * Gives whole-numbered points exact arithmetic and equality, with Round leading in from Vector2
 * and an implicit conversion leading back out.
 */
namespace Huegate.Engine;

/// <summary>A whole-numbered point, such as a cell of a grid.</summary>
public record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2.
    /// </summary>
    public static Vector2Int Round(Vector2 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator -(Vector2Int v) => new(-v.X, -v.Y);

    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216; larger coordinates may be
    /// rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
