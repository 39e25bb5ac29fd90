namespace Huegate.Engine.Scenes;

/// <summary>
/// An event of a component. Listeners added by a layout are part of the object: they survive copying and
/// <see cref="RemoveAllListeners"/>. Those added at run time do not.
/// </summary>
public abstract class SignalBase
{
    // Replaced, never changed, so that a listener may add or remove others while it runs.
    private protected (Delegate Callback, bool IsAuthored)[] Listeners { get; private set; } = [];

    public void RemoveAllListeners() => Listeners = Array.FindAll(Listeners, listener => listener.IsAuthored);

    internal void CopyAuthored(SignalBase source, Func<Delegate, Delegate> remap) =>
        Listeners = [.. source.Listeners.Where(listener => listener.IsAuthored).Select(listener => (remap(listener.Callback), true))];

    private protected void Add(Delegate callback) => Listeners = [.. Listeners, (callback, SceneObject.IsAuthoring)];

    private protected void Remove(Delegate callback) => Listeners = Array.FindAll(Listeners, listener => !listener.Callback.Equals(callback));
}

/// <inheritdoc/>
public sealed class Signal : SignalBase
{
    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke()
    {
        foreach (var (callback, _) in Listeners) ((Action)callback)();
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase
{
    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T value)
    {
        foreach (var (callback, _) in Listeners) ((Action<T>)callback)(value);
    }
}
