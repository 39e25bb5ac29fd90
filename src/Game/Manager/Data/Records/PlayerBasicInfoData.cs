/*
 * Holds the player's general state as plain properties that Json.NET stores under short numeric
 * keys. The keys, not the property names, tie the class to saved files: a property can be renamed
 * freely, whereas a changed or reused number would leave old data unread or put it into the wrong
 * property. The initialisers describe a new player, and Repair puts usable values back where a
 * record that was read holds null or a level below the minimum.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The player's progress, resources, one-time flags, purchases and identifiers.</summary>
public sealed partial class PlayerBasicInfoData : PlayerBaseData
{
    [JsonProperty("1")] public int CurrentLevel { get; set; } = 1;
    /// <summary>
    /// Only the four resources in StartingResources have an entry at first, so a reader must cope
    /// with a type that has none.
    /// </summary>
    [JsonProperty("2")] public Dictionary<ResourceType, long> ResourcesDictionary { get; set; } = StartingResources();
    [JsonProperty("3")] public int ShowedBoosterUnlockedTutorialBitmask { get; set; }
    [JsonProperty("4")] public int ReceivedBoosterTutorialRewardBitmask { get; set; }
    [JsonProperty("5")] public bool HasBoughtRemoveAds { get; set; }
    [JsonProperty("6")] public int NumberOfTimesCloseSoftUpdate { get; set; }
    [JsonProperty("9")] public long RestoreNextLifeStartTime { get; set; }
    [JsonProperty("10")] public long UnlimitedLivesEndTime { get; set; }
    [JsonProperty("11")] public int ShowedNewMechanicUnlockedModalBitmask { get; set; }
    [JsonProperty("12")] public bool HasRatedUs { get; set; }
    [JsonProperty("13")] public int NumberOfTimesRatedBad { get; set; }
    [JsonProperty("14")] public bool HasReceivedJoinedFacebookReward { get; set; }
    [JsonProperty("15")] public bool HasSegmentedByAdjustOnce { get; set; }
    [JsonProperty("16")] public UserSegmentedType UserSegmentedType { get; set; }
    [JsonProperty("17")] public string SegmentedCampaignName { get; set; } = "";
    [JsonProperty("18")] public DateTime LatestPurchasedIAPDate { get; set; } = Constant.JAN1St1970;
    [JsonProperty("19")] public int IAPBoughtTimes { get; set; }
    [JsonProperty("20")] public float IAPBoughtTotalValue { get; set; }
    [JsonProperty("21")] public int UniqueIAPBoughtIdsBitmask { get; set; }
    [JsonProperty("22")] public string? PlayerName { get; set; }
    [JsonProperty("23")] public UserSegmentedSubType UserSegmentedSubType { get; set; }
    [JsonProperty("24")] public long UserSubTypeLastEventFiredTime { get; set; }
    [JsonProperty("25")] public int UserSubTypeTotalWatchAdsTimes { get; set; }
    [JsonProperty("26")] public string? AdjustAdId { get; set; }
    [JsonProperty("27")] public string? GoogleAdsId { get; set; }
    [JsonProperty("28")] public string? IDFV { get; set; }
    [JsonProperty("29")] public string? IDFA { get; set; }
    [JsonProperty("30")] public string? IpAddress { get; set; }
    [JsonProperty("31")] public string? UserAgent { get; set; }

    /// <summary>
    /// Json.NET assigns an explicit null in the text even to a property declared non-nullable, so
    /// the initialisers alone are not enough. The strings declared nullable are left alone, because
    /// null is a legal value for them.
    /// </summary>
    protected override void Repair()
    {
        // Levels start at 1: a saved 0 or -3 becomes 1, while 57 stays 57.
        CurrentLevel = Math.Max(CurrentLevel, 1);
        // Only a null dictionary is refilled. One that is present keeps its amounts, even if it is
        // empty, so spent boosters are not handed out again.
        ResourcesDictionary ??= StartingResources();
        SegmentedCampaignName ??= "";
        RestoreNextLifeStartTime = ValidTimeStamp(RestoreNextLifeStartTime);
        UnlimitedLivesEndTime = ValidTimeStamp(UnlimitedLivesEndTime);
    }

    /// <summary>
    /// Builds a new dictionary at each call, so that no two records share one.
    /// </summary>
    private static Dictionary<ResourceType, long> StartingResources() => new()
    {
        [ResourceType.Lives] = Constant.MAX_GIVEN_LIVES,
        [ResourceType.FreezerBooster] = Constant.MAX_GIVEN_BOOSTER,
        [ResourceType.HammerBooster] = Constant.MAX_GIVEN_BOOSTER,
        [ResourceType.MagnetBooster] = Constant.MAX_GIVEN_BOOSTER,
    };
}
