namespace Quon;

/// <summary>Fires once and leaves the bus. If its handler throws it stays there, silent until it is reset.</summary>
public sealed class OneTimeEventBinding<T> : EventBinding<T> where T : IEvent
{
    public OneTimeEventBinding(Action<T>? onEvent, int priority = 0) : base(onEvent, priority) =>
        OnEvent = raised => FireOnce(() => onEvent?.Invoke(raised));

    public OneTimeEventBinding(Action? onEventNoArgs, int priority = 0) : base(onEventNoArgs, priority) =>
        OnEventNoArgs = () => FireOnce(onEventNoArgs);

    public bool HasBeenCalled { get; private set; }

    /// <summary>Arms the binding again without putting it back on the bus.</summary>
    public void Reset() => HasBeenCalled = false;

    private void FireOnce(Action? handler)
    {
        if (HasBeenCalled) return;
        HasBeenCalled = true;
        handler?.Invoke();
        this.UnListen();
    }
}
