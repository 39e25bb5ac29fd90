namespace Runtime.AssetLoading;

/// <summary>Loads each sprite once and keeps it.</summary>
public sealed class SpriteAssetsLoader : MonoSingleton<SpriteAssetsLoader>
{
    private readonly Dictionary<string, Sprite> _spriteAssetsDictionary = [];

    /// <summary>A missing sprite fails the task.</summary>
    public static async Task<Sprite> LoadAsset(string assetId, CancellationToken cancellationToken = default)
    {
        var cache = Instance._spriteAssetsDictionary;
        if (cache.TryGetValue(assetId, out var sprite)) return sprite;
        sprite = await AssetLibrary.LoadAsync<Sprite>(assetId, cancellationToken);
        cache.TryAdd(assetId, sprite);
        return sprite;
    }
}
