/*
 * Judges each of the seven raw inputs against fixed thresholds and gives the matching aspect's
 * number as text. ApplyLocalRules calls one public method for each input; JudgeViews and
 * JudgeWealth hold the longer decisions for spending and resources. Switch arms are tried from the
 * top, so their order is part of the rules. Where a method accepts null data, null gives All.
 */
using static Runtime.Manager.Segmentation.UserSegmentMapperDefile;

namespace Runtime.Manager.Segmentation;

// The local rules, which stand in whenever the segment service is not asked or does not answer.
public sealed partial class UserSegmentManager
{
    private const int FullWeekOfDays = 7;
    private const float ShorterSessionShare = 0.7f;
    private const float LongerSessionShare = 1.3f;
    private const int RichWorth = 5000;

    /// <summary>
    /// The sub type decides, except for the two kinds without a purchase value. IAPValueNone with 3
    /// days of views and the type BlendedAds falls in the Ads group and gives IAPNone_ad_premium,
    /// \"5\"; with 7 days it goes to JudgeViews instead.
    /// </summary>
    public static string GetUserMonetAspectLocal(MonetAspectData? data) => (data?.oldSystemSubType switch
    {
        UserSegmentedSubType.IAPWhale => MonetAspect.IAP_Whale,
        UserSegmentedSubType.IAPDolphin => MonetAspect.IAP_Dolphin,
        UserSegmentedSubType.IAPMinnow => MonetAspect.IAP_Minnow,
        UserSegmentedSubType.IAPOneTimeBuyer => MonetAspect.IAP_Onetime,

        // With less than a week of views, the campaign is the better guess.
        UserSegmentedSubType.IAPValueNone when data.impression.Count < FullWeekOfDays =>
            data.oldSystemType.ToGroup() == UserSegmentedGroup.Ads ? MonetAspect.IAPNone_ad_premium : MonetAspect.IAP_Onetime,
        UserSegmentedSubType.IAPValueNone or UserSegmentedSubType.IAPValueNoneAdsPremium => JudgeViews(data),
        _ => MonetAspect.All,
    }).ToValueText();

    /// <summary>
    /// The last arm takes negative numbers as well as 8 days and up.
    /// </summary>
    public static string GetUserBreakDayAspectLocal(int days) => (days switch
    {
        0 => BreakStatusAspect.SafeBreak,
        >= 1 and <= 3 => BreakStatusAspect.BreakDanger1,
        >= 4 and <= 7 => BreakStatusAspect.BreakDanger2,
        _ => BreakStatusAspect.BreakDanger3,
    }).ToValueText();

    /// <summary>
    /// The first arm catches null and an empty list, on which Average would throw. Against an
    /// average of 100 seconds, recent sessions averaging 60 give SessionDown, 100 SessionKeep and
    /// 140 SessionUp.
    /// </summary>
    public static string GetUserTrendingAspectLocal(TrendingAspectData? data) => (data switch
    {
        not { lastSessions.Count: > 0 } => SessionTrendingAspect.All,
        _ when data.lastSessions.Average() < ShorterSessionShare * data.averageSessionTime => SessionTrendingAspect.SessionDown,
        _ when data.lastSessions.Average() < LongerSessionShare * data.averageSessionTime => SessionTrendingAspect.SessionKeep,
        _ => SessionTrendingAspect.SessionUp,
    }).ToValueText();

    /// <summary>
    /// During a cooldown the earlier text is returned unchanged, whatever the counts say. Otherwise
    /// 3 sessions with 10 starts are HeavyStuck and 3 with 6 are NormalStuck, while 2 with 5 are
    /// NormalStuck only if help was used.
    /// </summary>
    public static string GetUserStuckAspectLocal(StuckAspectData? data) => data?.stuckCooldown > 0 ? data.oldStuck : (data switch
    {
        null => StuckStatusAspect.All,
        { stuckSession: >= 3, stuckStart: >= 10 } => StuckStatusAspect.HeavyStuck,
        { stuckSession: >= 2 } and ({ stuckStart: > 5 } or { isUsedHelp: true }) => StuckStatusAspect.NormalStuck,
        _ => StuckStatusAspect.NoStuck,
    }).ToValueText();

