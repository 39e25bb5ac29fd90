/*
 * Shows one achievement as a row of icon, title and value. SetData fills the texts at once and
 * starts loading the icon without waiting, so the picture may appear a little later.
 */
namespace Runtime.UI;

/// <summary>One of the player's records in the profile.</summary>
public sealed class UIAchievement : UiComponent
{
    private Image icon = null!;
    private Label txtTitle = null!;
    private Label txtValue = null!;

    public static async Task<Sprite?> LoadAchievementIconAsync(AchievementType type, CancellationToken token)
    {
        try
        {
            // The sprite is picked out of the atlas by the type's name, so FirstInstall looks for
            // achievement_FirstInstall.
            return await SpriteAssetsLoader.LoadAsset($"{Constant.SPRITE_ATLAS_PROFILE_ICON}[achievement_{type}]", token);
        }
        catch (AssetException error)
        {
            Log.Info($"Achievement type {type} is not found", error);
            // A missing sprite is not an error for the caller: null stands for no icon.
            return null;
        }
    }

    public void SetData(AchievementConfig config)
    {
        ShowIconAsync(config.type).Forget();
        txtTitle.Text = config.description;
        txtValue.Text = $"{DataManager.Local.GetAchievement(config.type)}";
    }

    internal static UIAchievement Build() => Ui.Element<UIAchievement>(row => Ui.ListRow(
        row.icon = Ui.Icon(null, 116),
        row.txtTitle = Ui.Strong().Aligned(Align.Left).OneLine().Grow(),
        row.txtValue = Ui.Heading().Tinted(Theme.Gold)));

    private async Task ShowIconAsync(AchievementType type)
    {
        icon.Sprite = await LoadAchievementIconAsync(type, DestroyToken);
        // With no sprite the image is switched off, and a later load that succeeds switches it on
        // again.
        icon.Enabled = icon.Sprite is not null;
    }
}
