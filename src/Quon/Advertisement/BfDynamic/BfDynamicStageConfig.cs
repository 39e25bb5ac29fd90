using Newtonsoft.Json;

namespace Quon.Advertisement;

/// <summary>One floor of a stage: how long to wait before its load, and its level in the price formula.</summary>
public readonly record struct BfDynamicFloorConfig(float WaitingTime, int FloorLevel);

/// <summary>The price formula's limit factor, ceiling level and growth base.</summary>
public readonly record struct BfDynamicPriceConfig(float BfLimit, float BfStep, float BfGrowth);

/// <summary>Whether, how often and how soon the floors are walked again after a walk without a fill.</summary>
public readonly record struct BfDynamicRefreshConfig(bool RefreshEnable, int RefreshInterval, int RefreshCount);

/// <summary>From how many shown advertisements on a stage applies.</summary>
public readonly record struct BfDynamicAdsCountConfig(int AdsStartCount)
{
    public bool IsInRange(int adCount) => adCount >= AdsStartCount;
}

/// <summary>The floors that one stage walks, and how. Absent members read as zero, false or no floors.</summary>
public readonly record struct BfDynamicStageConfig
{
    public BfDynamicRefreshConfig RefreshConfig { get; init; }
    public BfDynamicAdsCountConfig AdsCountConfig { get; init; }
    public BfDynamicPriceConfig PriceConfig { get; init; }

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public IReadOnlyList<BfDynamicFloorConfig>? Floors { get; init; }

    /// <summary>The stage that applies when no other does: it loads nothing.</summary>
    public static BfDynamicStageConfig Empty => default;

    /// <summary>The stage that a format without remote stages runs: four floors from the highest level down.</summary>
    public static BfDynamicStageConfig Default => new()
    {
        PriceConfig = new BfDynamicPriceConfig(BfLimit: 0.02f, BfStep: 10, BfGrowth: 1.2f),
        Floors = [new(1, 4), new(1, 3), new(1, 2), new(1, 1)],
    };
}
