/*
 * Registers the dialog under its modal key and assigns the loss list and the two buttons that this
 * class wires itself in Initialize.
 */
namespace Runtime.UI;

public sealed partial class WarningLoseALifeGiveUpLoseLevelModal
{
    [Template(Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LOSE_LEVEL)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<WarningLoseALifeGiveUpLoseLevelModal>("Give Up?", modal => Ui.Column(
        modal._liveopsWarningContainer = LiveopsWarningContainer.Build(),
        modal._giveUpButton = Ui.Button("Give Up", Tone.Red).Width(520),
        modal._closeButton = Ui.CloseButton())).StayingOpen();
}
