using Newtonsoft.Json;

namespace Runtime.Manager.Segmentation;

/// <summary>The player's seven aspects as decimal texts, from the segment service or the local rules.</summary>
public sealed class UserSegmentResult
{
    public string? segmentId { get; set; }
    public string? audienceId { get; set; }
    public string? monetSegment { get; set; }
    public string? userBreakDaySegment { get; set; }
    public string? userTrendingSegment { get; set; }
    public string? userStuckSegment { get; set; }
    public string? userResourceSegment { get; set; }
    public string? userEngagementSegment { get; set; }
    public string? userEventSegment { get; set; }
    public bool isUseCdp { get; set; }

    /// <summary>Every aspect is missing or a whole number; anything else must never reach the saved index.</summary>
    [JsonIgnore] public bool IsWellFormed => Aspects.All(aspect => string.IsNullOrEmpty(aspect) || int.TryParse(aspect, out _));

    private string?[] Aspects =>
    [
        monetSegment,
        userBreakDaySegment,
        userTrendingSegment,
        userStuckSegment,
        userResourceSegment,
        userEngagementSegment,
        userEventSegment,
    ];

    public Dictionary<int, string?> ToAspect() => Aspects.ToAspectMap();
}
