namespace Quon;

/// <summary>One set of mediation unit ids, named as in the settings and in remote data.</summary>
public sealed class AdUnitData
{
    public string? interstitialId { get; set; }
    public string? rewardedVideoId { get; set; }
    public string? bannerId { get; set; }
    public string? aoaId { get; set; }
}
