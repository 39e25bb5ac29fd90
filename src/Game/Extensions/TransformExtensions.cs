namespace Runtime.Extensions;

/// <summary>Searches and measures the hierarchy.</summary>
public static class TransformExtensions
{
    /// <summary>At every level, direct children come before deeper nodes.</summary>
    public static Transform? FindChildTransform(this Transform node, string name) =>
        node.Find(name) ?? node.Children.Select(child => child.FindChildTransform(name)).FirstOrDefault(found => found is not null);

    public static SceneObject? FindChildSceneObject(this Transform node, string name) => node.FindChildTransform(name)?.SceneObject;

    /// <summary>A rectangle's own box in its local space; empty for any other node.</summary>
    public static Bounds CalculateRelativeLocalBounds(this Transform node) =>
        node is RectTransform { Rect: var rect } ? new Bounds(rect.Center.WithZ(0f), Vector2.Abs(rect.Size).WithZ(0f)) : default;
}
