/*
 * Registers the retry dialog under its modal key; its title starts empty because Initialize writes
 * the level's title into the kept label.
 */
namespace Runtime.UI;

public sealed partial class WarningRetryLevelModal
{
    [Template(Constant.MODAL_WARNING_RETRY_LEVEL)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<WarningRetryLevelModal>(modal => Ui.Column(
        Ui.Well(Ui.Hero("heart_broken"), Ui.Strong("Not this time!")).Clipped(),
        modal.retryButton = Ui.Button("Try Again", icon: "retry").Width(520),
        modal.closeButton = Ui.CloseButton()).Titled("", out modal._levelTitleText)).StayingOpen();
}
