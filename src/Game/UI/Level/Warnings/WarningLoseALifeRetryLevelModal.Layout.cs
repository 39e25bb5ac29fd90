/*
 * Registers the restart dialog under its modal key and supplies the list and buttons that the
 * inherited Initialize needs; Retry leads to Confirm.
 */
namespace Runtime.UI;

public sealed partial class WarningLoseALifeRetryLevelModal
{
    [Template(Constant.MODAL_WARNING_LOSE_A_LIFE_RETRY_LEVEL)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<WarningLoseALifeRetryLevelModal>("Start Again?", modal => Ui.Column(
        modal._liveopsWarningContainer = LiveopsWarningContainer.Build(),
        modal._confirmButton = Ui.Button("Retry", Tone.Red, icon: "retry").Width(520),
        modal._closeButton = Ui.CloseButton())).StayingOpen();
}
