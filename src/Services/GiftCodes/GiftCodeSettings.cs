using Newtonsoft.Json.Linq;

namespace Huegate.Services;

/// <summary>The gift-code service's address, or the codes that its stand-in knows.</summary>
public sealed class GiftCodeSettings
{
    public string Url { get; set; } = "";
    public double LatencySeconds { get; set; }

    /// <summary>The "data" member of the answer to each code.</summary>
    public Dictionary<string, JObject> Codes { get; init; } = [];
}
