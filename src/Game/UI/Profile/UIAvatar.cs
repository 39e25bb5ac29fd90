namespace Runtime.UI;

/// <summary>A player's picture in its frame.</summary>
public sealed class UIAvatar : UiComponent
{
    private const string LockKey = Constant.SPRITE_ATLAS_PROFILE_ICON + "[Avatar_lock]";

    // The picture ends under the frame's ring.
    private const float PictureShare = 0.8f;

    private Image avatar = null!;
    private Image frame = null!;

    public int AvatarID { get; private set; }
    public int FrameID { get; private set; }

    public static Task<Sprite> LoadAvatarIconAsync(int id, CancellationToken token) => id > 0
        ? LoadOrLockAsync($"Avatar_{id}", $"Avatar id {id} is not found", token)
        : SpriteAssetsLoader.LoadAsset(LockKey, token);

    public static Task<Sprite> LoadFrameIconAsync(int id, CancellationToken token) =>
        LoadOrLockAsync($"frame_{id}", $"Frame id {id} is not found", token);

    public void SetData(int avatarId, int frameId, Sprite? overrideTexture = null)
    {
        (AvatarID, FrameID) = (avatarId, frameId);
        ShowAsync(overrideTexture).Forget();
    }

    /// <summary>Shows the avatar and the frame that the player is using.</summary>
    public void ShowPlayer() => SetData(DataManager.Local.GetPlayerAvatarId(), DataManager.Local.GetPlayerFrameId());

    /// <param name="wrap">Puts the pictures into a control, whose object then carries the avatar.</param>
    internal static UIAvatar Build(float size, Func<Box, Component>? wrap = null)
    {
        var (picture, ring) = (Ui.Icon(null, size * PictureShare), Ui.Icon(null, size));
        var pictures = Ui.Stack(picture, ring).Named("Avatar");
        (wrap?.Invoke(pictures) ?? pictures).Add(out UIAvatar widget);
        (widget.avatar, widget.frame) = (picture, ring);
        return widget;
    }

    private static async Task<Sprite> LoadOrLockAsync(string name, string complaint, CancellationToken token)
    {
        try
        {
            return await SpriteAssetsLoader.LoadAsset($"{Constant.SPRITE_ATLAS_PROFILE_ICON}[{name}]", token);
        }
        catch (AssetException error)
        {
            Log.Info(complaint, error);
            return await SpriteAssetsLoader.LoadAsset(LockKey, token);
        }
    }

    private async Task ShowAsync(Sprite? overrideTexture)
    {
        var ids = (AvatarID, FrameID);
        var picture = await LoadAvatarIconAsync(ids.AvatarID, DestroyToken);
        var ring = await LoadFrameIconAsync(ids.FrameID, DestroyToken);

        // A later choice whose pictures were cached may have overtaken this one.
        if (ids == (AvatarID, FrameID)) (avatar.Sprite, frame.Sprite) = (overrideTexture ?? picture, ring);
    }
}
