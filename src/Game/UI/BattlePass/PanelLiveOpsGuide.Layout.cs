/*
 * Builds the rules panel hidden, with its fade group on the root so that everything in it fades
 * together.
 */
namespace Runtime.UI;

public sealed partial class PanelLiveOpsGuide
{
    internal static PanelLiveOpsGuide Build()
    {
        var panel = Ui.Create<PanelLiveOpsGuide>("Guide").Fill().Hidden();
        // The close button fills the panel, so a tap anywhere reaches Hide, which ignores it until
        // the rules have popped in.
        panel.Add(out panel._canvasGroup).With(panel.buttonClose = Ui.Create<PerfectButton>("Rules").Fill());
        panel.itemsList = EventViews.Rules(
            panel.buttonClose,
            "Battle Pass",
            Tone.Gold,
            ("pass_key", "Win levels to collect <style=Pass>keys</style>!"),
            ("chest_4_open", "Reach new stages and claim their rewards!"),
            ("crown", "Go <style=Pass>Deluxe</style> for a second reward at every stage!"),
            ("pass_bank", "Finish the pass to fill the <style=Pass>Bonus Bank</style>!"));
        return panel;
    }
}
