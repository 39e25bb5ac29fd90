/*
 * Builds the home tile, handing its button, timer, lock and progress bar to the fields that SetUp
 * and UpdateUI change.
 */
namespace Runtime.UI;

public sealed partial class BattlePassButton
{
    internal static BattlePassButton Build() => Ui.Element<BattlePassButton>(pass => EventViews.HomeTile(
        out pass.button,
        Tone.Purple,
        pass.icon = Ui.Icon("pass", 140).At(Align.Top, 0, -62),
        out pass.timerText,
        out pass.lockButton,
        Ui.ProgressBar(out pass.progressionFill, height: 30).Width(122).At(Align.Bottom, 14, 102)
            .With(pass.IconImg = Ui.Icon("pass_key", 66).At(Align.Left, -14, 4))));
}
