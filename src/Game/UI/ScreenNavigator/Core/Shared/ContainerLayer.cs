namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>A named layer that loads windows and runs one transition at a time.</summary>
public abstract class ContainerLayer : Window
{
    public string LayerName { get; private set; } = "";
    public ContainerLayerManager? ContainerLayerManager { get; private set; }
    public bool IsInTransition { get; private set; }

    public virtual void SetUp(ContainerLayerManager manager, string layerName)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ContainerLayerManager = manager;
        LayerName = layerName;
        manager.Add(this);
    }

    /// <summary>Runs the clean-up hook of every window it holds.</summary>
    public abstract void CleanUp();

    public virtual void Dispose() => ContainerLayerManager?.Remove(this);

    /// <summary>Drops the request while another is running. However it ends, the layer is usable afterwards.</summary>
    protected async Task RunTransitionAsync(Func<Task> transition)
    {
        if (IsInTransition) return;

        IsInTransition = true;
        Interactable = KelmScreenNavigatorSettings.EnableInteractionInTransition;
        PointerInput.HoldAfterLatestClick(KelmScreenNavigatorSettings.DoubleClickSeconds);
        try
        {
            await transition();
        }
        finally
        {
            Interactable = true;
            IsInTransition = false;
        }
    }

    protected static Task Both(Task? first, Task? second) =>
        Task.WhenAll(first ?? Task.CompletedTask, second ?? Task.CompletedTask);

    /// <summary>Makes a window from its asset, invisible and filling the layer.</summary>
    protected async Task<T> LoadAsync<T>(string resourcePath, bool loadAsync, string refusal = "Cannot transition because ")
        where T : View
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        var instance = loadAsync
            ? await AssetLibrary.InstantiateAsync(resourcePath, Transform, DestroyToken)
            : AssetLibrary.Instantiate(resourcePath, Transform);
        if (instance.GetComponent<T>() is not { } window)
        {
            instance.Destroy();
            throw new InvalidOperationException(
                $"{refusal}{typeof(T).Name} component is not attached to the specified resource \"{resourcePath}\".");
        }

        window.Alpha = 0;
        window.Rect.FillParent();
        return window;
    }
}
