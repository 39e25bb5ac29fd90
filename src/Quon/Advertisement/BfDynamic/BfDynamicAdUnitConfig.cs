using Newtonsoft.Json;

namespace Quon.Advertisement;

/// <summary>The units and stages of one format of the dynamic-floor strategy.</summary>
public sealed class BfDynamicAdUnitConfig : IPriceFloorUnitConfig
{
    public string DefaultId { get => field ?? ""; set; } = "";

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string>? BidfloorIds { get; set; } = [];

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<BfDynamicStageConfig>? Stages { get; set; } = [BfDynamicStageConfig.Default];

    /// <summary>The default id, then the floor ids.</summary>
    [JsonIgnore]
    public List<string> AllIds => [DefaultId, .. (BidfloorIds ?? []).Select(id => id ?? "")];

    public void ResetStages() => Stages = [BfDynamicStageConfig.Default];
}
