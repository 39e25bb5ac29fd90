/*
 * Lays out the obstacle-removal dialog under its template key and stores the two buttons that
 * Initialize connects to the video and to closing.
 */
namespace Runtime.UI;

public sealed partial class AdsMachanicModal
{
    [Template(Constant.MODAL_ADS_MECHANIC)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<AdsMachanicModal>("Clear the Way", modal => Ui.Column(
        Ui.Well(Ui.Hero("obstacle_breaking"), Ui.Body("Watch a video to take this obstacle off the board.")).Clipped(),
        modal._useBoosterByWatchAdsButton = Ui.VideoButton("Remove").Width(500),
        modal._closeButton = Ui.CloseButton()));
}
