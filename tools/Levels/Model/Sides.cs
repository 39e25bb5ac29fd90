namespace Huegate.Levels;

/// <summary>The geometry of a board's four sides and two axes.</summary>
public static class Sides
{
    public static readonly Side[] All = [Side.Top, Side.Down, Side.Left, Side.Right];

    /// <summary>True for the sides that run along the x axis.</summary>
    public static bool IsFlat(this Side side) => side is Side.Top or Side.Down;

    public static (int X, int Y) Outward(this Side side) => side switch
    {
        Side.Top => (0, 1),
        Side.Down => (0, -1),
        Side.Left => (-1, 0),
        _ => (1, 0),
    };

    /// <summary>The change of cell index for one step towards the side.</summary>
    public static int Step(this Side side) => Cells.IndexOf(side.Outward().X, side.Outward().Y);

    /// <summary>The width of gate that a shape needs on this side.</summary>
    public static int Span(this Side side, Box box) => side.IsFlat() ? box.Width : box.Height;

    /// <summary>The floor cells that have a wall on this side.</summary>
    public static Cells Rim(this Side side, Cells floor) => floor & ~floor.Shifted(-side.Step());

    public static DirectionType Turned(this DirectionType axis, int quarterTurns) =>
        axis == DirectionType.Free || quarterTurns % 2 == 0 ? axis
        : axis == DirectionType.Horizontal ? DirectionType.Vertical : DirectionType.Horizontal;
}
