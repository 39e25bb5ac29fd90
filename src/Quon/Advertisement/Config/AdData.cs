using Newtonsoft.Json;

namespace Quon.Advertisement.Max;

/// <summary>The remote advertisement data: the default units and the settings of the two price-floor strategies.</summary>
public sealed class AdData
{
    // Absent blocks read as empty ones, never as missing.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Reuse)]
    public AdUnitData DefaultAdUnitData { get; set; } = new();

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Reuse)]
    public BFSuperConfig BidfloorConfig { get; set; } = new();

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Reuse)]
    public BfDynamicConfig BidfloorDynamicConfig { get; set; } = new();

    public bool IsDefaultConfigValid() => true;

    // Without both default ids the strategy would fail inside the network's callback and leave the run without ads.
    public bool IsBidfloorConfigValid() =>
        HasDefaultId(BidfloorConfig.Interstitial?.DefaultId) && HasDefaultId(BidfloorConfig.Rewarded?.DefaultId);

    public bool IsBidfloorDynamicConfigValid() =>
        BidfloorDynamicConfig.IsValid()
        && HasDefaultId(BidfloorDynamicConfig.Interstitial!.DefaultId)
        && HasDefaultId(BidfloorDynamicConfig.Rewarded!.DefaultId);

    private static bool HasDefaultId(string? id) => !string.IsNullOrEmpty(id);
}

/// <summary>The fallback units, used when the remote data is missing or unreadable.</summary>
public sealed class AdConfigMax : ScriptableSetting<AdConfigMax>
{
    [JsonProperty] public AdUnitData fallbackAndroid { get; set; } = new();
    [JsonProperty] public AdUnitData fallbackIos { get; set; } = new();

    public AdUnitData Fallback => Utility.Platform == EPlatform.Ios ? fallbackIos : fallbackAndroid;
}

/// <summary>The units of the single-strategy default service.</summary>
public sealed class AdConfig_MaxDefault : ScriptableSetting<AdConfig_MaxDefault>
{
    [JsonProperty] public AdUnitData android { get; set; } = new();
    [JsonProperty] public AdUnitData ios { get; set; } = new();

    public AdUnitData AdUnitData => Utility.Platform == EPlatform.Ios ? ios : android;
}
