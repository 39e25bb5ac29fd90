/*
 * Changes transforms, names, layers and stored settings, and computes bounds, capsule and camera
 * measures. The transform setters share one pattern: read the whole vector, replace the given
 * components through Change3, write it back and return the transform so that calls can be chained.
 * The measuring methods at the end only read their inputs and return values for the caller to use.
 */
namespace KelmUtilities;

/// <summary>One-line operations on objects, vectors, colours and rectangles. A component left out keeps its value.</summary>
public static partial class KelmHelper
{
    private const string CloneSuffix = "(Clone)";

    public static void CopyPositionAndRotatationFrom(this Transform transform, Transform source) =>
        (transform.Position, transform.Rotation) = (source.Position, source.Rotation);

    public static Transform SetPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.Position = transform.Position.Change3(x, y, z);
        return transform;
    }

    public static Transform SetLocalPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalPosition = transform.LocalPosition.Change3(x, y, z);
        return transform;
    }

    public static Transform SetLocalScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalScale = transform.LocalScale.Change3(x, y, z);
        return transform;
    }

    public static Transform SetEulerAngles(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.EulerAngles = transform.EulerAngles.Change3(x, y, z);
        return transform;
    }

    public static Transform SetLocalEulerAngles(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalEulerAngles = transform.LocalEulerAngles.Change3(x, y, z);
        return transform;
    }

    public static Transform SetLossyScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        // Only the local scale is written, so the wanted world scale is divided by the parent's: 6
        // under a parent scaled by 2 gives a local 3. Without a parent the divisor is one.
        // Components left out start from the current world scale, not the local one.
        transform.LocalScale = transform.WorldScale.Change3(x, y, z) / (transform.Parent?.WorldScale ?? Vector3.One);
        return transform;
    }

    /// <summary>Inactive descendants keep their layers.</summary>
    public static void AssignLayerToHierarchy(this SceneObject sceneObject, int layer)
    {
        foreach (var node in sceneObject.GetComponentsInChildren<Transform>()) node.SceneObject.Layer = layer;
    }

    /// <summary>
    /// Keeps what stands before the first suffix, so "Rock(Clone)(Clone)" and "Rock(Clone) 2" both
    /// give "Rock". A name without the suffix comes back whole.
    /// </summary>
    public static string GetNameWithoutClone(this SceneObject sceneObject) => sceneObject.Name.Split(CloneSuffix)[0];

    public static void StripCloneFromName(this SceneObject sceneObject) => sceneObject.Name = sceneObject.GetNameWithoutClone();

    public static bool ContainsLayer(this int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>
    /// Booleans are stored as the integers 1 and 0, and a stored number other than 1 reads as
    /// false.
    /// </summary>
    public static bool PrefsGetBool(string key, bool defaultValue = false) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void PrefsSetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// The boxes are flattened to z 0 and merged pairwise. Aggregate starts from the first box, so
    /// the origin is not drawn into the result, but an empty sequence throws.
    /// </summary>
    public static Bounds CombineColliderBounds(IEnumerable<BoxCollider2D> colliders) => colliders
        .Select(collider => Bounds.FromMinMax(collider.WorldBounds.Min.WithZ(0), collider.WorldBounds.Max.WithZ(0)))
        .Aggregate((all, next) => all.Including(next));

    /// <summary>The centres of an upright capsule's ends, lower first, and its radius, scaled as its transform is.</summary>
    public static (Vector3 Point1, Vector3 Point2, float Radius) GetCapsuleCastData(
        this Transform transform, Vector3 centre, float radius, float height, Vector3 origin)
    {
        var scale = transform.WorldScale;
        // The height includes both round ends, so two scaled radii are taken off to get the
        // distance between their centres. Height follows the y scale and radius the x scale.
        var shaft = Vector3.UnitY * (height * scale.Y - 2 * radius * scale.X);
        // Half the shaft below the scaled centre. With height 2, radius 0.5, centre (0, 1, 0),
        // scale 1 and origin zero, the points lie at y 0.5 and 1.5.
        var lower = origin + centre * scale - shaft / 2;
        return (lower, lower + shaft, radius * scale.X);
    }

    /// <param name="aspectRatio">Zero for the screen's.</param>
    public static Vector2 CalculateViewportWorldSizeAtDistance(this Camera camera, float distance, float aspectRatio = 0)
    {
        // Half the view angle and the distance form a right triangle whose far side is half the
        // height: 90 degrees at distance 5 gives 10.
        var height = 2 * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * distance;
        // The cast to float prevents integer division, which would cut the ratio of a 1920 by 1080
        // screen down to 1.
        return new Vector2(height * (aspectRatio == 0 ? (float)Screen.Width / Screen.Height : aspectRatio), height);
    }
}
