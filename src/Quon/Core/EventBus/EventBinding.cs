namespace Quon;

/// <summary>Marks a record as an event of the SDK's bus.</summary>
public interface IEvent;

/// <summary>A listener's two handlers and its place in the order of delivery.</summary>
public interface IEventBinding<T>
{
    int Priority { get; set; }
    Action<T>? OnEvent { get; set; }
    Action? OnEventNoArgs { get; set; }
}

/// <summary>Listens to one event type; a higher priority is called earlier.</summary>
public class EventBinding<T> : IEventBinding<T> where T : IEvent
{
    public EventBinding(Action<T>? onEvent, int priority = 0) => (OnEvent, Priority) = (onEvent, priority);

    public EventBinding(Action? onEventNoArgs, int priority = 0) => (OnEventNoArgs, Priority) = (onEventNoArgs, priority);

    public int Priority { get; set; }
    public Action<T>? OnEvent { get; set; }
    public Action? OnEventNoArgs { get; set; }

    public void Add(Action handler) => OnEventNoArgs += handler;

    public void Remove(Action handler) => OnEventNoArgs -= handler;

    public void Add(Action<T> handler) => OnEvent += handler;

    public void Remove(Action<T> handler) => OnEvent -= handler;
}
