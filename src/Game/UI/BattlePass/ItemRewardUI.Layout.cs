/*
 * Builds a reward cell sized from its icon: at 110, the cell is 126.5 and the caption 132 wide.
 */
namespace Runtime.UI;

public sealed partial class ItemRewardUI
{
    internal static ItemRewardUI Build(float iconSize)
    {
        var cell = Ui.Create<ItemRewardUI>("Reward").Size(iconSize * 1.15f);
        return cell.With(
            cell.icon = Ui.Icon(null, iconSize),
            cell.rewardDesc = Ui.Text().OneLine().Size(iconSize * 1.2f, 56).At(Align.Bottom, 0, 16));
    }
}
