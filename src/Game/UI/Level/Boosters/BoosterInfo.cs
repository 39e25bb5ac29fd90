/*
 * Holds one fixed record per booster, from which the layouts of the offer and the tutorial are
 * built. The window keys are the same constants that mark the template methods of those windows,
 * so a key must change in both places.
 */
namespace Runtime.UI;

/// <summary>All that tells one booster's button and windows from another's.</summary>
public sealed record BoosterInfo(
    BoosterType Type, string Icon, string Description, int Price, string PurchaseWindowKey, string TutorialWindowKey)
{
    public static readonly BoosterInfo Freezer = new(
        BoosterType.Freezer, "freezer", $"Stops the clock for {Constant.GAME_BOOSTER_FREEZING_DURATION} seconds.",
        Constant.BUY_3_FREEZER_BOOSTERS_REQUIRED_COIN, Constant.MODAL_BOOSTER_FREEZER, Constant.MODAL_BOOSTER_FREEZER_TUTORIAL);

    public static readonly BoosterInfo Hammer = new(
        BoosterType.Hammer, "hammer", "Smashes any block you choose.",
        Constant.BUY_3_HAMMER_BOOSTERS_REQUIRED_COIN, Constant.MODAL_BOOSTER_HAMMER, Constant.MODAL_BOOSTER_HAMMER_TUTORIAL);

    public static readonly BoosterInfo Magnet = new(
        BoosterType.Magnet, "magnet", "Pulls in every block of one colour.",
        Constant.BUY_3_MAGNET_BOOSTERS_REQUIRED_COIN, Constant.MODAL_BOOSTER_MAGNET, Constant.MODAL_BOOSTER_MAGNET_TUTORIAL);

    /// <summary>
    /// The enum member's own name, which the windows show as a title, so renaming the member
    /// changes what players read.
    /// </summary>
    public string Name => Type.ToString();

    /// <summary>
    /// Any type without its own arm yields Freezer rather than an error, so a new booster needs an
    /// arm here.
    /// </summary>
    public static BoosterInfo Of(BoosterType type) => type switch
    {
        BoosterType.Hammer => Hammer,
        BoosterType.Magnet => Magnet,
        _ => Freezer,
    };
}
