namespace Quon;

/// <summary>Knows the event types that the game itself declares, so that their buses can be cleared together.</summary>
public static class EventBusUtil
{
    public static IReadOnlyList<Type>? EventTypes { get; private set; }
    public static IReadOnlyList<Type>? EventBusTypes { get; private set; }

    // Found when first asked for, not at load: searching every type of the game's assemblies cost the start's drawing
    // thread several ms, and nothing else reads them.
    public static void Initialize()
    {
        EventTypes = PredefinedAssemblyUtil.GetTypes(typeof(IEvent));
        EventBusTypes = [.. EventTypes.Select(type => typeof(EventBus<>).MakeGenericType(type))];
        foreach (var type in EventTypes) Log.Info($"Initialized EventBus<{type.Name}>");
    }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => (EventTypes, EventBusTypes) = (null, null);

    public static void ClearAllBuses()
    {
        Log.Info("Clearing all buses...");
        if (EventBusTypes is null) Initialize();
        foreach (var bus in EventBusTypes!) bus.GetMethod(nameof(EventBus<>.Clear))?.Invoke(null, null);
    }

    public static void ClearBus<T>() where T : IEvent => EventBus<T>.Clear();
}

/// <summary>Searches the game's own assemblies, which leaves the SDK's out.</summary>
public static class PredefinedAssemblyUtil
{
    private static readonly string[] GameAssemblies = ["Game", "Utilities"];

    public static List<Type> GetTypes(Type interfaceType) =>
    [
        .. from name in GameAssemblies
           from assembly in AppDomain.CurrentDomain.GetAssemblies()
           where assembly.GetName().Name == name
           from type in assembly.GetTypes()
           where type != interfaceType && interfaceType.IsAssignableFrom(type)
           select type,
    ];
}
