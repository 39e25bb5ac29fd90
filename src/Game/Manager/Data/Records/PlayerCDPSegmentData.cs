/*
 * Carries one user's audience assignment and three groups of string pairs as plain JSON data; it
 * does not derive from PlayerBaseData, so the save channels cannot take it, and its strings and
 * dictionaries may be null.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>A player's audience data, as the audience service describes it.</summary>
public sealed class PlayerCDPSegmentData
{
    [JsonProperty("0")] public string? UserId { get; set; }
    [JsonProperty("1")] public string? AudienceId { get; set; }
    [JsonProperty("2")] public DateTime CreatedAt { get; set; }
    [JsonProperty("3")] public Dictionary<string, string>? Monet { get; set; }
    [JsonProperty("4")] public Dictionary<string, string>? Ads { get; set; }
    [JsonProperty("5")] public Dictionary<string, string>? IAP { get; set; }
    [JsonProperty("6")] public int CDPCreatedTimestamp { get; set; }
}
