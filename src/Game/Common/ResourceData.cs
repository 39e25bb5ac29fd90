/*
 * Pairs a resource type with an amount, which the fields and the properties both expose, and turns
 * the pair into a short display text.
 */
using Newtonsoft.Json;

namespace Runtime.Common;

/// <summary>An amount of one resource, as found in rewards and packs. Unlimited play time is in minutes.</summary>
[JsonObject(MemberSerialization.OptIn)]
public record struct ResourceData
{
    private const int MinutesShownAsHours = 120;

    /// <summary>
    /// Serialization is opt-in, so just these two marked fields reach the JSON and the properties
    /// stay out of it.
    /// </summary>
    [JsonProperty("resource_type")] public ResourceType resourceType;
    [JsonProperty("resource_amount")] public int amount;

    public ResourceData(ResourceType resourceType, int amount)
    {
        this.resourceType = resourceType;
        this.amount = amount;
    }

    public ResourceType ResourceType
    {
        readonly get => resourceType;
        set => resourceType = value;
    }

    public int ResourceAmount
    {
        readonly get => amount;
        set => amount = value;
    }

    /// <summary>
    /// Play time of 119 gives "119m", 120 gives "2.0h" and 150 gives "2.5h"; dividing by 60f keeps
    /// the fraction.
    /// </summary>
    public readonly string GetDescription() => resourceType switch
    {
        ResourceType.Coin => $"{amount}",
        ResourceType.UnlimitedPlayTime => amount < MinutesShownAsHours ? $"{amount}m" : $"{amount / 60f:0.0}h",
        _ => $"x{amount}",
    };
}
