/*
 * Fills a slot with a resource's icon and amount. The icon is awaited first, so the text changes
 * only once it has loaded.
 */
namespace Runtime.UI;

/// <summary>One reward: its icon and its amount.</summary>
public sealed partial class RewardItemUI : Component
{
    private Image img = null!;
    private Label txt = null!;

    public async Task SetRewardData(ResourceData data, bool isIgnoreAlignment = false)
    {
        img.Sprite = await AssetDataManager.LoadResourceIconAsync(data.resourceType, DestroyToken);
        txt.Text = data.GetDescription();
        // Passing true keeps the label's current alignment.
        if (isIgnoreAlignment) return;

        var isCounted = data.resourceType == ResourceType.Lives || data.resourceType.IsBoosterType();
        txt.Alignment = isCounted ? Align.Right : Align.Center;
    }
}
