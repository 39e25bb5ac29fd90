namespace Huegate.Engine.Physics;

/// <summary>The world of box colliders: it moves the dragged bodies and answers point queries.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    // Rounding must not let a point on the seam between two boxes miss both.
    private const float EdgeTolerance = 1e-4f;

    private static EngineState State => EngineState.Current;

    public static void IgnoreCollision(BoxCollider2D first, BoxCollider2D second, bool ignore = true)
    {
        first.SetIgnored(second, ignore);
        second.SetIgnored(first, ignore);
    }

    /// <summary>The colliders at a point, edges included, in the order in which they were enabled.</summary>
    public static List<BoxCollider2D> OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var probe = new Rect(point - new Vector2(EdgeTolerance), new Vector2(2 * EdgeTolerance));
        return State.Colliders2D.FindAll(collider =>
            (layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.WorldBounds.Overlaps(probe));
    }

    /// <summary>Carries out the pending moves. The frame loop does so after every update.</summary>
    internal static void Step()
    {
        while (State.MovingBodies.TryDequeue(out var body)) Carry(body);
    }

    /// <summary>Moves a body now, as far as obstacles allow; one whose move was dropped stays.</summary>
    internal static void Carry(Body2D body)
    {
        if (!body.TryTakeMove(out var displacement)) return;

        State.Sweep.Load(body, State.Colliders2D);
        body.Transform.Position += new Vector3(State.Sweep.Travel(displacement, body.Material), 0);
    }

    internal static void Add(BoxCollider2D collider) => State.Colliders2D.Add(collider);

    internal static void Remove(BoxCollider2D collider) => State.Colliders2D.Remove(collider);

    internal static void RequestMove(Body2D body) => State.MovingBodies.Enqueue(body);
}
