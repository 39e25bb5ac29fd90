/*
 * Holds one moment as a type, a finer action name and the feature concerned, all NONE until set.
 */
namespace Analytics;

/// <summary>A moment in a live event.</summary>
public struct Feature_FEATURES_TRACK
{
    public enum EVENT_NAME { features_track }
    public enum ACTION_TYPE { NONE, _start, _action, _end }
    public enum ACTION_NAME { NONE, _impression, _complete_milestone, _claim_reward, _close_popup }
    public enum FEATURE_NAME { NONE, _win_streak, _weekly_event, _batlle_pass, _turbo_race }
    public enum VIEW_FROM { NONE, _auto, _click_icon }

    public EVENT_NAME eventName { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public ACTION_NAME action_name { get; set; }
    public FEATURE_NAME feature_name { get; set; }
    public VIEW_FROM view_from { get; set; }
    /// <summary>
    /// This is free text, and separate from placement_id, whose unset value of 0 cannot be told
    /// from a given 0.
    /// </summary>
    public string? placement { get; set; }
    public int placement_id { get; set; }
}
