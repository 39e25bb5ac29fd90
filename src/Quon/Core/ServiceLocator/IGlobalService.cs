namespace Quon;

/// <summary>Gives a service interface its way into and out of the global container.</summary>
public interface IGlobalService<T> where T : class
{
    static bool Exist => ServiceLocator.Global.TryGet<T>(out _);

    /// <summary>The service; a missing one is logged as an error.</summary>
    static T? Global
    {
        get
        {
            if (!ServiceLocator.Global.TryGet<T>(out var service)) Debugger.LogError($"{typeof(T).Name} is null!");
            return service;
        }
    }

    /// <summary>The service, for callers that have a fallback; a missing one is not logged.</summary>
    static T? Optional => ServiceLocator.Global.TryGet<T>(out var service) ? service : null;

    static void Register(T service) => ServiceLocator.Global.Register(service);
}
