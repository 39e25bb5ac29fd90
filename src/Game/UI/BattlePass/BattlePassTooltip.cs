namespace Runtime.UI;

/// <summary>Shows what is in a chest while its cell is held.</summary>
public sealed partial class BattlePassTooltip : UiComponent
{
    // Where the background's tail is, as a share of its width.
    private const float TailPosition = 0.78f;

    private readonly List<ItemRewardUI> tooltipRewardItems = [];
    private RectTransform mainRoot = null!;
    private RectTransform tooltipBG = null!;

    public void ShowTooltipAtItem(RectTransform icon, ResourceData[] rewards)
    {
        CloseTooltip();
        if (rewards.Length < 2) return;

        SceneObject.SetActive(true);
        ItemRewardUI.Fill(tooltipRewardItems, rewards);
        var isOnRight = Transform.InverseTransformPoint(icon.Position).X > 0;
        mainRoot.Pivot = mainRoot.Pivot with { X = isOnRight ? TailPosition : 1 - TailPosition };
        mainRoot.Position = icon.Position;
        tooltipBG.LocalScale = new Vector3(isOnRight ? 1 : -1, 1, 1);
    }

    public void CloseTooltip()
    {
        SceneObject.SetActive(false);
        tooltipRewardItems.Free();
    }
}
