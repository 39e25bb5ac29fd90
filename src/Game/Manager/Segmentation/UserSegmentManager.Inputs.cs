namespace Runtime.Manager.Segmentation;

// The inputs of the seven aspects. Their member names and order are the segment service's request format.
public sealed partial class UserSegmentManager
{
    // What one booster is worth in coins.
    public const long FreezerValue = 150;
    public const long HammerValue = 233;
    public const long MagnetValue = 316;

    private const int LaterSession = 0;
    private const int FirstSession = 1;
    private const int FirstDaySession = 2;

    /// <summary>Developer tool: when set, stands in for the player's spending sub type.</summary>
    public UserSegmentedSubType? CheatOldSystemType { get; private set; }

    public void SetCheatOldSystemSubType(UserSegmentedSubType? subType) => CheatOldSystemType = subType;

    public MonetAspectData GetUserMonetAspect() => new(
        Local.UserSegmentedType,
        CheatOldSystemType ?? Local.UserSegmentedSubType,
        Local.UserSegmentImpression,
        Local.IsUserSegmentViewedInter);

    public static int GetUserBreakDayAspect() => Local.UserSegmentLastestBreakDay;

    public static TrendingAspectData GetUserTrendingAspect() =>
        new(Local.AverageUserSegmentSessionTime, Local.UserSegmentLastSessionsTime);

    public static StuckAspectData GetUserStuckAspect() => new(
        Local.UserSegmentStuckSession,
        Local.UserSegmentStuckStart,
        Local.IsUserSegmentStuckUsedHelp,
        Local.UserSegmentStuckAspect ?? "0",
        Local.UserSegmentStuckCooldown);

    public static ResourceAspectData GetUserResourceAspect() => new(
        Local.GetResource(ResourceType.Coin),
        Local.GetResource(ResourceType.FreezerBooster),
        FreezerValue,
        Local.GetResource(ResourceType.HammerBooster),
        HammerValue,
        Local.GetResource(ResourceType.MagnetBooster),
        MagnetValue);

    public static UserEngagementAspectData GetUserEngagementAspect() => Local.IsUserSegmentFirstSession
        ? new(FirstSession, Time.Realtime)
        : new(Local.IsUserSegmentEngagementDay0 ? FirstDaySession : LaterSession, Local.AverageUserSegmentSessionTime);

    public static int GetUserEventAspect() => Local.UserSegmentMaxWinstreakReward;

    /// <summary>Spending, and rewarded views on each of the last active days.</summary>
    public sealed record MonetAspectData(
        UserSegmentedType oldSystemType, UserSegmentedSubType oldSystemSubType, List<int> impression, bool IsShowInter);

    /// <summary>The last sessions' lengths against the average, in seconds.</summary>
    public sealed record TrendingAspectData(float averageSessionTime, List<float> lastSessions);

    /// <summary>How long the player has been on the current level.</summary>
    public sealed record StuckAspectData(int stuckSession, int stuckStart, bool isUsedHelp, string oldStuck, int stuckCooldown);

    /// <summary>What the player owns, with the boosters' worth in coins.</summary>
    public sealed record ResourceAspectData(
        long coin,
        long boosterFreeze,
        long priceFreeze,
        long boosterHammer,
        long priceHammer,
        long boosterMagnet,
        long priceMagnet);

    /// <summary>The kind of session and its length in seconds.</summary>
    public sealed record UserEngagementAspectData(int type, float sessionTime);
}
