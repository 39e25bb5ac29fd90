namespace Huegate.Engine.UI;

/// <summary>Makes the objects of a canvas. They start without a size, which layouts take as "measure my content".</summary>
public static class UiObject
{
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = new SceneObject(name, new RectTransform { SizeDelta = Vector2.Zero }).RectTransform;
        rect.SetParent(parent, keepWorldPlacement: false);
        return rect;
    }

    public static T Create<T>(string name, Transform? parent = null) where T : Component, new() =>
        Create(name, parent).SceneObject.AddComponent<T>();
}
