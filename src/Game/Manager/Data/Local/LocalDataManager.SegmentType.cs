/*
 * Keeps the player's acquisition type and spending subtype in BasicInfo and moves them as events
 * come in. Attribution sets the type, a purchase moves it to the matching purchase type, and
 * CheckSwitchUserSegmentation moves it back once too many days have passed. Those later moves go
 * through SwitchAudience, which logs the change before SwitchUserSegmentedType stores it and tells
 * listeners. UserSegmentScript falls back on the type, so a change of type can also change the
 * limits that are read here.
 */
using Audience = Analytics.Feature_AUDIENCE_TRACK;

namespace Runtime.Manager.Data;

// How the player was acquired and whether they have paid, and the script that follows from it.
public sealed partial class LocalDataManager
{
    public bool HasSegmentedByAdjustOnce => BasicInfo.HasSegmentedByAdjustOnce;
    public string SegmentedCampaignName => BasicInfo.SegmentedCampaignName;
    public UserSegmentedType UserSegmentedType => BasicInfo.UserSegmentedType;
    public UserSegmentedSubType UserSegmentedSubType => BasicInfo.UserSegmentedSubType;
    public UserSegmentedGroup UserSegmentedGroup => UserSegmentedType.ToGroup();

    /// <summary>The script that the mapper chose, or else the default of the player's type. Read it anew at every use.</summary>
    public UserSegmentScriptData UserSegmentScript =>
        Config.GetUserSegmentScriptData(Segment.ScriptId)
        ?? Config.GetUserSegmentScriptData(UserSegmentedType.ToDefaultScriptId())!;

    /// <summary>
    /// Both must agree: the remote switch has to be above 0, and the player must have reached the
    /// level set by the current script.
    /// </summary>
    public bool IsBannerEnabled =>
        FirebaseManager.Instance.BannerEnable > 0 && RealCurrentLevel >= UserSegmentScript.BannerShowLevel;

    public void SetUpUserSegmentedType(UserSegmentedType userSegmentedType, string campaignName)
    {
        // Compared before StoreAttribution overwrites the stored type. The event is raised after
        // storing, so that listeners read the new type.
        var hasChanged = userSegmentedType != UserSegmentedType;
        // The campaign name is passed on directly because the stored one is still the old one
        // here. IAP players are reported under the blended audience, and types without an arm of
        // their own as organic.
        LogAudience(Audience.ACTION_NAME._start, campaignName, userSegmentedType switch
        {
            UserSegmentedType.Blended or UserSegmentedType.IAP => Audience.AUDIENCE_NAME._blended,
            UserSegmentedType.Ads => Audience.AUDIENCE_NAME._ads_ads,
            _ => Audience.AUDIENCE_NAME._organic_ads,
        });
        StoreAttribution(userSegmentedType, campaignName, isFinal: true);
        if (hasChanged) GameDirector.Raise(GameActionType.SwitchUserSegmentedType);
    }

    /// <summary>The attribution answered without a campaign; a later answer may still bring one.</summary>
    public void SetUpUndefinedUserSegmentedType()
    {
        StoreAttribution(UserSegmentedType.OrganicAds, "", isFinal: false);
        GameDirector.Raise(GameActionType.SwitchUserSegmentedType);
    }

    public void SwitchUserSegmentedType(UserSegmentedType switchedUserSegmentedType)
    {
        // Setting the type it already has neither saves nor raises the event.
        if (switchedUserSegmentedType == UserSegmentedType) return;

        BasicInfo.UserSegmentedType = switchedUserSegmentedType;
        Save();
        GameDirector.Raise(GameActionType.SwitchUserSegmentedType);
    }

