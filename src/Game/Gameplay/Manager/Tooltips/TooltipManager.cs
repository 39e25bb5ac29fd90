namespace Runtime.Gameplay.Manager;

/// <summary>Creates tooltips on demand and keeps one of each class.</summary>
public sealed class TooltipManager : BaseManager
{
    private readonly Dictionary<string, TooltipBase> tooltips = [];

    /// <summary>The tooltip of a class, moved under a parent; a new one comes hidden. Null when it cannot be loaded.</summary>
    public async Task<T?> GetTooltip<T>(Transform parent) where T : TooltipBase
    {
        if (Cached<T>(parent) is { } cached) return cached;
        if (await LoadToolTip<T>(parent) is not { } loaded) return null;

        if (Cached<T>(parent) is { } loadedMeanwhile)
        {
            loaded.SceneObject.Destroy();
            return loadedMeanwhile;
        }

        tooltips[typeof(T).Name] = loaded;
        loaded.SceneObject.SetActive(false);
        return loaded;
    }

    public void ReleaseTooltip<T>(SceneObject instance) where T : TooltipBase
    {
        tooltips.Remove(typeof(T).Name);
        instance.Destroy();
    }

    public void HideAllTooltip()
    {
        foreach (var tooltip in tooltips.Values)
        {
            if (tooltip.IsAlive()) tooltip.Hide();
        }
    }

    private static Task<T?> LoadToolTip<T>(Transform parent) where T : TooltipBase =>
        TypeNamedAsset.InstantiateAsync<T>(parent, "Not found tooltip ");

    private T? Cached<T>(Transform parent) where T : TooltipBase
    {
        if (tooltips.GetValueOrDefault(typeof(T).Name) is not T tooltip || !tooltip.IsAlive()) return null;

        tooltip.Transform.SetParent(parent, true);
        return tooltip;
    }
}