    public static string GetUserResourceAspectLocal(ResourceAspectData? data) =>
        (data is null ? ResourceStatusAspect.All : JudgeWealth(data)).ToValueText();

    public static string GetUserEngagementAspectLocal(UserEngagementAspectData? data)
    {
        // The limits depend on the kind of session. The long one is inclusive and the short one is
        // not: in a first session 2100 seconds, 35 minutes, is SessionLong, and 1020 seconds, 17
        // minutes, is still SessionShort.
        var (longMinutes, shortMinutes) = data?.type switch
        {
            FirstDaySession => (60, 25),
            FirstSession => (35, 17),
            _ => (39, 17),
        };
        return ((data?.sessionTime / 60) switch
        {
            null => SessionEngagementAspect.All,
            var minutes when minutes >= longMinutes => SessionEngagementAspect.SessionLong,
            var minutes when minutes > shortMinutes => SessionEngagementAspect.SessionNormal,
            _ => SessionEngagementAspect.SessionShort,
        }).ToValueText();
    }

    /// <summary>
    /// The last arm takes 3 and up, but also anything below -2.
    /// </summary>
    public static string GetUserEventAspectLocal(int winstreakReward) => (winstreakReward switch
    {
        -2 => EventEngagementAspect.All,
        -1 or 0 => EventEngagementAspect.GamePlayOnly,
        1 or 2 => EventEngagementAspect.CasualEvent,
        _ => EventEngagementAspect.HardCoreEvent,
    }).ToValueText();

    private static MonetAspect JudgeViews(MonetAspectData data)
    {
        var (views, days) = (data.impression.Sum(), data.impression.Count);
        // An empty list sums to 0 and leaves here, so the division by days below never meets zero.
        if (views == 0) return data.IsShowInter ? MonetAspect.IAPNone_only_inter : MonetAspect.IAPNone_ad_none;

        // From 6 days on, the daily average is a whole-number division and more than 80% of the
        // days need a view. Over 7 days, 69 views give 9 and fail; 70 give 10 and pass if 6 days
        // had views (0.86), but not if 5 had (0.71).
        var watchesALot = days switch
        {
            1 => views >= 10,
            2 or 3 => views >= 15,
            4 or 5 => views >= 30,
            _ => views / days >= 10 && (float)data.impression.Count(count => count > 0) / days > 0.8f,
        };
        return watchesALot ? MonetAspect.IAPNone_ad_premium : MonetAspect.IAPNone_ad_normal;
    }

    // Wealth is measured by what the player could still pay for: a continue, or the dearest boosters.
    private static ResourceStatusAspect JudgeWealth(ResourceAspectData data)
    {
        const int MagnetsPrice = Constant.BUY_3_MAGNET_BOOSTERS_REQUIRED_COIN;
        var hasBoosters = data.boosterFreeze + data.boosterHammer + data.boosterMagnet > 0;
        var hasMagnet = data.boosterMagnet > 0;
        if (!hasBoosters && data.coin < Constant.REVIVE_LEVEL_PLAY_ON_REQUIRED_COIN) return ResourceStatusAspect.NoMoney;
        // Any boosters without a magnet mean Poor, however many coins there are. Past this line
        // the player has either a magnet and at least MagnetsPrice, or no boosters and enough
        // coins for a continue.
        if (hasBoosters && (!hasMagnet || data.coin < MagnetsPrice)) return ResourceStatusAspect.Poor;

        var worth = data.coin
            + data.boosterFreeze * data.priceFreeze
            + data.boosterHammer * data.priceHammer
            + data.boosterMagnet * data.priceMagnet;
        if (worth >= RichWorth) return ResourceStatusAspect.Rich;
        // Without a magnet there are no boosters at all here, so All means coins alone, from the
        // price of a continue up to MagnetsPrice.
        return !hasMagnet && data.coin <= MagnetsPrice ? ResourceStatusAspect.All : ResourceStatusAspect.Normal;
    }
}
