/*
 * Builds the offer windows of the three boosters from one layout, fed with a different BoosterInfo
 * under each template key. Build also fills the private fields that the rest of BoosterModal
 * relies on, so a control left unassigned here would fail on null in Initialize.
 */
namespace Runtime.UI;

public sealed partial class BoosterModal
{
    [Template(Constant.MODAL_BOOSTER_FREEZER)]
    internal static SceneObject BuildFreezerTemplate() => Build(BoosterInfo.Freezer);

    [Template(Constant.MODAL_BOOSTER_HAMMER)]
    internal static SceneObject BuildHammerTemplate() => Build(BoosterInfo.Hammer);

    [Template(Constant.MODAL_BOOSTER_MAGNET)]
    internal static SceneObject BuildMagnetTemplate() => Build(BoosterInfo.Magnet);

    private static SceneObject Build(BoosterInfo booster) => Ui.Overlay<BoosterModal>(modal =>
    {
        // The type is all the window keeps of the record; purchase, video and trigger event go by
        // it.
        modal._boosterType = booster.Type;
        var offer = Ui.Column(
            Ui.Well(Ui.Hero(booster.Icon), Ui.Body(booster.Description)).Clipped(),
            Ui.Row(
                modal._useBoosterByCoinButton =
                    CoinPriceButton.Build($"Get {Constant.BOOSTERS_GIVEN_PER_BUY}", booster.Price).Width(500),
                modal._useBoosterByWatchAdsButton = Ui.VideoButton("+1").Width(320)),
            modal._closeButton = Ui.CloseButton());
        // The coin button stands outside the dialog's column and has its own group, so it can
        // appear after the dialog.
        return Ui.Stack(
            Ui.Column(
                LevelLayouts.PanelInFlow(offer.Titled(booster.Name, out _)),
                modal._freeCoinWatchAdsElement = FreeCoinWatchAdsElement.Build()).Width(Theme.DialogWidth).At(Align.Center),
            modal._buyCoinButton = LevelLayouts.BuyCoinsButton(out modal._currentCoinsText)
                .Add(out modal._coinResourceCanvasGroup));
    });
}
