/*
 * Turns a shape's grid cells, looked up in a catalogue that is loaded on first use and then kept,
 * into centred world positions. The constructor settles the cells and the heart, from which the
 * spine and outline are worked out on each call. Whole grid coordinates give whole world
 * coordinates, so positions can be compared exactly.
 */
using Newtonsoft.Json;

namespace Runtime.Gameplay;

/// <summary>The cells of a block or crate, in world units around the centre of their bounding box.</summary>
public sealed class Footprint
{
    public const float CellSize = 2;

    [ProcessWide]
    private static Catalogue? s_catalogue;

    public Footprint(int[][] cells)
    {
        // Needs at least one cell, since Aggregate throws on an empty sequence.
        Vector2[] corners = [.. cells.Select(cell => new Vector2(cell[0], cell[1]) * CellSize)];
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        Cells = [.. corners.Select(cell => cell - (min + max) / 2)];
        // Columns times rows: an L of three cells spans 2 by 2, and 3 is not 4.
        IsRectangle = Cells.Length == ((max.X - min.X) / CellSize + 1) * ((max.Y - min.Y) / CellSize + 1);
        Heart = IsRectangle ? Vector2.Zero : Cells.OrderByDescending(NeighbourCount).ThenBy(cell => cell.Length()).First();
    }

    public Vector2[] Cells { get; }

    public bool IsRectangle { get; }

    /// <summary>Where a counter or a mechanic's object sits best.</summary>
    public Vector2 Heart { get; }

    private static Catalogue Shapes => s_catalogue ??= AssetLibrary.Load<Catalogue>("shapes");

    public static Footprint Of(BlockType shape) => new(Shapes.Blocks[shape.ToString()]);

    public static Footprint Of(CrateType shape) => new(Shapes.Crates[shape.ToString()]);

    /// <summary>The centres of the first and last cell on the line through the heart.</summary>
    public (Vector2 From, Vector2 To) Spine(Vector2 axis)
    {
        var across = new Vector2(axis.Y, axis.X);
        // A rectangle's heart may lie between two rows, each 1 away, and both count; a row 2 away
        // does not.
        var reach = Cells
            .Where(cell => Math.Abs(Vector2.Dot(cell - Heart, across)) < CellSize)
            .Select(cell => Vector2.Dot(cell - Heart, axis))
            .ToArray();
        return (Heart + axis * reach.Min(), Heart + axis * reach.Max());
    }

    /// <summary>The corners of the outline, anticlockwise.</summary>
    public List<Vector2> Outline()
    {
        Vector2[] steps = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];
        var next = new Dictionary<Vector2, Vector2>();
        foreach (var cell in Cells)
        {
            foreach (var outward in steps.Where(step => !Cells.Contains(cell + step * CellSize)))
            {
                var along = new Vector2(-outward.Y, outward.X);
                // Each open side runs from corner to corner, keyed by its start. The walk below
                // relies on one side starting at each corner and on a single loop.
                next[cell + outward - along] = cell + outward + along;
            }
        }

        var corners = new List<Vector2>();
        var point = next.Keys.First();
        for (var i = 0; i < next.Count; i++, point = next[point])
        {
            // Only a change of direction is a corner: a 2 by 1 shape has six sides but four
            // corners.
            if (next[point] - point != next[next[point]] - next[point]) corners.Add(next[point]);
        }

        return corners;
    }

    private int NeighbourCount(Vector2 cell) => Cells.Count(other => Vector2.Distance(cell, other) == CellSize);

    private sealed record Catalogue(
        [JsonProperty("blocks")] Dictionary<string, int[][]> Blocks, [JsonProperty("crates")] Dictionary<string, int[][]> Crates);
}
