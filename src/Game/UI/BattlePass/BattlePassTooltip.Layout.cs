/*
 * Builds the tooltip hidden, filling its parent, with a single bubble that ShowTooltipAtItem moves
 * to the held icon.
 */
namespace Runtime.UI;

public sealed partial class BattlePassTooltip
{
    internal static BattlePassTooltip Build()
    {
        var tooltip = Ui.Create<BattlePassTooltip>("Tooltip").Fill().Hidden();
        // Fill takes its cells from this list, which starts with one cell already placed in the
        // bubble.
        tooltip.tooltipRewardItems.Add(ItemRewardUI.Build(110));
        var bubble = Bubble(tooltip.tooltipRewardItems[0], TailPosition, out tooltip.tooltipBG).Keep(out tooltip.mainRoot);
        // The pivot lies half a bubble's height below the bottom edge: a bubble 200 high floats
        // 100 above the icon's position.
        bubble.Rect.Pivot = new Vector2(TailPosition, -0.5f);
        return tooltip.With(bubble);
    }

    /// <summary>A speech bubble as wide as the row in it, with its tail at a share of that width.</summary>
    internal static StackLayout Bubble(Node content, float tailPosition, out RectTransform background)
    {
        var tail = Ui.Picture(Sprite.Load("bubble_tail")).Size(64, 48).At(Align.Bottom, 0, -16);
        tail.Rect.AnchorMin = tail.Rect.AnchorMax = new Vector2(tailPosition, 0);
        var face = Ui.Picture(Surfaces.Rounded).Tinted(Theme.Ink).Fill().Keep(out background)
            .With(Ui.Picture(Surfaces.Rounded).Tinted(Theme.Well).Set(it => it.BorderScale = 0.82f).Fill(7), tail);
        return Ui.Row(face, content).Named("Bubble").Gap(Theme.SmallGap).Padded(new Insets(28, 28, 16, 34)).At(Align.Center);
    }
}
