namespace Runtime.UI;

public sealed partial class TooltipSimple
{
    [Template(nameof(TooltipSimple))]
    internal static SceneObject BuildTemplate()
    {
        var tooltip = Ui.Create<TooltipSimple>().Size(1);
        tooltip.rewardUIs = [RewardItemUI.Build(120)];

        // The bubble opens to the left, because the chests it describes stand at the right edge of their lists.
        var bubble = Ui.Row(tooltip.rewardUIs[0]).Gap(Theme.SmallGap).Padded(new Insets(30, 30, 20, 34))
            .On(Surfaces.Slab(Tone.Cream), 0.55f)
            .At(Align.Center, 90, 74);
        bubble.Rect.Pivot = new Vector2(1f, 0f);
        tooltip.With(bubble, Ui.Icon("tooltip_tail", 60).At(Align.Center, 0, 66)).Add(out tooltip.canvasGroup);
        tooltip.canvasGroup.BlocksRays = false;
        return tooltip.SceneObject;
    }
}
