namespace Runtime.UI;

/// <summary>What the menu's buttons have in common: their analytics record and the pages they open.</summary>
public static class MenuActions
{
    private const int SocialReward = Constant.FACEBOOK_JOIN_REWARDED_COIN;

    public static string SocialRewardText => $"+{SocialReward}";

    public static void LogClick(Feature_UI_TRACK.BUTTON_NAME button, Feature_UI_TRACK.PLACEMENT placement) =>
        Tracker.LogEvent(Feature_UI_TRACK.Click(button, placement));

    /// <summary>Opens an address from the settings, where it may have been left empty.</summary>
    public static void OpenLink(string address)
    {
        if (address.Length > 0) App.OpenUrl(address);
    }

    /// <summary>Opens the social page. The first visit is paid on the tap, whatever the player does there.</summary>
    public static void VisitSocialPage()
    {
        var local = DataManager.Local;
        if (!local.HasReceivedJoinedFacebookReward)
        {
            local.SetHasReceivedJoinedFacebookReward(true);
            local.AddResource(ResourceType.Coin, SocialReward, ResourceEarnSourceType.JoinSocialSetting, true, true, null);
            GameDirector.Raise(GameActionType.ReceiveFacebookReward);
        }

        OpenLink(Platform.Settings.Links.SocialPage);
    }

    /// <summary>The tag that promises the coins of the first visit.</summary>
    internal static StackLayout SocialRewardTag(out Label amount) => Ui.Tag(Tone.Red, Ui.Icon("coin", 44), amount = Ui.Caption());
}
