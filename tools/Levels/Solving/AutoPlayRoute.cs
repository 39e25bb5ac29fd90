namespace Huegate.Levels;

/// <summary>
/// The game's auto-play is told only a clear's gate and finds its own way there. Where a peeled block or the rest of a
/// group stays behind, a solution must end the clear on the same cells, or the later moves would not fit.
/// </summary>
public static class AutoPlayRoute
{
    private static readonly int[] s_steps = [Side.Left.Step(), Side.Right.Step(), Side.Top.Step(), Side.Down.Step()];

    public static bool EndsAt(Position position, Move clear)
    {
        var body = position.Bodies[clear.Body];
        var goals = Cells.None;
        foreach (var exit in body.Exits)
        {
            if (exit.Gate == clear.Gate && position.Takes(clear.Body, exit)) goals |= Cells.At(exit.Anchor);
        }

        int start = position.Anchors[clear.Body];
        var unvisited = body.Flood(start, position.Fits(clear.Body)) & ~Cells.At(start);
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var place))
        {
            if (goals.Has(place)) return place == clear.To;

            foreach (var step in s_steps)
            {
                for (var next = place + step; next >= 0 && unvisited.Has(next); next += step)
                {
                    unvisited &= ~Cells.At(next);
                    queue.Enqueue(next);
                }
            }
        }

        return false;
    }
}
