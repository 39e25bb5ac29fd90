namespace Quon;

/// <summary>Gives the container on its object a role, once.</summary>
public abstract class Bootstrapper : Component
{
    private ServiceLocator? _container;
    private bool hasBeenBootstrapped;

    public ServiceLocator Container =>
        _container = _container.OrNull() ?? SceneObject.GetComponent<ServiceLocator>()
            ?? SceneObject.AddComponent<ServiceLocator>();

    public void BootstrapOnDemand()
    {
        if (hasBeenBootstrapped) return;
        hasBeenBootstrapped = true;
        Bootstrap();
    }

    protected override void OnCreate() => BootstrapOnDemand();

    protected abstract void Bootstrap();
}

/// <summary>Makes its container the global one.</summary>
public sealed class ServiceLocatorGlobal : Bootstrapper
{
    public bool DontDestroyOnLoad { get; set; } = true;

    protected override void Bootstrap() => Container.ConfigureAsGlobal(DontDestroyOnLoad);
}

/// <summary>Makes its container the one of its scene.</summary>
public sealed class ServiceLocatorScene : Bootstrapper
{
    protected override void Bootstrap() => Container.ConfigureForScene();
}
