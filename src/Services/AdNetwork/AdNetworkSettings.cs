namespace Huegate.Services;

/// <summary>The units of the ad-network stand-in and how each one answers.</summary>
public sealed class AdNetworkSettings
{
    public double InitializeSeconds { get; set; } = 0.2;

    /// <summary>How long a rewarded advertisement must stay up before it pays.</summary>
    public double RewardSeconds { get; set; } = 3;

    public double BannerRefreshSeconds { get; set; } = 30;

    /// <summary>The unit extra parameter that sets a unit's floor for its next loads.</summary>
    public string FloorParameter { get; set; } = "jC7Fp";

    /// <summary>Per kind, the floor column that a segment names, keyed "key:value".</summary>
    public Dictionary<AdKind, Dictionary<string, string>> SegmentColumns { get; init; } = [];

    public Dictionary<string, AdUnitSettings> Units { get; init; } = [];
}

/// <summary>One unit: its kind, how long it takes to answer, its floors by column and the bids it cycles through.</summary>
public sealed class AdUnitSettings
{
    public const string DefaultColumn = "Default";

    public AdKind Format { get; set; }
    public double LatencySeconds { get; set; } = 0.5;
    public Dictionary<string, double> Floors { get; init; } = [];
    public List<AdBid> Bids { get; init; } = [];
}

/// <summary>One answer to a load: a bid in US dollars per thousand impressions, no fill, or no answer at all.</summary>
public sealed record AdBid(
    double Ecpm = 0, string? Network = null, bool FailDisplay = false, bool NoFill = false, bool Silent = false)
{
    public const string DefaultNetwork = "Sample Network";

    // Impressions are tracked by network, so a bid written without one must still name one.
    public string Network { get; init; } = Network ?? DefaultNetwork;
}
