/*
 * Tries arrangements in order of depth until one lets a body leave. `_nodes` is both queue and
 * tree: `Visited` walks along it while `Branch` appends, and `ShiftsTo` follows the parents back.
 * Nodes hold no anchors, so `Arrange` must rebuild them before a node is expanded. An instance
 * serves one search at a time, because `Find` refills the shared lists.
 */
namespace Huegate.Levels;

/// <summary>Finds the fewest shifts after which some block can be cleared, breadth first. Reuses its buffers.</summary>
public sealed class ShiftSearch
{
    private readonly List<Node> _nodes = [];
    private readonly HashSet<ulong> _seen = [];

    /// <summary>The arrangements that the last search looked at.</summary>
    public int Visited { get; private set; }

    /// <param name="order">The order in which to try the bodies, which decides between equally short answers.</param>
    /// <param name="favoured">The places to try first, which does the same.</param>
    public List<Move>? Find(Position position, ReadOnlySpan<int> order, Cells favoured, SearchLimits limits)
    {
        _nodes.Clear();
        _seen.Clear();
        // A hash holds only the difference from the start, which is therefore 0, so coming back to
        // the start counts as seen.
        _seen.Add(0);
        _nodes.Add(new Node(position.Occupied, Hash: 0, Parent: -1, Body: -1, To: 0, Depth: 0));
        Span<byte> anchors = stackalloc byte[position.Bodies.Length];
        for (Visited = 0; Visited < _nodes.Count; Visited++)
        {
            var node = _nodes[Visited];
            Arrange(position, Visited, anchors);
            foreach (var body in order)
            {
                // One drag already has the choice of every stop within reach, so dragging the same
                // body again gains nothing.
                if (body == node.Body) continue;

                var reach = position.ReachOf(body, anchors[body], node.Occupied);
                // The answer leaves out the clear itself, and is empty when a body can leave at
                // once.
                if (!reach.Exits.IsEmpty) return ShiftsTo(Visited);
                if (reach.Stops.IsEmpty || node.Depth == limits.Shifts || _nodes.Count >= limits.Arrangements) continue;

                Branch(body, position.Bodies[body].Shape, anchors[body], reach.Stops & favoured);
                Branch(body, position.Bodies[body].Shape, anchors[body], reach.Stops & ~favoured);
            }
        }

        return null;
    }

    private void Branch(int body, Cells shape, int from, Cells stops)
    {
        var node = _nodes[Visited];
        var others = node.Occupied & ~(shape << from);
        // Combining with the same place twice cancels it out, so the hash depends on where the
        // bodies stand and not on the order of shifts.
        var lifted = node.Hash ^ Hashing.Place(body, from);
        foreach (var stop in stops)
        {
            var hash = lifted ^ Hashing.Place(body, stop);
            if (_seen.Add(hash)) _nodes.Add(new Node(others | shape << stop, hash, Visited, body, stop, node.Depth + 1));
        }
    }

    private void Arrange(Position position, int index, Span<byte> anchors)
    {
        if (index == 0)
        {
            position.Anchors.CopyTo(anchors);
            return;
        }

        var node = _nodes[index];
        // The parent's shifts go in first, so that a body's latest shift wins.
        Arrange(position, node.Parent, anchors);
        anchors[node.Body] = (byte)node.To;
    }

    private List<Move> ShiftsTo(int index)
    {
        var shifts = new List<Move>();
        // Node 0 is the start and has no shift, so the walk stops before it.
        for (; index > 0; index = _nodes[index].Parent) shifts.Add(new Move(_nodes[index].Body, _nodes[index].To));
        shifts.Reverse();
        return shifts;
    }

    private readonly record struct Node(Cells Occupied, ulong Hash, int Parent, int Body, int To, int Depth);
}
