using Track = Analytics.Feature_FEATURES_TRACK;

namespace Runtime.Manager.Data;

/// <summary>Reports progress in the live events.</summary>
public static class EventTracking
{
    public static void LogMilestone(Track.FEATURE_NAME feature, string placement, int placementId) =>
        LogAction(Track.ACTION_NAME._complete_milestone, feature, placement, placementId);

    public static void LogClaim(Track.FEATURE_NAME feature, string placement, int placementId) =>
        LogAction(Track.ACTION_NAME._claim_reward, feature, placement, placementId);

    private static void LogAction(Track.ACTION_NAME action, Track.FEATURE_NAME feature, string placement, int placementId) =>
        Tracker.LogEvent(new Track
        {
            action_type = Track.ACTION_TYPE._action,
            action_name = action,
            feature_name = feature,
            placement = placement,
            placement_id = placementId,
        });
}
