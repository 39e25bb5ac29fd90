namespace Huegate.Harness;

// The steps that the shop's offers are taken in.
public partial class HeadlessGame
{
    /// <summary>Has the player's segment offer this many coins for a video from the shop, from the current level on.</summary>
    public static void OfferFreeCoins(int coins)
    {
        var script = DataManager.Local.UserSegmentScript;
        (script.reward_coin_lv, script.reward_coin) = (DataManager.Local.RealCurrentLevel, coins);
        GameDirector.Raise(GameActionType.SwitchUserSegmentedType);
    }

    /// <summary>Opens the shop and asks for its free coins.</summary>
    public void ClaimFreeCoins()
    {
        Click("Shop");
        Run(1);
        ScrollTo("Free");
        Click("Free");
    }
}
