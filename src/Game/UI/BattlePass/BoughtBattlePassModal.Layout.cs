/*
 * Builds the confirmation and the guide as two layers, the guide hidden at first.
 */
namespace Runtime.UI;

public sealed partial class BoughtBattlePassModal
{
    [Template(Constant.MODAL_BOUGHT_BATTLEPASS)]
    internal static SceneObject BuildTemplate() => Ui.Overlay<BoughtBattlePassModal>(modal =>
    {
        modal.StaysOpenOnBackdropClick = true;
        var column = Ui.Column(
            Ui.Well(Ui.Hero("crown", 300), Ui.Strong("The Deluxe Pass is yours!"), DeluxeBattlePassModal.Perks()),
            modal.continueButton = Ui.Button<PerfectButton>("Continue"));
        column.Titled("Activated!", out _, Tone.Gold).With(modal.closeButton = Ui.CloseButton<PerfectButton>());
        // The guide must stay outside the kept content: OnChangeContent deactivates that content
        // and would hide a guide placed within it.
        return Ui.Stack(
            Ui.Stack(Ui.Panel(column), Ui.Confetti()).Keep(out modal.content),
            modal.panelLiveOpsGuide = PanelLiveOpsGuide.Build());
    });
}
