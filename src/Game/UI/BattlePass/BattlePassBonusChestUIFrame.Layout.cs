/*
 * Builds the bank's card and stores its changing parts in the fields that the rest of the class
 * works on. The progress bar and the deluxe notice are both built here, and Refresh later shows
 * one or the other.
 */
namespace Runtime.UI;

public sealed partial class BattlePassBonusChestUIFrame
{
    internal static BattlePassBonusChestUIFrame Build() => Ui.Element<BattlePassBonusChestUIFrame>(bank => Ui.Column(
            Ui.Card(
                    Tone.Purple,
                    Ui.Row(bank.BuildPiggy(), Ui.Title("Bonus Bank")).Gap(Theme.LargeGap),
                    bank.txtBonusChestDes = Ui.Text().Rich().OneLine().Height(150),
                    Ui.ProgressBar(out bank.bonusChestProgressionFill, Tone.Gold, 72).Width(780).Keep(out bank.hasDeluxeGO).With(
                        bank.progressionText = Ui.Caption().Fill(new Insets(60, 60, 4, 10)),
                        Ui.Icon("pass_key", 116).At(Align.Left),
                        Ui.Icon("coins_1", 130).At(Align.Right, 0, 8)),
                    Ui.Row(Ui.Icon("crown", 72), Ui.Caption("Only with the Deluxe Pass")).Keep(out bank.noDeluxeGO))
                .Padded(new Insets(40, 40, 30, 60)))
        .Padded(new Insets(Theme.PageMargin, Theme.PageMargin, 80, 0)));

    private PressButton BuildPiggy()
    {
        // The reward cell is made first because the bubble below is built around it. ShowLevel
        // later fills it with the coins collected so far.
        toolTipItemReward = ItemRewardUI.Build(100);
        var piggy = Ui.Tappable<PressButton>(Ui.Hero("pass_bank", 250).Named("Bank")).With(
            Ui.Icon("padlock", 100).At(Align.BottomRight, -20, 40).Keep(out lockObj),
            BattlePassTooltip.Bubble(toolTipItemReward, 0.5f, out _).At(Align.Top, -20, 10).Hidden().Keep(out toolTipGO));
        // The bubble stays up only while the piggy is held. ShowTooltip decides whether a press
        // may open it at all.
        piggy.OnPressStart.AddListener(ShowTooltip);
        piggy.OnPressStop.AddListener(CloseTooltip);
        return piggy;
    }
}
