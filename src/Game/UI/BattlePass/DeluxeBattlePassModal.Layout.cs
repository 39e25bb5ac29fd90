/*
 * Builds the offer from a list of perks, the purchase element and a close button.
 */
namespace Runtime.UI;

public sealed partial class DeluxeBattlePassModal
{
    [Template(Constant.MODAL_DELUXE_PASS)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<DeluxeBattlePassModal>(
        "Deluxe Pass",
        modal =>
        {
            // With the backdrop inert, dismissal goes through the close button, whose handler also
            // clears a flag.
            modal.StaysOpenOnBackdropClick = true;
            return Ui.Column(
                Ui.Well(Ui.Hero("pass", 300), Perks()),
                modal.battlePassBundlePackElement = BattlePassBundlePackElement.Build(),
                modal.closeButton = Ui.CloseButton<PerfectButton>());
        },
        Tone.Gold);

    /// <summary>
    /// BoughtBattlePassModal shows the same list, so an edit here changes both dialogs.
    /// </summary>
    internal static StackLayout Perks() => Ui.Column(
        EventViews.Perk("chest_6", "A deluxe reward at every stage"),
        EventViews.Perk("heart", $"{Constant.MAX_BATTLE_PASS_GIVEN_LIVE} lives instead of {Constant.MAX_GIVEN_LIVES} all season"),
        EventViews.Perk("pass_bank", "The Bonus Bank after the last stage")).Gap(Theme.SmallGap);
}
