namespace Huegate.Engine.Physics;

/// <summary>A box in the xy plane. It belongs to its nearest ancestor body; without one it is a fixed obstacle.</summary>
public sealed class BoxCollider2D : Component
{
    [NotCopied] private HashSet<BoxCollider2D>? _ignored;

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>A trigger is found by queries but stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The axis-aligned bounds in the world, which are exact for quarter turns.</summary>
    public Rect WorldBounds
    {
        get
        {
            ref readonly var matrix = ref Transform.LocalToWorld;
            var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Size.X
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Size.Y;
            return new Rect(Vector2.Transform(Offset, matrix) - size / 2, size);
        }
    }

    internal bool Ignores(BoxCollider2D other) => _ignored?.Contains(other) ?? false;

    internal void SetIgnored(BoxCollider2D other, bool ignore)
    {
        if (ignore) (_ignored ??= []).Add(other);
        else _ignored?.Remove(other);
    }

    protected override void OnEnable() => Physics2D.Add(this);

    protected override void OnDisable() => Physics2D.Remove(this);

    // A pooled partner outlives this collider by many boards; its set must not keep this one and its whole object.
    protected override void OnDestroy()
    {
        if (_ignored is null) return;
        foreach (var other in _ignored)
        {
            if (other != this) other._ignored?.Remove(this);
        }

        _ignored = null;
    }
}
