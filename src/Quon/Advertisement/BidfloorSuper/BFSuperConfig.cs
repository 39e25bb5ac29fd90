using Newtonsoft.Json;

namespace Quon.Advertisement;

/// <summary>The units of the price-floor strategy. Absent members keep their defaults; an absent id reads as "".</summary>
public sealed class BFSuperConfig : IPriceFloorConfig<BFSuperAdUnitConfig>
{
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public BFSuperAdUnitConfig? Interstitial { get; set; } = new();

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public BFSuperAdUnitConfig? Rewarded { get; set; } = new();

    public string Banner { get => field ?? ""; set; } = "";
}

/// <summary>One format's default unit, its price-floor units and how many of them a round may ask.</summary>
public sealed class BFSuperAdUnitConfig : IPriceFloorUnitConfig
{
    public const int DefaultLoadCount = 3;

    public string DefaultId { get => field ?? ""; set; } = "";

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[]? BidfloorIds { get; set; } = [];

    public int BidFloorLoadCount { get; set; } = DefaultLoadCount;

    public bool BidFloorAutoRetry { get; set; }

    /// <summary>Neither remote data nor settings fill it: every configuration runs with its defaults.</summary>
    [JsonIgnore]
    public BFSuperAutoReloadConfig AutoReloadConfig { get; } = new();

    /// <summary>The default id, then the floor ids.</summary>
    [JsonIgnore]
    public List<string> AllIds => [DefaultId, .. (BidfloorIds ?? []).Select(id => id ?? "")];
}

/// <summary>Whether price-floor units reload by themselves, and how many advertisements of them stay loaded.</summary>
public sealed class BFSuperAutoReloadConfig
{
    public bool Enable { get; init; }
    public int ReloadInterval { get; init; } = 99999;

    /// <summary>Reloads allowed between two shown advertisements; -1 is unlimited.</summary>
    public int ReloadCount { get; init; } = -1;

    public int MaxCacheCount { get; init; } = 1;
}
