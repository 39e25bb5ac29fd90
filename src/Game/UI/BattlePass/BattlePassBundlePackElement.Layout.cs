/*
 * Builds the offer as one buy button and keeps its price label for SetUp.
 */
namespace Runtime.UI;

public sealed partial class BattlePassBundlePackElement
{
    internal static BattlePassBundlePackElement Build() => Ui.Element<BattlePassBundlePackElement>(offer =>
        offer._buyButton = Ui.Button<PerfectButton>("Buy", out offer._priceText, icon: "crown"));
}
