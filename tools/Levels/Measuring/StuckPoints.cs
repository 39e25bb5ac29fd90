namespace Huegate.Levels;

/// <summary>
/// The points of a solution at which nothing can leave: how many slides in a row the best way on takes, and whether most
/// of the slides on offer lead nowhere.
/// </summary>
public sealed class StuckPoints
{
    /// <summary>Enough arrangements to settle the depth of any stuck point that a solution gets through.</summary>
    private const int Arrangements = 60_000;

    private const int MinChoices = 3;

    private readonly ShiftSearch _search = new();

    public StuckPoints(Solution solution)
    {
        var steps = solution.Steps;
        for (var index = 0; index < steps.Length; index++)
        {
            var position = steps[index].Before;
            if (steps[index].Move.IsClear || position.Clears.Length > 0) continue;

            var run = 0;
            while (index + run < steps.Length && !steps[index + run].Move.IsClear) run++;
            var depth = DepthAt(position, run);
            Depth = Math.Max(Depth, depth);
            if (depth > 0 && !HasChoice && IsChoice(position, depth)) HasChoice = true;
            index += run - 1;
        }
    }

    /// <summary>The most slides in a row that some stuck point needs before anything can leave.</summary>
    public int Depth { get; }

    /// <summary>Some stuck point offers several slides, of which most bring no clear nearer.</summary>
    public bool HasChoice { get; }

    /// <summary>The fewest slides after which something can leave, or zero if none is found within the bound.</summary>
    private int DepthAt(Position position, int bound)
    {
        var movable = Enumerable.Range(0, position.Bodies.Length).Where(position.CanDrag).ToArray();
        return _search.Find(position, movable, Cells.None, new SearchLimits(Arrangements, bound))?.Count ?? 0;
    }

    private bool IsChoice(Position position, int depth)
    {
        var (slides, useful) = (0, 0);
        for (var body = 0; body < position.Bodies.Length; body++)
        {
            if (!position.CanDrag(body)) continue;

            foreach (var stop in position.ReachOf(body).Stops)
            {
                slides++;
                var after = position.After(new Move(body, stop));
                if (after.Clears.Length > 0 || (depth > 1 && DepthAt(after, depth - 1) > 0)) useful++;
            }
        }

        return slides >= MinChoices && useful * 2 < slides;
    }
}
