/*
 * Stores services in a dictionary keyed by the type they were registered under, as the storage
 * behind each ServiceLocator. It looks only at its own entries; the climb to other containers
 * happens in the locator.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quon;

/// <summary>At most one service per type; the first one registered stays.</summary>
public sealed class ServiceManager
{
    private readonly Dictionary<Type, object> _services = [];

    public IEnumerable<object> RegisteredServices => _services.Values;

    public ServiceManager Register<T>(T service) where T : class => Add(typeof(T), service);

    /// <summary>
    /// The compiler cannot match a Type value against an object, so the check is made here; a null
    /// service fails it too and throws.
    /// </summary>
    public ServiceManager Register(Type type, object service) => type.IsInstanceOfType(service)
        ? Add(type, service)
        : throw new ArgumentException("Type of service does not match type of service interface", nameof(service));

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        // Matches the exact key: a service registered as IAdService is not found under its class
        // or another interface.
        service = _services.GetValueOrDefault(typeof(T)) as T;
        return service is not null;
    }

    public T Get<T>() where T : class => TryGet<T>(out var service)
        ? service
        : throw new ArgumentException($"ServiceManager.Get: Service of type {typeof(T).FullName} not registered");

    private ServiceManager Add(Type type, object service)
    {
        if (!_services.TryAdd(type, service))
            Log.Error($"ServiceManager.Register: Service of type {type.FullName} already registered");
        return this;
    }
}
