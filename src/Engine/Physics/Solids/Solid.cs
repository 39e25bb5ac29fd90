namespace Huegate.Engine.Physics;

/// <summary>A turned box or a sphere in the world: a sphere is a box of no size with a radius around it.</summary>
public readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, float Radius)
{
    private const float Touching = 1e-4f;
    private const int MostSteps = 32;

    public static Solid Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new(center, rotation, halfExtents, 0f);

    public static Solid Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public bool Overlaps(Solid other) => (HalfExtents == default, other.HalfExtents == default) switch
    {
        (true, _) => Vector3.Distance(Center, other.NearestCorePoint(Center)) <= Radius + other.Radius,
        (_, true) => other.Overlaps(this),
        _ => !IsSeparated(this, other),
    };

    /// <summary>Where a sphere moving along a ray first touches. One that starts inside touches nothing.</summary>
    public bool Sweep(Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        // The gap is convex along the ray, so closing it at the present rate never overshoots.
        var (distance, normal) = (0f, Vector3.Zero);
        for (var step = 0; step < MostSteps && distance <= maxDistance; step++)
        {
            var position = ray.GetPoint(distance);
            var away = position - NearestCorePoint(position);
            var gap = away.Length() - Radius - radius;
            if (away.Length() > Touching) normal = Vector3.Normalize(away);
            if (gap <= Touching)
            {
                hit = new RaycastHit(position - normal * radius, normal, distance, null);
                return step > 0;
            }

            var closing = -Vector3.Dot(ray.Direction, normal);
            if (closing <= 0f) break;
            distance += gap / closing;
        }

        hit = default;
        return false;
    }

    private static bool IsSeparated(Solid a, Solid b)
    {
        for (var i = 0; i < 3; i++)
        {
            if (Separates(a.Axis(i)) || Separates(b.Axis(i))) return true;
            for (var j = 0; j < 3; j++)
            {
                if (Separates(Vector3.Cross(a.Axis(i), b.Axis(j)).Normalized())) return true;
            }
        }

        return false;

        bool Separates(Vector3 axis) => MathF.Abs(Vector3.Dot(b.Center - a.Center, axis)) > a.Reach(axis) + b.Reach(axis);
    }

    private Vector3 Axis(int index) => Rotation.Rotate(Vector3.Zero.WithElement(index, 1f));

    private float Reach(Vector3 axis) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(Rotation).Rotate(axis)), HalfExtents);

    private Vector3 NearestCorePoint(Vector3 point) =>
        Center + Rotation.Rotate(Vector3.Clamp(Quaternion.Conjugate(Rotation).Rotate(point - Center), -HalfExtents, HalfExtents));
}

/// <summary>Where a cast met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider3D? Collider);
