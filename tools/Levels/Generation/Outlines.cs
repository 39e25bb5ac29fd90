/*
 * Draws random board floors by trial. Draw removes the symmetric closure of one or two random cuts
 * from a full rectangle and starts over until the rest passes its checks. The cut methods begin at
 * the left, the bottom or the middle; Upended carries a cut to the top, and copies on the right
 * come from the symmetry.
 */
namespace Huegate.Levels;

/// <summary>Cuts corners, notches and holes out of a rectangle.</summary>
public sealed class Outlines(int width, int height, Dice dice)
{
    private const double MinFloorShare = 0.74;

    public Cells Draw(Symmetry symmetry)
    {
        var whole = Cells.Rectangle(0, 0, width, height);
        while (true)
        {
            var floor = whole & ~symmetry.Closure(dice.Chance(0.45) ? Cut() | Cut() : Cut());
            // The box test keeps floor on all four outer edges. Of 36 cells at least 27 must stay,
            // as 0.74 × 36 is 26.64.
            if (floor != whole && floor.Count >= MinFloorShare * whole.Count && floor.Box.Cells == whole && IsRoomy(floor))
            {
                return floor;
            }
        }
    }

    /// <summary>A 2 × 2 block can get everywhere, and no two walls meet in a point.</summary>
    private static bool IsRoomy(Cells floor)
    {
        var (right, up, across) = (floor >> 1, floor >> Cells.Stride, floor >> (Cells.Stride + 1));
        // Each bit marks the lower left cell of a full 2 × 2 block, so a single island means that
        // such a block can slide everywhere in single steps.
        var squares = floor & right & up & across;
        var pinches = floor & across & ~right & ~up | right & up & ~floor & ~across;
        var rows = squares | squares << 1;
        return pinches.IsEmpty && squares.Islands().Count() == 1 && (rows | rows << Cells.Stride) == floor;
    }

    private Cells Cut() => dice.Pick<Func<Cells>>(Corner, Corner, AllCorners, AllCorners, SideNotch, SideNotch, EndNotch, Hole)();

    private Cells Corner() => Upended(CornerShape(), dice.Chance(0.5));

    /// <summary>
    /// Covers the two left corners; the right ones need a symmetry that flips X.
    /// </summary>
    private Cells AllCorners()
    {
        var corner = CornerShape();
        return corner | Upended(corner, true);
    }

    private Cells CornerShape() => dice.Chance(0.3)
        ? Cells.Rectangle(0, 0, 2, 1) | Cells.Rectangle(0, 0, 1, 2)
        : Cells.Rectangle(0, 0, dice.Roll(1, 2), dice.Roll(1, 3));

    private Cells SideNotch()
    {
        var (y, length) = dice.Chance(0.6) ? Centered(height) : (dice.Roll(2, height - 3), 1);
        return Cells.Rectangle(0, y, dice.Roll(1, length == 1 ? 3 : 2), length);
    }

    private Cells EndNotch()
    {
        var (x, length) = Centered(width);
        var notch = Cells.Rectangle(x, 0, length, dice.Roll(1, 3));
        return dice.Chance(0.4) ? notch | Upended(notch, true) : Upended(notch, dice.Chance(0.5));
    }

    private Cells Hole()
    {
        var (x, across) = dice.Chance(0.75) ? Centered(width) : (2, 1);
        var (y, along) = dice.Chance(0.7) ? Centered(height) : (dice.Roll(2, height - 3), 1);
        return Cells.Rectangle(x, y, across, along);
    }

    private (int Start, int Length) Centered(int room)
    {
        // Matching the parity of the room makes the start exact: 7 gives length 1 at 3 or length 3
        // at 2, and 8 gives length 2 at 3 or length 4 at 2.
        var length = 2 - room % 2 + (room >= 7 && dice.Chance(0.35) ? 2 : 0);
        return ((room - length) / 2, length);
    }

    private Cells Upended(Cells cells, bool upend) =>
        upend ? Cells.Of(cells.Points().Select(p => (p.X, height - 1 - p.Y))) : cells;
}
