namespace Runtime.Gameplay.Manager;

/// <summary>Makes objects whose asset key is the name of their component's class.</summary>
public static class TypeNamedAsset
{
    /// <summary>On failure it logs <paramref name="failurePrefix"/> with the class name, and gives null.</summary>
    public static async Task<T?> InstantiateAsync<T>(Transform parent, string failurePrefix) where T : Component
    {
        try
        {
            var instance = await AssetLibrary.InstantiateAsync(typeof(T).Name, parent, parent.DestroyToken);
            return instance.GetComponent<T>();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error(failurePrefix + typeof(T).Name, error);
            return null;
        }
    }
}
