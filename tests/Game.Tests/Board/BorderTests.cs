/*
 * Checks the wall pieces that GridEntity.PlanBorder lays around a board's floor against a rim
 * worked out independently. A sketch is turned into floor and hole cells, the rim is found by a
 * plain search of neighbours, and SquaresOf expands the planned pieces into the same units for
 * comparison.
 */
namespace Runtime.Tests;

public sealed class BorderTests
{
    // Rows from the top; '#' is a hole.
    [Theory]
    [InlineData("...|...")]
    [InlineData("...|#..")]
    [InlineData("#..#|....|.#..|#..#")]
    [InlineData("....|.#..|..#.|....")]
    [InlineData("....|..#.|.#..|....")]
    [InlineData(".....|.###.|.#...|.....")]
    public void Walls_line_every_edge_of_the_board_exactly_once(string sketch)
    {
        // Reversed so that index 0 is the bottom row and y grows upwards.
        var rows = sketch.Split('|').Reverse().ToArray();
        var cells = rows.SelectMany((row, y) => row.Select((mark, x) => (Cell: new Vector2Int(x, y), IsHole: mark == '#')))
            .ToList();
        var floor = cells.Where(entry => !entry.IsHole).Select(entry => entry.Cell).ToList();
        var holes = cells.Where(entry => entry.IsHole).Select(entry => entry.Cell).ToList();

        var pieces = GridEntity.PlanBorder(rows[0].Length, rows.Length, holes, outlinesBoard: true);

        // The unit squares, by doubled centre, that touch the floor from outside.
        var squares = floor.SelectMany(cell => Around(cell * 4, -1, 1)).ToList();
        // Except drops repeats as well as the floor's own squares, while the pieces' squares keep
        // theirs, so a square walled twice fails the comparison. Cell (1, 0) has the squares (3,
        // -1), (3, 1), (5, -1) and (5, 1), and a step of 2 leads to the next square.
        var rim = squares.SelectMany(square => Around(square, -2, 0, 2)).Except(squares);
        Assert.Equal(Sorted(rim), Sorted(pieces.SelectMany(SquaresOf)));
    }

    /// <summary>
    /// On a board 3 wide, x = 3 is already one past the edge.
    /// </summary>
    [Fact]
    public void Repeated_and_off_board_holes_are_ignored() => Assert.Equal(
        GridEntity.PlanBorder(3, 3, [new(1, 1)], outlinesBoard: true),
        GridEntity.PlanBorder(3, 3, [new(1, 1), new(7, -2), new(1, 1), new(3, 0)], outlinesBoard: true));

    private static IEnumerable<Vector2Int> Around(Vector2Int centre, params int[] steps) =>
        steps.SelectMany(x => steps.Select(y => centre + new Vector2Int(x, y)));

    private static IEnumerable<(int, int)> Sorted(IEnumerable<Vector2Int> squares) => squares.Select(s => (s.X, s.Y)).Order();

    // Unturned, a corner fills the square below and to the right of its point, and a straight runs left from it.
    private static IEnumerable<Vector2Int> SquaresOf(GridEntity.BorderPiece piece) => Enumerable.Range(0, piece.Length)
        .Select(i => Rotations.Euler(0, 0, piece.Rotation).Rotate(new Vector3(piece.Kind == 2 ? -1 - 2 * i : 1, -1, 0)))
        .Select(offset => piece.Point * 2 + new Vector2Int(Maths.RoundToInt(offset.X), Maths.RoundToInt(offset.Y)));
}
