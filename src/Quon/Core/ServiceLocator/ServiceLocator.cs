/*
 * Resolves services by type, starting in one container and moving outward until a container holds
 * the type or the global one has been asked. Bootstrappers give containers their role by calling
 * the Configure methods, which record them in the static fields; Global and ForSceneOf trigger
 * that on demand, so a lookup need not wait for a bootstrapper's OnCreate. OnDestroy and
 * ResetStatics take the records out again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quon;

/// <summary>
/// A container of services. A lookup climbs through the ancestors' containers and the scene's to the global one.
/// </summary>
public sealed class ServiceLocator : Component
{
    private const string k_globalServiceLocatorName = "ServiceLocator [Global]";

    private static readonly Dictionary<string, ServiceLocator> sceneContainers = [];
    private static ServiceLocator? s_global;

    private readonly ServiceManager _services = new();

    public static ServiceLocator Global
    {
        get
        {
            // A destroyed global container counts as missing. Then a bootstrapper already in the
            // scene is preferred, and only if that yields no live container is a new object made.
            if (s_global.IsAlive()) return s_global;
            Scene.Find<ServiceLocatorGlobal>()?.BootstrapOnDemand();
            return s_global.OrNull()
                ?? new SceneObject(k_globalServiceLocatorName).AddComponent<ServiceLocatorGlobal>().Container;
        }
    }

    /// <summary>
    /// The search starts at the parent, because starting at this object would find this container
    /// again. Null for the global container is what ends the recursion in TryGet.
    /// </summary>
    private ServiceLocator? Next =>
        this == s_global ? null : Transform.Parent?.GetComponentInParent<ServiceLocator>() ?? ForSceneOf(this);

    public static ServiceLocator For(Component component) =>
        component.GetComponentInParent<ServiceLocator>() ?? ForSceneOf(component);

    public static ServiceLocator ForSceneOf(Component component)
    {
        if (sceneContainers.TryGetValue(Scene.Name, out var container))
        {
            // Only one container serves a scene, so the next one after it is the global one.
            return container == component ? Global : container;
        }

        for (var i = 0; i < Scene.Roots.Count; i++)
        {
            // Passing over the asking container keeps it from being returned as its own next step,
            // which would make TryGet recurse without end.
            if (Scene.Roots[i].GetComponent<ServiceLocatorScene>() is not { } bootstrapper || bootstrapper.Container == component)
                continue;
            bootstrapper.BootstrapOnDemand();
            return bootstrapper.Container;
        }
        return Global;
    }

    public ServiceLocator Register<T>(T service) where T : class
    {
        _services.Register(service);
        return this;
    }

    public ServiceLocator Register(Type type, object service)
    {
        _services.Register(type, service);
        return this;
    }

    /// <summary>
    /// The container's own services come first, so a service registered here hides one of the same
    /// type further out.
    /// </summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class =>
        _services.TryGet(out service) || (Next is { } next && next.TryGet(out service));

    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new ArgumentException($"Could not resolve type '{typeof(T).FullName}'.");

    public ServiceLocator Get<T>(out T service) where T : class
    {
        service = TryGet<T>(out var found)
            ? found
            : throw new ArgumentException($"ServiceLocator.Get: Service of type {typeof(T).FullName} not registered");
        return this;
    }

    internal void ConfigureAsGlobal(bool dontDestroyOnLoad)
    {
        // Only a missing or destroyed global container is replaced. While another one is alive the
        // call is logged and changes nothing, so the first stays.
        if (s_global == this) Log.Warning("ServiceLocator.ConfigureAsGlobal: Already configured as global");
        else if (s_global.IsAlive())
            Log.Error("ServiceLocator.ConfigureAsGlobal: Another ServiceLocator is already configured as global");
        else
        {
            s_global = this;
            if (dontDestroyOnLoad) SceneObject.KeepAcrossScenes();
        }
    }

    internal void ConfigureForScene()
    {
        if (!sceneContainers.TryAdd(Scene.Name, this))
            Log.Error("ServiceLocator.ConfigureForScene: Another ServiceLocator is already configured for this scene");
    }

    protected override void OnDestroy()
    {
        // Only the container on record removes its entry; destroying one that was refused the role
        // leaves the holder in place.
        if (s_global == this) s_global = null;
        else if (sceneContainers.GetValueOrDefault(Scene.Name) == this) sceneContainers.Remove(Scene.Name);
    }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        s_global = null;
        sceneContainers.Clear();
    }
}
