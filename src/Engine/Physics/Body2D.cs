namespace Huegate.Engine.Physics;

/// <summary>Moves its colliders toward a target as far as obstacles allow. It never turns and pushes nothing.</summary>
public sealed class Body2D : Component
{
    private bool _isKinematic = true;
    private (Vector3 From, Vector2 To)? _pendingMove;

    public PhysicsMaterial2D Material { get; set; } = new();

    /// <summary>A kinematic body stays where its transform is put. Going kinematic drops the pending move.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (value) _pendingMove = null;
        }
    }

    /// <summary>Asks for a move in the next physics step. Putting the transform elsewhere before then drops it.</summary>
    public void MovePosition(Vector2 target)
    {
        if (_isKinematic || !float.IsFinite(target.LengthSquared())) return;

        _pendingMove = (Transform.Position, target);
        Physics2D.RequestMove(this);
    }

    /// <summary>
    /// Carries out the pending move at once rather than in the frame's physics step, for code that must see where it
    /// lands before the step comes.
    /// </summary>
    public void CompleteMove() => Physics2D.Carry(this);

    internal bool TryTakeMove(out Vector2 displacement)
    {
        var move = _pendingMove;
        _pendingMove = null;
        displacement = move?.To - Transform.Position.XY() ?? Vector2.Zero;
        return IsActiveAndEnabled && move?.From == Transform.Position;
    }
}
