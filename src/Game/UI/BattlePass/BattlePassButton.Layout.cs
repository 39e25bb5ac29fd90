namespace Runtime.UI;

public sealed partial class BattlePassButton
{
    internal static BattlePassButton Build() => Ui.Element<BattlePassButton>(pass => EventViews.HomeTile(
        out pass.button,
        Tone.Purple,
        pass.icon = Ui.Icon("pass", 150).At(Align.Top, 0, -72),
        out pass.timerText,
        out pass.lockButton,
        Ui.ProgressBar(out pass.progressionFill, height: 32).Width(140).At(Align.Bottom, 14, 76)
            .With(pass.IconImg = Ui.Icon("pass_key", 70).At(Align.Left, -6, 8))));
}
