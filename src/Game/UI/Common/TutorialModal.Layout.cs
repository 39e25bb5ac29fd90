/*
 * Builds the Turbo Race rules as one screen-filling button whose direct children are the title,
 * the cards and the closing hint, which lets TutorialModal pop them in one by one and then close
 * on a tap.
 */
namespace Runtime.UI;

public sealed partial class TutorialModal
{
    [Template(Constant.MODAL_TURBO_RACE_TUTORIAL)]
    internal static SceneObject BuildTemplate() => Ui.Overlay<TutorialModal>(modal =>
    {
        modal.isFullScreenModal = true;
        modal.panel = Ui.Create<PerfectButton>("Rules").Fill();
        EventViews.Rules(
            modal.panel,
            "Turbo Race",
            Tone.Red,
            ("flag", "Win levels to collect <style=Race>flags</style>!"),
            ("race_kart", "Overtake your rivals before the time runs out!"),
            ("chest_7_open", "Finish <style=Race>first</style> to win the chest!"));
        return modal.panel;
    });
}
