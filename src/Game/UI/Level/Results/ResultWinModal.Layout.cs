/*
 * Builds the win window's object tree and fills the fields that the window's logic reads. The
 * arguments of the stack in BuildTemplate run from first to last, so BuildPanel hands out the
 * panel's group before BuildRewardContainer takes it to fade it. The coin target is added to the
 * coin pill, so the flying coins land beside the balance wherever the pill stands.
 */
namespace Runtime.UI;

public sealed partial class ResultWinModal
{
    [Template(Constant.MODAL_RESULT_WIN)]
    internal static SceneObject BuildTemplate() => Ui.Overlay<ResultWinModal>(modal =>
    {
        var coinPill = LevelLayouts.CoinPill(out modal._coinsText);
        var coinTarget = Ui.Spacer(1).At(Align.Left, 50);
        modal._winCoinEffectTargetTransform = coinTarget.Transform;
        return Ui.Stack(
            modal.BuildPanel().Add(out UiGroup panel),
            Ui.Confetti(),
            modal.BuildRewardContainer(panel),
            coinPill.With(coinTarget),
            modal._winRewardCoinFlyEffect = CurrencyCollectEffect.Build());
    }).StayingOpen();

    private StackLayout BuildPanel() => Ui.Panel(Ui.Column(
        Ui.Well(
            Ui.Title("Well done!").Tinted(Theme.Gold),
            Ui.Hero("coins_2"),
            Ui.Row(Ui.Number("+"), _rewardedCoinsText = Ui.Number()).Gap(0)).Gap(Theme.SmallGap).Clipped(),
        Ui.Row(_nextButton = Ui.Button("Next"), _nextClaimX2Button = Ui.VideoButton("x2")),
        Ui.Icon("star", 170).Rotated(16).At(Align.Top, -190, 130).Bobbing(6),
        Ui.Icon("star", 170).Rotated(-16).At(Align.Top, 190, 130).Bobbing(6),
        Ui.Icon("star", 230).At(Align.Top, 0, 175).Pulsing()).Titled("", out _levelText));

    private Box BuildRewardContainer(UiGroup panel)
    {
        var prize = Ui.Column(Ui.Hero("coins_2", 440), _winRewardedCoinsText = Ui.Number()).At(Align.Center);
        var container = Ui.Stack(prize).Named("Reward").Solid().Fill().Add(out _winRewardAnimator).Keep(out _winRewardContainer);
        // The fade and the pop run together, so the clip lasts 0.4 s, the longer of the two.
        // DisplayWinRewardEffect plays it by this same name.
        _winRewardAnimator.Add(WinRewardOpenTriggerName, () =>
            Tween.Sequence().Append(panel.TweenFade(0f, 0.15f)).Join(prize.Transform.PopFromNothing(0.4f)));
        return container;
    }
}
