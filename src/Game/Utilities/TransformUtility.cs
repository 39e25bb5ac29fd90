/*
 * Measures nodes in steps: LocalBounds reads a node's own box, then OwnBounds places it in the
 * world, or UnturnedBounds applies its scale alone. Null means there is nothing to measure; Union
 * skips it, and the callers of Union that measure nodes fall back to a point.
 */
namespace Runtime.Utilities;

/// <summary>World boxes around branches of the scene. A branch with nothing to measure is a point at its position.</summary>
public static partial class TransformUtility
{
    /// <summary>
    /// Inactive descendants count too. Without any nodes, the result is a point at the origin.
    /// </summary>
    public static Bounds CalculateBounds(params Transform[] nodes) =>
        Union(nodes.SelectMany(node => node.GetComponentsInChildren<Transform>(true)).Select(OwnBounds))
        ?? new Bounds(CenterPoint([.. nodes.Select(node => node.Position)]), Vector3.Zero);

    /// <summary>Measures each renderer as if it stood unturned at the origin. Only direct children are included.</summary>
    public static Bounds CalculateUnscaledBounds(Transform node, bool includeChildrens) =>
        Union((includeChildrens ? node.Children : []).Prepend(node).Select(UnturnedBounds)) ?? new Bounds(node.Position, Vector3.Zero);

    /// <summary>Each node's own box, without its children's. Nodes without a size are left out.</summary>
    public static Dictionary<Transform, Bounds> CalculateAllTransBound(Transform node, bool includeInactive) =>
        node.GetComponentsInChildren<Transform>(includeInactive)
            .Select(each => (Node: each, Box: CalculateUnscaledBounds(each, includeChildrens: false)))
            .Where(entry => entry.Box.Size != Vector3.Zero)
            .ToDictionary();

    /// <summary>
    /// Moves all corners, since turning changes which ones lie outermost: a box 2 wide and high,
    /// turned by 45 degrees about z, becomes about 2.83 wide and high.
    /// </summary>
    public static Bounds TranslateBounds(Matrix4x4 matrix, Bounds box) =>
        Union(box.Corners().Select(corner => (Bounds?)new Bounds(Vector3.Transform(corner, matrix), Vector3.Zero)))!.Value;

    public static Vector3 GetCenter(Transform node) => node.TransformPoint(node.GetComponent<MeshRenderer>()?.Mesh?.Bounds.Center ?? Vector3.Zero);

    public static Vector3 GetCommonCenter(List<Transform> nodes) => CenterPoint([.. nodes.Select(GetCenter)]);

    /// <summary>
    /// The average, not the middle of the extent: x values 0, 0 and 6 give 2. The length test
    /// avoids dividing by zero.
    /// </summary>
    public static Vector3 CenterPoint(Vector3[]? points) => points is { Length: > 0 } ? points.Aggregate(Vector3.Add) / points.Length : Vector3.Zero;

    /// <summary>Counter-clockwise from the right.</summary>
    public static List<Vector2> GetPositionsAroundPoint(Vector2 centerPoint, int numberOfPositions, float space) =>
    [
        .. Enumerable.Range(0, numberOfPositions)
            .Select(index => MathF.SinCos(MathF.Tau * index / numberOfPositions))
            .Select(angle => centerPoint + new Vector2(angle.Cos, angle.Sin) * space),
    ];

    private static Bounds? LocalBounds(Transform node) =>
        node is RectTransform ? node.CalculateRelativeLocalBounds() : node.GetComponent<Renderer>()?.LocalBounds;

    private static Bounds? OwnBounds(Transform node) => LocalBounds(node) is { } box ? TranslateBounds(node.LocalToWorld, box) : null;

    /// <summary>
    /// A RectTransform keeps its place and turn in the world; the scale-only matrix is for nodes
    /// measured by their renderer.
    /// </summary>
    private static Bounds? UnturnedBounds(Transform node) =>
        node is not RectTransform && LocalBounds(node) is { } box ? TranslateBounds(Matrix4x4.CreateScale(node.WorldScale), box) : OwnBounds(node);

    /// <summary>
    /// Starts from null and not from an empty box, which would pull the origin into the result.
    /// </summary>
    private static Bounds? Union(IEnumerable<Bounds?> boxes) =>
        boxes.OfType<Bounds>().Aggregate((Bounds?)null, (union, box) => union?.Including(box) ?? box);
}
