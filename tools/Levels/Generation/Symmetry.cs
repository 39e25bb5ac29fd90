/*
 * Repeats cells and gates under a board's reflections. Each flip says whether x and y are
 * mirrored, and Orbit applies it to the given original and keeps the distinct images. Closure
 * merges an orbit into one set, while Place accepts it only if the images fit beside each other.
 */
namespace Huegate.Levels;

/// <summary>The reflections of a board under which a layout repeats itself; this is what makes it look arranged.</summary>
public sealed class Symmetry(int width, int height, params (bool X, bool Y)[] flips)
{
    public static Symmetry None(int width, int height) => new(width, height);

    public static Symmetry Mirror(int width, int height) => new(width, height, (true, false));

    public static Symmetry HalfTurn(int width, int height) => new(width, height, (true, true));

    /// <summary>
    /// Flips are applied singly, never combined, so the half turn must be listed for the orbit to
    /// be complete.
    /// </summary>
    public static Symmetry Quadrants(int width, int height) => new(width, height, (true, false), (false, true), (true, true));

    /// <summary>The cells and their distinct images.</summary>
    public Cells[] Orbit(Cells cells) => [.. flips.Select(flip => Flipped(cells, flip)).Prepend(cells).Distinct()];

    public Gate[] Orbit(Gate gate) =>
    [
        .. flips.Select(flip => gate with { Side = Flipped(gate.Side, flip), Served = Flipped(gate.Served.Cells, flip).Box })
            .Prepend(gate).DistinctBy(image => (image.Side, image.Served)),
    ];

    public Cells Closure(Cells cells) => Cells.Union(Orbit(cells));

    /// <summary>The orbit, if all of it lies in the room without overlapping itself.</summary>
    public Cells[]? Place(Cells cells, Cells room)
    {
        if (!room.Contains(cells)) return null;

        var orbit = Orbit(cells);
        var all = Cells.Union(orbit);
        // Images are equal in size, so the counts agree only without overlap: two images of 3
        // cells that share one cover 5, not 6.
        return room.Contains(all) && all.Count == orbit.Length * cells.Count ? orbit : null;
    }

    private static Side Flipped(Side side, (bool X, bool Y) flip) => side switch
    {
        Side.Left when flip.X => Side.Right,
        Side.Right when flip.X => Side.Left,
        Side.Top when flip.Y => Side.Down,
        Side.Down when flip.Y => Side.Top,
        _ => side,
    };

    private Cells Flipped(Cells cells, (bool X, bool Y) flip)
    {
        var image = Cells.None;
        foreach (var index in cells)
        {
            var (x, y) = Cells.PointOf(index);
            // With a width of 6, x 1 becomes 4. Cells must lie inside the board, as a negative x
            // would land in another row.
            image |= Cells.At(flip.X ? width - 1 - x : x, flip.Y ? height - 1 - y : y);
        }

        return image;
    }
}
