/*
 * Registers the dialog under its modal key and assigns the loss list and both buttons, which the
 * base class's Initialize uses without a null check.
 */
namespace Runtime.UI;

public sealed partial class WarningLoseALifeGiveUpLevelModal
{
    [Template(Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LEVEL)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<WarningLoseALifeGiveUpLevelModal>("Leave Level?", modal => Ui.Column(
        modal._liveopsWarningContainer = LiveopsWarningContainer.Build(),
        modal._confirmButton = Ui.Button("Leave", Tone.Red, icon: "home").Width(520),
        modal._closeButton = Ui.CloseButton())).StayingOpen();
}
