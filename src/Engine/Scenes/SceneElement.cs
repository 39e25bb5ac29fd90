using System.Diagnostics.CodeAnalysis;

namespace Huegate.Engine.Scenes;

/// <summary>What scene objects, transforms and components share: they can be destroyed, and they lead to one another.</summary>
public abstract class SceneElement
{
    private CancellationTokenSource? _destroySource;

    private protected SceneElement() { }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this is destroyed.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new CancellationToken(true) : (_destroySource ??= new()).Token;

    /// <summary>The object that this is, or is part of.</summary>
    public abstract SceneObject Owner { get; }

    /// <summary>The first component of a type or interface on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match) return match;
        }

        return Owner.Transform as T;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    /// <summary>For a component that the layout guarantees.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Owner.Name}' has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() where T : class => [.. Owner.ComponentList.OfType<T>()];

    /// <summary>Searches this object and its descendants in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Owner.Transform.ChildList)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends to a list that the caller can reuse.</summary>
    public void CollectComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (Owner.Transform is T transform) results.Add(transform);
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match) results.Add(match);
        }

        foreach (var child in Owner.Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf) child.CollectComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Searches this object and then its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Owner.Transform.Parent?.GetComponentInParent<T>();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_destroySource is not null) Log.Guard(_destroySource.Cancel);
    }
}

/// <summary>Operations that must work on a missing element, or keep its static type.</summary>
public static class SceneElements
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };

    /// <summary>Instantiates the component's whole object and returns the new object's counterpart.</summary>
    public static T Instantiate<T>(this T component, Transform? parent = null) where T : Component =>
        component.SceneObject.Instantiate(parent).RequireComponent<T>();
}
