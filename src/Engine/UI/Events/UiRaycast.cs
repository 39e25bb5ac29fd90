/*
 * Finds the objects under a screen point by walking each canvas depth first. Canvases and children
 * are taken from last to first, and children before their parent, so the first hit is the nearest.
 * Both public methods share this walk; the list decides whether it stops at that hit.
 */
namespace Huegate.Engine.UI;

/// <summary>Finds what the pointer touches on the canvases.</summary>
public static class UiRaycast
{
    /// <summary>The nearest object that catches rays at a screen point.</summary>
    public static SceneObject? Cast(Vector2 point) => Cast(point, null);

    /// <summary>Appends every such object, nearest first.</summary>
    public static void CastAll(Vector2 point, List<SceneObject> hits) => Cast(point, hits);

    // With a list to fill, hits go there and the search never ends early.
    private static SceneObject? Cast(Vector2 point, List<SceneObject>? hits)
    {
        // Must come before any rectangle is read, so that hits match the settled layout.
        UiLayout.Settle();
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].Transform;
            // The walk below only looks at groups from the root down, so those above a nested
            // canvas are checked here.
            if (!LetsRaysThrough(root) && Cast(root, point, hits) is { } hit) return hit;
        }

        return null;
    }

    private static SceneObject? Cast(Transform node, Vector2 point, List<SceneObject>? hits)
    {
        // Such a group hides its whole branch from the pointer, not just itself.
        if (DrawnParts.Of(node).Group is { Enabled: true, BlocksRays: false }) return null;

        var children = node.Children;
        var rect = node as RectTransform;
        // Only a clipping node rules out its children by its own rectangle; otherwise they can be
        // hit outside it.
        if (children.Count > 0 && rect is not null && UiSpace.Clips(node) && !UiSpace.Contains(rect, point)) return null;

        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            // A nested canvas is skipped because the loop over all canvases visits it by itself.
            if (!child.SceneObject.ActiveSelf || UiSpace.IsCanvas(child)) continue;
            if (Cast(child, point, hits) is { } hit) return hit;
        }

        if (rect is null || !Catches(node.SceneObject) || !UiSpace.Contains(rect, point)) return null;
        hits?.Add(node.SceneObject);
        // Null when collecting, which keeps every caller up the walk searching.
        return hits is null ? node.SceneObject : null;
    }

    /// <summary>
    /// A handler catches the pointer even without a graphic, or with one that lets rays pass.
    /// </summary>
    private static bool Catches(SceneObject target) =>
        target.GetComponent<Graphic>() is { Enabled: true, CatchesRays: true }
        || target.GetComponent<IPointerHandler>() is Component { Enabled: true };

    private static bool LetsRaysThrough(Transform? node) => node is not null
        && (DrawnParts.Of(node).Group is { Enabled: true, BlocksRays: false } || LetsRaysThrough(node.Parent));
}
