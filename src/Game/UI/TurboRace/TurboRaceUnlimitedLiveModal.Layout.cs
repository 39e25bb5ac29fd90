/*
 * Builds the modal's template as one button that holds both the veil and the column of texts, so a
 * tap on the texts or beside them goes to the same "Continue" button.
 */
namespace Runtime.UI;

public sealed partial class TurboRaceUnlimitedLiveModal
{
    [Template(Constant.MODAL_TURBO_RACE_UNLIMITED_LIVES)]
    internal static SceneObject BuildTemplate() => Ui.Overlay<TurboRaceUnlimitedLiveModal>(modal =>
    {
        var gift = new ResourceData(ResourceType.UnlimitedPlayTime, DataManager.Config.TurboRaceUnlimitedTime);
        var column = Ui.Column(
            Ui.Ribbon("Ready, Set, Go!", Tone.Red),
            Ui.Hero("heart_unlimited", 440).With(Ui.Number(gift.GetDescription()).At(Align.Bottom, 0, 10)),
            Ui.Heading("Unlimited lives for the race!"),
            Ui.Text("Tap to continue"));
        modal.StaysOpenOnBackdropClick = true;
        // Read from the finished column, so a line added to it above joins the pop-in animation by
        // itself.
        modal.animObjs = [.. column.Transform.Children];
        modal.isFullScreenModal = true;
        modal.btnClose = Ui.Create<PerfectButton>("Continue").Fill();
        return modal.btnClose.With(Ui.Shade(EventViews.Veil), column.Gap(120).At(Align.Center));
    });
}
