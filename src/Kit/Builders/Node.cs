namespace Huegate.Kit;

/// <summary>A child in a layout: any component or object. Null stands for a child that is left out.</summary>
public readonly struct Node(SceneObject? sceneObject)
{
    public RectTransform? Rect => (RectTransform?)sceneObject?.Transform;

    public static implicit operator Node(Component? component) => new(component?.SceneObject);

    public static implicit operator Node(SceneObject? sceneObject) => new(sceneObject);

    /// <summary>One child for each item.</summary>
    public static Node[] Each(IEnumerable<Component> components) => [.. components.Select(component => (Node)component)];
}
