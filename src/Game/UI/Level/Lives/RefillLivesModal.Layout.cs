/*
 * Registers four versions of the refill window, all built by one method from the same layout. They
 * differ in the behaviour stored on the modal, which GoOn reads after a life is gained to decide
 * what comes next. A caller therefore picks the follow-up by the template key it opens.
 */
namespace Runtime.UI;

public sealed partial class RefillLivesModal
{
    [Template(Constant.MODAL_REFILL_LIVES)]
    internal static SceneObject BuildTemplate() => Build(RefillLivesBehaviorType.ToOpenStatus);

    [Template(Constant.MODAL_REFILL_LIVES_PLAY_GAME)]
    internal static SceneObject BuildPlayTemplate() => Build(RefillLivesBehaviorType.ToPlayGame);

    [Template(Constant.MODAL_REFILL_LIVES_REPLAY_GAME)]
    internal static SceneObject BuildReplayTemplate() => Build(RefillLivesBehaviorType.ToReplayGame);

    /// <summary>
    /// The version shown after a loss also ignores clicks beside it; the other three keep the
    /// dialog's default.
    /// </summary>
    [Template(Constant.MODAL_REFILL_LIVES_REPLAY_GAME_AFTER_LOST)]
    internal static SceneObject BuildAfterLossTemplate() => Build(RefillLivesBehaviorType.ToReplayGameAfterLost).StayingOpen();

    private static SceneObject Build(RefillLivesBehaviorType behavior) => Ui.Dialog<RefillLivesModal>("More Lives", modal =>
    {
        var countdown = Ui.Countdown(out var time);
        // Set while building, so the behaviour is known before Initialize wires the buttons.
        modal._refillLivesBehaviorType = behavior;
        modal._restoreNextLivesTimeRemainElement = TimeRemainElement.On(time);
        return Ui.Column(
            Ui.Well(
                Ui.Hero(Ui.Icon("heart", 340).With(modal._currentLivesText = Ui.Number().Fill(new Insets(0, 0, 0, 30)))),
                Ui.Strong("Next life in"),
                countdown).Clipped(),
            Ui.Row(
                modal._refillLivesButton = CoinPriceButton.Build("Refill", Constant.REFILL_FULL_LIVES_REQUIRED_COIN).Width(500),
                modal._restoreOneLifeByWatchAdsButton = Ui.VideoButton("+1").Width(320)),
            modal._closeButton = Ui.CloseButton());
    });
}
