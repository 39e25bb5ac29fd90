/*
 * Builds the chest window's stage, with glow, sunburst and an empty anchor at one point.
 * Initialize later loads the chest under that anchor.
 */
namespace Runtime.UI;

public sealed partial class ChestRewardModal
{
    private const float ChestY = -250;
    private const float ChestScale = 1.7f;

    [Template(Constant.MODAL_CHEST_REWARD)]
    internal static SceneObject BuildTemplate() => Ui.Overlay<ChestRewardModal>(modal =>
    {
        modal.chestArea = Ui.Spacer(1).At(Align.Center, 0, ChestY).Transform;
        // Children inherit this scale, so a chest 300 wide shows at 510.
        modal.chestArea.LocalScale = new Vector3(ChestScale);
        return modal.BuildStage(
            "Your Reward",
            rowsY: 400,
            Ui.Icon("glow", 1000).Tinted(Theme.Gold, 0.6f).At(Align.Center, 0, ChestY),
            Ui.Sunburst(880).At(Align.Center, 0, ChestY),
            modal.chestArea.SceneObject);
    }).StayingOpen();
}
