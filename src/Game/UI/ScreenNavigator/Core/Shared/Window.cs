/*
 * Lists the views added to a window and parents them under it.
 */
namespace KelmScreenNavigator.Runtime.Core.Shared.Views;

/// <summary>A view that can keep track of the views inside it.</summary>
public abstract class Window : View
{
    private readonly List<View> _views = [];

    public virtual IReadOnlyList<View> GetViews() => _views;

    /// <summary>
    /// Compares the object's name, not Identifier, so a "(Clone)" suffix counts; the earliest added
    /// match wins.
    /// </summary>
    public virtual bool TryGetView<T>(string name, out T? view) where T : View =>
        (view = _views.OfType<T>().FirstOrDefault(candidate => candidate.SceneObject.Name == name)) is not null;

    public virtual void AddView(View view, bool worldPositionStays = false)
    {
        view.Transform.SetParent(Transform, worldPositionStays);
        if (!_views.Contains(view)) _views.Add(view);
    }

    public virtual void RemoveView(View view)
    {
        // A view that is not listed keeps its parent; a listed one is detached, not destroyed.
        if (_views.Remove(view)) view.Transform.SetParent(null, false);
    }
}
