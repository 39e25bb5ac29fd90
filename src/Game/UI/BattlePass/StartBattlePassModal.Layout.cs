/*
 * Builds the new-season dialog and hands its countdown label and two buttons to the modal, which
 * must have them before Initialize adds listeners and starts the timer.
 */
namespace Runtime.UI;

public sealed partial class StartBattlePassModal
{
    [Template(Constant.MODAL_START_BATTLEPASS)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<StartBattlePassModal>("Battle Pass", modal => Ui.Column(
        Ui.Well(
            Ui.Hero("pass"),
            Ui.Strong("A new season has begun!"),
            Ui.Body("Win levels to collect keys and unlock a reward at every stage."),
            Ui.Countdown(out modal.timer)),
        modal.startButton = Ui.Button<PerfectButton>("Start"),
        modal.closeButton = Ui.CloseButton<PerfectButton>()));
}
