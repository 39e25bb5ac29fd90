namespace Huegate.Levels;

/// <summary>The moves that win a puzzle, and the figures measured on them.</summary>
public sealed class Solution(Step[] steps)
{
    public const double SecondsPerMove = 2;

    /// <summary>A person takes this long to find a move that clears nothing.</summary>
    public const double SecondsPerShift = 6;

    private const double SecondsPerCell = 0.15;
    private const double SecondsPerFlight = 1.5;

    public Step[] Steps { get; } = steps;
    public Position Start => Steps[0].Before;

    /// <summary>The moves that clear nothing.</summary>
    public int Shifts { get; } = steps.Count(step => !step.Move.IsClear);

    /// <summary>How often nothing could leave until something was shifted.</summary>
    public int Jams => Steps.Index().Count(entry => !entry.Item.Move.IsClear && Steps[entry.Index + 1].Move.IsClear);

    /// <summary>The mean share of the bodies that could leave at a clear: the lower, the more a player has to search.</summary>
    public double Openness =>
        Steps.Where(step => step.Move.IsClear).Average(step => step.Before.Leavers / (double)step.Before.Bodies.Length);

    /// <summary>The seconds that a person takes to find and make the moves.</summary>
    public double Pace => PaceOf(Steps.Length);

    public static Solution Play(Puzzle puzzle, IEnumerable<Move> moves)
    {
        var position = Position.Start(puzzle);
        var steps = new List<Step>();
        foreach (var move in moves)
        {
            steps.Add(new Step(position, move));
            position = position.After(move);
        }

        return new Solution([.. steps]);
    }

    public double PaceOf(int moves) => Steps.Take(moves).Sum(step => SecondsPerMove
        + SecondsPerCell * step.Before.Travel(step.Move)
        + (step.SendsTool ? SecondsPerFlight : 0)
        + (step.Move.IsClear ? 0 : SecondsPerShift));

    /// <summary>The number of moves up to and including the one that takes a bomb off the board.</summary>
    public int MovesToDefuse(int block) => 1 + Array.FindIndex(Steps, step => step.ClearsBomb && step.Member.Index == block);
}

/// <summary>A move with the position that it is made in.</summary>
public readonly record struct Step(Position Before, Move Move)
{
    public Body Body => Before.Bodies[Move.Body];
    public Member Member => Body.Members[Move.Member];
    public bool ClearsBomb => Move.IsClear && Member is { HasLayer: false, Block.Element: Element.TimerBomb };
    public bool SendsTool => Move.IsClear && Member is { IsPeeled: false, Block.Element: Element.Key or Element.Scissors };

    public (int X, int Y) Offset
    {
        get
        {
            var (from, to) = (Cells.PointOf(Before.Anchors[Move.Body]), Cells.PointOf(Move.To));
            return (to.X - from.X, to.Y - from.Y);
        }
    }
}
