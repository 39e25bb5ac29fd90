using static Runtime.Manager.Segmentation.UserSegmentManager;

namespace Runtime.Manager.Segmentation;

/// <summary>What the segment service is told about the player.</summary>
public sealed record UserIndexRequestBody(
    string requestId,
    string? userId,
    string projectName,
    MonetAspectData monetAspectData,
    int userBreakDayNum,
    TrendingAspectData trendingAspectData,
    StuckAspectData stuckAspectData,
    ResourceAspectData resourceAspectData,
    UserEngagementAspectData userEngagementAspectData,
    int userEventNum);
