/*
 * Finds the colliders that overlap a box or a sphere by passing the solid and the shared buffer to
 * the physics query, whose returned count tells the caller how much of InternalColliders to read.
 */
namespace Kestil;

/// <summary>Overlap queries into one shared buffer, whose results last until the next query.</summary>
public static class OverlapTool
{
    public const int OVERLAP_BUDGET = 16;

    private static readonly Collider3D?[] s_colliders = new Collider3D[OVERLAP_BUDGET];

    /// <summary>
    /// Exposes the live array, so a list kept from one query shows the colliders of the next. Copy
    /// the entries to keep them.
    /// </summary>
    public static IReadOnlyList<Collider3D?> InternalColliders => s_colliders;

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion quaternion, int mask = Physics3D.AllLayers) =>
        Physics3D.Overlap(Solid.Box(center, halfExtents, quaternion), s_colliders, mask);

    public static int OverlapSphere(Vector3 center, float radius, int mask = Physics3D.AllLayers) =>
        Physics3D.Overlap(Solid.Sphere(center, radius), s_colliders, mask);
}
