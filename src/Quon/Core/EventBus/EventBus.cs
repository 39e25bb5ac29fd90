/*
 * Keeps a separate static list of bindings for each event type and calls them synchronously when
 * an event is raised, before Raise returns. The extension methods forward to the bus of the type
 * they infer.
 */
namespace Quon;

/// <summary>Delivers events of one type by descending priority, and shields the raiser from a failing handler.</summary>
public static class EventBus<T> where T : IEvent
{
    private static readonly List<IEventBinding<T>> Bindings = [];

    static EventBus() => Statics.OnReset(Bindings.Clear);

    public static int ListenerCount => Bindings.Count;

    public static void Register(EventBinding<T> binding)
    {
        if (!Bindings.Contains(binding)) Bindings.Add(binding);
    }

    public static void Deregister(EventBinding<T> binding) => Bindings.Remove(binding);

    /// <summary>
    /// The sort is stable: bindings registered with priorities 0, 5, 0 are called in the order
    /// second, first, third.
    /// </summary>
    public static void Raise(T raised)
    {
        // A snapshot, since handlers may register and deregister.
        foreach (var binding in Bindings.OrderByDescending(binding => binding.Priority).ToList())
        {
            // An earlier handler of this raise may have deregistered the binding, which must then
            // stay silent. One registered meanwhile waits for the next raise.
            if (!Bindings.Contains(binding)) continue;
            Guard("Error in event handler for", () => binding.OnEvent?.Invoke(raised));
            // Guarded apart from the typed handler, so it runs even if that one threw.
            Guard("Error in no-args event handler for", binding.OnEventNoArgs);
        }
    }

    public static void Clear()
    {
        Log.Info($"Clearing {typeof(T).Name} bindings");
        Bindings.Clear();
    }

    public static void LogListenerCount() => Log.Info($"EventBus<{typeof(T).Name}> has {ListenerCount} active listeners");

    private static void Guard(string failure, Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error($"{failure} {typeof(T).Name}: {error.Message}", error);
        }
    }
}

/// <summary>Short forms of the bus operations.</summary>
public static class IEventExtension
{
    public static void Listen<T>(this EventBinding<T> binding) where T : IEvent => EventBus<T>.Register(binding);

    public static void UnListen<T>(this EventBinding<T> binding) where T : IEvent => EventBus<T>.Deregister(binding);

    /// <summary>
    /// T is the compile-time type: an event held in an IEvent variable goes to
    /// EventBus&lt;IEvent&gt;, not to the bus of its own type.
    /// </summary>
    public static void Raise<T>(this T raised) where T : IEvent => EventBus<T>.Raise(raised);
}
