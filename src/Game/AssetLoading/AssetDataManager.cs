/*
 * Builds an atlas key from an enum name, such as "SpriteAtlasEventTweenIcon[Winstreak]", and has
 * SpriteAssetsLoader load or reuse the sprite.
 */
namespace Runtime.AssetLoading;

/// <summary>Icons by kind. A failed load is logged and gives no sprite.</summary>
public static class AssetDataManager
{
    /// <summary>
    /// The member names become part of the asset key, so renaming one requires renaming its atlas
    /// entry.
    /// </summary>
    public enum PlayerEventType { None, BattlePass, BlockCollection, Winstreak, TurboRace }

    public static Task<Sprite?> LoadResourceIconAsync(ResourceType resourceType, CancellationToken cancellationToken = default) =>
        LoadIconAsync($"SpriteAtlasResourceIcon[{resourceType}]", $"Load Asset Resource type {resourceType} failed", cancellationToken);

    public static Task<Sprite?> LoadEventTweenIcon(PlayerEventType playerEvent, CancellationToken cancellationToken = default) =>
        LoadIconAsync($"SpriteAtlasEventTweenIcon[{playerEvent}]", $"Load Asset Event Tween Icon type {playerEvent} failed", cancellationToken);

    private static async Task<Sprite?> LoadIconAsync(string key, string failure, CancellationToken cancellationToken)
    {
        try
        {
            return await SpriteAssetsLoader.LoadAsset(key, cancellationToken);
        }
        catch (Exception error)
        {
            // A cancelled load also gives null, but without an error, since the caller no longer
            // wants the icon.
            if (!cancellationToken.IsCancellationRequested) Log.Error(failure, error);
            return null;
        }
    }
}
