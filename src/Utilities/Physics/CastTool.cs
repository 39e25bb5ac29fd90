/*
 * Runs physics casts in two styles, with a ray treated as a sphere of radius 0. The NonAlloc
 * methods fill the shared buffer and return a count, which the caller uses to read InternalHits or
 * passes to GetClosestHit. The bool methods write one hit into the caller's variable instead.
 * Overloads taking an origin and a direction only build the ray.
 */
namespace Kestil;

/// <summary>Ray and sphere casts into one shared buffer, whose results last until the next cast.</summary>
public static class CastTool
{
    public const int HIT_BUDGET = 16;

    private static readonly RaycastHit[] s_hits = new RaycastHit[HIT_BUDGET];

    /// <summary>
    /// Exposes the buffer itself, so a caller that needs hits beyond the next NonAlloc cast must
    /// copy them. Only the entries below the returned count belong to the latest cast.
    /// </summary>
    public static IReadOnlyList<RaycastHit> InternalHits => s_hits;

    public static int RaycastNonAlloc(Ray ray, float distance, int mask) => SphereCastNonAlloc(ray, 0f, distance, mask);

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, float distance, int mask) =>
        RaycastNonAlloc(new Ray(origin, direction), distance, mask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float distance, int mask) => SphereCast(ray, 0f, out hit, distance, mask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float distance, int mask) =>
        Raycast(new Ray(origin, direction), out hit, distance, mask);

    public static int SphereCastNonAlloc(Ray ray, float radius, float distance, int mask) => Physics3D.Cast(ray, radius, distance, s_hits, mask);

    public static int SphereCastNonAlloc(Vector3 origin, Vector3 direction, float radius, float distance, int mask) =>
        SphereCastNonAlloc(new Ray(origin, direction), radius, distance, mask);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float distance, int mask)
    {
        hit = default;
        // The one-element span lies over the out parameter, so the hit arrives there directly and
        // s_hits is left alone. The assignment above has to come first, since an out parameter
        // needs a value before a reference to it may be taken.
        return Physics3D.Cast(ray, radius, distance, new Span<RaycastHit>(ref hit), mask) > 0;
    }

    public static bool SphereCast(Vector3 origin, Vector3 direction, float radius, out RaycastHit hit, float distance, int mask) =>
        SphereCast(new Ray(origin, direction), radius, out hit, distance, mask);

    /// <summary>The buffer is kept nearest first.</summary>
    public static RaycastHit GetClosestHit(int count) => count > 0 ? s_hits[0] : default;
}