    /// <summary>
    /// The first matching arm wins, so the thresholds must run from highest to lowest. Below the
    /// lowest one the present subtype stays, which keeps those set elsewhere, such as
    /// IAPValueNoneAdsPremium. Nothing is saved here; SetUpNewIAPPurchased saves the result along
    /// with its totals.
    /// </summary>
    public void SetUpUserSegmentedSubType() => BasicInfo.UserSegmentedSubType = IAPBoughtTotalValue switch
    {
        >= Constant.IAP_VALUE_USER_SUB_GROUP_WHALE_THRESHOLD => UserSegmentedSubType.IAPWhale,
        >= Constant.IAP_VALUE_USER_SUB_GROUP_DOLPHIN_THRESHOLD => UserSegmentedSubType.IAPDolphin,
        >= Constant.IAP_VALUE_USER_SUB_GROUP_MINNOW_THRESHOLD => UserSegmentedSubType.IAPMinnow,
        _ => UserSegmentedSubType,
    };

    public void SetUpNewIAPPurchased(string sellPackId)
    {
        var pack = Constant.GetSellPackType(sellPackId);
        BasicInfo.IAPBoughtTimes++;
        // One bit for each pack, so buying a pack again changes nothing here: pack number 3 sets
        // the bit worth 8. IAPBoughtTimes counts the repeats.
        BasicInfo.UniqueIAPBoughtIdsBitmask |= 1 << (int)pack;
        BasicInfo.IAPBoughtTotalValue += IAPControl.Instance.GetBasePrice(pack);
        // Needs the new total from the line above, and must precede the audience switch below,
        // whose log entry carries the subtype.
        SetUpUserSegmentedSubType();
        // Raised when totals and subtype are up to date, but before the purchase date and the type
        // are.
        GameDirector.EventDispatcher.RaiseUserIAP(sellPackId);
        BasicInfo.LatestPurchasedIAPDate = Clock.LocalNow.Date;
        Save();

        // A type that already stands for a purchase matches no case and stays, so only the
        // purchase date is renewed for it.
        switch (UserSegmentedType)
        {
            case UserSegmentedType.IAP or UserSegmentedType.Blended or UserSegmentedType.BlendedAds:
                SwitchAudience(UserSegmentedType.BlendedPurchase, Audience.AUDIENCE_NAME._blended_purchase);
                break;
            case UserSegmentedType.OrganicAds:
                SwitchAudience(UserSegmentedType.OrganicAdsPurchase, Audience.AUDIENCE_NAME._organic_ads_purchase);
                break;
            case UserSegmentedType.Ads:
                SwitchAudience(UserSegmentedType.AdsPurchase, Audience.AUDIENCE_NAME._ads_purchase);
                break;
        }
    }

    /// <summary>Moves a player who has not paid for a while back to an advertisement type.</summary>
    public void CheckSwitchUserSegmentation()
    {
        // Changes the subtype alone; the total value and the type are left as they are.
        if (UserSegmentedSubType == UserSegmentedSubType.IAPMinnow
            && DaysSincePurchase(TimeManager.Now) > Constant.IAP_VALUE_USER_SUB_GROUP_MINNOW_TO_ONE_TIME_BUYER_CONVERT_DAYS)
        {
            BasicInfo.UserSegmentedSubType = UserSegmentedSubType.IAPOneTimeBuyer;
            Save();
        }

        // For a player who has not bought since attribution, the days run from the attribution
        // date, because StoreAttribution sets the purchase date too. That is how IAP and Blended
        // players without a purchase also expire. The limits are exclusive: with a limit of 7, day
        // 7 changes nothing and day 8 switches. Types not listed have nothing to fall back to.
        var days = DaysSincePurchase(Clock.LocalNow);
        switch (UserSegmentedType)
        {
            case UserSegmentedType.IAP or UserSegmentedType.Blended or UserSegmentedType.BlendedPurchase
                when days > UserSegmentScript.BlendedToAdsExpiredDays:
                SwitchAudience(UserSegmentedType.BlendedAds, Audience.AUDIENCE_NAME._blended_ads);
                break;
            case UserSegmentedType.OrganicAdsPurchase when days > UserSegmentScript.IAPToAdsExpriredDays:
                SwitchAudience(UserSegmentedType.OrganicAds, Audience.AUDIENCE_NAME._organic_ads);
                break;
            case UserSegmentedType.AdsPurchase when days > UserSegmentScript.IAPToAdsExpriredDays:
                SwitchAudience(UserSegmentedType.Ads, Audience.AUDIENCE_NAME._ads_ads);
                break;
        }
    }

