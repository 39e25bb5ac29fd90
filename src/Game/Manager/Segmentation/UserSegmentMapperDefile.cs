/*
 * Converts between a mapper row with named aspects and the plain number array of
 * UserSegmentMapperData. The constructor reads that array by position, and ToMapperData writes it
 * through Aspects. Both must keep the same order, which is also the order of the aspects in
 * UserSegmentResult.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Segmentation;

/// <summary>A mapper row as it is written by hand. The aspect All matches whatever has no row of its own.</summary>
public sealed class UserSegmentMapperDefile
{
    [JsonProperty("ID")] public int id;
    [JsonProperty("MONET")] public MonetAspect monetAspect;
    [JsonProperty("BREAK_STATUS")] public BreakStatusAspect breakStatusAspect;
    [JsonProperty("TRENDING_SESSION")] public SessionTrendingAspect sessionTrendingAspect;
    [JsonProperty("STUCK")] public StuckStatusAspect stuckStatusAspect;
    [JsonProperty("RESOURCE")] public ResourceStatusAspect resourceStatusAspect;
    /// <summary>
    /// Without a JsonProperty, this field and the next are matched in JSON by their own names.
    /// </summary>
    public SessionEngagementAspect sessionEngagementAspect;
    public EventEngagementAspect eventEngagementAspect;
    [JsonProperty("SCRIPT")] public int scriptId;
    [JsonProperty("CYCLE")] public int cycleId;

    /// <summary>
    /// Lets Json.NET create an empty row and fill its fields; without it the deserializer would
    /// turn to the constructor below.
    /// </summary>
    public UserSegmentMapperDefile()
    {
    }

    public UserSegmentMapperDefile(UserSegmentMapperData data)
    {
        (id, scriptId, cycleId) = (data.id, data.scriptId, data.cycleId);
        // A position missing from a short array reads as 0, which is All. The array [1, 2] gives
        // IAP_Whale, BreakDanger1 and All for the other five.
        monetAspect = (MonetAspect)data.aspects.ElementAtOrDefault(0);
        breakStatusAspect = (BreakStatusAspect)data.aspects.ElementAtOrDefault(1);
        sessionTrendingAspect = (SessionTrendingAspect)data.aspects.ElementAtOrDefault(2);
        stuckStatusAspect = (StuckStatusAspect)data.aspects.ElementAtOrDefault(3);
        resourceStatusAspect = (ResourceStatusAspect)data.aspects.ElementAtOrDefault(4);
        sessionEngagementAspect = (SessionEngagementAspect)data.aspects.ElementAtOrDefault(5);
        eventEngagementAspect = (EventEngagementAspect)data.aspects.ElementAtOrDefault(6);
    }

    // The numbers of these members are stored in indexes and spoken by the segment service.
    public enum MonetAspect
    {
        /// <summary>
        /// Has to stay 0 here and in the enums below, as missing fields and positions default to
        /// it. Inserting a member would shift the numbers after it.
        /// </summary>
        All,
        IAP_Whale,
        IAP_Dolphin,
        IAP_Minnow,
        IAP_Onetime,
        IAPNone_ad_premium,
        IAPNone_ad_normal,
        IAPNone_only_inter,
        IAPNone_ad_none,
    }

    public enum BreakStatusAspect { All, SafeBreak, BreakDanger1, BreakDanger2, BreakDanger3 }
    public enum SessionTrendingAspect { All, SessionDown, SessionKeep, SessionUp }
    public enum StuckStatusAspect { All, HeavyStuck, NormalStuck, NoStuck }
    public enum ResourceStatusAspect { All, NoMoney, Poor, Normal, Rich }
    public enum SessionEngagementAspect { All, SessionLong, SessionNormal, SessionShort }
    public enum EventEngagementAspect { All, GamePlayOnly, CasualEvent, HardCoreEvent }

    /// <summary>
    /// StuckPosition in UserSegmentMapperData is 3, the index of stuckStatusAspect here, so the two
    /// have to move together.
    /// </summary>
    private Enum[] Aspects =>
    [
        monetAspect,
        breakStatusAspect,
        sessionTrendingAspect,
        stuckStatusAspect,
        resourceStatusAspect,
        sessionEngagementAspect,
        eventEngagementAspect,
    ];

    /// <summary>
    /// A row with IAP_Minnow, SafeBreak and otherwise All becomes [3, 1, 0, 0, 0, 0, 0].
    /// </summary>
    public UserSegmentMapperData ToMapperData() =>
        new() { id = id, aspects = Array.ConvertAll(Aspects, Convert.ToInt32), scriptId = scriptId, cycleId = cycleId };

    public override string ToString() => string.Join(" _ ", Aspects.AsEnumerable());
}
