/*
 * Builds the position that follows a move and leaves the current one untouched. A slide changes
 * one anchor; a clear also replaces the body by what Remains keeps, steps the gate's colour and
 * lets Advanced update the counters. The loss test comes last, because IsStuckAtGates runs on the
 * new position and asks whether blocked gates hold up every block that is not a blocker.
 */
namespace Huegate.Levels;

public sealed partial class Position
{
    public Position After(Move move)
    {
        byte[] anchors = [.. _anchors];
        anchors[move.Body] = (byte)move.To;
        var progress = new Progress(Cleared, KeysUsed, _keysMissing, _screwsOpened);
        if (!move.IsClear) return new Position(Puzzle, _timetable, Bodies, anchors, _gateColors, progress);

        var body = Bodies[move.Body];
        var member = body.Members[move.Member];
        var remains = Remains(body, member);
        // The remains take the body's place in the list, so later bodies change index unless
        // exactly one part remains.
        Body[] bodies = [.. Bodies.AsSpan(0, move.Body), .. remains, .. Bodies.AsSpan(move.Body + 1)];
        var offset = move.To - body.Home;
        // Each part has its own first cell as home, and adding the group's displacement keeps it
        // in place: when a group moves from 12 to 25, a part with home 22 gets anchor 35.
        var stays = Array.ConvertAll(remains, part => (byte)(part.Home + offset));
        anchors = [.. anchors.AsSpan(0, move.Body), .. stays, .. anchors.AsSpan(move.Body + 1)];

        var colors = _gateColors;
        if (colors[move.Gate].Upcoming.Length > 0)
        {
            // The current position still uses this array, so it is copied before the change.
            colors = [.. colors];
            colors[move.Gate] = colors[move.Gate].Stepped(color => bodies.Any(other => Needs(other, color)));
        }

        // The game looks for a loss before the gate changes colour, unless it first waits for a key. A peel is never checked.
        var carried = member.IsPeeled ? Element.None : member.Block.Element;
        // A block with an inner layer clears twice; its element counts at the peel and not again.
        progress = Advanced(progress, carried, member.Block);
        var seen = new Position(Puzzle, _timetable, bodies, anchors, carried == Element.Key ? colors : _gateColors, progress);
        var isLost = !member.HasLayer && seen.IsStuckAtGates();
        return isLost || colors != seen._gateColors
            ? new Position(Puzzle, _timetable, bodies, anchors, colors, progress) { IsLost = isLost }
            : seen;
    }

    private static bool Needs(Body body, int color) =>
        body.Members.Any(member => member.Color == color || member.Block.Inner == color);

    private Progress Advanced(Progress progress, Element carried, Block block)
    {
        // Counted first, so that IsShielded judges the crates with this clear included.
        progress = progress with { Cleared = Cleared + 1 };
        return carried switch
        {
            Element.Key => progress with { KeysUsed = KeysUsed + 1, KeysMissing = _keysMissing - 1 },
            Element.Scissors when !IsShielded(block.ScrewIds[0], progress.Cleared) =>
                progress with { ScrewsOpened = _screwsOpened | 1 << block.ScrewIds[0] },
            _ => progress,
        };
    }

    /// <summary>A screwdriver is wasted on screws that a crate still covers.</summary>
    private bool IsShielded(int screwId, int clears) => Puzzle.Blocks.Index().Any(entry =>
        entry.Item.Element == Element.Ropes && entry.Item.ScrewIds.Contains(screwId)
        && _timetable.IsUnderCrate(entry.Index, clears));

    /// <summary>What stays of a body when a member clears. Members that no longer touch another fall off the group.</summary>
    private Body[] Remains(Body body, Member cleared)
    {
        if (!body.Lingers) return [];
        if (cleared.HasLayer)
        {
            return [new Body(Puzzle, [.. body.Members.Select(m => m == cleared ? m with { IsPeeled = true } : m)])];
        }

        var rest = Array.FindAll(body.Members, member => member != cleared);
        // Home cells suffice for the touch test, because a group moves as one. Members that still
        // touch another stay one body, even as two separate pairs.
        var joined = Array.FindAll(rest, a => rest.Any(b => a != b && a.Block.Cells.Neighbours.Overlaps(b.Block.Cells)));
        var loose = rest.Except(joined).Select(member => new Body(Puzzle, [member]));
        return joined.Length > 0 ? [new Body(Puzzle, joined), .. loose] : [.. loose];
    }

    private bool IsStuckAtGates()
    {
        if (_blockedGates == 0 || IsWon) return false;

        foreach (var body in Bodies)
        {
            foreach (var member in body.Members)
            {
                if (!member.Block.IsBlocker && !IsStuckAtGates(member)) return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Only the colour that a gate shows now counts. One unblocked gate that suits is a way out,
    /// and without a blocked gate of its colour a member is not stuck either; a blocked gate beside
    /// an open one that is too small means stuck.
    /// </summary>
    private bool IsStuckAtGates(Member member)
    {
        var hasBlockedGate = false;
        for (var index = 0; index < Puzzle.Gates.Length; index++)
        {
            if (_gateColors[index].Color != member.Color) continue;

            var gate = Puzzle.Gates[index];
            var suits =
                gate.Side.Span(member.Block.Cells.Box) <= gate.Size && (gate.HasStar || member.Block.Element != Element.Star);
            if ((_blockedGates >> index & 1) != 0) hasBlockedGate = true;
            else if (suits) return false;
        }

        return hasBlockedGate;
    }
}
