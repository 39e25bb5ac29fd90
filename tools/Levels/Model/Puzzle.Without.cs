/*
 * Copies the board with one mechanic set to its neutral values. `Without` picks the fields that
 * carry the mechanic, and the helpers rebuild the block or gate array around them. The board it is
 * called on stays unchanged, and a copy shares with it the arrays that the case leaves alone. A
 * mechanic without a case gives back the same instance.
 */
namespace Huegate.Levels;

public sealed partial record Puzzle
{
    /// <summary>The same board with a mechanic taken away, to see how much of the puzzle it carries.</summary>
    public Puzzle Without(Mechanic mechanic) => mechanic switch
    {
        Mechanic.PointerBlock => AllBlocks(block => block with { Axis = DirectionType.Free }),
        Mechanic.LayerBlock => AllBlocks(block => block with { Inner = null }),
        Mechanic.StoneBlock => Bare(Element.Ice),
        Mechanic.CarvedBlock => Bare(Element.Star) with { Gates = [.. Gates.Select(gate => gate with { HasStar = false })] },
        Mechanic.LockedBlock => Bare(Element.Lock, Element.Key),
        Mechanic.CombinedBlock => AllBlocks(block => block with { Group = null }),
        Mechanic.Gate => AllGates(gate => gate with { Doors = Doors.None }),
        Mechanic.Bomb => Bare(Element.TimerBomb),
        Mechanic.ScrewBlock => Bare(Element.Ropes, Element.Scissors),
        Mechanic.ColorfulPath => this with { Paths = [] },
        Mechanic.StoneDoor => AllGates(gate => gate with { Ice = 0 }),
        Mechanic.MovingOpenCloseGate => AllGates(gate => gate with { HasCover = false }),
        Mechanic.Box => this with { Crates = [] },
        Mechanic.DoorColorChanger => Unchanging(),
        Mechanic.DoorLock => AllGates(gate => gate with { Locks = 0 }).Bare(Element.Key),
        _ => this,
    };

    private Puzzle AllBlocks(Func<Block, Block> change) => this with { Blocks = [.. Blocks.Select(change)] };

    private Puzzle AllGates(Func<Gate, Gate> change) => this with { Gates = [.. Gates.Select(change)] };

    /// <summary>
    /// A matching block loses its element but keeps its cells and colours, so the number of clears
    /// that win the level stays the same.
    /// </summary>
    private Puzzle Bare(params Element[] elements) => AllBlocks(block =>
        elements.Contains(block.Element) ? block with { Element = Element.None, Ice = 0, ScrewIds = [] } : block);

    /// <summary>Each changing gate keeps its first colour, and takes the blocks of the colours that followed it.</summary>
    private Puzzle Unchanging()
    {
        var puzzle = this;
        // Recolouring builds up in gate order, so a gate tests the colours that earlier gates have
        // left. A gate of colour 1 with the cycle 2, 3 turns blocks of 2 and 3 into 1.
        foreach (var gate in Gates.Where(gate => gate.Cycle.Length > 0))
        {
            puzzle = puzzle.AllBlocks(block => block with
            {
                Color = gate.Cycle.Contains(block.Color) ? gate.Color : block.Color,
                Inner = block.Inner is { } inner && gate.Cycle.Contains(inner) ? gate.Color : block.Inner,
            });
        }

        return puzzle.AllGates(gate => gate with { Cycle = [] });
    }
}
