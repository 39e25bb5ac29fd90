using Newtonsoft.Json;

namespace Quon.Advertisement;

/// <summary>The units and stages of the dynamic-floor strategy, per format, and its banner.</summary>
public sealed class BfDynamicConfig : IPriceFloorConfig<BfDynamicAdUnitConfig>
{
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public BfDynamicAdUnitConfig? Interstitial { get; set; } = new();

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public BfDynamicAdUnitConfig? Rewarded { get; set; } = new();

    public string Banner { get => field ?? ""; set; } = "";

    public bool IsValid() => Interstitial is not null && Rewarded is not null && Banner.Length > 0;
}
