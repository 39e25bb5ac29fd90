/*
 * Builds the three windows for a lost level: time run out, a bomb gone off, and gates that leave
 * no way out. All share one layout of offer panel, extra offers, lives, coins and a button for
 * seeing the board. Templates that grant time create labels for Initialize to fill, while the gate
 * template has fixed text and leaves those fields null.
 */
namespace Runtime.UI;

public sealed partial class ResultLoseModal
{
    private const float PictureSide = 250;

    [Template(Constant.MODAL_RESULT_LOSE)]
    internal static SceneObject BuildOutOfTimeTemplate() =>
        Build("Out of Time!", "stopwatch", grantsTime: true, modal => modal._txtDescription = Ui.Body());

    [Template(Constant.MODAL_RESULT_LOSE_BOMB_EXPLODE)]
    internal static SceneObject BuildBombTemplate() =>
        Build("Boom!", "bomb", grantsTime: true, modal => modal._txtDescription = Ui.Body());

    /// <summary>
    /// The modal argument is ignored here, so _txtDescription stays null and Initialize leaves this
    /// sentence alone.
    /// </summary>
    [Template(Constant.MODAL_RESULT_LOSE_GATE_CLOSE)]
    internal static SceneObject BuildGateTemplate() =>
        Build("No Way Out!", "gate_shut", grantsTime: false, _ => Ui.Body("Shift the gates and keep playing!"));

    /// <summary>
    /// Everything but the see-the-board button sits in an inner stack with its own UiGroup. The
    /// button stays outside it, so it remains visible and held while the rest fades to nothing.
    /// Moving it inside would make it vanish under the player's finger.
    /// </summary>
    private static SceneObject Build(string title, string picture, bool grantsTime, Func<ResultLoseModal, Label> description) =>
        Ui.Overlay<ResultLoseModal>(modal => Ui.Stack(
            Ui.Stack(
                Ui.Column(
                    LevelLayouts.PanelInFlow(
                        modal.BuildOffer(picture, grantsTime, description(modal)).Titled(title, out _, Tone.Red)),
                    modal._loseOfferPackElement = LoseOfferPackElement.Build(),
                    modal._battlePassPackElement = BattlePassPackElement.Build(),
                    modal._freeCoinWatchAdsElement = FreeCoinWatchAdsElement.Build())
                    .Gap(Theme.SmallGap).Width(Theme.DialogWidth).At(Align.Center, 0, -50),
                modal._livesResourceElement = LivesResourceElement.Build().At(Align.TopLeft, 205, LevelLayouts.CounterDrop),
                modal._buyCoinButton = LevelLayouts.BuyCoinsButton(out modal._currentCoinsText))
                .Fill()
                .Add(out modal._holdToSeeBoardCanvasGroup),
            modal._holdToSeeBoardButton = Ui.Tappable<PressButton>(
                Ui.Row(Ui.Icon("eye", 70), Ui.Caption("Hold to see the board"))
                    .Gap(Theme.SmallGap).Size(520, 90).Named("See Board"))
                .At(Align.Bottom, 0, 60))).StayingOpen();

    /// <summary>
    /// The time label exists only when grantsTime is true; otherwise the row gets null in its
    /// place. The hammer is built for each version, and Initialize decides whether it shows.
    /// </summary>
    private StackLayout BuildOffer(string picture, bool grantsTime, Label description) => Ui.Column(
        Ui.Well(
            Ui.Row(
                Ui.Hero(picture, PictureSide),
                grantsTime ? _txtTimeRevive = Ui.Number() : null,
                Ui.Icon("hammer", 150).With(LevelLayouts.PlusBadge().At(Align.BottomRight, -24, 24)).Keep(out _extraHammer)),
            description).Gap(Theme.SmallGap).Padded(36, 28).Clipped(),
        Ui.Row(
            _playOnByCoinButton = CoinPriceButton.Build("Play On", Constant.REVIVE_LEVEL_PLAY_ON_REQUIRED_COIN).Width(520),
            _playOnByWatchAdsButton = Ui.VideoButton("Free").Named("Play On Free").Width(300)),
        _closeButton = Ui.CloseButton());
}
