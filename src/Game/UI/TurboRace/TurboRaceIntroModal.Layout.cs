/*
 * Builds the window that offers the race and fills the countdown and button fields that Initialize
 * then wires up.
 */
namespace Runtime.UI;

public sealed partial class TurboRaceIntroModal
{
    [Template(Constant.MODAL_TURBO_RACE_INTRO)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<TurboRaceIntroModal>(
        "Turbo Race",
        modal =>
        {
            // With the backdrop inert, the window is left through its buttons, whose handlers both
            // clear IsWaitForEventIntroComplete.
            modal.StaysOpenOnBackdropClick = true;
            return Ui.Column(
                Ui.Well(
                    Ui.Hero("race_kart"),
                    Ui.Countdown(out modal.txtTime),
                    Ui.Column(
                        EventViews.Perk("chest_7", "Win more levels than your rivals to take the chest"),
                        EventViews.Perk("heart_unlimited", "Start now and race with unlimited lives")).Gap(Theme.SmallGap)),
                modal.btnStart = Ui.Button<PerfectButton>("Start"),
                modal.btnClose = Ui.CloseButton<PerfectButton>());
        },
        Tone.Red);
}
