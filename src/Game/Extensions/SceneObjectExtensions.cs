/*
 * Skips a SetActive call when the object's own flag already has the value, and adds a component
 * only when GetComponent finds none.
 */
namespace Runtime.Extensions;

/// <summary>Conveniences on scene objects.</summary>
public static class SceneObjectExtensions
{
    public static void SetActiveWithCheck(this SceneObject target, bool isActive)
    {
        if (target.ActiveSelf != isActive) target.SetActive(isActive);
    }

    public static T GetOrAddComponent<T>(this SceneObject target) where T : Component, new() =>
        target.GetComponent<T>() ?? target.AddComponent<T>();
}