    /// <summary>Promotes a player who has never paid but gets far within a session, or watches advertisements.</summary>
    public void CheckDataOnEventFired()
    {
        if (UserSegmentedSubType != UserSegmentedSubType.IAPValueNone) return;

        var (previous, now) = (BasicInfo.UserSubTypeLastEventFiredTime, TimeManager.NowInSeconds);
        // The time runs from the previous call, not from the start of a session, because each call
        // renews the stamp. After a short gap the level reached decides, and after a longer one
        // the number of advertisements watched.
        var isPremium = now - previous < Constant.IAP_VALUE_USER_SUB_GROUP_FIRST_SESSION_CHECK_DURATION
            ? RealCurrentLevel >= Constant.IAP_VALUE_USER_SUB_GROUP_ADS_PREMIUM_LEVEL_THRESHOLD
            : BasicInfo.UserSubTypeTotalWatchAdsTimes
                >= Constant.IAP_VALUE_USER_SUB_GROUP_IAP_VALUE_NONE_TO_ADS_PREMIUM_WATCH_ADS_TIMES_THRESHOLD;
        // On the first call there is no earlier stamp to measure from, so it only stores one.
        // After the promotion the check at the top ends every later call.
        if (previous != 0 && isPremium) BasicInfo.UserSegmentedSubType = UserSegmentedSubType.IAPValueNoneAdsPremium;

        BasicInfo.UserSubTypeLastEventFiredTime = now;
        Save();
    }

    public void CheckUpdateDataOnWatchAds()
    {
        // Counted only while the subtype can still be promoted by it. The save comes from
        // UserSegmentWatchAds.
        if (UserSegmentedSubType == UserSegmentedSubType.IAPValueNone) BasicInfo.UserSubTypeTotalWatchAdsTimes++;
        UserSegmentWatchAds();
    }

    /// <summary>
    /// Works on dates without the time of day, so a purchase at 23:00 is 1 day old at 01:00.
    /// </summary>
    private int DaysSincePurchase(DateTime now) => (now.Date - BasicInfo.LatestPurchasedIAPDate).Days;

    private void StoreAttribution(UserSegmentedType type, string campaignName, bool isFinal)
    {
        BasicInfo.HasSegmentedByAdjustOnce = isFinal;
        BasicInfo.UserSegmentedType = type;
        BasicInfo.SegmentedCampaignName = campaignName;
        // Starts the expiry count although nothing was bought, so that a new player gets the full
        // number of days before CheckSwitchUserSegmentation acts.
        BasicInfo.LatestPurchasedIAPDate = Clock.LocalNow.Date;
        Save();
    }

    /// <summary>
    /// SwitchUserSegmentedType does the saving, so callers need not save after this.
    /// </summary>
    private void SwitchAudience(UserSegmentedType type, Audience.AUDIENCE_NAME audience)
    {
        LogAudience(Audience.ACTION_NAME._switch, SegmentedCampaignName, audience);
        SwitchUserSegmentedType(type);
    }

    /// <summary>
    /// The subtype is read at the moment of logging, so any change to it has to be made before the
    /// call.
    /// </summary>
    private void LogAudience(Audience.ACTION_NAME action, string campaignName, Audience.AUDIENCE_NAME audience) =>
        Tracker.LogEvent(new Audience
        {
            action_name = action,
            audienceName = audience,
            audienceSubName = Audience.GetAudienceSubName(UserSegmentedSubType),
            campaignName = campaignName,
        });
}
