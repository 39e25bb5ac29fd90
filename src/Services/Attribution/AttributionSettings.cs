namespace Huegate.Services;

/// <summary>The game's event tokens, and how the attribution stand-in behaves.</summary>
public sealed class AttributionSettings
{
    public string PurchaseToken { get; set; } = "";
    public string EngagementToken { get; set; } = "";

    /// <summary>The event token of each milestone level.</summary>
    public Dictionary<int, string> LevelTokens { get; init; } = [];

    public string Campaign { get; set; } = "";
    public string Network { get; set; } = "";
    public string AdGroup { get; set; } = "";
    public bool FailEvents { get; set; }
}
