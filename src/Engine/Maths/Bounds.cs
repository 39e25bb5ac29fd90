/*
 * Stores a box as its centre and size and derives the corners when asked. Growing a box goes
 * through its lowest and highest corners and returns a new value.
 */
namespace Huegate.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>
    /// Clamping leaves only a point within the box unchanged, faces included.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    /// <summary>Bits 0, 1 and 2 of a corner's index choose the higher x, y and z.</summary>
    public Vector3[] Corners()
    {
        var corners = new Vector3[8];
        // Corner 5 is binary 101: higher x, lower y, higher z.
        for (var i = 0; i < corners.Length; i++) corners[i] = Min + Size * new Vector3(i & 1, i >> 1 & 1, i >> 2 & 1);
        return corners;
    }
}
