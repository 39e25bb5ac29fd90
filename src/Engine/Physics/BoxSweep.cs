namespace Huegate.Engine.Physics;

/// <summary>Walks one body toward its target in short strides, one axis at a time, each swept against every obstacle.</summary>
internal sealed class BoxSweep
{
    // Shorter than the corner slip, so that a body sliding along a wall cannot stride past a gap.
    private const float Stride = 0.25f;

    // Boxes that overlap by less than this only touch, which lets a body through a gap of exactly its width.
    private const float Skin = 0.005f;

    private const float Negligible = 1e-4f;

    // The share of the way still to go that a body will step aside for.
    private const float SlipPerPull = 0.3f;

    private readonly List<(BoxCollider2D Collider, Rect Bounds)> _own = [];
    private readonly List<(BoxCollider2D Collider, Rect Bounds)> _others = [];

    // For each pair of an own box and an obstacle, the displacements of the body at which the two would overlap.
    private readonly List<(Vector2 Min, Vector2 Max)> _forbidden = [];

    private Vector2 _moved;

    public void Load(Body2D body, List<BoxCollider2D> colliders)
    {
        _own.Clear();
        _others.Clear();
        _forbidden.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger) continue;

            var boxes = collider.GetComponentInParent<Body2D>() == body ? _own : _others;
            boxes.Add((collider, collider.WorldBounds));
        }

        foreach (var (ownCollider, box) in _own)
        {
            foreach (var (otherCollider, obstacle) in _others)
            {
                if (!ownCollider.Ignores(otherCollider)) _forbidden.Add((obstacle.Min - box.Max, obstacle.Max - box.Min));
            }
        }
    }

    /// <summary>How much of a displacement the body can make. Every stride brings it closer, so the walk ends.</summary>
    public Vector2 Travel(Vector2 target, PhysicsMaterial2D material)
    {
        _moved = Vector2.Zero;
        while (true)
        {
            var start = _moved;
            var remaining = target - start;
            var stride = remaining * (Stride / Math.Max(remaining.Length(), Stride));
            var major = Math.Abs(remaining.X) >= Math.Abs(remaining.Y) ? 0 : 1;
            var minor = 1 - major;

            if (Advance(major, stride[major])) Advance(minor, stride[minor]);
            else if (!TrySlip(major, target, material)) Advance(minor, Math.Clamp(remaining[minor], -Stride, Stride));

            if (Vector2.Distance(start, _moved) < Negligible) return _moved;
        }
    }

    // True when nothing cut the move short.
    private bool Advance(int axis, float distance)
    {
        var sign = Math.Sign(distance);
        var free = Math.Abs(distance);
        foreach (var region in _forbidden) free = Math.Min(free, GapTo(region, axis, sign));
        _moved[axis] += sign * free;
        return free > Math.Abs(distance) - Negligible;
    }

    private float GapTo((Vector2 Min, Vector2 Max) region, int axis, int sign)
    {
        var across = 1 - axis;
        var overlapAcross = Math.Min(_moved[across] - region.Min[across], region.Max[across] - _moved[across]);
        if (overlapAcross <= Skin) return float.PositiveInfinity;

        var toNearSide = ((sign > 0 ? region.Min[axis] : region.Max[axis]) - _moved[axis]) * sign;
        var toFarSide = ((sign > 0 ? region.Max[axis] : region.Min[axis]) - _moved[axis]) * sign;
        // A body that already overlaps an obstacle may not go deeper, but is free to leave it or slide along it.
        var isAhead = -toNearSide < Math.Min(overlapAcross, toFarSide);
        return isAhead ? Math.Max(toNearSide, 0) : float.PositiveInfinity;
    }

    // Steps aside from what blocks the way, if that is a short step and leads closer to the target.
    private bool TrySlip(int axis, Vector2 target, PhysicsMaterial2D material)
    {
        var across = 1 - axis;
        var start = _moved;
        var pull = target[axis] - start[axis];
        var (down, up) = (0f, 0f);
        foreach (var region in _forbidden)
        {
            if (GapTo(region, axis, Math.Sign(pull)) > Skin) continue;

            down = Math.Min(down, region.Min[across] - start[across]);
            up = Math.Max(up, region.Max[across] - start[across]);
        }

        var aside = up <= -down ? up : down;
        var reach = Math.Max(material.CornerSlip, Math.Min(Math.Abs(pull) * SlipPerPull, material.PulledCornerSlip));
        if (Math.Abs(aside) <= reach + Skin && Advance(across, aside))
        {
            Advance(axis, pull);
            var isPastCorner = Math.Abs(_moved[axis] - start[axis]) > 2 * Skin;
            if (isPastCorner && Vector2.Distance(_moved, target) < Vector2.Distance(start, target) - Negligible) return true;
        }

        _moved = start;
        return false;
    }
}
