/*
 * Builds the season-over dialog, whose two buttons both lead to ClosePanel, so dismissing it with
 * the close button pays the rewards just as continuing does.
 */
namespace Runtime.UI;

public sealed partial class EndBattlePassModal
{
    [Template(Constant.MODAL_END_BATTLEPASS)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<EndBattlePassModal>("Season Over", modal => Ui.Column(
        Ui.Well(
            Ui.Hero("chest_6"),
            Ui.Strong("You left something behind!"),
            Ui.Body("We kept the rewards that you earned in the last Battle Pass.")),
        modal.continueBtn = Ui.Button<PerfectButton>("Continue"),
        modal.closeBtn = Ui.CloseButton<PerfectButton>()));
}
