/*
 * Keeps the points, period and claimed rewards of a battle-pass season under numeric JSON keys,
 * which must stay fixed for existing saves to be read. Repair makes the end time and both claim
 * lists usable after a read.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The player's battle-pass season.</summary>
public sealed class PlayerBattlePassData : PlayerBaseData
{
    [JsonProperty("3")] public int BattlePassBonusPoint { get; set; }

    /// <summary>The points that the pass window has shown; they lag behind the earned ones.</summary>
    [JsonProperty("4")] public int BattlePassPoint { get; set; }

    /// <summary>All points earned in the season.</summary>
    [JsonProperty("5")] public int BattlePassCachePoint { get; set; }

    [JsonProperty("6")] public bool HasDeluxe { get; set; }
    [JsonProperty("7")] public long TimeStampStartEvent { get; set; }
    [JsonProperty("8")] public long TimeStampEndEvent { get; set; }
    /// <summary>
    /// Starts empty instead of with one entry per reward, so an index must be checked against Count
    /// first.
    /// </summary>
    [JsonProperty("12")] public List<bool> BattlePassRewardClaimed { get; set; } = [];
    [JsonProperty("13")] public List<bool> BattlePassDeluxeClaimed { get; set; } = [];
    [JsonProperty("14")] public bool HasShownBattlePassStart { get; set; }
    [JsonProperty("15")] public bool HasDirectedBattleBassFirstReward { get; set; }
    /// <summary>
    /// Null is a legal state here, so Repair leaves it alone and readers must test for it.
    /// </summary>
    [JsonProperty("16")] public List<ResourceData>? OldRewardBattlePass { get; set; }

    protected override void Repair()
    {
        TimeStampEndEvent = ValidTimeStamp(TimeStampEndEvent);
        BattlePassRewardClaimed ??= [];
        BattlePassDeluxeClaimed ??= [];
    }
}
