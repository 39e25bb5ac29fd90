/*
 * Nests the records in a single JSON document and adds data about the document itself, such as its
 * device, version and times. A new instance comes with fresh default records, but a read may set
 * any of them to null, so the resets skip those that are missing. Like PlayerData, they pass the
 * new day or week to three records only.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>All of a player's records as one document.</summary>
public sealed class UnifiedPlayerData : PlayerBaseData
{
    [JsonProperty("auth")] public PlayerAuthenticationData? Authentication { get; set; } = new();
    [JsonProperty("basic")] public PlayerBasicInfoData? BasicInfo { get; set; } = new();
    [JsonProperty("setting")] public PlayerSettingData? Setting { get; set; } = new();
    [JsonProperty("battlepass")] public PlayerBattlePassData? BattlePass { get; set; } = new();
    [JsonProperty("event")] public PlayerEventData? Event { get; set; } = new();
    [JsonProperty("profile")] public PlayerProfileData? Profile { get; set; } = new();
    [JsonProperty("segment")] public PlayerUserSegmentData? UserSegment { get; set; } = new();
    /// <summary>
    /// Evaluated for each new instance, even one that Json.NET is about to fill; a device_id in the
    /// text then replaces it.
    /// </summary>
    [JsonProperty("device_id")] public string DeviceId { get; set; } = DeviceIdManager.GetDeviceId();
    [JsonProperty("alias")] public string? Alias { get; set; }
    /// <summary>
    /// This and CreatedAt read the clock separately, so they can differ slightly in a new document.
    /// </summary>
    [JsonProperty("last_updated")] public DateTime LastUpdated { get; set; } = Clock.UtcNow;
    [JsonProperty("data_version")] public int DataVersion { get; set; } = 1;
    [JsonProperty("migration_source")] public string MigrationSource { get; set; } = "unified_creation";
    [JsonProperty("created_at")] public DateTime CreatedAt { get; set; } = Clock.UtcNow;

    public override void ResetDaily(DateTime time)
    {
        Authentication?.ResetDaily(time);
        BasicInfo?.ResetDaily(time);
        Setting?.ResetDaily(time);
    }

    public override void ResetWeekly(DateTime time)
    {
        Authentication?.ResetWeekly(time);
        BasicInfo?.ResetWeekly(time);
        Setting?.ResetWeekly(time);
    }
}
